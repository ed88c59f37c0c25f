using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The whirlpool's drag zone. While the whirlpool catches, whatever falls into it is made heavy and
/// pulled down: stickmen of either side die in it, loose ship parts, cannons and oars sink.
/// </summary>
public sealed class WhirlpoolEffactor : Component
{
    /// <summary>Mass an oar in the whirlpool takes.</summary>
    const float PaddleMass = 15f;

    public float scrapPartMass = 30f, scrapPartGravity = 2f, scrapPartDrag;
    public float stickmanMass, stickmanGravity, stickmanDrag;
    public float weaponMass, weaponGravity, weaponDrag;
    public WaterWhirlpool? whirlpool;
    public Collider? collider;

    protected override void OnWake()
    {
        whirlpool ??= GetInParent<WaterWhirlpool>();
        collider ??= whirlpool?.effactorCollider ?? Get<Collider>();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (whirlpool is not { canHit: true } || !other.IsAlive()) return;
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.ENEMY) || o.HasTag(Utilities.TAGS.PLAYER)) DragStickman(other);
        if (o.HasTag(Utilities.TAGS.SCRAP_PART) && o.Get<ShipScrap>() is { } part)
            part.SetScrapPartsWeightInWhirlpool(scrapPartMass, scrapPartGravity, scrapPartDrag);
        if ((o.HasTag(Utilities.TAGS.CANNON) || o.HasTag(Utilities.TAGS.BOSS_CANNON)) && o.Get<Body>() is { } cannon)
            Weigh(cannon, weaponMass, weaponGravity, weaponDrag);
        if (o.Get<Paddle>() is { } oar)
        {
            oar.IgnoreWater = true;
            oar.StopDrowning();
            if (oar.Body is { } body) Weigh(body, PaddleMass, stickmanGravity, 0f);
        }
    }

    void DragStickman(Collider other)
    {
        if (other.Object.Get<CharacterPart>()?.Character is not { } stickman || !stickman.IsAlive()) return;
        if (!stickman.isKilled)
        {
            stickman.dieByWhirlpool = true;
            stickman.CollideWithOwnerShip = false;
            stickman.StickmanDeath(stickman);
        }
        if (stickman.kinematicParts is [{ } trunk, ..] && trunk.IsAlive()) Weigh(trunk, stickmanMass, stickmanGravity, stickmanDrag);
        // A stickman who does not die here (an immune one) no longer meets the zone.
        if (!stickman.isKilled && collider is not null) other.IgnoreCollision(collider);
    }

    static void Weigh(Body body, float mass, float gravity, float drag)
    {
        body.Mass = mass;
        body.GravityScale = gravity;
        body.Drag = drag;
    }
}
