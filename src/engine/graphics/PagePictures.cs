using SkiaSharp;

namespace Brinehold.Engine;

/// <summary>Pages made at run time as PNG pictures and back, for pictures the game keeps in files of its own (covers, snapshots).</summary>
public static class PagePictures
{
    /// <summary>The page as a PNG picture; the page must hold its pixels.</summary>
    public static byte[] EncodePng(TexturePage page)
    {
        ArgumentNullException.ThrowIfNull(page);
        var pixels = page.Pixels ?? throw new InvalidOperationException($"Page '{page.Name}' holds no pixels to encode.");
        return PagePng.Encode(pixels, page.Width, page.Height);
    }

    /// <summary>A new page from a PNG picture, or none when the bytes are not a readable PNG of a sensible size.</summary>
    public static TexturePage? DecodePng(byte[] png, string name, int largestSide = 8192)
    {
        ArgumentNullException.ThrowIfNull(png);
        int width, height;
        using (var codec = SKCodec.Create(new MemoryStream(png)))
        {
            if (codec is null || codec.EncodedFormat != SKEncodedImageFormat.Png) return null;
            (width, height) = (codec.Info.Width, codec.Info.Height);
        }
        if (width < 1 || height < 1 || width > largestSide || height > largestSide) return null;
        var pixels = PagePng.Decode(png, width, height);
        return pixels is null ? null : new TexturePage(Graphics.NextPageId(), name, width, height, pixels);
    }
}
