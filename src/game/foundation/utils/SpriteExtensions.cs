using System.Drawing;
using Brinehold.Engine;
using Color = Brinehold.Engine.Color;

namespace ZEM.Utils;

public static class SpriteExtensions
{
    /// <summary>The sprite as an icon that always shows it.</summary>
    public static Logic.SpritePresenter GetPresenter(this Sprite? sprite) => new(sprite);

    /// <summary>
    /// Calls the expression with the colour and offset of every pixel of the sprite's size, read at
    /// that offset from the bottom-left of its page (not of the sprite's own rectangle). The page
    /// must hold its pixels.
    /// </summary>
    public static void ForEach(this Sprite sprite, Action<Color, Point>? expression)
    {
        if (expression is null) return;
        var page = sprite.Page;
        var pixels = page.Pixels ?? throw new InvalidOperationException($"Page '{page.Name}' holds no pixels to read.");
        new RectangleF(sprite.X, sprite.Y, sprite.Width, sprite.Height).RoundToInt().ForEach(offset =>
        {
            var at = ((page.Height - 1 - offset.Y) * page.Width + offset.X) * 4;
            expression(new Color(pixels[at] / 255f, pixels[at + 1] / 255f, pixels[at + 2] / 255f, pixels[at + 3] / 255f), offset);
        });
    }
}
