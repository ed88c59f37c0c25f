namespace ZEM.Offers;

// The death offers differ only in the loss chain they watch.

/// <summary>Waits for losses of any cause.</summary>
public sealed class AnyDeathOffer : DeathOffer
{
    public override ObservableInt DeathsCount => GameStatistics.Instance.GameplayStats.PlayerDeathsChain;
}

/// <summary>Waits for battles lost to a boss.</summary>
public sealed class BossDeathOffer : DeathOffer
{
    public override ObservableInt DeathsCount => GameStatistics.Instance.GameplayStats.PlayerDeathByBossChain;
}

/// <summary>Waits for battles lost with the catapult.</summary>
public sealed class CatapultDeathChain : DeathOffer
{
    public override ObservableInt DeathsCount => GameStatistics.Instance.GameplayStats.CatapultDeathChain;
}

/// <summary>Waits for battles lost with the crew.</summary>
public sealed class StickmanDeathOffer : DeathOffer
{
    public override ObservableInt DeathsCount => GameStatistics.Instance.GameplayStats.StickmansDeathChain;
}

/// <summary>Waits for battles lost with the tower.</summary>
public sealed class TowerDeathOffer : DeathOffer
{
    public override ObservableInt DeathsCount => GameStatistics.Instance.GameplayStats.TowerDeathChain;
}
