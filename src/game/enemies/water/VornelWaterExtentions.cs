using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// What touching the water means in the game: whatever enters the water body is told by its tag,
/// floating things learn whether they are in the water, and a falling projectile throws three
/// splashes. The surface itself (<see cref="VornelWater2D"/>) only knows bodies and numbers.
/// </summary>
public sealed partial class VornelWaterExtentions : Component
{
    // A projectile's splashes: this far below it, up to this far to either side, and this much faster than it fell.
    const float SplashDepth = 0.7f;
    const float SplashSpread = 0.5f;
    const float SplashBoostMin = 2f, SplashBoostMax = 6f;

    public VornelWater2D? water;

    protected override void OnBegin() => water ??= Get<VornelWater2D>();

    VornelWater2D? Water => water ??= Get<VornelWater2D>();

    protected override void OnTriggerBegin(Collider other)
    {
        if (!Enabled || !other.IsAlive() || other.Object.HasTag(Utilities.TAGS.SCRAP_PART_AIR)) return;
        Dispatch(other);
    }

    // Also while the component is off: a body must not stay "in the water" for good.
    protected override void OnTriggerEnd(Collider other)
    {
        if (!other.IsAlive()) return;
        if (other.Object.HasTag(Utilities.TAGS.SCRAP_PART)) other.Object.Get<ShipScrap>()?.ToggleWaterHit(false);
        if (other.Object.Get<IFloatable>() is { } floatable && !StillTouchesMainWater(other)) floatable.IsInWater = false;
    }

    bool StillTouchesMainWater(Collider other) =>
        Water?.mainWaterCollider is { } main && main.IsAlive() && main.Enabled && Runtime.Require.Physics.AreTouching(main, other);

    /// <summary>Three particle splashes under a projectile that falls in; the surface is not moved by them.</summary>
    public void MakeSplash(Collider hit)
    {
        if (Water is not { } w || !hit.Object.HasTag(Utilities.TAGS.PROJECTILE) || hit.AttachedBody is not { } body) return;
        var at = hit.Object.Transform.Position2;
        var strength = Math.Clamp(body.Velocity.Y * body.Mass, -w.maxForce, w.maxForce);
        for (var i = 0; i < 3; i++)
        {
            var u = Rand.Range(-SplashSpread, SplashSpread);
            var boost = Rand.Range(SplashBoostMin, SplashBoostMax);
            w.Splash(new Vector2(at.X + u, at.Y - SplashDepth), strength, body.Velocity.Length() + boost, 1f);
        }
    }
}
