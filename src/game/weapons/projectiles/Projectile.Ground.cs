using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Landing on the ground, and the part of contact handling every kind shares.
public abstract partial class Projectile
{
    /// <summary>Relative speed (units a second) above which a contact with the ground counts as landing or leaving.</summary>
    const float GroundContactSpeed = 2f;
    /// <summary>Seconds a projectile lies on dry ground before it goes back to its pool.</summary>
    const float GroundedLifetime = 3f;

    /// <summary>The shared part of the collision-entered hook; every kind calls it from its own.</summary>
    protected override void OnContactBegin(Contact contact)
    {
        DisableClothsAfterShipHit(contact);
        if (!contact.OtherObject.HasTag(Utilities.TAGS.GROUND) || ParticleManager.instance is not { } particles) return;
        if (contact.RelativeSpeed <= GroundContactSpeed) return;
        SoundMgr.instance?.StoneSplash();
        if (contact.PointCount == 0) return;
        particles.ShowParticle(ParticleType.Ground, new Vector3(contact.GetPoint(0), 0f), Quaternion.Identity, null);
        GroundHit();
    }

    protected override void OnContactEnd(Contact contact)
    {
        if (contact.OtherObject.HasTag(Utilities.TAGS.GROUND) && contact.RelativeSpeed > GroundContactSpeed) IsOnGround = false;
    }

    /// <summary>Lies on the ground: more drag, and back to the pool 3 s later if still dry and grounded.</summary>
    public virtual void GroundHit()
    {
        IsOnGround = true;
        SetGroundedDrag();
    }

    void SetGroundedDrag()
    {
        if (IsInWater || !IsOnGround) return;
        if (Body is { } body && body.Drag < 5f) body.Drag = Rand.Range(5f, 8f);
        Utilities.InvokeDelayed(this, () =>
        {
            if (!IsInWater && IsOnGround) ReturnToPool();
        }, GroundedLifetime);
    }
}
