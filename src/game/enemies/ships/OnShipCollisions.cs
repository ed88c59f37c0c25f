using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Rides on the player's projectiles, shot fragments and arrows: a trigger contact with a ship part
/// sends the hit's damage into the part's module and counts the hit; the next physical contact
/// pushes the hull down once. Arrows damage sails only.
/// </summary>
public sealed class OnShipCollisions : Component
{
    // Minimum power of a projectile's hit, and of an arrow's on a sail.
    const float ProjectileMinPower = 10f;
    const float ArrowMinPower = 1f;
    // Speed above which a hit is heard, units a second.
    const float ImpactSoundSpeed = 12.5f;

    public bool isArrow;
    public bool didApplyDownForce;
    public Projectile? projectile;
    /// <summary>An arrow's hit logic on its blade: the speed it stuck at is the arrow's damage.</summary>
    public ArrowLogic? arrowLogic;
    public Body? _rigidbody;
    ShipMain? _shipMain;

    /// <summary>Hits are handled only while set; shot fragments and reflections switch it.</summary>
    public bool IsEnabled { get; set; } = true;

    protected override void OnWake()
    {
        CheckScene();
        GetComponents(null);
    }

    protected override void OnEnable() => didApplyDownForce = false;

    public void GetComponents(Body? _customRigidbody)
    {
        if (isArrow)
        {
            arrowLogic = GetInChildren<ArrowLogic>(includeInactive: true);
            return;
        }
        projectile = Get<Projectile>();
        if (_customRigidbody is not null)
        {
            _rigidbody = _customRigidbody;
            projectile?.SetCustomRigidbody(_customRigidbody);
        }
        else _rigidbody = projectile?.Body;
    }

    public float GetDamage() => isArrow ? arrowLogic?.magnitude ?? 0f : projectile?.GetDamageByProjectileType() ?? 0f;

    /// <summary>Switches the component off outside the battle.</summary>
    public void CheckScene()
    {
        if (DRU_ScenesLoader.Instance is not { } loader || loader.currentScene != DRU_ScenesLoader.Scenes.GameScene) Enabled = false;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!IsEnabled) return;
        if (!isArrow)
        {
            if (projectile is not { } p || p.Body is null || p.launchFrom == GameSides.AI || p.projectileType == ProjectileType.WaterMine) return;
            if (other.Object.HasTag(Utilities.TAGS.ACTIVE_COLLIDERS) && other.GetInParent<ShipMain>() is { } above) _shipMain = above;
            GetShipMain(other);
        }
        OnShipHit(other, GetDamage());
    }

    /// <summary>One hit on a ship part; also called by a projectile whose path crosses a part as it kills a stickman.</summary>
    public void OnShipHit(Collider collision, float magnitude)
    {
        if (!isArrow && projectile is { projectileType: ProjectileType.WaterMine, IsInWater: true }) return;
        var o = collision.Object;
        if (!o.HasTag(Utilities.TAGS.SCRAP_PART) && !o.HasTag(Utilities.TAGS.SCRAP_PART_AIR)) return;
        if (o.Get<ShipScrap>() is not { } part || part.healthModule is not { } module) return;
        if (!isArrow && projectile is { } p)
        {
            module.PartsDestruction(part, magnitude, p, ProjectileMinPower);
            p.HitShipPart_Statistics();
            ImpactHitSound(part);
            return;
        }
        if (isArrow && part.scrapPartType == ScrapPartType.Parus && !collision.IsTrigger)
            module.PartsDestruction(part, magnitude, null, ArrowMinPower);
    }

    public void GetShipMain(Collider collision)
    {
        if (collision.Object.HasTag(Utilities.TAGS.SCRAP_PART) && collision.Object.Get<ShipScrap>() is { shipMain: { } ship }) _shipMain = ship;
    }

    public void ImpactHitSound(ShipScrap scrapPart)
    {
        if (projectile is not { IsInWater: false } p || p.Body is not { } body || body.Velocity.Length() <= ImpactSoundSpeed) return;
        if (SoundMgr.instance is not { } sounds) return;
        if (scrapPart.scrapPartType == ScrapPartType.Parus) sounds.ShipHitAirBalloon();
        else sounds.ShipWoodHit();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (!IsEnabled || isArrow || projectile is not { } p || p.Body is null || p.launchFrom == GameSides.AI) return;
        ApplayDownForceToShip(contact);
    }

    public void ApplyDownForceToShip()
    {
        if (!isArrow && projectile is { } p && _shipMain.IsAlive() && !didApplyDownForce) _shipMain.AddForceToShip(p, this);
    }

    public void ApplayDownForceToShip(Contact collision)
    {
        if (projectile is { } p && _shipMain.IsAlive() && !didApplyDownForce) _shipMain.AddForceToShip(collision, p, this);
    }
}
