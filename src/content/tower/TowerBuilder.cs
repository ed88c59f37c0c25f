using System.Numerics;
using Brinehold.Content.Audio;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tower;

/// <summary>
/// Builds a tower from its drawing: every block with a material is a part with its own body and
/// outline, held still until it breaks; the top course, on which the catapult stands, is critical;
/// the blocks marked as the door form the door. Decorations ride on the block they name. The front
/// line enemy missiles aim at runs down the seaward face; resin pours from its top.
/// </summary>
static class TowerBuilder
{
    const int DoorwayOrder = 0, BlockOrder = 2, BackOrder = 1, DecorationOrder = 3;
    // The door's picture darkened to this: the opening its fall leaves in the tower.
    static readonly Color DoorwayShade = Palette.Ink.WithAlpha(0.92f);
    // Units of shore before the seaward face that the resin covers.
    const float ResinReach = 6f;

    public static TowerLogic Build(SceneObject root, string drawingName, TextAsset health)
    {
        var art = Runtime.Require.Art;
        var drawing = art.Drawing(drawingName);
        var ground = drawing.Mount("ground").Position;
        root.Tag = Utilities.TAGS.TOWER;
        root.Layer = Layers.Tower;
        root.Add<DrawGroup>();

        var blocks = new Dictionary<string, TowerComponent>();
        var top = 0;
        foreach (var part in drawing.Parts)
            if (part.Data.TryGetValue("course", out var c) && int.TryParse(c, out var course)) top = Math.Max(top, course);
        var front = float.NegativeInfinity;
        var highest = float.NegativeInfinity;
        foreach (var part in drawing.Parts)
        {
            if (!part.Data.TryGetValue("material", out var material)) continue;
            var o = new SceneObject(part.Name, root.Transform) { Tag = Utilities.TAGS.TOWER_PART, Layer = Layers.Tower };
            o.Transform.SetLocalPose(new Vector3(part.Pivot - ground, 0f), part.Angle);
            var body = o.Add<Body>(b => b.Type = BodyType.Kinematic);
            var collider = o.Add<PolygonCollider>(p => p.SetPoints(Outline(part)));
            var back = part.Data.ContainsKey("back");
            var sprite = o.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{drawingName}/{part.Name}"); s.Order = back ? BackOrder : BlockOrder; });
            var course = part.Data.TryGetValue("course", out var c) && int.TryParse(c, out var n) ? n : 0;
            blocks[part.Name] = o.Add<TowerComponent>(t =>
            {
                t.rigidbody = body;
                t.collider = collider;
                t.spriteRenderer = sprite;
                t.towerPartType = material switch { "stone" => TowerPartType.Stone, "metal" => TowerPartType.Metal, _ => TowerPartType.Wood };
                t.isDoor = part.Data.ContainsKey("door");
                t.isBackPart = back;
                t.isCriticalPart = course == top;
            });
            foreach (var point in Outline(part))
            {
                var world = o.Transform.PointToWorld(point);
                front = MathF.Max(front, world.X);
                highest = MathF.Max(highest, world.Y);
            }
        }
        foreach (var part in drawing.Parts)
            if (part.Data.TryGetValue("on", out var on) && blocks.TryGetValue(on, out var holder)) Decorate(art, drawingName, part, holder, ground);
        foreach (var part in drawing.Parts)
            if (part.Data.ContainsKey("doorway") && blocks.TryGetValue(part.Name, out var door)) Doorway(door, blocks.Values);

        var menuCollider = MenuCollider(root, blocks.Values);
        var fallen = new SceneObject("fallen", root.Transform);
        var catapult = Point(root, "catapult", drawing.Mount("catapult").Position - ground);
        var target = Point(root, "target", new Vector2(0f, highest * 0.5f));
        Transform[] line = [Point(root, "line-top", new Vector2(front, highest - 0.5f)), Point(root, "line-bottom", new Vector2(front, 1f))];
        var resin = Point(root, "resin", new Vector2(front, highest - 1f));
        var resinBox = ResinBox(root, front, highest);
        var sounds = PartSounds.Current;
        var player = root.Add<AudioEffectPlayer>();
        return root.Add<TowerLogic>(t =>
        {
            t.towerDataFile = health;
            t._player = player;
            t._hitWood = sounds?.WoodHit;
            t._hitParh = sounds?.StoneHit;
            t.catapultPosition = catapult;
            t.destroyedPartsParent = fallen.Transform;
            t.towerAsTarget = target;
            t.linePoints = line;
            t.resinPosition = resin;
            t.leftStreamPosition = resin;
            t.rightStreamPosition = resin;
            t.resinCollider = resinBox;
            t.allParts = [.. blocks.Values];
            t.doorParts = [.. blocks.Values.Where(static b => b.isDoor)];
            t.menuTowerCollider = menuCollider;
        });
    }

    /// <summary>
    /// Outside the battle the blocks neither break nor collide; one still body with every block's outline
    /// carries the catapult and its crew instead. It stays off until a menu scene's tower switches it on.
    /// </summary>
    static SceneObject MenuCollider(SceneObject root, IEnumerable<TowerComponent> blocks)
    {
        var o = new SceneObject("menu collider", root.Transform) { Tag = Utilities.TAGS.TOWER, Layer = Layers.Tower };
        o.Add<Body>(b => b.Type = BodyType.Static);
        foreach (var block in blocks)
        {
            if (block.collider is not { } outline) continue;
            var points = outline.Points.Select(p => root.Transform.PointToLocal(block.Transform.PointToWorld(p))).ToArray();
            o.Add<PolygonCollider>(c => c.SetPoints(points));
        }
        o.SetOn(false);
        return o;
    }

    // Where the resin lands: the foot of the seaward face and the shore before it, up to the deck,
    // where boarders hack at the door and climb. Off until resin is poured.
    static BoxCollider ResinBox(SceneObject root, float front, float highest)
    {
        var o = new SceneObject("resin box", root.Transform) { Layer = Layers.BlastProof };
        var box = o.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector2(ResinReach, highest);
            c.Offset = new Vector2(front + ResinReach / 2f - 1f, highest / 2f);
        });
        box.Enabled = false;
        return box;
    }

    // A block's outline as polygon points in its own frame; a drawn rectangle becomes its four corners.
    static Vector2[] Outline(DrawingPart part)
    {
        var outline = part.Outlines[0];
        if (outline.Shape == OutlineShape.Polygon) return [.. outline.Points];
        var h = outline.Size * 0.5f;
        var c = outline.Center;
        return [c + new Vector2(-h.X, -h.Y), c + new Vector2(h.X, -h.Y), c + new Vector2(h.X, h.Y), c + new Vector2(-h.X, h.Y)];
    }

    static void Decorate(ArtLibrary art, string drawingName, DrawingPart part, TowerComponent holder, Vector2 ground)
    {
        var o = new SceneObject(part.Name, holder.Transform) { Layer = Layers.Tower };
        var local = holder.Transform.PointToLocal(holder.Transform.Parent!.PointToWorld(part.Pivot - ground));
        o.Transform.SetLocalPose(new Vector3(local, 0f), part.Angle - holder.Transform.LocalAngle);
        o.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{drawingName}/{part.Name}"); s.Order = DecorationOrder; });
    }

    /// <summary>
    /// The dark opening behind a door that leads into a wall (its drawing marks it data-doorway), in the
    /// door's own shape, left there when boarders chop the door down. It is a second picture of the block
    /// over the door, moved to the door's place, so it stays while the door falls and fades, and it breaks,
    /// fades and is switched off with the wall above it.
    /// </summary>
    static void Doorway(TowerComponent door, IEnumerable<TowerComponent> blocks)
    {
        if (door.spriteRenderer?.Sprite is not { } picture) return;
        var at = door.Transform.Position2;
        TowerComponent? holder = null;
        foreach (var block in blocks)
        {
            if (block.isDoor || block.isBackPart || block.collider is not { } outline) continue;
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            foreach (var point in outline.Points)
            {
                var x = block.Transform.PointToWorld(point).X;
                (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
            }
            var y = block.Transform.Position2.Y;
            if (at.X < left || at.X > right || y <= at.Y) continue;
            if (holder is null || y < holder.Transform.Position2.Y) holder = block;
        }
        if (holder is null) return;
        var d = holder.Transform.PointToLocal(at) * picture.PixelsPerUnit;
        var moved = new Sprite($"{picture.Name} doorway", picture.Page, picture.X, picture.Y, picture.Width, picture.Height,
            picture.Pivot + new Vector2(-d.X, d.Y), picture.PixelsPerUnit);
        holder.additionalRenderers.Add(holder.Object.Add<SpriteVisual>(s => { s.Sprite = moved; s.Order = DoorwayOrder; s.Color = DoorwayShade; }));
    }

    static Transform Point(SceneObject root, string name, Vector2 local)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = new Vector3(local, 0f);
        return o.Transform;
    }
}
