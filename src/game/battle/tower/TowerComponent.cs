using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One part of the player's tower: a beam, block, plate or the door, with its own body and collider.
/// Its health comes from its material; at none it breaks off with a scatter, takes the parts resting
/// on it along, fades and is switched off. A critical part takes the whole tower with it.
/// </summary>
public sealed partial class TowerComponent : Component, IHealth, IDamageable
{
    public TowerLogic? towerLogic;
    public Body? rigidbody;
    public PolygonCollider? collider;
    public SpriteVisual? spriteRenderer;
    /// <summary>
    /// Further pictures the part carries, such as the dark doorway left over a chopped door: they fade and
    /// are switched off with the part and come back with it when it is repaired.
    /// </summary>
    public List<SpriteVisual> additionalRenderers = [];
    Color[] additionalColors = [];

    /// <summary>Parts that break when this one breaks.</summary>
    public TowerComponent[] dependantParts = [];

    public TowerPartType towerPartType;
    public float currentHp;
    public float maxHp;

    /// <summary>Drawn behind: order 4 instead of 5 once broken.</summary>
    public bool isBackPart;

    public bool isDoor;

    /// <summary>The catapult's parts and the stickmen's limbs pass through this part.</summary>
    public bool ignoreCatapultCollisions;

    public bool isCriticalPart;
    public bool onWaterHit;
    public bool onGroundHit;
    public bool hitByExplosion;
    public bool isPartDestroyed;
    public Vector3 cachePosition;
    public float cacheRotation;
    public Transform? parent;
    public int cachedSortingLayer;
    public float ignoreCollisionTime = 0.75f;
    public float fadePartTime = 3f;
    public float disablePartTime = 1.5f;
    public Tween fadeTween;
    public Routine? delayFade;
    public bool debugDestroyPart;
    public bool recoverPart;

    public event Action<float, float>? OnHealthChanged;

    public event Action<IHealth>? OnDeath;

    public bool IsImmortal { get; set; }

    public float Health
    {
        get => currentHp;
        set => IHealth.Change(ref currentHp, value, IsImmortal, OnHealthChanged);
    }

    public float MahHealth
    {
        get => maxHp;
        set => maxHp = value;
    }

    public IExplosionShield? ActiveShield => towerLogic?.ActiveShield;

    protected override void OnWake()
    {
        rigidbody ??= Get<Body>();
        collider ??= Get<PolygonCollider>();
        spriteRenderer ??= Get<SpriteVisual>();
    }

    protected override void OnBegin()
    {
        towerLogic ??= GetInParent<TowerLogic>(includeInactive: true);
        cachePosition = Transform.Position;
        cacheRotation = Transform.Angle;
        parent = Transform.Parent;
        cachedSortingLayer = spriteRenderer?.Order ?? 0;
        additionalColors = [.. additionalRenderers.Select(r => r.Color)];
        if (collider is not null && towerLogic?.catapultLogic is { } catapult && ignoreCatapultCollisions)
            foreach (var part in catapult.allCatapultComponents)
                if (part.coll is { } other) collider.IgnoreCollision(other);
        Runtime.Require.Physics.Matrix.Set(Layer, Layer, false);
    }

    /// <summary>Set-up by the tower: on, health by material, the material's surface.</summary>
    public void InitPart()
    {
        if (!Object.IsOn) Object.SetOn(true);
        SetPartHealth();
        SetPhysicsMaterial();
        rigidbody?.Sleep();
    }

    public void SetPartHealth()
    {
        if (towerLogic is null) return;
        maxHp = towerLogic.GetPartHealth(towerPartType) * (isCriticalPart ? towerLogic.GetCriticalFactor() : 1f);
        currentHp = maxHp;
    }

    public void SetPhysicsMaterial()
    {
        if (collider is null) return;
        var holder = towerLogic?._referencesHolder ?? ReferencesHolder.Instance;
        var material = towerPartType switch
        {
            TowerPartType.Wood => holder?.woodMaterial,
            TowerPartType.Stone => holder?.stoneMaterial,
            TowerPartType.Metal => holder?.metalMaterial,
            _ => null,
        };
        material?.ApplyTo(collider);
    }

    /// <summary>Any damage but an arrow's, without a hit particle.</summary>
    public void DealDamage(float damage, Component? damageDealler)
    {
        if (IsArrow(damageDealler)) return;
        DealDamage(damage, Vector3.Zero, false);
    }

    /// <summary>A blast's damage, through the tower's shield when one stands before it.</summary>
    public void DealExplosionDamage(float damage, float explosionPenetration)
    {
        if (ActiveShield is { } shield)
        {
            if (shield.CanBlockExplosion(explosionPenetration)) return;
            damage = shield.DampExplosionDamage(damage);
        }
        DealDamage(damage, null);
    }

    public void HitByExplosion() => hitByExplosion = true;

    public void DamagePart(float dmg)
    {
        var old = currentHp;
        currentHp = IHealth.Kept(IsImmortal, old - dmg);
        OnHealthChanged?.Invoke(old, old - dmg);
    }

    public void HealPart() => currentHp = maxHp;

    /// <summary>The part has no health left (the engine's own destroyed test is <see cref="Component.IsDestroyed"/>).</summary>
    public bool IsOutOfHealth() => currentHp <= 0f;
}
