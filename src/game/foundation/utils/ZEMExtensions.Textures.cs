using Brinehold.Engine;

public static partial class ZEMExtensions
{
    /// <summary>
    /// A new page holding the centre of <paramref name="texture"/>: a block of (int)(width × scale) by
    /// (int)(height × scale) pixels, its lower-left corner at half the leftover on each axis, opaque,
    /// as a picture without alpha. The source must hold its pixels.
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
            for (var i = row * width * 4 + 3; i < (row + 1) * width * 4; i += 4) pixels[i] = 255;
        }
        return new TexturePage(texture.Id, texture.Name + "-centre", width, height, pixels);
    }
}
