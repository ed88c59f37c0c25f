/*
 * Checks the vertices and indices that meshes and lines put in a view's draw list, along with a
 * mesh's bounds. Each test builds a visual, draws a frame, and compares the list with values
 * worked out from the visual's own data; two of them then change the visual and run another frame
 * to see that the list follows.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class MeshAndLineTests : GraphicsFixture
{
    static uint[] Colors(CameraView view) => [.. view.List.Vertices.ToArray().Select(v => v.Color)];

    [Fact]
    public void A_mesh_draws_its_colours_as_they_stand_whether_they_or_the_tint_changed_between_frames()
    {
        var camera = MakeCamera(Vector2.Zero);
        var mesh = new SceneObject("mesh").Add<MeshVisual>();
        mesh.AddVertex(new Vector2(0f, 0f), Shade(1));
        mesh.AddVertex(new Vector2(1f, 0f), Shade(2));
        mesh.AddVertex(new Vector2(0f, 1f), Shade(3));
        mesh.AddTriangle(0, 1, 2);
        uint P(Color c) => c.ToPremultipliedPacked();
        Drawn();
        Assert.Equal([P(Shade(1)), P(Shade(2)), P(Shade(3))], Colors(camera.View));

        // Written in place, with no other call on the mesh, so the next frame has to notice the
        // new value by itself.
        mesh.Colors[1] = Shade(8);
        Frames(1);
        Assert.Equal([P(Shade(1)), P(Shade(8)), P(Shade(3))], Colors(camera.View));

        // The tint multiplies each vertex colour before it is premultiplied and packed, which is
        // why P wraps the product below.
        var half = new Color(1f, 1f, 1f, 0.5f);
        mesh.Color = half;
        Frames(1);
        Assert.Equal([P(Shade(1) * half), P(Shade(8) * half), P(Shade(3) * half)], Colors(camera.View));

        // Added while the tint still stands, so the new fourth vertex must come out tinted too.
        mesh.AddVertex(new Vector2(1f, 1f), Shade(5));
        mesh.AddTriangle(1, 3, 2);
        Frames(1);
        Assert.Equal(P(Shade(5) * half), Colors(camera.View)[3]);
    }

    [Fact]
    public void A_long_mesh_after_another_draws_its_triangles_at_its_own_vertices_and_is_bounded_by_all_of_them()
    {
        var camera = MakeCamera(Vector2.Zero);
        var before = MakeBox(new Vector2(-3f, 0f));
        // A fan of an odd number of vertices, more than any vector's width, with its lowest and
        // rightmost vertex far down the list.
        var mesh = new SceneObject("mesh").Add<MeshVisual>(m => m.Order = 1);
        const int Corners = 53;
        for (var i = 0; i < Corners; i++)
        {
            var a = 2f * MathF.PI * i / Corners;
            // Vertex 50 leaves the ellipse of half size 4 by 3, so it alone sets the right edge at
            // 4.5 and the bottom at -6. Bounds that skipped the tail of the list would miss it.
            mesh.AddVertex(i == 50 ? new Vector2(4.5f, -6f) : new Vector2(MathF.Cos(a) * 4f, MathF.Sin(a) * 3f), Shade(2));
        }
        for (var i = 1; i < Corners - 1; i++) mesh.AddTriangle(0, i, i + 1);
        Drawn();
        var indices = camera.View.List.Indices;
        var mine = mesh.Indices;
        Assert.Equal(6 + mine.Length, indices.Length);
        // The box drawn first takes four vertices and six indices, so the mesh's indices start at
        // place 6 and each is raised by 4.
        for (var i = 0; i < mine.Length; i++) Assert.Equal(4 + mine[i], indices[6 + i]);
        var positions = mesh.Positions.ToArray();
        Assert.Equal(new Bounds(new Vector2(positions.Min(p => p.X), -6f), new Vector2(4.5f, positions.Max(p => p.Y))), mesh.LocalBounds);
        Assert.True(before.IsVisible && mesh.IsVisible);
    }

    [Fact]
    public void A_line_of_one_width_and_colour_draws_as_the_same_line_with_ends_apart_would_at_each_end()
    {
        var camera = MakeCamera(Vector2.Zero);
        var line = new SceneObject("line").Add<LineVisual>(l =>
        {
            l.Width = 0.5f;
            l.StartColor = l.EndColor = Shade(4);
        });
        line.SetPoints([new Vector2(-4f, 0f), new Vector2(0f, 0f), new Vector2(4f, 2f)]);
        Drawn();
        var uniform = camera.View.List.Vertices.ToArray();
        Assert.All(uniform, v => Assert.Equal(Shade(4).ToPremultipliedPacked(), v.Color));
        // The first segment is level at y = 0, so half the width of 0.5 puts its two starting
        // vertices at 0.25 and -0.25.
        Assert.Equal(0.25f, uniform[0].Position.Y, 5);
        Assert.Equal(-0.25f, uniform[1].Position.Y, 5);

        // Ends apart: the start keeps the same vertices, the colour and width now run along the length.
        line.EndColor = Shade(12);
        line.EndWidth = 1.5f;
        Frames(1);
        var graded = camera.View.List.Vertices.ToArray();
        Assert.Equal(uniform[0], graded[0]);
        Assert.Equal(uniform[1], graded[1]);
        // Each point gives a pair of vertices, so the third and last point owns 4 and 5, where the
        // end colour and width apply in full.
        Assert.Equal(Shade(12).ToPremultipliedPacked(), graded[5].Color);
        Assert.True(Vector2.Distance(graded[4].Position, graded[5].Position) > Vector2.Distance(uniform[4].Position, uniform[5].Position));
    }
}
