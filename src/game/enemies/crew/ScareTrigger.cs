using Brinehold.Engine;

namespace Logic;

/// <summary>A small trigger around an enemy stickman that notices the player's projectiles flying by.</summary>
public sealed class ScareTrigger : Component
{
    CharacterLogic? _characterLogic;
    /// <summary>Set on every stickman of a ship during the tutorial.</summary>
    public bool isDisabled;
    StickmanAnimationController? animationController;
    Collider? _collider2D;

    protected override void OnBegin() => Utilities.InvokeWaitEndOfFrame(this, () =>
    {
        _characterLogic = GetInParent<CharacterLogic>(true);
        animationController = _characterLogic?.Get<StickmanAnimationController>();
        _collider2D = Get<Collider>();
        if (_collider2D is { } c && animationController?.shipMain is not { isFlyingShip: true }) c.Enabled = false;
    });

    /// <summary>Switched on when its stickman becomes visible.</summary>
    public void EnableCollider()
    {
        if (_collider2D.IsAlive()) _collider2D.Enabled = true;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (isDisabled || _characterLogic is not { isVisible: true } || animationController is not { } animation) return;
        if (!other.Object.HasTag(Utilities.TAGS.PROJECTILE) || other.Object.Get<Projectile>() is not { } projectile) return;
        if (projectile.IsInWater || projectile.projectileType is ProjectileType.ShootPart or ProjectileType.WaterMine
            || projectile.launchFrom == GameSides.AI) return;
        animation.GetDecision(false);
        animation.conditionalStickman?.GetDecision(false);
    }

    public void DisableObject() => Object.SetOn(false);
}
