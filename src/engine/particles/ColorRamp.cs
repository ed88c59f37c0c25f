using System.Runtime.CompilerServices;

namespace Brinehold.Engine;

/// <summary>Colours at times in 0..1 with straight blends between them, held beyond the first and last key.</summary>
public sealed class ColorRamp
{
    readonly (float Time, Color Color)[] keys;
    // The same keys as four-lane colours, for the particles' drawing, which evaluates a ramp for
    // every live particle of every frame.
    readonly float[] times;
    readonly Vector4[] colours;

    public ColorRamp(params (float Time, Color Color)[] keys)
    {
        this.keys = ((float, Color)[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.Item1.CompareTo(b.Item1));
        times = new float[this.keys.Length];
        colours = new Vector4[this.keys.Length];
        for (var i = 0; i < this.keys.Length; i++) (times[i], colours[i]) = (this.keys[i].Time, this.keys[i].Color.ToVector4());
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

    /// <summary><see cref="Evaluate"/> as a four-lane colour, channel for channel the same.</summary>
    // Inlined into the particles' drawing loop, which would otherwise call it once a particle.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Vector4 EvaluateVector(float t)
    {
        var times = this.times;
        var colours = this.colours;
        if (times.Length == 0) return Vector4.One;
        if (t <= times[0]) return colours[0];
        for (var i = 1; i < times.Length; i++)
        {
            if (t > times[i]) continue;
            float t0 = times[i - 1], t1 = times[i];
            var c0 = colours[i - 1];
            return c0 + (colours[i] - c0) * (t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
        }
        return colours[^1];
    }
}
