using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class OffscreenTests : GraphicsFixture
{
    static (byte R, byte G, byte B, byte A) Pixel(byte[] pixels, int width, int x, int y)
    {
        var i = (y * width + x) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    [Fact]
    public void A_camera_with_a_target_draws_only_when_asked_sorted_blended_and_by_its_layers()
    {
        // A view of 8 × 4 units on 8 × 4 pixels: a pixel per unit, (-4, 2) at the top-left corner.
        var camera = MakeCamera(Vector2.Zero, halfHeight: 2f);
        camera.Target = new RenderTarget(8, 4);
        camera.ClearsBackground = false;
        camera.LayerMask = ~(1u << 3);
        MakeBox(new Vector2(-2f, 0f), b => b.Color = new Color(1f, 0f, 0f));
        MakeBox(new Vector2(-1f, 0f), b => (b.Color, b.Order) = (new Color(0f, 0f, 1f, 0.5f), 1));
        var hidden = MakeBox(new Vector2(2f, 0f), b => b.Color = new Color(0f, 1f, 0f));
        hidden.Object.Layer = 3;
        Drawn();

        Assert.Empty(Runtime.Graphics.Views);
        Assert.False(hidden.IsVisible);
        Assert.Equal(2f, camera.Aspect);

        var page = Runtime.Graphics.Render(camera);
        Assert.Equal((8, 4), (page.Width, page.Height));
        var pixels = page.Pixels!;
        Assert.Equal((255, 0, 0, 255), Pixel(pixels, 8, 1, 1));
        Assert.Equal((127, 0, 128, 255), Pixel(pixels, 8, 2, 2)); // half blue over red
        Assert.Equal((0, 0, 128, 128), Pixel(pixels, 8, 3, 1));   // half blue over nothing
        Assert.Equal((0, 0, 0, 0), Pixel(pixels, 8, 0, 0));
        Assert.Equal((0, 0, 0, 0), Pixel(pixels, 8, 6, 2));       // on a layer the camera leaves out

        // A camera that clears starts from its background; a later render is a page of its own.
        camera.ClearsBackground = true;
        camera.Background = new Color(0f, 1f, 0f);
        var again = Runtime.Graphics.Render(camera);
        Assert.NotSame(page, again);
        Assert.Equal((0, 255, 0, 255), Pixel(again.Pixels!, 8, 0, 0));
    }

    [Fact]
    public void Off_screen_masks_shape_what_they_cover_and_light_adds_up()
    {
        // 8 × 4 pixels again; a mask 2 units wide in the middle, a wide box visible only inside it,
        // another only outside it, and a dim light added over the left end.
        var camera = MakeCamera(Vector2.Zero, halfHeight: 2f);
        camera.Target = new RenderTarget(8, 4);
        camera.Background = new Color(0f, 0f, 0f);
        new SceneObject("mask").Add<MaskVisual>(m => m.Size = new Vector2(2f));
        var inside = MakeBox(Vector2.Zero, b => (b.Color, b.Masking) = (new Color(1f, 0f, 0f), MaskInteraction.VisibleInside));
        inside.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        var outside = MakeBox(Vector2.Zero, b => (b.Color, b.Masking, b.Order) = (new Color(0f, 1f, 0f), MaskInteraction.VisibleOutside, 1));
        outside.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        MakeBox(new Vector2(-4f, 0f), b => (b.Color, b.Blend, b.Order) = (new Color(0.25f, 0.25f, 0.25f), BlendMode.Additive, 2));

        var pixels = Runtime.Graphics.Render(camera).Pixels!;
        Assert.Equal([(0, 255, 0, 255), (255, 0, 0, 255), (255, 0, 0, 255), (0, 255, 0, 255)],
            [Pixel(pixels, 8, 2, 1), Pixel(pixels, 8, 3, 1), Pixel(pixels, 8, 4, 2), Pixel(pixels, 8, 5, 2)]);
        Assert.Equal((64, 255, 64, 255), Pixel(pixels, 8, 0, 1));
        Assert.Equal((0, 0, 0, 255), Pixel(pixels, 8, 0, 0)); // the background, where nothing is drawn
    }

    [Fact]
    public void A_headless_game_saves_a_capture_of_the_frame_after_it_was_asked_with_what_was_switched_on_before()
    {
        var path = Path.Combine(Path.GetTempPath(), $"capture-{Guid.NewGuid():N}.png");
        try
        {
            var camera = MakeCamera(Vector2.Zero);
            camera.Background = new Color(0f, 0f, 1f);
            var box = MakeBox(new Vector2(-camera.HalfWidth / 2f, 0f), b => b.Color = new Color(1f, 0f, 0f));
            box.Object.SetOn(false);
            Drawn();
            // Switched on just before asking, as a share shows its caption: the views shown next were
            // seen before it, so the frame after the request fills its own picture as it ends.
            box.Object.SetOn(true);
            var request = Runtime.Graphics.RequestCapture(path);
            Frames(1);

            Assert.True(request is { IsDone: true, Saved: true });
            var picture = PagePng.Decode(File.ReadAllBytes(path), 1920, 1080)!;
            Assert.Equal((255, 0, 0, 255), Pixel(picture, 1920, 480, 540));
            Assert.Equal((0, 0, 255, 255), Pixel(picture, 1920, 1440, 540));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
