using ZEM.Utils;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class TextureBakerTests
{
    /// <summary>A sprite of one unit in one solid colour, on a page of its own that holds its pixels.</summary>
    static SpriteVisual Solid(string name, float x, float y, byte r, byte g, byte b)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
        var sprite = new Sprite(name, new TexturePage(90, name, 4, 4, pixels), 0, 0, 4, 4, new Vector2(2f), 4f);
        return Scenery.At(name, x, y).Add<SpriteVisual>(v => v.Sprite = sprite);
    }

    static (byte, byte, byte, byte) Pixel(TexturePage page, int x, int y)
    {
        var i = (y * page.Width + x) * 4;
        var p = page.Pixels!;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Fact]
    public void Baking_draws_the_shown_sprites_alone_into_a_page_their_size_that_serves_as_a_sprite()
    {
        Sandbox.Run(static game =>
        {
            var red = Solid("red", 0f, 0f, 255, 0, 0);
            var green = Solid("green", 1f, 0f, 0, 255, 0);
            var off = Solid("off", 6f, 0f, 0, 0, 255);
            off.Object.SetOn(false);
            var bare = Scenery.At("bare", 9f, 0f).Add<SpriteVisual>();
            // Over the red one but not asked for, on a layer of its own: the camera leaves its layer out.
            var cover = Solid("cover", 0f, 0f, 255, 255, 255);
            cover.Order = 5;
            cover.Object.Layer = 5;
            // This camera last drew 8 pixels high, so the bake is 8 pixels a unit.
            var camera = Scenery.At("baker", 40f, 40f).Add<Camera>(c => (c.ClearsBackground, c.Target) = (false, new RenderTarget(16, 8)));

            var page = TextureBaker.Bake(camera, out var ppu, out var bounds, [red, null, off, bare, green]);
            Assert.NotNull(page);
            Assert.Equal((8f, new Vector2(-0.5f, -0.5f), new Vector2(1.5f, 0.5f)), (ppu, bounds.Min, bounds.Max));
            Assert.Equal((16, 8), (page.Width, page.Height));
            Assert.Equal((255, 0, 0, 255), Pixel(page, 3, 4));
            Assert.Equal((0, 255, 0, 255), Pixel(page, 12, 4));
            Assert.Equal((16, 8), (camera.Target!.Width, camera.Target.Height));
            game.Frames(1);
            Assert.Empty(game.Runtime.Graphics.Views);

            // The page as a sprite, drawn by another camera looking at it alone.
            var shown = Scenery.At("shown", 100f, 0f).Add<SpriteVisual>(v => v.Sprite = page.ToSprite(ppu));
            Assert.Equal(new Vector2(2f, 1f), shown.WorldBounds.Size);
            var look = Scenery.At("look", 100f, 0f).Add<Camera>(c => (c.HalfHeight, c.Target, c.ClearsBackground) = (0.5f, new RenderTarget(4, 2), false));
            var seen = TextureBaker.RTImage(look);
            Assert.Equal([(255, 0, 0, 255), (0, 255, 0, 255)], [Pixel(seen, 0, 1), Pixel(seen, 3, 1)]);
        });
    }

    [Fact]
    public void Nothing_to_bake_gives_no_page_and_no_scale()
    {
        Sandbox.Run(static game =>
        {
            var camera = Scenery.At("baker", 0f, 0f).Add<Camera>();
            var off = Solid("off", 0f, 0f, 255, 0, 0);
            off.Object.SetOn(false);
            var flat = Solid("flat", 3f, 0f, 255, 0, 0);
            flat.Object.Transform.LocalScale = new Vector3(0f, 1f, 1f);

            Assert.Null(TextureBaker.Bake(camera, out var ppu, out var bounds, null));
            Assert.Equal((0f, Vector2.Zero, Vector2.Zero), (ppu, bounds.Min, bounds.Max));
            Assert.Null(TextureBaker.Bake(camera, out ppu, out _, [off, null]));
            Assert.Equal(0f, ppu);
            // A union without width: the bounds are told, the page is not made.
            Assert.Null(TextureBaker.Bake(camera, out ppu, out bounds, [flat]));
            Assert.Equal((0f, 0f), (ppu, bounds.Size.X));
            Assert.Null(camera.Target);
        });
    }
}
