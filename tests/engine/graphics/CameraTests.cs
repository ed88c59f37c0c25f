/*
 * Checks that a camera's conversions between world and reference screen undo each other, agree
 * with the matrix handed to the renderer, and follow a turned camera. A second test covers how the
 * main camera is picked as flags change. Cameras come from the fixture's MakeCamera, and the
 * conversion test calls Drawn before it reads the view's matrix.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class CameraTests : GraphicsFixture
{
    [Theory]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, -4.25f, 3f)]
    public void Screen_and_world_round_trip_and_the_drawn_picture_agrees_with_them(bool mirrored, float x, float y)
    {
        var camera = MakeCamera(new Vector2(x, y), mirrored, halfHeight: 22f);
        Drawn();
        // The point lies inside the view, whose half size is about 39.1 by 22, and off both axes,
        // so a swapped or flipped axis would show.
        var world = new Vector2(x + 12.5f, y - 7f);
        var screen = camera.WorldToScreen(world);
        Assert.Equal(world.X, camera.ScreenToWorld(screen).X, 4);
        Assert.Equal(world.Y, camera.ScreenToWorld(screen).Y, 4);
        // Seaward (+x) is right of centre, or left of it when the camera is turned.
        Assert.Equal(mirrored, screen.X < Camera.ReferenceWidth / 2);
        Assert.True(screen.Y > Camera.ReferenceHeight / 2);

        // The matrix the renderer uses puts the point at the same place on the reference screen.
        var clip = Vector4.Transform(new Vector4(world, 0f, 1f), camera.View.ViewProjection);
        Assert.Equal(screen.X, (clip.X * 0.5f + 0.5f) * Camera.ReferenceWidth, 2);
        // Clip Y grows upward and screen Y downward, hence the subtraction: clip Y of 1 lands on
        // row 0.
        Assert.Equal(screen.Y, (0.5f - clip.Y * 0.5f) * Camera.ReferenceHeight, 2);
        Assert.Equal(new Bounds(new Vector2(x, y) - new Vector2(22f * 16 / 9, 22f), new Vector2(x, y) + new Vector2(22f * 16 / 9, 22f)).Center, camera.ViewBounds.Center);
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_marked_main_else_the_first_enabled_one()
    {
        var first = MakeCamera(Vector2.Zero);
        // Its greater depth does not make it main; only the flag set below does.
        var marked = MakeCamera(Vector2.One, depth: 1);
        Assert.Same(first, Camera.Main);
        marked.IsMain = true;
        Assert.Same(marked, Camera.Main);
        marked.Enabled = false;
        Assert.Same(first, Camera.Main);
    }
}
