using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The arrow archers shoot and the rain skills drop: a light body whose nose follows its flight, its
/// shaft the solid collider and its blade the trigger that decides what it sticks in. The drawing
/// points its head to the left; the arrow flies along its right axis, so the look is turned round.
/// </summary>
public static class Arrows
{
    public const float GravityScale = 2f;
    /// <summary>
    /// A hundredth of a stone: light enough that an archer's full draw reads as a long pull,
    /// and that a stone flying through a volley knocks the arrows aside instead of being knocked off its line.
    /// </summary>
    const float Mass = 0.1f;
    /// <summary>
    /// The outline is the drawing's, head and fletching and all, some ten times the water its mass
    /// would float: counted in full, the sea would fling a landed arrow far back up. A thin shaft
    /// displaces this share of it, so an arrow that falls in sinks slowly away.
    /// </summary>
    const float Displacement = 0.08f;

    public static readonly Template<ArrowControllerD> Arrow = new("Arrow", o => Build(o, new ArrowLook("arrow/shaft", "arrow/blade", 180f)));

    /// <summary>
    /// The arrow of a rain: drawn falling head down in one piece, whose one outline is both the solid
    /// shaft and the trigger that sticks. The rain turns it to the player's side as it launches it.
    /// </summary>
    public static readonly Template<ArrowControllerD> Falling = new("FallingArrow", o => Build(o, new ArrowLook("arsenal/falling-arrow", null, 90f)));

    /// <summary>
    /// An arrow's drawing: the shaft, the blade riding on it (none when the shaft's drawing holds the
    /// head), and the turn that lays the drawing's head along the arrow's flight (its right axis).
    /// </summary>
    public sealed record ArrowLook(string Shaft, string? Blade, float Turn);

    public static ArrowControllerD Build(SceneObject o, ArrowLook look)
    {
        var art = Runtime.Require.Art;
        o.Tag = Utilities.TAGS.E_ARROW;
        o.Layer = Layers.EnemyShots;
        o.Add<Body>(b =>
        {
            b.Mass = Mass;
            b.Displacement = Displacement;
            b.GravityScale = GravityScale;
            b.Continuous = true;
        });
        var shaftPart = art.Part(look.Shaft);
        var turn = look.Turn * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(turn);
        // Quarter turns exactly, so the archer's arrow keeps the outline it always had.
        (sin, cos) = (MathF.Round(sin, 5), MathF.Round(cos, 5));
        // The shaft's outline as the root's solid collider, turned with the look.
        Outlines.AddColliders(o, shaftPart.Outlines, p => new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos));
        var lookObject = new SceneObject("look", o.Transform) { Tag = Utilities.TAGS.E_ARROW, Layer = Layers.EnemyShots };
        lookObject.Transform.LocalAngle = look.Turn;
        var shaft = lookObject.Add<SpriteVisual>(s => { s.Sprite = art.Sprite(look.Shaft); s.Order = 6; });
        SpriteVisual? blade = null;
        if (look.Blade is { } bladeName)
        {
            var bladePart = art.Part(bladeName);
            var head = new SceneObject("blade", lookObject.Transform) { Tag = Utilities.TAGS.E_ARROW, Layer = Layers.EnemyShots };
            head.Transform.LocalPosition = new Vector3(bladePart.Pivot - shaftPart.Pivot, 0f);
            blade = head.Add<SpriteVisual>(s => { s.Sprite = art.Sprite(bladeName); s.Order = 7; });
            Outlines.AddColliders(lookObject, bladePart.Outlines, p => p + bladePart.Pivot - shaftPart.Pivot);
        }
        else Outlines.AddColliders(lookObject, shaftPart.Outlines);
        var trigger = lookObject.Get<Collider>()!;
        trigger.IsTrigger = true;
        var trail = lookObject.Add<TrailVisual>(t =>
        {
            t.Time = 0.2f;
            t.StartWidth = 0.12f;
            t.EndWidth = 0f;
            t.StartColor = Palette.Cream.WithAlpha(0.6f);
            t.EndColor = Palette.Cream.WithAlpha(0f);
            t.Enabled = false;
        });
        var hits = o.Add<OnShipCollisions>(h => h.isArrow = true);
        var logic = lookObject.Add<ArrowLogic>(l =>
        {
            l.arrow = o;
            l._rigidbody = o.Get<Body>();
            l.bladeCollider = trigger;
            l._trailRenderer = trail;
            l._bladeRenderer = blade;
            l.arrowRend = shaft;
            l.onShipCollisions = hits;
        });
        return o.Add<ArrowControllerD>(c => c.arrowLogic = logic);
    }
}
