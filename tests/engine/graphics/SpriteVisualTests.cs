using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class SpriteVisualTests : GraphicsFixture
{
    // 40×20 px at 10 px a unit, pivot at the bottom edge a quarter in: 4×2 units, from x -1.
    static readonly TexturePage Page = new(1, "test", 100, 50, null);
    static readonly Sprite Plank = new("plank", Page, 20, 10, 40, 20, new Vector2(10, 20), 10f, new SliceInsets(5, 5, 5, 5));

    public static TheoryData<SpriteDrawMode, float, float, bool, float, float, int> Cases => new()
    {
        // mode, size x, size y, flip x, min x, max x, quads
        { SpriteDrawMode.Simple, 0, 0, false, -1f, 3f, 1 },
        { SpriteDrawMode.Simple, 0, 0, true, -3f, 1f, 1 },
        { SpriteDrawMode.Framed, 8, 4, false, -2f, 6f, 9 },
        { SpriteDrawMode.Tiled, 10, 2, false, -2.5f, 7.5f, 3 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Draw_modes_cover_their_size_around_the_pivot(SpriteDrawMode mode, float w, float h, bool flip, float minX, float maxX, int quads)
    {
        var camera = MakeCamera(Vector2.Zero);
        var sprite = new SceneObject("s").Add<SpriteVisual>(s => { s.Sprite = Plank; s.DrawMode = mode; s.Size = new(w, h); s.FlipX = flip; });
        Frames(1);
        var vertices = camera.View.List.Vertices.ToArray();
        Assert.Equal(quads * 4, vertices.Length);
        Assert.Equal(minX, vertices.Min(v => v.Position.X), 4);
        Assert.Equal(maxX, vertices.Max(v => v.Position.X), 4);
        Assert.Equal(0f, vertices.Min(v => v.Position.Y), 4);
        Assert.Equal(minX, sprite.WorldBounds.Min.X, 4);
        // Every corner stays on the sprite's rectangle of the page.
        Assert.All(vertices, v => Assert.InRange(v.Uv.X, 0.2f - 1e-5f, 0.6f + 1e-5f));
    }

    [Fact]
    public void Slices_keep_their_corners_and_tiles_cut_the_last_column()
    {
        var camera = MakeCamera(Vector2.Zero);
        new SceneObject("s").Add<SpriteVisual>(s => { s.Sprite = Plank; s.DrawMode = SpriteDrawMode.Framed; s.Size = new(8, 4); });
        Frames(1);
        var corner = camera.View.List.Vertices[..4].ToArray(); // bottom-left patch
        Assert.Equal(0.5f, corner.Max(v => v.Position.X) - corner.Min(v => v.Position.X), 4);
        Assert.Equal(5f / 100f, corner.Max(v => v.Uv.X) - corner.Min(v => v.Uv.X), 4);

        Runtime.Scenes.Load("Test");
        camera = MakeCamera(Vector2.Zero);
        new SceneObject("t").Add<SpriteVisual>(s => { s.Sprite = Plank; s.DrawMode = SpriteDrawMode.Tiled; s.Size = new(10, 2); });
        Frames(1);
        var last = camera.View.List.Vertices[8..12].ToArray();
        Assert.Equal((20f + 20f - 0.5f) / 100f, last.Max(v => v.Uv.X), 4); // half of the 40 px picture, less half a pixel
    }

    [Fact]
    public void Bounds_follow_every_change_of_pose_picture_and_shape()
    {
        var ship = new SceneObject("ship");
        var sprite = new SceneObject("s", ship.Transform).Add<SpriteVisual>(s => s.Sprite = Plank);
        Assert.Equal(-1f, sprite.WorldBounds.Min.X, 4);
        Assert.Equal(-1f, sprite.WorldBounds.Min.X, 4); // asked again, unchanged

        ship.Transform.Position = new Vector3(10f, 0f, 0f); // the parent moves, the sprite with it
        Assert.Equal(9f, sprite.WorldBounds.Min.X, 4);
        sprite.FlipX = true;
        Assert.Equal(7f, sprite.WorldBounds.Min.X, 4);
        sprite.FlipX = false;
        sprite.DrawMode = SpriteDrawMode.Framed;
        sprite.Size = new Vector2(8f, 4f);
        Assert.Equal(8f, sprite.WorldBounds.Min.X, 4);
        Assert.Equal(16f, sprite.WorldBounds.Max.X, 4);
        sprite.Sprite = new Sprite("short", Page, 20, 10, 20, 20, new Vector2(10, 20), 10f, new SliceInsets(5, 5, 5, 5));
        sprite.DrawMode = SpriteDrawMode.Simple;
        Assert.Equal(11f, sprite.WorldBounds.Max.X, 4);
        sprite.Sprite = null;
        Assert.True(sprite.WorldBounds.IsEmpty);
    }
}
