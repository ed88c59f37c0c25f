using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>
/// The picture of a day's enemy beside its barrel: the ship afloat in colour for the current day, its
/// wreck for a passed day, and for a locked day the ship itself blacked out, one still shape like every
/// other locked day's. Pictures rock with the swell while in view; tapping one fires a mini-shot.
/// </summary>
public static class ShipPicture
{
    const int ShipOrder = 1;

    /// <summary>
    /// How the map shows a battle ship: its picture afloat (a battle drawing, or a map part) and its wreck; an
    /// airship hovers <paramref name="Lift"/> world units over the water its wreck floats on.
    /// </summary>
    sealed record Looks(string Afloat, bool AfloatIsMapPart, string Wreck, float WreckScale, float Lift = 0f);

    static readonly Dictionary<string, Looks> ByShip = new()
    {
        ["rowboat"] = new("rowboat", false, "wreck-rowboat", 1f),
        ["sloop"] = new("sloop", false, "wreck-brig", 0.7f),
        ["brig"] = new("brig", true, "wreck-brig", 1f),
        ["galleon"] = new("galleon", false, "wreck-galleon", 1f),
        ["cutter"] = new("cutter", false, "wreck-brig", 0.9f),
        ["longboat"] = new("longboat", false, "wreck-rowboat", 1.4f),
        ["gun-ship"] = new("gun-ship", false, "wreck-brig", 0.9f),
        ["ironclad"] = new("ironclad", false, "wreck-brig", 0.95f),
        ["mortar-ketch"] = new("mortar-ketch", false, "wreck-brig", 0.9f),
        ["trebuchet-barge"] = new("trebuchet-barge", false, "wreck-brig", 0.85f),
        ["culverin-ship"] = new("culverin-ship", false, "wreck-galleon", 0.85f),
        ["war-ship"] = new("war-ship", false, "wreck-galleon", 1f),
        ["corsair"] = new("corsair", false, "wreck-galleon", 1f),
        ["carrack"] = new("carrack", false, "wreck-galleon", 1f),
        ["marrow"] = new("marrow", false, "wreck-galleon", 1.1f),
        ["ironclaw"] = new("ironclaw", false, "wreck-galleon", 1.1f),
        ["maw"] = new("maw", false, "wreck-galleon", 1.1f),
        ["admiral"] = new("admiral", false, "wreck-galleon", 1.1f, 1.2f),
        ["wyrm"] = new("wyrm", false, "wreck-galleon", 1.1f, 1.2f),
    };

    public static bool Knows(string ship) => ByShip.ContainsKey(ship);

    /// <summary>
    /// The picture, built switched off: the map switches it on as it nears the view. <paramref name="fit"/>
    /// shrinks the ship and its wreck alike, for a picture that must be brought down to its room.
    /// </summary>
    public static MapShip Build(Transform parent, string ship, float scale, bool isBoss, int layer, float fit = 1f)
    {
        var looks = ByShip.TryGetValue(ship, out var known) ? known : ByShip["brig"];
        var o = new SceneObject("ship " + ship, parent) { Layer = layer };
        // Off from the start, so the picture initialises once its parts are collected, when the day or the map asks.
        o.SetOn(false);
        var root = new SceneObject("picture", o.Transform) { Layer = layer };
        scale *= fit;
        root.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var elements = new SceneObject("elements", root.Transform) { Layer = layer };
        var afloat = new SceneObject("afloat", elements.Transform) { Layer = layer };
        afloat.Transform.LocalPosition = new Vector3(0f, looks.Lift / scale, 0f);
        if (looks.AfloatIsMapPart) MapArt.Lay(looks.Afloat, afloat.Transform, ShipOrder);
        else LayDrawing(looks.Afloat, afloat.Transform, ShipOrder);
        var wreck = MapArt.Lay(looks.Wreck, elements.Transform, ShipOrder, default, "wreck");
        var afloatBox = afloat.GetAllInChildren<SpriteVisual>(includeInactive: true).Select(static v => v.WorldBounds).Aggregate(static (a, b) => a.Encapsulate(b));
        // A wreck is drawn at its own size, but no wider than its ship afloat, and lies where the ship floated.
        var wreckScale = MathF.Min(looks.WreckScale * fit, afloatBox.Size.X / MapArt.Sprite(looks.Wreck).Size.X);
        wreck.Transform.LocalScale = new Vector3(wreckScale / scale, wreckScale / scale, 1f);
        wreck.Transform.Position += new Vector3(afloatBox.Center.X - wreck.WorldBounds.Center.X, 0f, 0f);

        // The box holds the wreck as well as the ship afloat: the wreck may stand the taller, and a passed
        // day's wreck must not reach over the next barrel.
        var bounds = wreck.WorldBounds.Encapsulate(afloatBox);
        var centre = o.Transform.PointToLocal(bounds.Center);
        var size = bounds.Size;
        o.Add<BoxCollider>(c => { c.Size = size; c.Offset = centre; c.IsTrigger = true; });
        // The pivot stands at the picture's middle along x, on the water line, so placing it places the box.
        var pivot = new SceneObject("pivot", o.Transform);
        pivot.Transform.LocalPosition = new Vector3(centre.X, 0f, 0f);
        pivot.Add<SpawnObjectPivot>(p => { p._spawnObjectTransform = o.Transform; p._size = size; p._offset = centre; });

        var picture = o.Add<MapShip>();
        picture.InitByGenerator(ShipMain.ShipCategory.Water, isBoss, root.Transform, elements, null);
        wreck.Object.SetOn(false);
        return picture;
    }

    /// <summary>How far right of the picture's box its ship afloat and its wreck begin.</summary>
    public static (float Afloat, float Wreck) Indents(MapShip picture)
    {
        var elements = picture.shipElements!;
        var left = picture.Object.GetInChildren<SpawnObjectPivot>(includeInactive: true)!.Bounds.Min.X;
        var afloat = float.MaxValue;
        foreach (var v in elements.Find("afloat")!.GetAllInChildren<SpriteVisual>(includeInactive: true)) afloat = MathF.Min(afloat, v.WorldBounds.Min.X);
        return (afloat - left, elements.Find("wreck")!.Get<SpriteVisual>()!.WorldBounds.Min.X - left);
    }

    /// <summary>Dresses the picture for its day: the wreck for a passed day, the ship afloat (blacked out while locked) else.</summary>
    public static void Follow(MapShip picture, MapLevel day)
    {
        var elements = picture.shipElements!;
        var afloat = elements.Find("afloat")!;
        var wreck = elements.Find("wreck")!;
        void Dress()
        {
            var passed = day.levelState == MapLevel.LevelState.Passed;
            wreck.SetOn(passed);
            afloat.SetOn(!passed);
        }
        day.OnLevelStateChanged.AddAuthored(Dress);
    }

    /// <summary>Every part of a battle drawing at its place in the whole, back to front.</summary>
    static void LayDrawing(string drawing, Transform parent, int order)
    {
        var art = Runtime.Require.Art;
        foreach (var part in art.Drawing(drawing).Parts)
        {
            var p = new SceneObject(part.Name, parent);
            p.Transform.LocalPosition = new Vector3(part.Pivot, 0f);
            p.Transform.LocalAngle = part.Angle;
            var sprite = art.Sprite($"{drawing}/{part.Name}");
            p.Add<SpriteVisual>(s => { s.Sprite = sprite; s.Order = order; });
        }
    }
}
