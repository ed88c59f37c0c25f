using Brinehold.Engine;

namespace Logic;

public sealed partial class ShipScrap
{
    // Mass per square unit of a part that has hit the water; it then sinks slowly under heavy drag.
    const float WaterMassPerArea = 5f;

    public void ToggleWaterHit(bool hit)
    {
        if (_isInWater == hit) return;
        _isInWater = hit;
        if (hit) OnWaterHit();
    }

    /// <summary>A part in the water weighs by its size and drags heavily, so it drifts down.</summary>
    public void OnWaterHit()
    {
        DisableFire();
        if (rigidbody is not { } body) return;
        var size = collider is { } c ? c.Bounds.Size : default;
        body.Mass = size.X * size.Y * WaterMassPerArea;
        body.Drag = body.Mass < 15f ? Rand.Range(10f, 15f) : isHeavyPart ? Rand.Range(5f, 6f) : Rand.Range(9f, 10f);
        body.AngularDrag = 0.5f;
    }

    /// <summary>The whirlpool's pull on a part it touches.</summary>
    public void SetScrapPartsWeightInWhirlpool(float mass, float gravity, float drag)
    {
        if (shipMain is { isFlyingShip: true }) return;
        if (!_isInWater)
        {
            _isInWater = true;
            OnWaterHit();
        }
        if (rigidbody is not { } body) return;
        body.Mass = mass;
        body.GravityScale = gravity;
        body.Drag = drag;
    }

    // The water puts a fire out.
    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.HasTag(Utilities.TAGS.WATER)) DisableFire();
        if (other.Object.HasTag(Utilities.TAGS.WATER_TRIGGER) && shipMain is { isFlyingShip: true } && collider.IsAlive()) collider.Enabled = false;
    }

    // An airship's colliders come on the first time one of its parts is seen.
    protected override void OnShown()
    {
        if (shipMain is { shipCategory: ShipMain.ShipCategory.Flying, flyingShip: { } airship }) airship.OnShipBecameVisible();
    }

    // Parts of two different ships never collide.
    protected override void OnContactBegin(Contact contact)
    {
        if (contact.OtherObject.Get<ShipScrap>() is not { } other) return;
        if (other.shipMain is null || shipMain is null || other.shipMain != shipMain) contact.Collider.IgnoreCollision(contact.OtherCollider);
    }
}
