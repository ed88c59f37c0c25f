namespace ZEM.Offers;

public sealed partial class GameStatistics
{
    /// <summary>Rewarded-video counts. Only the all-time coin-doubling count is stored.</summary>
    public sealed class Ads
    {
        public ObservableInt _totalWatchAdCoinMultiplier = new();
        public ObservableInt _oneSessionWatchAdCoinMultiplier = new();
        public ObservableInt _oneSessionWatchInterstitialAd = new();

        /// <summary>End-of-level coin-doubling videos watched, ever.</summary>
        public ObservableInt TotalWatchAdCoinMultiplier => _totalWatchAdCoinMultiplier;

        /// <summary>Coin-doubling videos watched in this run.</summary>
        public ObservableInt OneSessionWatchAdCoinMultiplier => _oneSessionWatchAdCoinMultiplier;

        /// <summary>Counted only by the debug menu: the game shows no interstitials.</summary>
        public ObservableInt OneSessionWatchInterstitialAd => _oneSessionWatchInterstitialAd;
    }

    /// <summary>Battle results of this run; none is stored.</summary>
    public sealed class Gameplay
    {
        public ObservableInt _catapultDeathChain = new();
        public ObservableInt _towerDeathChain = new();
        public ObservableInt _stickmansDeathChain = new();
        public ObservableInt _playerDeathsChain = new();
        public ObservableInt _playerDeathByBossChain = new();
        public ObservableInt _playerWinChain = new();
        public ObservableInt _totalPlayerWins = new();

        /// <summary>Battles lost in a row by losing the catapult.</summary>
        public ObservableInt CatapultDeathChain => _catapultDeathChain;

        /// <summary>Battles lost in a row by losing the tower.</summary>
        public ObservableInt TowerDeathChain => _towerDeathChain;

        /// <summary>Battles lost in a row by losing the crew.</summary>
        public ObservableInt StickmansDeathChain => _stickmansDeathChain;

        /// <summary>Battles lost in a row, any cause; a loss on a boss wave counts twice.</summary>
        public ObservableInt PlayerDeathsChain => _playerDeathsChain;

        /// <summary>Battles lost in a row on a boss wave.</summary>
        public ObservableInt PlayerDeathByBossChain => _playerDeathByBossChain;

        public ObservableInt PlayerWinChain => _playerWinChain;

        /// <summary>Battles won in this run.</summary>
        public ObservableInt TotalPlayerWins => _totalPlayerWins;
    }
}
