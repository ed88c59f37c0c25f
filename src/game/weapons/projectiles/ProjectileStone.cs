using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The plain stone: the catapult's simple and hardened stones and the steel ball, and enemy stones,
/// which alone hurt the player's tower. It hurts by its speed, breaks on the ground, on sturdier
/// projectiles and on whatever survives it, and leaves fragments in a battle; the steel ball never
/// breaks and goes 3 s after the hit that would break a stone. For a moment after each hit its point
/// effector pushes nearby bodies away.
/// </summary>
public partial class ProjectileStone : Projectile
{
    /// <summary>Seconds a steel ball (or an already broken stone) waits before it goes back to its pool.</summary>
    const float UnbrokenReturnDelay = 3f;
    const float PushSeconds = 0.1f;
    /// <summary>Pushes a launched player stone has for targets other than projectiles, ship parts and its own catapult.</summary>
    const int PlayerPushes = 5;

    /// <summary>Seconds left before the point effector switches off again.</summary>
    public float pointEffectorTime;
    public float pointEffectorUses;
    /// <summary>Identity numbers of the objects whose trigger the stone already handled in this use.</summary>
    public List<int> collidedObjects = [];

    protected override void OnWake()
    {
        base.OnWake();
        pointEffectorTime = 0f;
        if (_pointEffector is { } effector) effector.Enabled = false;
        collidedObjects = [];
    }

    protected override void OnEnable() => OnLaunched += LaunchedHandler;

    protected override void OnDisable() => OnLaunched -= LaunchedHandler;

    void LaunchedHandler(IProjectile projectile)
    {
        if (projectile is Projectile { isEnemyProjectile: false }) pointEffectorUses = PlayerPushes;
    }

    protected override void OnTick()
    {
        base.OnTick();
        if (pointEffectorTime > 0f && _pointEffector is { Enabled: true }) pointEffectorTime -= Runtime.Require.Clock.Delta;
        else if (_pointEffector is { } effector) effector.Enabled = false;
    }

    public override void DisposeOnReturnedToPool()
    {
        base.DisposeOnReturnedToPool();
        collidedObjects.Clear();
    }

    /// <summary>Out of the view the colliders come on; the catapult keeps them off while it holds the stone.</summary>
    public override void IsVisible() => Utilities.ToggleColliders(Object, true);

    public override void IsInVisible() => ToggleTrail(false);

    /// <summary>A stone breaks when it lands.</summary>
    public override void GroundHit()
    {
        base.GroundHit();
        DestroySprite();
    }

    /// <summary>Breaks the stone into fragments and returns it; a steel ball, or a stone already broken, only goes 3 s later.</summary>
    public void DestroySprite()
    {
        if (isDestroyed || projectileType == ProjectileType.SteelBall)
        {
            Utilities.InvokeDelayed(this, ReturnToPool, UnbrokenReturnDelay);
            return;
        }
        isDestroyed = true;
        SoundMgr.instance?.StoneBreak();
        Transform.SetParent(null);
        var position = Transform.Position;
        var scale = Transform.LocalScale;
        var velocity = Velocity.LengthSquared() >= CachedVelocity.LengthSquared() ? Velocity : CachedVelocity;
        ReturnToPool();
        if (!InBattle || !DRU_ScenesLoader.InGameScene) return;
        if (IngameShop.instance?.GetFragmentFromPool(projectileType) is not { } fragments) return;
        fragments.Transform.LocalScale = scale;
        fragments.ActivateDestroyedPart(position, velocity);
    }

    /// <summary>Switches the point effector on for a moment, spending a push on targets that count.</summary>
    void EnablingPointEffector(SceneObject other)
    {
        if (Body is not { IsDynamic: true } || pointEffectorUses <= 0f || _pointEffector is not { } effector) return;
        if (!IsFreePush(other)) pointEffectorUses--;
        effector.Enabled = true;
        pointEffectorTime = PushSeconds;
    }

    bool IsFreePush(SceneObject other) =>
        other.HasTag(Utilities.TAGS.PROJECTILE) || other.HasTag(Utilities.TAGS.SCRAP_PART) || IsOwnCatapultInBattle(other);
}
