using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// A brig built from its drawing. The hull is one dynamic body that floats on the outlines of its
/// four sections; the sections and every fitting are kinematic bodies riding on it (a fitting on the
/// part its data-on names), each a sprite with the colliders drawn for it, until a hit knocks it loose.
/// </summary>
static class Brig
{
    public const string Drawing = "brig";

    // Mass per square unit: the hull floats half under (the water's density is 4); loose parts sink.
    const float HullDensity = 2f;
    const float PartDensity = 8f;
    // The centre of mass this far above the keel's lowest point: low, so the brig rights itself.
    const float BallastHeight = 0.35f;

    public static BrigHull Build(Vector2 waterline, SamplerEffects effects)
    {
        var drawing = Runtime.Require.Art.Drawing(Drawing);
        var root = new SceneObject("brig") { Layer = Layers.Hulls };
        root.Transform.Position = new Vector3(waterline, 0f);
        root.Add<DrawGroup>();

        var hull = root.Add<BrigHull>(h => h.Effects = effects);
        var parts = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var part in drawing.Parts)
        {
            var o = new SceneObject(part.Name, root.Transform);
            o.Transform.LocalPosition = new Vector3(part.Pivot, 0f);
            o.Transform.LocalAngle = part.Angle;
            parts[part.Name] = o;
        }
        // Fittings ride on the part their drawing names, so a part knocked loose takes them along.
        foreach (var part in drawing.Parts)
            if (part.Data.TryGetValue("on", out var on) && parts.TryGetValue(on, out var carrier))
                parts[part.Name].Transform.SetParent(carrier.Transform, keepWorldPose: true);

        var (area, centroid, lowest) = Keel(root, drawing, hull);
        var body = root.Add<Body>(b =>
        {
            b.Mass = HullDensity * area;
            b.AngularDrag = 0.5f;
            // Awake always: the swell moves it all the time.
            b.CanSleep = false;
        });
        body.CenterOfMass = new Vector2(centroid.X, lowest + BallastHeight);

        for (var i = 0; i < drawing.Parts.Count; i++)
        {
            var part = drawing.Parts[i];
            var o = parts[part.Name];
            var order = i * 10;
            o.Add<SpriteVisual>(s => { s.Sprite = Runtime.Require.Art.Sprite($"{Drawing}/{part.Name}"); s.Order = order; });
            if (part.Outlines.Count == 0)
            {
                hull.AddDecoration(o);
                continue;
            }
            o.Layer = Layers.ShipParts;
            o.Add<Body>(b => { b.Type = BodyType.Kinematic; b.Mass = PartDensity * Outlines.Area(part.Outlines); });
            Outlines.AddColliders(o, part.Outlines);
            hull.AddPart(o.Add<ShipPart>(p => p.Hull = hull));
        }
        return hull;
    }

    /// <summary>The buoyant hull: the sections' outlines again, on the hull's own body. Returns their area, its centre and the keel's lowest point.</summary>
    static (float Area, Vector2 Centroid, float Lowest) Keel(SceneObject root, Engine.Drawing drawing, BrigHull hull)
    {
        var area = 0f;
        var moment = Vector2.Zero;
        var lowest = float.PositiveInfinity;
        foreach (var part in drawing.Parts)
        {
            // Sections carry no data-on: they are the planking itself.
            if (part.Data.ContainsKey("on") || part.Outlines.Count == 0 || part.Outlines[0].Shape != OutlineShape.Polygon) continue;
            var keel = new SceneObject($"keel {part.Name}", root.Transform) { Layer = Layers.Hulls };
            Outlines.AddColliders(keel, part.Outlines, part.ToWhole);
            hull.AddKeel(part.Name, keel);
            foreach (var outline in part.Outlines)
            {
                var a = Outlines.Area(outline);
                area += a;
                moment += part.ToWhole(Outlines.Centroid(outline)) * a;
                foreach (var p in outline.Points) lowest = MathF.Min(lowest, part.ToWhole(p).Y);
            }
        }
        return (area, moment / area, lowest);
    }
}
