using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Creation, the reset to the template state, and the way back to the pool.
public abstract partial class Projectile
{
    Vector3 _nativeScale = Vector3.One;
    float _nativeMass = 1f, _nativeTrailWidth = 1f, _nativeTrailEndWidth, _nativeDamageScaler = 1f;

    // The template state that every reset restores.
    float _initialDrag, _initialAngularDrag, _initialMass, _initialGravity, _initialRotation;
    Vector3 _initialScale = Vector3.One;
    int _initialLayer, _initialSortingLayerId, _initialSortingOrder;
    ProjectileType _initProjectileType;
    bool _initialIsFollowTrajectoryValue, _initialPointEffectorEnable;
    Color _initialRendererColor = Color.White;

    /// <summary>Records the template state once; kinds extend it and call this first.</summary>
    protected override void OnWake()
    {
        _transform = base.Transform;
        _rigidbody = Get<Body>();
        CacheShipHitComponents();
        _nativeScale = Transform.LocalScale;
        _nativeMass = Body?.Mass ?? 1f;
        _nativeDamageScaler = _damageScaler;
        if (_trailRenderer is { } trail)
        {
            _nativeTrailWidth = trail.StartWidth;
            _nativeTrailEndWidth = trail.EndWidth;
        }
        _mainTriggerCollider = null;
        foreach (var c in Object.GetAll<Collider>())
            if (c.IsTrigger) { _mainTriggerCollider = c; break; }
        CacheSailDetector();
        if (Body is { } body)
        {
            _initialDrag = body.Drag;
            _initialMass = body.Mass;
            _initialGravity = body.GravityScale;
            _initialAngularDrag = body.AngularDrag;
        }
        _initialScale = Transform.LocalScale;
        _initialLayer = Object.Layer;
        _initProjectileType = projectileType;
        _initialIsFollowTrajectoryValue = isFollowTrajectory;
        _initialRotation = Transform.Angle;
        _initialPointEffectorEnable = _pointEffector?.Enabled ?? false;
        if (_spriteRenderer is { } sprite)
        {
            _initialSortingLayerId = sprite.SortingLayer;
            _initialSortingOrder = sprite.Order;
            _initialRendererColor = sprite.Color;
        }
        killedShips = [];
        AwakeInit();
    }

    /// <summary>Back to the template state; runs at creation and at every take from the pool.</summary>
    protected void AwakeInit()
    {
        isDestroyed = false;
        if (InitController.instance?.GetProjectileDamageData(_initProjectileType.ToString()) is { } row)
        {
            damageFactor = row.ProjectileDamageFactor;
            offsetOnWaterShip = row.ProjectileWaterShipOffsetFactor;
        }
        StopTrail();
        if (_spriteRenderer is { } sprite) sprite.Enabled = true;
        returnDelayed = false;
        if (_mainCollider is { } main) main.Enabled = false;
        if (_mainTriggerCollider is { } trigger) trigger.Enabled = true;
        if (Body is { } body)
        {
            body.Drag = _initialDrag;
            body.Mass = _initialMass;
            body.GravityScale = _initialGravity;
            body.AngularDrag = _initialAngularDrag;
        }
        Transform.LocalScale = _initialScale;
        Transform.Angle = _initialRotation;
        Object.Layer = _initialLayer;
        projectileType = _initProjectileType;
        isFollowTrajectory = _initialIsFollowTrajectoryValue;
        _damageScaler = _nativeDamageScaler;
        if (_spriteRenderer is { } s)
        {
            s.SortingLayer = _initialSortingLayerId;
            s.Order = _initialSortingOrder;
            s.Color = _initialRendererColor;
        }
        if (_pointEffector is { } effector) effector.Enabled = _initialPointEffectorEnable;
        returnToPoolCalled = false;
        IsInWater = false;
        IsOnGround = false;
        IsLaunched = false;
        DidHitShip = false;
        didTowerDamage = false;
        _cachedVelocity = Vector2.Zero;
        Object.SetOn(true);
    }

    public virtual void InitOnGotFromPool()
    {
        _isInPool = false;
        AwakeInit();
        Got?.Invoke();
    }

    public virtual void DisposeOnReturnedToPool()
    {
        _isInPool = true;
        Transform.SetParent(null);
        DisableCloths();
        if (_pointEffector is { } effector) effector.Enabled = false;
        _sailDetector?.Restore();
        killedShips.Clear();
        _dontDestroyOnCollision.Clear();
        returnDelayed = false;
        StopAllRoutines();
        RemoveGroundedDetail();
        Object.SetOn(false);
        Returned?.Invoke();
    }

    /// <summary>Ends this use once between resets: back to the pool, or destroyed when the owner made it itself.</summary>
    public virtual void ReturnToPool()
    {
        if (returnToPoolCalled) return;
        returnToPoolCalled = true;
        if (launchFrom == GameSides.Player1 && !isEnemyProjectile) killedShips.Clear();
        StopTrail();
        if (!UseLegacyPool && ObjectPools.IsPooled(this))
        {
            ObjectPools.Return(this);
            return;
        }
        // A projectile placed in the scene (the water mine) has no pool to go back to: it goes at the
        // end of the frame, which frees its place.
        if (!UseLegacyPool)
        {
            Utilities.InvokeWaitEndOfFrame(this, () =>
            {
                Object.Destroy();
                OnDestroyed?.Invoke(this);
            });
            return;
        }
        Object.Destroy();
        OnDestroyed?.Invoke(this);
    }

    /// <summary>Returns on the next frame, unless a return already ran.</summary>
    public void ReturnToPoolDeleayed()
    {
        if (returnToPoolCalled) return;
        Utilities.InvokeSkipOneFrame(this, () =>
        {
            if (!returnToPoolCalled) ReturnToPool();
        });
    }

    public virtual void Releace() => ReturnToPool();

    public void Drop(bool forced)
    {
        try
        {
            OnDropped?.Invoke(this);
            ReturnToPool();
        }
        catch (Exception e)
        {
            Log.Error($"Projectile drop failed: {e}");
        }
    }

    /// <summary>Asks for a return 1 s after the next frame (the collider-stripping wall sets it).</summary>
    public void ToggleReturnDelayed(bool isOn) => returnDelayed = isOn;

    public void FullDestroyDelayed(float delayTime) => Object.Destroy(delayTime);

    // A clear-zone marker lives only as long as this use: left on a projectile that came back another
    // way, it would count down during the next flight and return that flight in mid-air.
    void RemoveGroundedDetail()
    {
        if (Get<GroundedDetail>() is { } detail) detail.DestroyNow();
    }

    /// <summary>Shows or hides the trail renderer, keeping its points.</summary>
    protected void ToggleTrail(bool isOn)
    {
        if (_trailRenderer is { } trail) trail.Enabled = isOn;
    }

    void StopTrail()
    {
        if (_trailRenderer is not { } trail) return;
        trail.Enabled = false;
        trail.Clear();
    }
}
