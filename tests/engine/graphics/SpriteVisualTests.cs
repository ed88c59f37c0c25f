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
        Drawn();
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
        Drawn();
        var corner = camera.View.List.Vertices[..4].ToArray(); // bottom-left patch
        Assert.Equal(0.5f, corner.Max(v => v.Position.X) - corner.Min(v => v.Position.X), 4);
        Assert.Equal(5f / 100f, corner.Max(v => v.Uv.X) - corner.Min(v => v.Uv.X), 4);

        Runtime.Scenes.Load("Test");
        camera = MakeCamera(Vector2.Zero);
        new SceneObject("t").Add<SpriteVisual>(s => { s.Sprite = Plank; s.DrawMode = SpriteDrawMode.Tiled; s.Size = new(10, 2); });
        Drawn();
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

    [Fact]
    public void Kept_corners_follow_every_change_of_pose_picture_colour_and_shape()
    {
        var camera = MakeCamera(Vector2.Zero);
        var ship = new SceneObject("ship");
        var sprite = new SceneObject("s", ship.Transform).Add<SpriteVisual>(s => s.Sprite = Plank);
        var shorter = new Sprite("short", Page, 20, 10, 20, 20, new Vector2(10, 20), 10f, new SliceInsets(5, 5, 5, 5));
        // Mostly transparent: drawn as the parts that hold colour.
        var band = new Sprite("band", SpriteCoverTests.CloudPage(), 0, 0, 256, 256, new Vector2(128, 128), 16f);
        Action[] changes =
        [
            () => { },
            () => ship.Transform.Position = new Vector3(1.5f, 0.5f, 0f),
            () => sprite.Transform.LocalAngle = 30f,
            () => ship.Transform.LocalScale = new Vector3(-1f, 2f, 1f),
            () => sprite.FlipY = true,
            () => sprite.Color = new Color(1f, 0.5f, 0.25f, 0.5f),
            () => { sprite.DrawMode = SpriteDrawMode.Framed; sprite.Size = new Vector2(8f, 4f); },
            () => sprite.Size = new Vector2(6f, 4f),
            () => sprite.Sprite = shorter,
            () => { },
            () => { sprite.DrawMode = SpriteDrawMode.Simple; sprite.Sprite = band; },
            () => ship.Transform.Position = new Vector3(-2f, 1f, 0f),
            () => sprite.Color = Color.White,
            () => sprite.FlipX = true,
        ];
        // Seen at the end of the first frame, drawn in the next: from then on, each change to it is drawn
        // in the frame after it, the first draw since.
        Frames(1);
        foreach (var change in changes)
        {
            change();
            Frames(1);
            // A sprite made afresh in the same place with the same settings places its corners anew.
            var twin = sprite.Object.Add<SpriteVisual>(t =>
            {
                (t.Sprite, t.DrawMode, t.Size, t.FlipX, t.FlipY, t.Color) = (sprite.Sprite, sprite.DrawMode, sprite.Size, sprite.FlipX, sprite.FlipY, sprite.Color);
                t.Enabled = false;
            });
            var fresh = new DrawList();
            twin.Draw(fresh);
            Assert.Equal(fresh.Vertices.ToArray(), camera.View.List.Vertices.ToArray());
            Assert.Equal(fresh.Indices.ToArray(), camera.View.List.Indices.ToArray());
            // The bounds read off the kept corners are those of the sprite's rectangle, worked out anew.
            Assert.Equal(twin.WorldBounds, sprite.WorldBounds);
            twin.Destroy();
        }
    }
}

public sealed class SpriteCoverTests : GraphicsFixture
{
    // A page of 256×256 pixels, empty but for a soft disc of radius 30 round (60, 70) and a line of
    // faint pixels along row 191, the last of a row of cells: a cloud band's sprite, mostly transparent.
    internal static TexturePage CloudPage()
    {
        var pixels = new byte[256 * 256 * 4];
        for (var y = 0; y < 256; y++)
            for (var x = 0; x < 256; x++)
            {
                var d = MathF.Sqrt((x - 60) * (x - 60) + (y - 70) * (y - 70));
                var a = y == 191 && x > 100 ? 40 : (int)Math.Clamp((30f - d) * 40f, 0f, 255f);
                var i = (y * 256 + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)(a * x / 255), (byte)(a / 2), (byte)a, (byte)a);
            }
        return new TexturePage(7, "clouds", 256, 256, pixels);
    }

    [Fact]
    public void A_mostly_empty_sprite_draws_only_its_cells_with_colour_and_the_same_picture()
    {
        var page = CloudPage();
        var sprite = new Sprite("band", page, 0, 0, 256, 256, new Vector2(128, 128), 16f);
        var camera = MakeCamera(Vector2.Zero, halfHeight: 9f);
        var o = new SceneObject("band").Add<SpriteVisual>(s => s.Sprite = sprite);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        Drawn();
        var cover = camera.View.List.Vertices.ToArray();
        var drawn = SoftwareRaster.Draw([camera.View], 320, 180, opaque: false);

        // The same sprite drawn whole: a frame without insets is one quad over it.
        o.Get<SpriteVisual>()!.DrawMode = SpriteDrawMode.Framed;
        Frames(1);
        Assert.Equal(4, camera.View.List.Vertices.Length);
        var whole = SoftwareRaster.Draw([camera.View], 320, 180, opaque: false);

        Assert.True(cover.Length > 4, "the cover is drawn in parts");
        double Area(DrawVertex[] v)
        {
            var sum = 0.0;
            for (var q = 0; q < v.Length; q += 4) sum += Vector2.Distance(v[q].Position, v[q + 1].Position) * Vector2.Distance(v[q + 1].Position, v[q + 2].Position);
            return sum;
        }
        // The disc's cells and the faint line's: far less than the sprite's 16×16 units.
        Assert.InRange(Area(cover), 20.0, 0.45 * 256.0);
        Assert.Equal(whole.Length, drawn.Length);
        var worst = 0;
        for (var i = 0; i < whole.Length; i++) worst = Math.Max(worst, Math.Abs(whole[i] - drawn[i]));
        Assert.InRange(worst, 0, 1);
        Assert.Contains(drawn, b => b != 0);
    }

    [Fact]
    public void A_page_whose_colour_is_taken_keeps_a_coarser_alpha_that_never_hides_a_visible_pixel()
    {
        var exact = CloudPage();
        var taken = CloudPage();
        Assert.NotNull(taken.TakePixels());
        Assert.Null(taken.Pixels);
        var random = new Random(5);
        for (var i = 0; i < 2000; i++)
        {
            int x = random.Next(256), y = random.Next(256);
            Assert.True(taken.AlphaAt(x, y) >= exact.AlphaAt(x, y), $"alpha at ({x}, {y})");
            int x1 = x + random.Next(1, 40), y1 = y + random.Next(1, 40);
            if (exact.AnyVisible(x, y, x1, y1) == true) Assert.True(taken.AnyVisible(x, y, x1, y1), $"cells from ({x}, {y}) to ({x1}, {y1})");
        }
        // Far from the disc and the line it still tells empty from full, and covers the sprite in parts.
        Assert.False(taken.AnyVisible(150, 20, 250, 120));
        Assert.True(taken.AnyVisible(59, 69, 61, 71));
        var cover = SpriteCover.Of(new Sprite("band", taken, 0, 0, 256, 256, new Vector2(128, 128), 16f));
        Assert.NotNull(cover);
        Assert.InRange(cover.Sum(r => (r.X1 - r.X0) * (r.Y1 - r.Y0)), 1, 0.45 * 256 * 256);
    }

    [Fact]
    public void Small_full_and_pixelless_sprites_are_drawn_whole()
    {
        var camera = MakeCamera(Vector2.Zero, halfHeight: 9f);
        var full = new byte[256 * 256 * 4];
        Array.Fill(full, (byte)255);
        Sprite[] sprites =
        [
            new("small", CloudPage(), 30, 40, 64, 64, new Vector2(32, 32), 16f),
            new("full", new TexturePage(8, "full", 256, 256, full), 0, 0, 256, 256, new Vector2(128, 128), 16f),
            new("headless", new TexturePage(9, "headless", 256, 256, null), 0, 0, 256, 256, new Vector2(128, 128), 16f),
        ];
        foreach (var sprite in sprites) new SceneObject(sprite.Name).Add<SpriteVisual>(s => s.Sprite = sprite);
        Drawn();
        Assert.Equal(3 * 4, camera.View.List.Vertices.Length);
    }
}
