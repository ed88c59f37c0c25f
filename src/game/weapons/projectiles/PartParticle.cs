using Brinehold.Engine;

namespace Logic;

/// <summary>One fragment of a broken projectile (tag "ProjectileParticle"): how hard it hits a stickman, and its heavy sinking.</summary>
public sealed class PartParticle : Component
{
    public enum BrokenPartType
    {
        Stone = 0,
        StoneThorns = 1,
        Barrel = 2,
        AcidBarrel = 3,
    }

    public BrokenPartType brokenPartType;
    public bool onWaterHit;
    Body? _rigidbody2D;

    protected override void OnWake() => _rigidbody2D = Get<Body>();

    protected override void OnDisable() => onWaterHit = false;

    /// <summary>The damage a stickman takes from this fragment striking at <paramref name="magnitude"/>.</summary>
    public float GetDamage(float magnitude) => magnitude * brokenPartType switch
    {
        BrokenPartType.StoneThorns => 1.25f,
        BrokenPartType.Barrel => 0.25f,
        BrokenPartType.AcidBarrel => 0.3f,
        _ => 1f,
    };

    /// <summary>Once until the fragment is switched off: it sinks heavily a moment later.</summary>
    public void OnWaterHit()
    {
        if (onWaterHit) return;
        onWaterHit = true;
        Utilities.InvokeDelayed(this, () =>
        {
            if (_rigidbody2D is not { } body) return;
            body.Mass = 10f;
            body.Drag = 25f;
            body.AngularDrag = 5f;
        }, 0.05f);
    }
}
