using SkiaSharp;
using Svg.Skia;

namespace Brinehold.Engine;

/// <summary>
/// Rasterises a part's SVG with Svg.Skia. Without a fixed frame the image is cropped to the
/// pixels the part actually paints, strokes, glows and antialiasing included, and one clear pixel.
/// </summary>
static class PartRasterizer
{
    const int Margin = 4;

    /// <summary>
    /// <paramref name="scale"/> is image pixels per drawing pixel. <paramref name="frame"/> is the
    /// fixed rectangle in drawing pixels (x, y, width, height, y down) or null for the paint extent.
    /// </summary>
    public static PartImage Rasterize(string svg, float scale, (float X, float Y, float W, float H)? frame, string what)
    {
        using var document = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = document.FromSvg(svg);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new ArtException($"{what}: the rasteriser cannot read the part: {e.Message}", e);
        }
        if (picture is null) throw new ArtException($"{what}: the rasteriser cannot read the part");
        return frame is { } f ? Framed(picture, scale, f) : Cropped(picture, scale, what);
    }

    static PartImage Framed(SKPicture picture, float scale, (float X, float Y, float W, float H) f)
    {
        var width = Math.Max(1, (int)MathF.Round(f.W * scale));
        var height = Math.Max(1, (int)MathF.Round(f.H * scale));
        var sx = width / f.W;
        var sy = height / f.H;
        var pixels = Render(picture, width, height, canvas =>
        {
            canvas.Scale(sx, sy);
            canvas.Translate(-f.X, -f.Y);
        }, static (rgba, _, _) => rgba.ToArray());
        // A frame is filled with whole pixels, so its scale is what the rounding made of it.
        return new PartImage(width, height, new Vector2(Clean(-f.X * sx), Clean(-f.Y * sy)), sx, pixels);
    }

    static PartImage Cropped(SKPicture picture, float scale, string what)
    {
        // The picture's cull rect holds the paint and the origin; the crop finds the paint alone.
        var cull = picture.CullRect;
        var margin = Margin;
        for (var attempt = 0; attempt < 4; attempt++, margin *= 8)
        {
            var left = (int)MathF.Floor(cull.Left * scale) - margin;
            var top = (int)MathF.Floor(cull.Top * scale) - margin;
            var width = (int)MathF.Ceiling(cull.Right * scale) + margin - left;
            var height = (int)MathF.Ceiling(cull.Bottom * scale) + margin - top;
            if ((long)width * height > 8192L * 8192L)
                throw new ArtException($"{what}: the part paints over {width}×{height} pixels; give it a data-frame or a lower data-detail");
            // The paint is found and cut out of the rasteriser's own pixels: only the cut is copied.
            var image = Render(picture, width, height, canvas =>
            {
                canvas.Translate(-left, -top);
                canvas.Scale(scale);
            }, (rgba, width, height) =>
            {
                var (x0, y0, x1, y1) = PaintExtent(rgba, width, height);
                if (x1 <= x0) return new PartImage(1, 1, Vector2.Zero, scale, new byte[4]);
                var touches = x0 == 0 || y0 == 0 || x1 == width || y1 == height;
                if (touches && attempt < 3) return null;
                // One clear pixel all round, so that a turned or magnified sprite fades out at its edge.
                (x0, y0, x1, y1) = (Math.Max(0, x0 - 1), Math.Max(0, y0 - 1), Math.Min(width, x1 + 1), Math.Min(height, y1 + 1));
                return new PartImage(x1 - x0, y1 - y0, new Vector2(-left - x0, -top - y0), scale, Crop(rgba, width, x0, y0, x1, y1));
            });
            if (image is not null) return image;
        }
        throw new ArtException($"{what}: the paint extent could not be found");
    }

    static float Clean(float v) => MathF.Round(v * 1000f) / 1000f + 0f;

    /// <summary>What is made of a rendered picture's pixels (RGBA, premultiplied, rows top to bottom) while the rasteriser holds them.</summary>
    delegate T PixelReader<T>(ReadOnlySpan<byte> rgba, int width, int height);

    static T Render<T>(SKPicture picture, int width, int height, Action<SKCanvas> place, PixelReader<T> read)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            place(canvas);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return read(bitmap.GetPixelSpan(), width, height);
    }

    /// <summary>The rectangle of pixels with any coverage, as [x0, x1) × [y0, y1).</summary>
    static (int X0, int Y0, int X1, int Y1) PaintExtent(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int x0 = width, y0 = height, x1 = 0, y1 = 0;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                if (rgba[row + x * 4 + 3] == 0) continue;
                if (x < x0) x0 = x;
                if (x >= x1) x1 = x + 1;
                if (y < y0) y0 = y;
                y1 = y + 1;
            }
        }
        return (x0, y0, x1, y1);
    }

    static byte[] Crop(ReadOnlySpan<byte> rgba, int width, int x0, int y0, int x1, int y1)
    {
        var w = x1 - x0;
        var result = new byte[w * (y1 - y0) * 4];
        for (var y = y0; y < y1; y++)
            rgba.Slice((y * width + x0) * 4, w * 4).CopyTo(result.AsSpan((y - y0) * w * 4));
        return result;
    }
}
