using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A test of screen capture: the space key draws the main camera's view into a picture and shows it in <see cref="img"/>.</summary>
public sealed class SnapshotCamera : Component
{
    public TexturePage? screenShot;
    public UiImage? img;

    /// <summary>The part of the capture the picture shows, in pixels: the whole screen.</summary>
    public (Vector2 Position, Vector2 Size) rect;

    protected override void OnBegin()
    {
        var camera = Camera.Main;
        rect = (Vector2.Zero, camera.IsAlive() ? new Vector2(camera.PixelWidth, camera.PixelHeight) : Vector2.Zero);
    }

    protected override void OnTick()
    {
        if (!Input.KeyDown(Key.Space) || Camera.Main is not { } camera || !camera.IsAlive()) return;
        screenShot = Runtime.Require.Graphics.Render(camera, "snapshot");
        if (screenShot is null || !img.IsAlive()) return;
        var (at, size) = rect;
        img.Sprite = new Sprite(screenShot.Name, screenShot, (int)at.X, (int)at.Y, (int)size.X, (int)size.Y, new Vector2(0.5f, 0.5f), 1f);
    }
}
