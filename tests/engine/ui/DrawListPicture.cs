/*
 * Draws the runs of a DrawList with SkiaSharp on an in-memory surface and writes the result as a
 * PNG. Save projects each run's vertices through the camera, draws them as triangles in list order
 * so later runs cover earlier ones, then crops and encodes. Unpremultiply converts the packed
 * vertex colours to the form Skia expects.
 */
using Brinehold.Engine;
using SkiaSharp;

namespace Brinehold.Engine.Tests.Ui;

/// <summary>Renders a draw list through a camera to a PNG on the CPU, to look at a scene without a window.</summary>
static class DrawListPicture
{
    /// <summary>
    /// Scale multiplies the reference size of the picture, and crop is given in pixels of that
    /// scaled picture. The background's alpha is ignored, so the picture starts out opaque.
    /// </summary>
    public static void Save(DrawList list, Camera camera, string path, Color background, float scale = 1f, SKRectI? crop = null)
    {
        var width = (int)(Camera.ReferenceWidth * scale);
        var height = (int)(Camera.ReferenceHeight * scale);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor((byte)(background.R * 255), (byte)(background.G * 255), (byte)(background.B * 255)));
        // Runs may share a page, so each page is copied into an image once and the images are
        // disposed after the last run.
        var images = new Dictionary<TexturePage, SKImage>();
        var vertices = list.Vertices;
        var indices = list.Indices;
        foreach (var run in list.Runs)
        {
            var count = run.IndexCount;
            var points = new SKPoint[count];
            var texs = new SKPoint[count];
            var colors = new SKColor[count];
            for (var i = 0; i < count; i++)
            {
                // Indices count from the run's BaseVertex, not from the start of the vertex list.
                var v = vertices[run.BaseVertex + indices[run.FirstIndex + i]];
                var screen = camera.WorldToScreen(v.Position) * scale;
                points[i] = new SKPoint(screen.X, screen.Y);
                // Skia takes texture coordinates in pixels, so the 0 to 1 range is stretched to
                // the page's size.
                texs[i] = run.Page is { } p ? new SKPoint(v.Uv.X * p.Width, v.Uv.Y * p.Height) : default;
                colors[i] = Unpremultiply(v.Color);
            }
            using var paint = new SKPaint { IsAntialias = true };
            if (run.Page is { Pixels: not null } page)
            {
                if (!images.TryGetValue(page, out var image))
                {
                    var info = new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
                    image = images[page] = SKImage.FromPixelCopy(info, page.Pixels);
                }
                paint.Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                canvas.DrawVertices(SKVertexMode.Triangles, points, texs, colors, SKBlendMode.Modulate, null, paint);
            }
            else
            {
                // Reached by runs without a page and by pages holding no pixels. With no shader
                // set, Dst keeps the vertex colours and ignores the paint's own.
                canvas.DrawVertices(SKVertexMode.Triangles, points, null, colors, SKBlendMode.Dst, null, paint);
            }
        }
        foreach (var image in images.Values) image.Dispose();
        using var whole = surface.Snapshot();
        using var snapshot = crop is { } c ? whole.Subset(c) : whole;
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Red is in the lowest byte and alpha in the highest. For 0x80000040 alpha is 128 and red 64,
    /// giving 64 * 255 / 128 = 127. Zero alpha returns early to avoid dividing by zero, and a
    /// channel above its alpha is capped at 255.
    /// </summary>
    static SKColor Unpremultiply(uint packed)
    {
        var a = (byte)(packed >> 24);
        if (a == 0) return SKColors.Transparent;
        byte Channel(int shift) => (byte)Math.Min(255, ((packed >> shift) & 0xFF) * 255 / a);
        return new SKColor(Channel(0), Channel(8), Channel(16), a);
    }
}
