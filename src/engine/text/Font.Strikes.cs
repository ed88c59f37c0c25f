namespace Brinehold.Engine;

public sealed partial class Font
{
    // Glyphs are drawn at the next bucket up and scaled down a little, never up, so edges stay crisp.
    static readonly int[] buckets = [10, 12, 14, 16, 18, 20, 22, 24, 28, 32, 36, 40, 44, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192, 256];

    readonly Dictionary<int, FontStrike> strikes = [];

    /// <summary>
    /// Device pixels per reference pixel, set by the host from the window size, so that glyphs are
    /// drawn at the size they appear. Changing it makes new strikes on next use.
    /// </summary>
    public static float DisplayScale
    {
        get => displayScale;
        set => displayScale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    static float displayScale = 1f;

    /// <summary>
    /// The strike for glyphs that appear <paramref name="devicePixels"/> tall, with an outline of
    /// <paramref name="outlineEm"/> of the size (0 for none).
    /// </summary>
    public FontStrike StrikeFor(float devicePixels, float outlineEm)
    {
        var bucket = buckets[^1];
        var index = buckets.Length - 1;
        for (var i = 0; i < buckets.Length; i++)
            if (buckets[i] >= devicePixels) { bucket = buckets[i]; index = i; break; }
        // Outline radii are kept to half pixels of the strike.
        var halfPixels = (int)MathF.Round(Math.Max(0f, outlineEm) * bucket * 2f);
        var key = index << 16 | halfPixels;
        if (!strikes.TryGetValue(key, out var strike))
        {
            strike = new FontStrike(this, bucket, halfPixels * 0.5f);
            strikes[key] = strike;
        }
        return strike;
    }
}
