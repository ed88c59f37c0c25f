/*
 * Builds two texture pages in memory when the class's statics start, and cuts four sprites from
 * the first. Paint walks a page pixel by pixel, asks a pixel function for the colour and packs the
 * bytes. SheetPixel shares the sheet among four painters by column, while WavePixel fills the
 * second page alone. The painters soften edges through Coverage, except the stripes, which switch
 * colour outright.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.DrawBench;

/// <summary>Pages painted in code, so the bench needs no art: a coin, a panel, bricks and stripes, and a tileable wave.</summary>
static class Pictures
{
    public static readonly TexturePage Sheet = Paint(1, "sheet", 256, 64, SheetPixel);
    public static readonly TexturePage Waves = Paint(2, "waves", 64, 64, WavePixel, repeats: true);

    /// <summary>
    /// Static initialisers run in textual order, so Sheet must stay above the sprites that take it.
    /// Each sprite's x offset must match its 64-pixel cell in SheetPixel.
    /// </summary>
    public static readonly Sprite Coin = new("coin", Sheet, 0, 0, 64, 64, new Vector2(32, 32), 24.55f);
    public static readonly Sprite Panel = new("panel", Sheet, 64, 0, 64, 64, new Vector2(32, 32), 24.55f, new SliceInsets(18, 18, 18, 18));
    public static readonly Sprite Bricks = new("bricks", Sheet, 128, 0, 64, 64, new Vector2(0, 64), 24.55f);
    public static readonly Sprite Stripes = new("stripes", Sheet, 192, 0, 64, 64, new Vector2(32, 32), 12f);

    // The art's hull colour, which no code of the game paints with.
    static readonly Color Teak = Color.FromHex("#B0622F");

    delegate Color Pixel(float x, float y);

    static TexturePage Paint(int id, string name, int w, int h, Pixel pixel, bool repeats = false)
    {
        var bytes = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Sampling at pixel centres keeps shapes symmetric about whole-number centres such
                // as 32.
                var c = pixel(x + 0.5f, y + 0.5f);
                var i = (y * w + x) * 4;
                // Colour is stored multiplied by alpha: a full channel at alpha 0.5 becomes 127.
                bytes[i] = (byte)(c.R * c.A * 255);
                bytes[i + 1] = (byte)(c.G * c.A * 255);
                bytes[i + 2] = (byte)(c.B * c.A * 255);
                bytes[i + 3] = (byte)(c.A * 255);
            }
        return new TexturePage(id, name, w, h, bytes) { Repeats = repeats };
    }

    static Color SheetPixel(float x, float y) => (int)(x / 64) switch
    {
        0 => CoinPixel(x - 32, y - 32),
        1 => PanelPixel(x - 64, y),
        2 => BrickPixel(x - 128, y),
        _ => StripePixel(x - 192, y),
    };

    static Color CoinPixel(float x, float y)
    {
        var d = MathF.Sqrt(x * x + y * y);
        var body = Coverage(28 - d);
        var face = Coverage(24.5f - d);
        // The second factor keeps only the half of the ring where x + y is negative.
        var rim = Coverage(2 - MathF.Abs(d - 18)) * Coverage(-x - y);
        var c = Color.Lerp(Palette.Ink, Palette.Gold, face);
        c = Color.Lerp(c, Palette.Cream, rim * face);
        return c.WithAlpha(body);
    }

    static Color PanelPixel(float x, float y)
    {
        // A rounded box with a 4 px outline: distance to a rectangle with corner radius 12.
        var qx = MathF.Abs(x - 32) - 18;
        var qy = MathF.Abs(y - 32) - 18;
        // Negative inside: at x 32, y 4, qy is 10 and the result -2, within the outline.
        var outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length() + MathF.Min(MathF.Max(qx, qy), 0) - 12;
        var fill = Coverage(-outside - 4);
        return Color.Lerp(Palette.Ink, y > 50 ? Teak : Palette.Oak, fill).WithAlpha(Coverage(-outside));
    }

    static Color BrickPixel(float x, float y)
    {
        var row = (int)(y / 16);
        // Odd rows shift by half a 32-pixel brick, staggering the joints.
        var bx = (x + (row % 2) * 16) % 32;
        var by = y % 16;
        var mortar = MathF.Min(MathF.Min(bx, 32 - bx), MathF.Min(by, 16 - by));
        return Color.Lerp(Palette.Rock, row % 2 == 0 ? Palette.Stone : Palette.Canvas, Coverage(mortar - 1.5f));
    }

    static Color StripePixel(float x, float y) => ((int)((x + y) / 8) % 2 == 0) ? Palette.Red : Palette.Cream;

    static Color WavePixel(float x, float y)
    {
        // One whole sine period spans the 64-pixel width, so the left and right edges join.
        var crest = MathF.Sin(x / 64 * MathF.Tau) * 4 + 32;
        var foam = Coverage(2 - MathF.Abs(y - crest));
        return Color.Lerp(Palette.Lagoon.WithAlpha(0.85f), Palette.Mist, foam * 0.8f);
    }

    /// <summary>
    /// Positive means inside; the edge itself gives 0.5, with a ramp one pixel wide.
    /// </summary>
    static float Coverage(float signedDistance) => Math.Clamp(signedDistance + 0.5f, 0f, 1f);
}
