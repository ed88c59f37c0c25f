using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The shield the player equips on the catapult: a bubble, a spoon plate or a ring of arcs. The catapult
/// places it and the item bar raises and lowers it. While active it takes enemy shots, enemy arrows and
/// flying debris that enter it (the energy kinds destroy them, the reflecting kinds turn them back),
/// pulses on each hit, and the bubble and arc kinds block blasts; the spoon plates never do. It goes
/// with the player's death.
/// </summary>
public sealed partial class PvEShield : Component, IExplosionShield
{
    // Units of scale a second: growing and shrinking, and the pulse.
    const float GrowSpeed = 35f;
    const float PulseSpeed = 20f;
    const float PulseReach = 0.25f;
    static readonly Vector3 ArcsSize = new(2.75f);
    static readonly Vector3 SphereSize = new(5f);
    static readonly Vector3 PlateSize = new(1.25f);

    /// <summary>Shown where a shot is caught; none shows nothing.</summary>
    public AEffect? _defaultEffectPrefab;

    public ShieldTypes _shieldType;

    /// <summary>Spin of the arcs at rest and while active, degrees a second, and the seconds to change between them.</summary>
    public float _defaultRotationSpeed = 100f;
    public float _activeRotaionSpeed = 700f;
    public float _activationDuration;
    public float _deactivationDuration = 1f;

    public CatapultLogic? _protectedCatapult;
    public bool isActive;
    public bool isSpinning;
    public float _rotationSpeed;

    /// <summary>+1 or -1: the way the arcs turn.</summary>
    public int rotateSide = 1;

    public bool isActivating, isDeactivating, isReacting, stopReacting;
    public Vector3 startSize = Vector3.One;
    public Vector3 reactSize;

    /// <summary>Raised when the arcs speed up, and when they slow down.</summary>
    public BoundEvent OnStartRotation { get; } = new();

    public BoundEvent OnEndRotaton { get; } = new();

    Routine? _speedChange;

    /// <summary>The scale a raised shield of the kind has: its art is drawn to be seen at that scale.</summary>
    public static Vector3 FullSize(ShieldTypes kind) => kind switch
    {
        ShieldTypes.EnergyArcs or ShieldTypes.ReflectArcs => ArcsSize,
        ShieldTypes.EnergyShield or ShieldTypes.ReflectShield => PlateSize,
        _ => SphereSize,
    };

    bool IsArcs => _shieldType is ShieldTypes.EnergyArcs or ShieldTypes.ReflectArcs;

    bool IsSpoonShield => _shieldType is ShieldTypes.EnergyShield or ShieldTypes.ReflectShield;

    bool Reflects => _shieldType is ShieldTypes.ReflectSphere or ShieldTypes.ReflectShield or ShieldTypes.ReflectArcs;

    protected override void OnBegin() => isActivating = isDeactivating = isReacting = stopReacting = false;

    protected override void OnEnable() => EventManager.ZEMEvents.PlayerDeath += DestroyShield;

    protected override void OnDisable() => EventManager.ZEMEvents.PlayerDeath -= DestroyShield;

    protected override void OnRemove() => StopAllRoutines();

    /// <summary>Attaches the shield to <paramref name="catapult"/>, hidden; the arcs are up at once.</summary>
    public void Init(CatapultLogic catapult)
    {
        _protectedCatapult = catapult;
        Transform.LocalScale = Vector3.Zero;
        var seat = IsSpoonShield ? catapult.spoonShieldPosition : catapult.Transform.Parent;
        if (seat is not null) Transform.SetParent(seat, keepWorldPose: true);
        isActive = false;
        if (!IsArcs) return;
        _rotationSpeed = _defaultRotationSpeed;
        rotateSide = 1;
        isSpinning = true;
        Transform.LocalScale = startSize = FullSize(_shieldType);
        isActive = true;
    }

    public void Activate()
    {
        if (IsArcs)
        {
            rotateSide = -rotateSide;
            ChangeSpeed(_defaultRotationSpeed, _activeRotaionSpeed, _activationDuration);
            OnStartRotation.Raise();
        }
        else
        {
            startSize = FullSize(_shieldType);
            isDeactivating = false;
            isActivating = true;
        }
        isActive = true;
    }

    public void Deactivate()
    {
        if (IsArcs)
        {
            ChangeSpeed(_activeRotaionSpeed, _defaultRotationSpeed, _deactivationDuration);
            OnEndRotaton.Raise();
            return;
        }
        isActive = false;
        startSize = Vector3.One;
        isActivating = isReacting = stopReacting = false;
        isDeactivating = true;
    }

    public void DestroyShield() => Object.Destroy();

    /// <summary>
    /// Only an active bubble or ring of arcs stops a blast; the penetration is not consulted. A shield of no
    /// known kind stops nothing and says so, rather than break the blast that asked.
    /// </summary>
    public bool CanBlockExplosion(float explisionPenetration)
    {
        switch (_shieldType)
        {
            case ShieldTypes.EnergySphere or ShieldTypes.EnergyArcs or ShieldTypes.ReflectSphere or ShieldTypes.ReflectArcs:
                return isActive;
            case ShieldTypes.EnergyShield or ShieldTypes.ReflectShield:
                return false;
            default:
                Log.Error($"A shield of kind {_shieldType} has no blast rule.");
                return false;
        }
    }

    public float DampExplosionDamage(float damage) => damage;

    /// <summary>The pulse and the hit's sound; a hit while the pulse still grows adds neither.</summary>
    public void OnHitShield()
    {
        if (isReacting) return;
        reactSize = new Vector3(startSize.X + PulseReach, startSize.Y + PulseReach, startSize.Z);
        stopReacting = false;
        isReacting = true;
        PlayHitSound();
    }

    void PlayHitSound()
    {
        if (Reflects) SoundMgr.instance?.ShieldHitReflect();
        else SoundMgr.instance?.ShieldHit();
    }

    // The spin runs linearly from one speed to the other; a duration of 0 sets it at once.
    void ChangeSpeed(float from, float to, float duration)
    {
        StopRoutine(_speedChange);
        _speedChange = StartRoutine(SpeedChange(from, to, duration));
    }

    IEnumerator<Wait?> SpeedChange(float from, float to, float duration)
    {
        var clock = Runtime.Require.Clock;
        var start = clock.Time;
        while (clock.Time - start < duration)
        {
            var t = Math.Clamp((clock.Time - start) / duration, 0f, 1f);
            _rotationSpeed = from + t * (to - from);
            yield return null;
        }
        _rotationSpeed = to;
    }

    protected override void OnStep()
    {
        var clock = Runtime.Require.Clock;
        var dt = clock.StepLength;
        if (clock.Scale != 0f && isSpinning) Transform.LocalAngle += rotateSide * _rotationSpeed * dt;
        if (isActivating) Grow(dt);
        if (isDeactivating && !IsArcs) Shrink(dt);
        if (isReacting || stopReacting) Pulse(dt);
    }

    void Grow(float dt)
    {
        if (Transform.LocalScale.X < startSize.X)
        {
            Transform.LocalScale += new Vector3(GrowSpeed * dt);
            return;
        }
        Transform.LocalScale = startSize;
        isActivating = false;
    }

    void Shrink(float dt)
    {
        if (Transform.LocalScale.X > 0f)
        {
            Transform.LocalScale -= new Vector3(GrowSpeed * dt);
            return;
        }
        Transform.LocalScale = Vector3.Zero;
        isDeactivating = false;
    }

    // Out to the pulse's size, then back down to the full size.
    void Pulse(float dt)
    {
        if (isReacting)
        {
            if (Transform.LocalScale.X < reactSize.X)
            {
                Transform.LocalScale += new Vector3(PulseSpeed * dt);
                return;
            }
            isReacting = false;
            stopReacting = true;
        }
        if (Transform.LocalScale.X > startSize.X)
        {
            Transform.LocalScale -= new Vector3(PulseSpeed * dt);
            return;
        }
        Transform.LocalScale = startSize;
        stopReacting = false;
    }
}
