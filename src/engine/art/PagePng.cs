using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brinehold.Engine;

/// <summary>
/// Atlas pages as PNG files. PNG keeps straight alpha; the conversion to and from premultiplied
/// rounds to nearest both ways, so a page read back equals the page written.
/// </summary>
static class PagePng
{
    public static byte[] Encode(byte[] premultiplied, int width, int height)
    {
        var straight = new byte[premultiplied.Length];
        for (var i = 0; i < straight.Length; i += 4)
        {
            int a = premultiplied[i + 3];
            straight[i + 3] = (byte)a;
            if (a == 0) continue;
            for (var c = 0; c < 3; c++) straight[i + c] = (byte)Math.Min(255, (premultiplied[i + c] * 255 + a / 2) / a);
        }
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(straight, GCHandleType.Pinned);
        try
        {
            using var image = SKImage.FromPixels(info, handle.AddrOfPinnedObject(), width * 4);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    /// <summary>Premultiplied RGBA of a PNG, or null when it is not a PNG of that size.</summary>
    public static byte[]? Decode(byte[] png, int width, int height)
    {
        using var codec = SKCodec.Create(new MemoryStream(png));
        if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png || codec.Info.Width != width || codec.Info.Height != height)
            return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (codec.GetPixels(info, handle.AddrOfPinnedObject()) != SKCodecResult.Success) return null;
        }
        finally
        {
            handle.Free();
        }
        for (var i = 0; i < pixels.Length; i += 4)
        {
            int a = pixels[i + 3];
            if (a == 255) continue;
            for (var c = 0; c < 3; c++) pixels[i + c] = (byte)((pixels[i + c] * a + 127) / 255);
        }
        return pixels;
    }
}
