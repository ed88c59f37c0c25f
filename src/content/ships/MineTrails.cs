using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Content.Upgrades;
using Brinehold.Content.Water;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// The trails a submarine leaves up through the sea for the tower's mines: one over each hull section,
/// all rising to one height, the boat's highest section top and a hiding boat's depth above it, past the
/// surface. Each is as wide as its section and a mine's blast reaches aside of it, so a mine over a
/// hidden boat feels the trail of every section its blast would break were the boat up under it. A boat
/// that dives deeper than it hides, to reload or to sink, leaves the mines' reach. The trails of the
/// highest section of each module stream bubbles while the section is under water.
/// </summary>
static class MineTrails
{
    /// <summary>
    /// How far the trails rise above the boat's highest section, units: from a hiding boat's depth past
    /// the middle of a mine afloat over it, and short of a mine over a boat that lies deeper.
    /// </summary>
    public const float Reach = 7.5f;

    public static void Lay(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        var rootMount = drawing.Mount("root").Position;
        var sections = new List<(SceneObject Section, ShipModule Module, Bounds Extent)>();
        foreach (var o in parts.Sections)
            if (o.Get<ShipScrap>() is { healthModule: { } module } && Extent(drawing.Part(o.Name), rootMount) is { } extent)
                sections.Add((o, module, extent));
        if (sections.Count == 0) return;
        var top = sections.Max(static s => s.Extent.Max.Y) + Reach;
        var aside = Aside();
        foreach (var (section, module, extent) in sections)
        {
            var highest = sections.All(s => s.Module != module || s.Extent.Max.Y <= extent.Max.Y);
            Trail(ship, section, extent, top - extent.Max.Y, aside, highest);
        }
    }

    // How far beside a section a mine still breaks it: the blast's circle beyond the mine's own.
    static float Aside()
    {
        var mine = WaterMine.Template.Specimen;
        var blast = BlastTuning.Of("Bomb").radius;
        return MathF.Max(0f, blast - (mine.hitCollider is CircleCollider c ? c.Radius : 0f));
    }

    static void Trail(ShipMain ship, SceneObject section, Bounds extent, float height, float aside, bool bubbling)
    {
        var width = extent.Max.X - extent.Min.X;
        var trail = new SceneObject("mine trail", ship.Transform) { Layer = Layers.MineTrails };
        trail.Transform.LocalPosition = new Vector3((extent.Min.X + extent.Max.X) / 2f, extent.Max.Y, 0f);
        trail.Transform.SetParent(section.Transform, keepWorldPose: true);
        var collider = trail.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector2(width + 2f * aside, height);
            c.Offset = new Vector2(0f, height / 2f);
        });
        ParticleEmitter? bubbles = null;
        if (bubbling)
        {
            bubbles = Sprays.Add(trail, Bubbles, playOnEnable: false, SeaWater.BodyOrder + 1);
            bubbles.Looping = true;
            bubbles.SortingLayer = SeaWater.WaterLayer;
            bubbles.BoxSize = new Vector2(width * 0.7f, 0.2f);
            bubbles.MaxParticles = 48;
        }
        trail.Add<WaterMinesTrail>(t =>
        {
            t._collider = collider;
            t.part = section.Get<ShipScrap>();
            t.bubbles = bubbles;
            t.bubbleSpeed = Bubbles.Speed.Max;
        });
    }

    // The extent of a part's outlines in the ship's frame.
    static Bounds? Extent(DrawingPart part, Vector2 rootMount)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Take(Vector2 local)
        {
            var p = part.ToWhole(local) - rootMount;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        foreach (var outline in part.Outlines)
            switch (outline.Shape)
            {
                case OutlineShape.Polygon:
                    foreach (var p in outline.Points) Take(p);
                    break;
                case OutlineShape.Circle:
                    Take(outline.Center - new Vector2(outline.Radius));
                    Take(outline.Center + new Vector2(outline.Radius));
                    break;
                default:
                    Take(outline.Center - outline.Size / 2f);
                    Take(outline.Center + outline.Size / 2f);
                    break;
            }
        return min.X <= max.X ? new Bounds(min, max) : null;
    }

    // A few bubbles a second, small and pale as the sea's own, rising straight up; the trail keeps each
    // one's life short enough to end at the surface.
    static readonly Spray Bubbles = new("drop")
    {
        Rate = 12f,
        Emitting = 1f,
        Shape = EmitShape.Box,
        Speed = new(1.8f, 2.6f),
        Lifetime = 1.5f,
        Size = new(0.14f, 0.3f),
        Turn = 0f,
        Tint = Palette.Mist.WithAlpha(0.7f),
        Fade = ColorRamp.FadeOut(Color.White),
        Space = SimulationSpace.World,
    };
}
