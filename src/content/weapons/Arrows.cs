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

    public static readonly Template<ArrowControllerD> Arrow = new("Arrow", o =>
    {
        var art = Runtime.Require.Art;
        o.Tag = Utilities.TAGS.E_ARROW;
        o.Layer = Layers.EnemyShots;
        o.Add<Body>(b =>
        {
            b.Mass = Mass;
            b.GravityScale = GravityScale;
            b.Continuous = true;
        });
        var shaftPart = art.Part("arrow/shaft");
        var bladePart = art.Part("arrow/blade");
        // The shaft's outline as the root's solid collider, turned with the look.
        Outlines.AddColliders(o, shaftPart.Outlines, p => -p);
        var look = new SceneObject("look", o.Transform) { Tag = Utilities.TAGS.E_ARROW, Layer = Layers.EnemyShots };
        look.Transform.LocalAngle = 180f;
        var shaft = look.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("arrow/shaft"); s.Order = 6; });
        var head = new SceneObject("blade", look.Transform) { Tag = Utilities.TAGS.E_ARROW, Layer = Layers.EnemyShots };
        head.Transform.LocalPosition = new Vector3(bladePart.Pivot - shaftPart.Pivot, 0f);
        var blade = head.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("arrow/blade"); s.Order = 7; });
        Outlines.AddColliders(look, bladePart.Outlines, p => p + bladePart.Pivot - shaftPart.Pivot);
        var trigger = look.Get<Collider>()!;
        trigger.IsTrigger = true;
        var trail = look.Add<TrailVisual>(t =>
        {
            t.Time = 0.2f;
            t.StartWidth = 0.12f;
            t.EndWidth = 0f;
            t.StartColor = Palette.Cream.WithAlpha(0.6f);
            t.EndColor = Palette.Cream.WithAlpha(0f);
            t.Enabled = false;
        });
        var hits = o.Add<OnShipCollisions>(h => h.isArrow = true);
        var logic = look.Add<ArrowLogic>(l =>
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
    });
}
