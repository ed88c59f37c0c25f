using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The shield the player equips on the catapult: a bubble, a spoon plate or a ring of arcs. The catapult
/// places it and the item bar raises and lowers it. While active the bubble and arc kinds block blasts;
/// the spoon plates never do. It goes with the player's death.
/// </summary>
public sealed class PvEShield : Component, IExplosionShield
{
    // Seconds the shield takes to grow and shrink.
    const float GrowTime = 0.25f;
    static readonly Vector3 ArcsSize = new(2.75f);
    static readonly Vector3 SphereSize = new(5f);
    static readonly Vector3 PlateSize = new(1.25f);

    public ShieldTypes _shieldType;
    public float _defaultRotationSpeed = 100f;
    public float _activeRotaionSpeed = 700f;
    public CatapultLogic? _protectedCatapult;
    public bool isActive;
    public Vector3 startSize = Vector3.One;

    bool IsArcs => _shieldType is ShieldTypes.EnergyArcs or ShieldTypes.ReflectArcs;

    bool IsSpoonShield => _shieldType is ShieldTypes.EnergyShield or ShieldTypes.ReflectShield;

    /// <summary>Attaches the shield to <paramref name="catapult"/>, hidden; the arcs are up at once.</summary>
    public void Init(CatapultLogic catapult)
    {
        _protectedCatapult = catapult;
        Transform.LocalScale = Vector3.Zero;
        var seat = IsSpoonShield ? catapult.spoonShieldPosition : catapult.Transform.Parent;
        if (seat is not null) Transform.SetParent(seat, keepWorldPose: true);
        isActive = false;
        if (!IsArcs) return;
        Transform.LocalScale = startSize = ArcsSize;
        isActive = true;
    }

    public void Activate()
    {
        if (!IsArcs)
        {
            startSize = _shieldType is ShieldTypes.EnergySphere or ShieldTypes.ReflectSphere ? SphereSize : PlateSize;
            Transform.ScaleTo(startSize, GrowTime);
        }
        isActive = true;
    }

    public void Deactivate()
    {
        if (IsArcs) return;
        isActive = false;
        startSize = Vector3.One;
        Transform.ScaleTo(Vector3.Zero, GrowTime);
    }

    public void DestroyShield() => Object.Destroy();

    /// <summary>Only an active bubble or ring of arcs stops a blast; the penetration is not consulted.</summary>
    public bool CanBlockExplosion(float explisionPenetration) =>
        isActive && _shieldType is ShieldTypes.EnergySphere or ShieldTypes.EnergyArcs or ShieldTypes.ReflectSphere or ShieldTypes.ReflectArcs;

    public float DampExplosionDamage(float damage) => damage;

    public void OnHitShield() => Transform.PunchScale(startSize * 0.1f, 0.2f);

    protected override void OnEnable() => EventManager.ZEMEvents.PlayerDeath += DestroyShield;

    protected override void OnDisable() => EventManager.ZEMEvents.PlayerDeath -= DestroyShield;

    protected override void OnTick()
    {
        if (IsArcs) Transform.LocalAngle += (isActive ? _activeRotaionSpeed : _defaultRotationSpeed) * Runtime.Require.Clock.Delta;
    }
}
