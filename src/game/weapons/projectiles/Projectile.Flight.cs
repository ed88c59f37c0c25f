/*
 * Readies, launches and flies a projectile. An InitAs method picks the side and layer, and Init
 * then holds the body kinematic and at rest with its colliders off. Launch frees the body, gives
 * it its velocity and switches the colliders on after a delay in frames. From then on OnTick turns
 * a trajectory follower along its path, while OnStep records the velocity and applies a waiting
 * spin. Reflection swaps the side at once and the layers a frame later.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Sides, the launch, the flight, reflection and the volley exemption.
public abstract partial class Projectile
{
    const int PlayerLayer = Layers.PlayerShots;
    const int EnemyLayer = Layers.EnemyShots;
    const int PassingEnemyLayer = Layers.PassingEnemyShots;
    /// <summary>Order in layer of a projectile that is ready but not launched: behind whatever holds it.</summary>
    const int HeldOrder = -30;
    const int FlyingOrder = 5;

    public virtual void InitAsPlayerProjectile()
    {
        isEnemyProjectile = false;
        launchFrom = GameSides.Player1;
        Object.Layer = PlayerLayer;
        ToggleSailDetector(true);
        if (projectileType != ProjectileType.ShootingBall)
            foreach (var spike in GetAllInChildren<ProjectileShootPart>(includeInactive: true))
                if (spike != this) spike.Object.Destroy();
        Init();
    }

    public virtual void InitAsEnemyProjectile()
    {
        isEnemyProjectile = true;
        launchFrom = GameSides.AI;
        Object.Layer = _ignoreProjectilesCollision ? PassingEnemyLayer : EnemyLayer;
        ToggleSailDetector(false);
        if (_disableColliderOnInitProjectile && _mainCollider is { } main)
        {
            main.Enabled = false;
            Utilities.IgnoreByUtilites(main, true);
        }
        Init();
        // Has to follow Init, whose ResetSortingLayer would otherwise have the last word.
        SetSortingLayer(0);
    }

    void Init()
    {
        DidHitShip = false;
        isDestroyed = false;
        rotateAllowed = false;
        willBeDestroyed = false;
        Enabled = true;
        ResetSortingLayer();
        RestoreDrowning();
        rotatePower = Rand.Range(5f, 15f);
        if (Body is { } body)
        {
            body.Drag = 0f;
            body.Mass = 10f;
            body.Type = BodyType.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        // AwakeInit leaves the trigger on, so both colliders go off here and stay so until
        // Launch's delayed callback.
        if (_mainTriggerCollider is { } trigger) trigger.Enabled = false;
        if (_mainCollider is { } main) main.Enabled = false;
        Object.SetOn(true);
    }

    public virtual void Launch(Vector2 velocity)
    {
        Utilities.InvokeSkipFrames(this, EnableCollidersAfterLaunch, _enablingCollidersDelayInFrames);
        Transform.SetParent(null);
        if (Body is { } body)
        {
            body.Type = BodyType.Dynamic;
            body.AngularVelocity = 0f;
            // Init zeroes the drag, so the factor is normally 1; with a drag of 0.5 set in
            // between, a speed of 10 would start as 15.
            body.Velocity = velocity * (1f + body.Drag);
            _cachedVelocity = body.Velocity;
        }
        // A zero velocity has no direction: turning along it would force the angle to 0, so such a
        // launch neither turns nor spins.
        if (velocity != Vector2.Zero)
        {
            if (isFollowTrajectory) TurnAlong(Velocity);
            else rotateAllowed = true;
        }
        if (!isEnemyProjectile)
        {
            if (_trailRenderer is { } trail && launchFrom == GameSides.Player1) trail.Enabled = true;
            SetSortingLayer(FlyingOrder);
        }
        IsLaunched = true;
        OnLaunched?.Invoke(this);
    }

    void EnableCollidersAfterLaunch()
    {
        if (_mainTriggerCollider is { } trigger) trigger.Enabled = true;
        if (_mainCollider is { } main) main.Enabled = true;
    }

    /// <summary>The flight each frame; kinds extend it and call this first.</summary>
    protected override void OnTick()
    {
        if (projectileType == ProjectileType.ShootPart) return;
        // At a speed of 1 or less the last angle is kept, so a nearly still body does not swing
        // about with tiny velocity changes.
        if (isFollowTrajectory && Speed > 1f) TurnAlong(Velocity);
        if (returnDelayed && Object.IsOnInTree)
        {
            Utilities.InvokeDelayed(this, ReturnToPoolDeleayed, 1f);
            // Cleared at once, so one request starts one timer and not another on the next frame.
            returnDelayed = false;
        }
    }

    protected override void OnStep()
    {
        if (Body is not { } body) return;
        _cachedVelocity = body.Velocity;
        // A body whose solid collider is still off has no inertia to turn: the spin waits for it.
        if (!rotateAllowed || _mainCollider is { Enabled: false }) return;
        // One push of 5 to 15, drawn in Init; clearing the flag keeps later steps from adding to
        // it.
        body.AddAngularImpulse(rotatePower);
        rotateAllowed = false;
    }

    void TurnAlong(Vector2 velocity) => Transform.Angle = MathF.Atan2(velocity.Y, velocity.X) * (180f / MathF.PI);

    // ---- reflection --------------------------------------------------------------------

    public virtual void Reflect(Vector2 direction, GameSides sender) => OnReflectProjectile(sender, direction);

    /// <summary>Sends the projectile back for <paramref name="side"/>; its layers follow one frame later.</summary>
    public virtual void OnReflectProjectile(GameSides side, Vector2 contactAngle)
    {
        // The second argument is added as a velocity: (10, -2) reflected with (0, 5) leaves as
        // (-10, 7).
        Velocity = -Velocity + contactAngle;
        launchFrom = side;
        Reflected?.Invoke(this);
        Utilities.InvokeSkipOneFrame(this, () =>
        {
            // Uses the side passed to this call, not launchFrom, which another reflection may have
            // changed by then.
            Object.Layer = side == GameSides.Player1 ? PlayerLayer : EnemyLayer;
            ToggleSailDetector(side == GameSides.Player1);
            ToggleShipCollisions(side == GameSides.Player1);
        });
    }

    // ---- volley exemption --------------------------------------------------------------

    /// <summary>From now on this projectile does not break on <paramref name="other"/> (one way).</summary>
    public virtual void DontDestroyOnCollisionWith(Projectile? other)
    {
        if (!other.IsAlive() || !Object.IsOnInTree || !other.Object.IsOnInTree) return;
        // Only this projectile's set gains the entry; the other is merely told, and the set is
        // emptied on return to the pool.
        _dontDestroyOnCollision.Add(other);
        other.DontDestroyOnCollisionFromOtherInternal(this);
    }

    public virtual void DontDestroyOnCollisionFromOtherInternal(Projectile other)
    {
    }

    public bool IsDontDestroyOnCollision(Projectile other) => _dontDestroyOnCollision.Contains(other);
}
