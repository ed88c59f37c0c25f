using Brinehold.Engine;

namespace Logic;

// A stickman's ties to the enemy ship it stands on.
public sealed partial class CharacterLogic
{
    /// <summary>The ship the stickman belongs to; none for the player's crew.</summary>
    public ShipMain? shipMain;
    /// <summary>How an enemy stickman decides and moves; none for the player's crew.</summary>
    public StickmanAnimationController? stickmanAnimationController;

    /// <summary>A stickman that dies still aboard counts as lost to its ship.</summary>
    void ReportDeathToShip()
    {
        if (shipMain is not { } ship || !ship.IsAlive() || stickmanAnimationController is { hasLeftShip: true }) return;
        ship.SinkWaterShip(Object);
        OnCharacterDeathInsideShip.Raise(this);
    }

    /// <summary>The camera has seen the stickman: from now on passing shots can scare it.</summary>
    public void SetIsVisible()
    {
        isVisible = true;
        stickmanAnimationController?.scareTrigger?.EnableCollider();
    }

    /// <summary>An archer drops its bow and aiming arrow.</summary>
    public void DisableArcherWeapon() => archerWeapon?.SetOn(false);

    /// <summary>A stickman of an airship that has left its ship dies on landing.</summary>
    public void FallOnGround()
    {
        if (isFromFlyingShip && stickmanAnimationController is { hasLeftShip: true }) StickmanDeath(null);
    }
}
