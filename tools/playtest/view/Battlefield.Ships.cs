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
            var all = Ships;
            if (targets is not null && targetsFrame == runtime.Clock.Frame && targetsWalk == walks) return targets;
            var view = Camera.Main?.ViewBounds ?? Bounds.Empty;
            var found = new List<Target>();
            foreach (var ship in all)
            {
                if (ship.IsDrowned || ship.IsBeingRemoved || !ship.IsEnabledAndOn) continue;
                if (AimPoint(ship) is not { } point || !view.Contains(point)) continue;
                found.Add(new Target(point, ship.rigidBody2D?.Velocity ?? Vector2.Zero));
            }
            targetsFrame = runtime.Clock.Frame;
            targetsWalk = walks;
            return targets = found;
        }
    }

    /// <summary>Ships afloat anywhere, for the progress mark.</summary>
    int ShipsAfloat
    {
        get
        {
            var afloat = 0;
            foreach (var ship in Ships)
                if (!ship.IsDrowned && !ship.IsBeingRemoved) afloat++;
            return afloat;
        }
    }

    readonly List<ShipScrap> parts = [];
    // Each ship's parts as a walk of its tree met them, switched-off ones too, kept while that tree keeps its shape.
    readonly Dictionary<ShipMain, (uint Shape, List<ShipScrap> Parts)> shipParts = new(ReferenceEqualityComparer.Instance);

    Vector2? AimPoint(ShipMain ship)
    {
        var parts = PartsOf(ship);
        return Middle(parts, critical: true) ?? Middle(parts, critical: false);
    }

    /// <summary>
    /// The parts of a ship that is on, as a find under it gives them now: of those its tree held when it
    /// last changed shape, the ones not destroyed on objects that are on. Ships gone from the scene are let go.
    /// </summary>
    internal List<ShipScrap> PartsOf(ShipMain ship)
    {
        var shape = ship.Object.ShapeVersion;
        if (!shipParts.TryGetValue(ship, out var known) || known.Shape != shape)
        {
            if (shipParts.Count > Ships.Count)
            {
                foreach (var gone in shipParts.Keys)
                    if (!Ships.Contains(gone)) shipParts.Remove(gone);
            }
            var all = known.Parts ?? [];
            all.Clear();
            ship.Object.GetAllInChildren(includeInactive: true, into: all);
            shipParts[ship] = known = (shape, all);
        }
        parts.Clear();
        foreach (var part in known.Parts)
            if (!part.IsDestroyed && part.Object.IsOnInTree) parts.Add(part);
        return parts;
    }

    /// <summary>The middle of the intact critical parts, or of the intact parts but the sails.</summary>
    static Vector2? Middle(List<ShipScrap> parts, bool critical)
    {
        var sum = Vector2.Zero;
        var n = 0;
        foreach (var part in parts)
        {
            if (part.isPartDestroyed || (critical ? !part.isCriticalPart : part.scrapPartType == ScrapPartType.Parus)) continue;
            sum += part.collider is { } c && !c.Bounds.IsEmpty ? c.Bounds.Center : part.Transform.Position2;
            n++;
        }
        return n == 0 ? null : sum / n;
    }
}
