using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

// The enemy ships, as the player aims at them.
sealed partial class Battlefield
{
    /// <summary>
    /// Every ship afloat or aloft and in view, aimed at the middle of its intact critical parts (where a
    /// hit sinks it), or of its intact hull when it shows none; with the ship's own velocity.
    /// </summary>
    public IReadOnlyList<Target> Targets
    {
        get
        {
            // Asked more than once a turn: the ships are read once a frame.
            Census();
            if (targets is not null) return targets;
            var view = Camera.Main?.ViewBounds ?? Bounds.Empty;
            var found = new List<Target>();
            foreach (var ship in All<ShipMain>())
            {
                if (ship.IsDrowned || ship.IsBeingRemoved || !ship.IsEnabledAndOn) continue;
                if (AimPoint(ship) is not { } point || !view.Contains(point)) continue;
                found.Add(new Target(point, ship.rigidBody2D?.Velocity ?? Vector2.Zero));
            }
            return targets = found;
        }
    }

    /// <summary>Ships afloat anywhere, for the progress mark.</summary>
    int ShipsAfloat => All<ShipMain>().Count(s => !s.IsDrowned && !s.IsBeingRemoved);

    static Vector2? AimPoint(ShipMain ship)
    {
        var parts = ship.Object.GetAllInChildren<ShipScrap>();
        var aimed = Middle(parts.Where(p => p.isCriticalPart && !p.isPartDestroyed));
        return aimed ?? Middle(parts.Where(p => !p.isPartDestroyed && p.scrapPartType != ScrapPartType.Parus));
    }

    static Vector2? Middle(IEnumerable<ShipScrap> parts)
    {
        var sum = Vector2.Zero;
        var n = 0;
        foreach (var part in parts)
        {
            sum += part.collider is { } c && !c.Bounds.IsEmpty ? c.Bounds.Center : part.Transform.Position2;
            n++;
        }
        return n == 0 ? null : sum / n;
    }
}
