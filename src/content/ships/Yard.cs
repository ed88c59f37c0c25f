using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// One ship under construction: the drawing's parts become ship parts in their modules, fittings
/// ride on the part their drawing names, and the sections' outlines become the hull's keel.
/// Positions are the drawing's, moved so that the ship's root sits at its root mount.
/// </summary>
sealed class Yard(ShipRecord record, Drawing drawing, SceneObject root, Vector2 rootMount)
{
    /// <summary>Draw orders between neighbouring parts of the drawing: room for the crew between them.</summary>
    public const int OrderStep = 10;

    /// <summary>The parts built, by name, and the hull sections among them.</summary>
    public sealed class Parts
    {
        public readonly Dictionary<string, SceneObject> ByName = new(StringComparer.Ordinal);
        public readonly List<SceneObject> Sections = [];
        public readonly List<ParusSpeedPercent> Sails = [];
        public readonly List<(DrawingPart Part, SceneObject Object)> Mounted = [];

        /// <summary>Where the crew is drawn: in front of masts and sails, behind the hull's sections, so a rail hides their feet.</summary>
        public int CrewOrder;

        /// <summary>
        /// Sets the crew's order just behind the foremost section, and ties what rides on a carrier to
        /// it: the carrier's loss breaks its riders.
        /// </summary>
        public void Finish()
        {
            CrewOrder = int.MaxValue;
            foreach (var o in Sections)
                if (o.Get<SpriteVisual>() is { } sprite) CrewOrder = Math.Min(CrewOrder, sprite.Order - OrderStep / 2);
            if (CrewOrder == int.MaxValue) CrewOrder = 0;
            foreach (var (_, o) in Mounted)
            {
                if (o.Get<ShipScrap>() is not { } scrap) continue;
                var riders = new List<ShipScrap>();
                foreach (var child in o.Children)
                    if (child.Get<ShipScrap>() is { } rider) riders.Add(rider);
                scrap.dependantParts = [.. riders];
            }
        }
    }

    Vector2 Local(Vector2 inDrawing) => inDrawing - rootMount;

    public Dictionary<ShipModule.DrownShipSide, ShipModule> BuildModules()
    {
        var modules = new Dictionary<ShipModule.DrownShipSide, ShipModule>();
        foreach (var side in new[] { ShipModule.DrownShipSide.Left, ShipModule.DrownShipSide.Center, ShipModule.DrownShipSide.Right })
        {
            var o = new SceneObject(side.ToString().ToLowerInvariant(), root.Transform) { Layer = Layers.ShipParts };
            modules[side] = o.Add<ShipModule>(m => m.downSide = side);
        }
        return modules;
    }

    public Parts BuildParts(Dictionary<ShipModule.DrownShipSide, ShipModule> modules)
    {
        var parts = new Parts();
        var art = Runtime.Require.Art;
        for (var i = 0; i < drawing.Parts.Count; i++)
        {
            var part = drawing.Parts[i];
            var o = new SceneObject(part.Name, root.Transform) { Layer = Layers.ShipParts };
            o.Transform.LocalPosition = new Vector3(Local(part.Pivot), 0f);
            o.Transform.LocalAngle = part.Angle;
            var order = i * OrderStep;
            var sprite = art.Sprite($"{drawing.Name}/{part.Name}");
            if (KindOf(part) == ScrapPartType.Parus) Sails.Hang(o, sprite, order);
            else o.Add<SpriteVisual>(s => { s.Sprite = sprite; s.Order = order; });
            parts.ByName[part.Name] = o;
            parts.Mounted.Add((part, o));
        }
        // Fittings ride on the part their drawing names, so a part knocked loose takes them along.
        foreach (var (part, o) in parts.Mounted)
            if (part.Data.TryGetValue("on", out var on) && parts.ByName.TryGetValue(on, out var carrier))
                o.Transform.SetParent(carrier.Transform, keepWorldPose: true);
        foreach (var (part, o) in parts.Mounted)
        {
            // A charge is the kamikaze's bomb, not a part of the hull: the kamikaze rig arms it.
            if (part.Outlines.Count == 0 || part.Data.GetValueOrDefault("device") == "charge" || record.IsFittingPiece(part.Name)) continue;
            var module = modules[SideOf(part, parts)];
            o.Tag = Utilities.TAGS.SCRAP_PART;
            o.Add<Body>(b => b.Type = BodyType.Kinematic);
            Outlines.AddColliders(o, part.Outlines);
            var scrap = o.Add<ShipScrap>(s =>
            {
                s.scrapPartType = KindOf(part);
                s.healthModule = module;
            });
            module.scrapParts.Add(scrap);
            if (!part.Data.ContainsKey("on"))
            {
                parts.Sections.Add(o);
                o.Add<Floatable>(f => f.CanFloat = true);
            }
            if (scrap.scrapPartType == ScrapPartType.Parus) parts.Sails.Add(Sails.Rig(o, scrap, part));
        }
        // A fitting (a flag, a lantern, the rigging) is drawn with the part that carries it: it pulses,
        // fades and goes out with that part, rather than hanging on where the broken part went out.
        foreach (var (part, o) in parts.Mounted)
            if (part.Outlines.Count == 0 && o.Get<SpriteVisual>() is { } sprite && Fitting.CarrierOf(o) is { } carrier)
                carrier._additionalRenderers.Add(sprite);
        foreach (var (part, o) in parts.Mounted)
            if (part.Data.TryGetValue("tied", out var tied)) Tie(o, tied, parts);
        parts.Finish();
        return parts;
    }

    /// <summary>
    /// Ropes are drawn from their carrier to the parts their far ends are tied to. When one of those
    /// breaks off while the carrier still stands, the ropes part and go: drawn on, they would stay
    /// strung from the mast to where the lost part was. A carrier that breaks later shows all its
    /// pictures again as it sends its riders off, so parted ropes are put out again once it has; a
    /// carrier already broken takes its ropes along as it fades.
    /// </summary>
    void Tie(SceneObject ropes, string tied, Parts parts)
    {
        if (ropes.Get<SpriteVisual>() is not { } sprite || Fitting.CarrierOf(ropes) is not { } carrier) return;
        var parted = false;
        foreach (var name in tied.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!parts.ByName.TryGetValue(name, out var end) || end.Get<ShipScrap>() is not { } scrap)
                throw new InvalidDataException($"{drawing.Name}: {ropes.Name} is tied to {name}, which is no part that breaks");
            scrap.OnDeath += _ =>
            {
                if (carrier.IsBrokenOff) return;
                parted = true;
                if (sprite.IsAlive()) sprite.Enabled = false;
            };
        }
        carrier.OnDeath += _ =>
        {
            if (parted && sprite.IsAlive()) sprite.Enabled = false;
        };
    }

    ShipModule.DrownShipSide SideOf(DrawingPart part, Parts parts)
    {
        var name = part.Name;
        while (true)
        {
            var p = drawing.Part(name);
            if (p.Data.TryGetValue("module", out var module))
                return module switch
                {
                    "left" => ShipModule.DrownShipSide.Left,
                    "right" => ShipModule.DrownShipSide.Right,
                    _ => ShipModule.DrownShipSide.Center,
                };
            if (!p.Data.TryGetValue("on", out var on) || !parts.ByName.ContainsKey(on)) return ShipModule.DrownShipSide.Center;
            name = on;
        }
    }

    static ScrapPartType KindOf(DrawingPart part) => part.Data.GetValueOrDefault("kind") switch
    {
        "critical" => ScrapPartType.Critical,
        "medium" => ScrapPartType.Medium,
        "sail" => ScrapPartType.Parus,
        "light-shield" => ScrapPartType.LightShield,
        "medium-shield" => ScrapPartType.MediumShield,
        "strong-shield" => ScrapPartType.StrongShield,
        _ => ScrapPartType.Light,
    };

    /// <summary>
    /// The sections' outlines again, on the hull's own body: its outline against the water. Returns
    /// the part of it below the drawn waterline, and the keel's lowest point.
    /// </summary>
    public (Draft Draft, float Lowest) BuildKeel(Parts parts)
    {
        var draft = new Draft();
        var waterline = Local(Vector2.Zero).Y;
        var lowest = float.PositiveInfinity;
        foreach (var o in parts.Sections)
        {
            var part = drawing.Part(o.Name);
            var before = root.GetAll<Collider>().Count;
            Outlines.AddColliders(root, part.Outlines, p => Local(part.ToWhole(p)));
            var colliders = root.GetAll<Collider>();
            if (colliders.Count > before) o.Require<ShipScrap>().hullOutline = colliders[before];
            foreach (var outline in part.Outlines)
            {
                var points = outline.Points.Select(p => Local(part.ToWhole(p))).ToArray();
                draft.Add(points, waterline);
                foreach (var p in points) lowest = MathF.Min(lowest, p.Y);
            }
        }
        return (draft, float.IsFinite(lowest) ? lowest : waterline);
    }

    /// <summary>The movement controller on the resting waterline half a block behind the bow, with its bow, stern and size markers.</summary>
    public ShipMovementController BuildMover(Parts parts)
    {
        var mover = new SceneObject("mover", root.Transform);
        mover.Transform.LocalPosition = new Vector3(Local(drawing.Mount("mover").Position), 0f);
        var (bow, stern) = HullEnds(parts);
        var bowMarker = new SceneObject("bow", root.Transform);
        bowMarker.Transform.LocalPosition = new Vector3(bow, 0f, 0f);
        var sternMarker = new SceneObject("ShipEndPositionChecker", root.Transform);
        sternMarker.Transform.LocalPosition = new Vector3(stern, 0f, 0f);
        var size = new SceneObject("size", mover.Transform);
        for (var i = 0; i < Blocks(record.Size); i++) _ = new SceneObject($"block {i}", size.Transform);
        return mover.Add<ShipMovementController>(m =>
        {
            m.shipType = record.Size;
            m.sizeParent = size.Transform;
            m.frontChecker = bowMarker;
            m._shipEndPositionChecker = sternMarker.Transform;
            m.shipParuses = parts.Sails;
        });
    }

    (float Bow, float Stern) HullEnds(Parts parts)
    {
        var min = float.PositiveInfinity;
        var max = float.NegativeInfinity;
        foreach (var o in parts.Sections)
        {
            var part = drawing.Part(o.Name);
            foreach (var outline in part.Outlines)
                foreach (var p in outline.Points)
                {
                    var x = Local(part.ToWhole(p)).X;
                    min = MathF.Min(min, x);
                    max = MathF.Max(max, x);
                }
        }
        return float.IsFinite(min) ? (min, max) : (0f, 0f);
    }

    static int Blocks(ShipMovementController.ShipType type) => type switch
    {
        ShipMovementController.ShipType.Ship_1_Blocks or ShipMovementController.ShipType.Submarine_1_Blocks => 1,
        ShipMovementController.ShipType.Ship_2_Blocks or ShipMovementController.ShipType.Submarine_2_Blocks => 2,
        ShipMovementController.ShipType.Ship_3_Blocks or ShipMovementController.ShipType.Submarine_3_Blocks => 3,
        ShipMovementController.ShipType.Ship_4_Blocks or ShipMovementController.ShipType.Submarine_4_Blocks => 4,
        ShipMovementController.ShipType.Ship_5_Blocks => 5,
        _ => 0,
    };
}
