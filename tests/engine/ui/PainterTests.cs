/*
 * Drives a UiPainter straight into a DrawList, with no canvas, and checks the vertices, colours
 * and indices that come out. The first pass covers placing, opacity and rectangles that paint
 * nothing; the second clears the list and paints under a clip.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class PainterTests : EngineFixture
{
    /// <summary>
    /// The texture area as left, top, right and bottom; the bottom corners of a rectangle therefore
    /// get a v of 1.
    /// </summary>
    static readonly Vector4 WholePage = new(0f, 0f, 1f, 1f);

    [Fact]
    public void Rectangles_go_in_whole_with_the_groups_opacity_and_a_clip_cuts_only_those_it_crosses()
    {
        var list = new DrawList();
        var painter = new UiPainter();
        // Canvas units are two world units each, about a canvas that stands at (10, 0).
        painter.Begin(list, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f));
        // The same mapping as the one given to Begin, in 2D form; the two must agree.
        var canvasToWorld = Matrix3x2.CreateScale(2f) * Matrix3x2.CreateTranslation(10f, 0f);
        var red = new Color(1f, 0f, 0f, 0.5f);
        // The element's own shift applies first, then the canvas's: x becomes (x + 20) * 2 + 10,
        // so 0 lands on 50 and 4 on 58.
        painter.SetElement(Matrix3x2.CreateTranslation(20f, 0f) * canvasToWorld, 1f);
        painter.Rect(null, Vector2.Zero, new Vector2(4f, 2f), WholePage, red);
        // The same colour under a fainter group packs anew; a rectangle of nothing or all clear paints nothing.
        painter.SetElement(Matrix3x2.CreateTranslation(20f, 0f) * canvasToWorld, 0.5f);
        painter.Rect(null, Vector2.Zero, new Vector2(4f, 2f), WholePage, red);
        painter.Rect(null, Vector2.Zero, new Vector2(0f, 2f), WholePage, red);
        painter.Rect(null, Vector2.Zero, new Vector2(4f, 2f), WholePage, Color.Clear);
        var v = list.Vertices;
        Assert.Equal(8, v.Length);
        Assert.Equal([new Vector2(50f, 0f), new Vector2(58f, 0f), new Vector2(58f, 4f), new Vector2(50f, 4f)], v[..4].ToArray().Select(x => x.Position));
        Assert.Equal([new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f)], v[..4].ToArray().Select(x => x.Uv));
        Assert.Equal(red.ToPremultipliedPacked(), v[0].Color);
        // The colour's alpha of 0.5 times the group's 0.5.
        Assert.Equal(red.WithAlpha(0.25f).ToPremultipliedPacked(), v[4].Color);
        Assert.Equal([0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7], list.Indices.ToArray().Select(i => (int)i));

        // A clip of 10 by 10 canvas units about the canvas's middle: the first rectangle stays whole,
        // the second loses what lies right of the clip.
        var clip = new SceneObject("clip").Add<UiRect>(r => r.ExtraSize = new Vector2(10f, 10f));
        // Placed and scaled like the canvas, the clip covers x from 0 to 20 and y from -10 to 10
        // in the world.
        clip.Transform.Position = new Vector3(10f, 0f, 0f);
        clip.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        list.Clear();
        painter.Begin(list, Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f));
        painter.SetElement(canvasToWorld, 1f);
        painter.PushClip(clip);
        painter.Rect(null, new Vector2(-2f, -2f), new Vector2(2f, 2f), WholePage, red);
        painter.Rect(null, new Vector2(3f, -1f), new Vector2(9f, 1f), WholePage, red);
        v = list.Vertices;
        Assert.Equal(new Vector2(6f, -4f), v[0].Position);
        Assert.Equal(new Vector2(14f, 4f), v[2].Position);
        var cut = v[4..].ToArray();
        Assert.Equal(4, cut.Length);
        // Uncut, the rectangle would run from 16 to 28. Taking the largest and smallest x leaves
        // the order of the cut corners open.
        Assert.Equal(20f, cut.Max(x => x.Position.X));
        Assert.Equal(16f, cut.Min(x => x.Position.X));
        Assert.All(cut, x => Assert.Equal(red.ToPremultipliedPacked(), x.Color));
    }
}
