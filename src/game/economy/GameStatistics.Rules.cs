using Brinehold.Engine;

namespace ZEM.Offers;

// The chain rules: a counter that grows ends the chains it contradicts. They are wired before any
// offer can subscribe, so each rule runs before the offers hear of the change.
public sealed partial class GameStatistics
{
    void WireChainRules()
    {
        var ads = _adsStats;
        var play = _gameplayStats;
        OnGrowth(ads.TotalWatchAdCoinMultiplier, d => Raise(ads.OneSessionWatchAdCoinMultiplier, d));
        OnGrowth(play.TotalPlayerWins, d =>
        {
            play.PlayerDeathsChain.Value = 0;
            play.PlayerDeathByBossChain.Value = 0;
            play.CatapultDeathChain.Value = 0;
            play.StickmansDeathChain.Value = 0;
            play.TowerDeathChain.Value = 0;
            Raise(play.PlayerWinChain, d);
        });
        OnGrowth(play.CatapultDeathChain, d => LossBy(d, play.StickmansDeathChain, play.TowerDeathChain));
        OnGrowth(play.StickmansDeathChain, d => LossBy(d, play.CatapultDeathChain, play.TowerDeathChain));
        OnGrowth(play.TowerDeathChain, d => LossBy(d, play.CatapultDeathChain, play.StickmansDeathChain));
        OnGrowth(play.PlayerDeathByBossChain, d =>
        {
            Raise(play.PlayerDeathsChain, d);
            play.PlayerWinChain.Value = 0;
        });
    }

    /// <summary>A loss by one cause counts in the any-cause chain and ends the other causes' chains and the win chain.</summary>
    void LossBy(int d, ObservableInt otherCause, ObservableInt thirdCause)
    {
        Raise(_gameplayStats.PlayerDeathsChain, d);
        otherCause.Value = 0;
        thirdCause.Value = 0;
        _gameplayStats.PlayerWinChain.Value = 0;
    }

    static void Raise(ObservableInt counter, int d) => counter.Value += d;

    /// <summary>Calls the rule with the growth only; a decrease or a reset triggers nothing.</summary>
    static void OnGrowth(ObservableInt counter, Action<int> rule) =>
        counter.OnValueChanged += (old, now) =>
        {
            if (now > old) rule(now - old);
        };

    /// <summary>Writes the record whenever the application loses focus; one per running game, kept across scenes.</summary>
    sealed class FocusSaver : Component
    {
        static Runtime? _watched;

        public static void EnsureFor(Runtime? runtime)
        {
            if (runtime is null || _watched == runtime) return;
            _watched = runtime;
            Logic.MainThreadDispatcher.Instance.Object.Add<FocusSaver>();
        }

        protected override void OnFocusChanged(bool focused)
        {
            if (!focused) _instance?.Save();
        }
    }
}
