namespace ZEM.Offers;

/// <summary>Wins in a row, counted while no offer of the container runs.</summary>
public sealed class WinChainCountConstraint : AChainCountConstraint
{
    public override ObservableInt Count => GameStatistics.Instance.GameplayStats.PlayerWinChain;
}

/// <summary>Coin-doubling videos watched in this game.</summary>
public sealed class WathRewaredeAdOneSessionConstraint : ATotalCountConstraint
{
    public override ObservableInt Count => GameStatistics.Instance.AdsStats.OneSessionWatchAdCoinMultiplier;
}
