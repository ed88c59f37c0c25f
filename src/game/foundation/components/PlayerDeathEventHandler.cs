using Brinehold.Engine;

namespace Logic;

/// <summary>Raises its designer-bound event, while enabled, whenever the player dies.</summary>
public sealed class PlayerDeathEventHandler : Component
{
    readonly Action died;

    public PlayerDeathEventHandler() => died = PlayerDeath.Raise;

    /// <summary>On any player death (catapult, stickmans, tower, etc).</summary>
    public BoundEvent PlayerDeath { get; } = new();

    protected override void OnEnable() => EventManager.ZEMEvents.PlayerDeath += died;

    protected override void OnDisable() => EventManager.ZEMEvents.PlayerDeath -= died;
}
