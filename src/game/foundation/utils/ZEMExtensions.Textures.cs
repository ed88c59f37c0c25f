using Brinehold.Engine;

public static partial class ZEMExtensions
{
    /// <summary>
    /// A new page holding the centre of <paramref name="texture"/>: a block of (int)(width × scale) by
    /// (int)(height × scale) pixels, its lower-left corner at half the leftover on each axis, opaque,
    /// as a picture without alpha. Pages hold premultiplied colour, so dropping the alpha divides it
    /// out first: a half-transparent red crops to red, not to dark red. The source must hold its pixels.
    /// </summary>
    public static TexturePage CropToCenter(this TexturePage texture, float scale)
    {
        var source = texture.Pixels ?? throw new InvalidOperationException($"Page '{texture.Name}' holds no pixels to crop.");
        var width = (int)(texture.Width * scale);
        var height = (int)(texture.Height * scale);
        var left = (texture.Width - width) / 2;
        var bottom = (texture.Height - height) / 2;
        // Pages keep their rows top first; the block's lower edge is counted from the bottom.
        var top = texture.Height - bottom - height;
        var pixels = new byte[width * height * 4];
        for (var row = 0; row < height; row++)
        {
            Array.Copy(source, ((top + row) * texture.Width + left) * 4, pixels, row * width * 4, width * 4);
            for (var i = row * width * 4; i < (row + 1) * width * 4; i += 4) MakeOpaque(pixels.AsSpan(i, 4));
        }
        return new TexturePage(texture.Id, texture.Name + "-centre", width, height, pixels);
    }

    /// <summary>Premultiplied to straight colour at full alpha; a fully transparent pixel has no colour and stays black.</summary>
    static void MakeOpaque(Span<byte> pixel)
    {
        var alpha = pixel[3];
        if (alpha is not (0 or 255))
            for (var c = 0; c < 3; c++) pixel[c] = (byte)Math.Min(255, (pixel[c] * 255 + alpha / 2) / alpha);
        pixel[3] = 255;
    }
}
