using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// One airship under construction. The drawing's parts split between two bodies: the balloon's
/// (every gas bag, what rides on one, and the fittings drawn on its envelope) and the hull's (the
/// sections and all below them). Each part becomes a ship part in the module its drawing names,
/// kinematic on its body until a hit breaks it off; the rigging is the ropes between the two.
/// Positions are the drawing's, moved so that the root sits at the root mount.
/// </summary>
sealed class Hangar(AirshipRecord record, Drawing drawing, Vector2 rootMount)
{
    // How far past the gas bags' outlines a fitting still counts as drawn on the envelope, in units.
    const float EnvelopeMargin = 1f;

    public Yard.Parts Parts { get; } = new();

    public readonly List<SceneObject> Ropes = [];

    Vector2 Local(Vector2 inDrawing) => inDrawing - rootMount;

    /// <summary>The drawing's waterline (its origin) in the root's frame: where the hull's body sits.</summary>
    public Vector2 Waterline => Local(Vector2.Zero);

    public static bool IsBalloon(DrawingPart part) => part.Data.GetValueOrDefault("kind") == "balloon";

    /// <summary>The gas bag whose loss lets the airship down: "balloon", else the centre one, else the first.</summary>
    public DrawingPart? MainBalloon()
    {
        var bags = drawing.Parts.Where(IsBalloon).ToList();
        return bags.FirstOrDefault(p => p.Name == "balloon")
            ?? bags.FirstOrDefault(p => p.Data.GetValueOrDefault("module") == "center")
            ?? bags.FirstOrDefault();
    }

    /// <summary>Whether the part goes up with the balloon when it breaks loose.</summary>
    public bool IsAloft(DrawingPart part)
    {
        if (IsBalloon(part)) return true;
        if (part.Name.EndsWith("-keel", StringComparison.Ordinal) || part.Name.EndsWith("-top", StringComparison.Ordinal)) return false;
        if (part.Data.TryGetValue("on", out var on) && drawing.TryGetPart(on, out var carrier) && IsBalloon(carrier)) return true;
        return Envelope() is { } envelope && envelope.Contains(part.Pivot);
    }

    Bounds? envelope;
    bool envelopeMeasured;

    Bounds? Envelope()
    {
        if (envelopeMeasured) return envelope;
        envelopeMeasured = true;
        foreach (var part in drawing.Parts.Where(IsBalloon))
            foreach (var outline in part.Outlines)
                foreach (var p in outline.Points)
                {
                    var whole = part.ToWhole(p);
                    var point = new Bounds(whole, whole);
                    envelope = envelope is { } e ? e.Encapsulate(point) : point;
                }
        if (envelope is { } found) envelope = Bounds.FromCenter(found.Center, found.Size + new Vector2(EnvelopeMargin * 2f));
        return envelope;
    }

    /// <summary>Every outline point of the drawing, in the root's frame: the airship's extent.</summary>
    public (Vector2 Min, Vector2 Max) Extent()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var part in drawing.Parts)
            foreach (var outline in part.Outlines)
                foreach (var p in outline.Points)
                {
                    var at = Local(part.ToWhole(p));
                    min = Vector2.Min(min, at);
                    max = Vector2.Max(max, at);
                }
        return float.IsFinite(min.X) ? (min, max) : (Vector2.Zero, Vector2.Zero);
    }

    public Dictionary<ShipModule.DrownShipSide, ShipModule> BuildModules(Transform parent)
    {
        var modules = new Dictionary<ShipModule.DrownShipSide, ShipModule>();
        foreach (var side in new[] { ShipModule.DrownShipSide.Left, ShipModule.DrownShipSide.Center, ShipModule.DrownShipSide.Right })
        {
            var o = new SceneObject(side.ToString().ToLowerInvariant(), parent) { Layer = Layers.ShipParts };
            modules[side] = o.Add<ShipModule>(m => m.downSide = side);
        }
        return modules;
    }

    /// <summary>
    /// The parts on their bodies: aloft ones on the balloon (the main bag first, so it is the
    /// airship's sail), the others on the hull. Barrels that fire are left to the guns.
    /// </summary>
    public void BuildParts(Dictionary<ShipModule.DrownShipSide, ShipModule> modules, Transform balloon, Transform hull)
    {
        var art = Runtime.Require.Art;
        var barrels = record.Barrels.Select(b => b.Part).ToHashSet(StringComparer.Ordinal);
        // The pod's pieces are no ship parts: the pod leaves the ship whole.
        var loose = record.Pod.Concat(barrels).ToHashSet(StringComparer.Ordinal);
        var main = MainBalloon();
        var ordered = drawing.Parts.Select((p, i) => (Part: p, Order: i * Yard.OrderStep)).OrderBy(e => e.Part == main ? 0 : 1).ToList();
        foreach (var (part, order) in ordered)
        {
            var body = IsAloft(part) ? balloon : hull;
            var o = new SceneObject(part.Name, body) { Layer = barrels.Contains(part.Name) ? Layers.ShipCannons : Layers.ShipParts };
            o.Transform.LocalPosition = new Vector3(Local(part.Pivot) + Offset(body), 0f);
            o.Transform.LocalAngle = part.Angle;
            var sprite = art.Sprite($"{drawing.Name}/{part.Name}");
            if (IsBalloon(part)) Sails.Hang(o, sprite, order);
            else o.Add<SpriteVisual>(s => { s.Sprite = sprite; s.Order = order; });
            Parts.ByName[part.Name] = o;
            Parts.Mounted.Add((part, o));
            if (part.Name == "rigging") Ropes.Add(o);
        }
        // Fittings ride on the part their drawing names when it rides on the same body.
        foreach (var (part, o) in Parts.Mounted)
            if (part.Data.TryGetValue("on", out var on) && Parts.ByName.TryGetValue(on, out var carrier) && carrier.Transform.Parent == o.Transform.Parent
                && !loose.Contains(part.Name))
                o.Transform.SetParent(carrier.Transform, keepWorldPose: true);
        foreach (var (part, o) in Parts.Mounted)
        {
            if (part.Outlines.Count == 0 || loose.Contains(part.Name)) continue;
            var module = modules[SideOf(part)];
            o.Tag = Utilities.TAGS.SCRAP_PART_AIR;
            o.Add<Body>(b => b.Type = BodyType.Kinematic);
            Outlines.AddColliders(o, part.Outlines);
            var scrap = o.Add<ShipScrap>(s =>
            {
                s.scrapPartType = IsBalloon(part) ? ScrapPartType.Parus : KindOf(part);
                s.healthModule = module;
            });
            module.scrapParts.Add(scrap);
            if (IsBalloon(part)) Parts.Sails.Add(Sails.Rig(o, scrap, part, pierceable: !record.ToughBalloons));
            if (!part.Data.ContainsKey("on")) Parts.Sections.Add(o);
        }
        Parts.Finish();
    }

    // The bodies sit at their own points under the root; parts are placed relative to them.
    readonly Dictionary<Transform, Vector2> bodyAt = [];

    Vector2 Offset(Transform body) => -bodyAt.GetValueOrDefault(body);

    /// <summary>A body's object at <paramref name="at"/> (in the root's frame): the parts placed later keep their drawn places.</summary>
    public Transform Body(string name, Transform parent, Vector2 at)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.Hulls };
        o.Transform.LocalPosition = new Vector3(at, 0f);
        bodyAt[o.Transform] = at;
        return o.Transform;
    }

    /// <summary>Where the balloon hangs from the hull: the bottom middle of the main bag's outline, in the root's frame.</summary>
    public Vector2 BalloonFoot()
    {
        if (MainBalloon() is not { } bag) return Vector2.Zero;
        var points = bag.Outlines.SelectMany(o => o.Points).Select(p => Local(bag.ToWhole(p))).ToList();
        if (points.Count == 0) return Local(bag.Pivot);
        return new Vector2(points.Average(p => p.X), points.Min(p => p.Y));
    }

    /// <summary>
    /// The outlines of the parts on <paramref name="body"/> again, on the body itself, for its mass.
    /// Each copy goes with its part: once the part breaks, its place on the body no longer stops a shot
    /// meant for what stood behind it.
    /// </summary>
    public void Weigh(Transform body, Func<DrawingPart, bool> which)
    {
        foreach (var (part, o) in Parts.Mounted)
        {
            if (!which(part) || part.Outlines.Count == 0) continue;
            var at = Offset(body);
            var before = body.Object.GetAll<Collider>().Count;
            Outlines.AddColliders(body.Object, part.Outlines, p => Local(part.ToWhole(p)) + at);
            var colliders = body.Object.GetAll<Collider>();
            if (colliders.Count > before && o.Get<ShipScrap>() is { } scrap) scrap.hullOutline = colliders[before];
        }
    }

    ShipModule.DrownShipSide SideOf(DrawingPart part)
    {
        var name = part.Name;
        for (var hops = 0; hops < drawing.Parts.Count; hops++)
        {
            var p = drawing.Part(name);
            if (p.Data.TryGetValue("module", out var module))
                return module switch
                {
                    "left" => ShipModule.DrownShipSide.Left,
                    "right" => ShipModule.DrownShipSide.Right,
                    _ => ShipModule.DrownShipSide.Center,
                };
            if (!p.Data.TryGetValue("on", out var on)) break;
            name = on;
        }
        return ShipModule.DrownShipSide.Center;
    }

    static ScrapPartType KindOf(DrawingPart part) => part.Data.GetValueOrDefault("kind") switch
    {
        "critical" => ScrapPartType.Critical,
        "medium" => ScrapPartType.Medium,
        _ => ScrapPartType.Light,
    };
}
