using System.Drawing;
using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// An airship that, come to its place, drifts between a band about it and a band a few units below,
/// as a jellyfish rises and sinks: a levitator beside its root steers the root's body, at the ship's
/// own move speed upward and slower downward. It stops, its body held again, as soon as the
/// airship starts to break up or is lost.
/// </summary>
static class Drifting
{
    // The bands about the place it came to, in world units (x min, y min, width, height). The air
    // spawner's place is as high as the airship may stand clear of the heads-up display, so the high
    // band keeps just under it (a rise overshoots its point a little) and the low band lies a few
    // units under it.
    static readonly RectangleF[] High = [new(-1f, -2f, 2f, 1f)];
    static readonly RectangleF[] Low = [new(-1.5f, -4.5f, 3f, 1.5f)];
    // Close enough to a point to choose the next, in units, and the seconds it lingers there.
    const float Arrival = 0.5f;
    const float Linger = 0.4f;
    // Seconds its velocity takes to turn toward the next point: quicker than a pod's, so a rise toward
    // the high band does not carry it over its place.
    const float Easing = 0.5f;
    // Flight points stay in this part of the view: clear of the sky's top and of the sea.
    static readonly RectangleF Allowed = new(0.05f, 0.3f, 0.9f, 0.55f);

    public static PodLevitator Rig(FlyingShip ship)
    {
        var levitator = ship.Object.Add<PodLevitator>(p =>
        {
            p._distanceToChangeFlightArea = Arrival;
            p._moveToNextAreaDelaySec = Linger;
            p._velocityChangeDuration = Easing;
            p._allowedScreenSpace = Allowed;
        });
        ship.Object.Add<PodLevitatorAsShipMover>();
        // The bands are set in the world about the place it came to, so they stay there as it drifts.
        ship.ArrivedAtDestinationEngineEvent.Add(() =>
        {
            if (ship.fallDown || ship.destroyed || !levitator.IsAlive()) return;
            var at = ship.Transform.Position2;
            levitator.FlightAreasFirst = [.. High.Select(r => Around(r, at))];
            levitator.FlightAreasSecond = [.. Low.Select(r => Around(r, at))];
            levitator.Launch();
        });
        ship.OnShipStartDestroynig.Add(() => Hold(levitator));
        ship.OnShipFalling += () => Hold(levitator);
        return levitator;
    }

    static RectangleF Around(RectangleF band, Vector2 at) => new(band.X + at.X, band.Y + at.Y, band.Width, band.Height);

    static void Hold(PodLevitator levitator)
    {
        if (!levitator.IsAlive()) return;
        levitator.Enabled = false;
        if (levitator.Pod is not { } body || !body.IsAlive()) return;
        body.Type = BodyType.Kinematic;
        body.Velocity = Vector2.Zero;
    }
}
