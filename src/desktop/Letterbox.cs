using Brinehold.Engine;
using Microsoft.Xna.Framework;

namespace Brinehold.Desktop;

/// <summary>
/// Fits the 16:9 picture into the window, bars on the long sides, and maps window points back to the
/// 1920×1080 reference. Window points and drawable pixels differ on high-DPI screens, so both
/// sizes are kept.
/// </summary>
public sealed class Letterbox
{
    public const float Aspect = Camera.ReferenceWidth / Camera.ReferenceHeight;

    Point windowSize = new(1280, 720);
    Point drawableSize = new(1280, 720);

    /// <summary>The picture, in drawable pixels.</summary>
    public Rectangle Picture { get; private set; } = new(0, 0, 1280, 720);

    public void Update(Point window, Point drawable)
    {
        windowSize = new Point(Math.Max(1, window.X), Math.Max(1, window.Y));
        drawableSize = new Point(Math.Max(1, drawable.X), Math.Max(1, drawable.Y));
        Picture = Fit(drawableSize);
    }

    /// <summary>The largest 16:9 rectangle centred in <paramref name="size"/>, on whole pixels.</summary>
    public static Rectangle Fit(Point size)
    {
        var width = size.X;
        var height = (int)MathF.Round(width / Aspect);
        if (height > size.Y)
        {
            height = size.Y;
            width = (int)MathF.Round(height * Aspect);
        }
        return new Rectangle((size.X - width) / 2, (size.Y - height) / 2, width, height);
    }

    /// <summary>
    /// A point in window coordinates (as the mouse reports it) on the 1920×1080 reference screen.
    /// Points on the bars fall outside 0..1920 × 0..1080.
    /// </summary>
    public System.Numerics.Vector2 WindowToReference(Point window)
    {
        // Window points to drawable pixels, then into the picture.
        var px = (window.X + 0.5f) * drawableSize.X / windowSize.X;
        var py = (window.Y + 0.5f) * drawableSize.Y / windowSize.Y;
        var picture = Picture;
        return new System.Numerics.Vector2(
            (px - picture.X) / picture.Width * Camera.ReferenceWidth,
            (py - picture.Y) / picture.Height * Camera.ReferenceHeight);
    }
}
