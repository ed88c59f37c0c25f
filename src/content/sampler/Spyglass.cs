using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// A round lens in the sky through which the far headland is seen close up: the headland and its
/// sky are drawn only inside a disc-shaped mask, and a brass rim goes round it.
/// </summary>
static class Spyglass
{
    const float Radius = 2.2f;
    const float Zoom = 1.7f;
    const int RimCorners = 48;

    /// <summary>A lens at <paramref name="at"/> looking at <paramref name="sight"/> on the backdrop.</summary>
    public static SceneObject Build(Vector2 at, Vector2 sight, int order)
    {
        var art = Runtime.Require.Art;
        var lens = new SceneObject("spyglass");
        lens.Transform.Position = new Vector3(at, 0f);
        lens.Add<DrawGroup>(g => g.Order = order);

        // The mask: the stickman's head is a plain disc.
        var head = art.Sprite("stickman/head");
        var mask = new SceneObject("mask", lens.Transform);
        mask.Transform.LocalScale = new Vector3(2f * Radius / head.Size.X, 2f * Radius / head.Size.Y, 1f);
        mask.Add<MaskVisual>(m => m.Sprite = head);

        var sky = new SceneObject("sky", lens.Transform).Add<MeshVisual>(m => { m.Order = 0; m.Masking = MaskInteraction.VisibleInside; });
        var r = Radius * 1.1f;
        sky.AddQuad(sky.AddVertex(new(-r, -r), Palette.Peach), sky.AddVertex(new(r, -r), Palette.Peach),
            sky.AddVertex(new(r, r), Palette.Sky), sky.AddVertex(new(-r, r), Palette.Sky));

        // The headland as drawn on the backdrop, enlarged about the point in sight.
        var part = art.Part("backdrop/headland");
        var view = new SceneObject("view", lens.Transform);
        view.Transform.LocalScale = new Vector3(Zoom, Zoom, 1f);
        view.Transform.LocalPosition = new Vector3((part.Pivot - sight) * Zoom, 0f);
        view.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("backdrop/headland"); s.Order = 1; s.Masking = MaskInteraction.VisibleInside; });

        var rim = new Vector2[RimCorners];
        for (var i = 0; i < RimCorners; i++)
        {
            var (sin, cos) = MathF.SinCos(i * 2f * MathF.PI / RimCorners);
            rim[i] = new Vector2(cos, sin) * Radius;
        }
        Ring(lens, rim, 0.5f, Palette.Ink, 2);
        Ring(lens, rim, 0.28f, Palette.Oak, 3);
        return lens;
    }

    static void Ring(SceneObject lens, Vector2[] points, float width, Color color, int order) =>
        new SceneObject("rim", lens.Transform).Add<LineVisual>(l =>
        {
            l.WorldSpace = false;
            l.Closed = true;
            l.SetPoints(points);
            l.Width = width;
            l.StartColor = l.EndColor = color;
            l.Order = order;
        });
}
