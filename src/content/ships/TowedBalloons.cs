using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// A free balloon an airship tows: its drawn picture on a body of its own, held still beside the
/// hull by a drawn rope. It breaks loose and rises away, the rope gone, once the airship starts to
/// break up or the part the rope is tied to is shot off.
/// </summary>
static class TowedBalloons
{
    // The bag and its crate are light; the body only rises at the balloon's own velocity once loose.
    const float Mass = 1f;

    public static Balloon? Tie(FlyingShip ship, Yard.Parts parts, TowedBalloon? towed)
    {
        if (towed is null || !parts.ByName.TryGetValue(towed.Part, out var drawn)) return null;
        drawn.Add<Body>(b =>
        {
            b.Type = BodyType.Kinematic;
            b.GravityScale = 0f;
            b.Mass = Mass;
        });
        var balloon = drawn.Add<Balloon>();
        parts.ByName.TryGetValue(towed.Rope, out var rope);
        if (rope is not null) balloon.OnStartFlyingAway.Add(() => rope.SetOn(false));
        // A break-up may start several times; the balloon lets go once.
        void Free()
        {
            if (balloon.IsAlive() && !balloon._flyAway) balloon.FlyAway();
        }
        ship.OnShipStartDestroynig.Add(Free);
        rope?.Transform.Parent?.Object.Get<ShipScrap>()?.OnDeathEngineEvent.Add(Free);
        return balloon;
    }
}
