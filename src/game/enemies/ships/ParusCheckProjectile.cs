using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The cloth of a sail that has come down: it wraps around the projectile passing through it, and
/// its holder is switched off 5 s after it was shown.
/// </summary>
public sealed class ParusCheckProjectile : Component, IClothTriggerHandler
{
    // Seconds a cloth sail lasts.
    const float ClothSeconds = 5f;

    public ClothTrigger? cloth;
    public ClothTrigger? clothCollider;
    public float _disableColiderDelay = 0.5f;

    protected override void OnBegin()
    {
        cloth ??= Get<ClothTrigger>();
        clothCollider ??= cloth;
        var holder = Object.Parent;
        Utilities.InvokeDelayed(this, () =>
        {
            if (holder.IsAlive() && holder.IsOn) holder.SetOn(false);
        }, ClothSeconds);
    }

    /// <summary>The cloth wraps around <paramref name="capsule"/> and stops looking for more.</summary>
    public void SetCollider(CapsuleCollider? capsule)
    {
        cloth?.SetCapsule(0, capsule);
        if (clothCollider is { } c && c != cloth) c.Enabled = false;
    }

    public void OnClothBegin(ClothTrigger self, ClothTrigger other)
    {
        if (!other.Object.HasTag(Utilities.TAGS.SAIL_COLLIDER)) return;
        if (other.Get<SailDetector>() is { } detector) detector.SetParus(this);
        SetCollider(other.Get<CapsuleCollider>());
    }

    public void OnClothEnd(ClothTrigger self, ClothTrigger other)
    {
    }
}
