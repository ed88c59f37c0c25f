using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brinehold.Desktop;

/// <summary>
/// Saves the picture, without the bars, as a PNG file. It is drawn again into a multisampled target
/// of the picture's size: reading the window's own buffer back skips its multisampling on some drivers.
/// </summary>
static class ScreenCapture
{
    const int Samples = 4;

    public static void Save(GraphicsDevice device, Point size, string path, Action<Rectangle> draw)
    {
        using var target = new RenderTarget2D(device, size.X, size.Y, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8,
            Samples, RenderTargetUsage.DiscardContents);
        device.SetRenderTarget(target);
        draw(new Rectangle(0, 0, size.X, size.Y));
        device.SetRenderTarget(null);
        var pixels = new uint[size.X * size.Y];
        target.GetData(pixels);
        // The picture is opaque; the alpha that blending left behind means nothing.
        for (var i = 0; i < pixels.Length; i++) pixels[i] |= 0xFF000000u;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var opaque = new Texture2D(device, size.X, size.Y, false, SurfaceFormat.Color);
        opaque.SetData(pixels);
        using var file = File.Create(path);
        opaque.SaveAsPng(file, size.X, size.Y);
    }
}
