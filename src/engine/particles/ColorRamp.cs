namespace Brinehold.Engine;

/// <summary>Colours at times in 0..1 with straight blends between them, held beyond the first and last key.</summary>
public sealed class ColorRamp
{
    readonly (float Time, Color Color)[] keys;

    public ColorRamp(params (float Time, Color Color)[] keys)
    {
        this.keys = ((float, Color)[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Item1.CompareTo(b.Item1));
    }

    /// <summary>From a colour to the same colour, transparent.</summary>
    public static ColorRamp FadeOut(Color color) => new((0f, color), (1f, color.WithAlpha(0f)));

    public Color Evaluate(float t)
    {
        if (keys.Length == 0) return Color.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return keys[^1].Color;
    }
}
