using System.Drawing;
using System.Numerics;
using System.Text;
using Brinehold.Engine;

public static partial class ZEMExtensions
{
    /// <summary>Maps the value from one range onto another, unclamped.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        (value - from1) / (to1 - from1) * (to2 - from2) + from2;

    /// <summary>Maps the value from one range onto another, the fraction clamped, so either output order works.</summary>
    public static float RemapZEM(this float value, float inMin, float inMax, float outMin, float outMax) =>
        ZEM.Utils.Math.Remap(inMin, inMax, outMin, outMax, value);

    /// <summary>min below min, max above max, else the value; the lower bound wins when they cross.</summary>
    public static float Clamp(this float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(this int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(this float value) => value.Clamp(0f, 1f);

    /// <summary>min ≤ value ≤ max.</summary>
    public static bool IsInRange(this int value, int min, int max) => min <= value && value <= max;

    public static bool IsInRange(this float value, float min, float max) => min <= value && value <= max;

    /// <summary>range.X ≤ value ≤ range.Y.</summary>
    public static bool IsInRange(this int value, Point range) => value.IsInRange(range.X, range.Y);

    public static bool IsInRange(this float value, Vector2 range) => value.IsInRange(range.X, range.Y);

    /// <summary>
    /// The value, rounded to a whole number (halves to even), then to a multiple of
    /// <paramref name="roundMultiplicity"/>: up when the rest is at least half of it, else down.
    /// The rest keeps the sign of the number, so a negative number goes toward zero. A multiple of 0 gives 0.
    /// </summary>
    public static float MultiplicityRound(this float value, int roundMultiplicity)
    {
        var m = roundMultiplicity;
        if (m == 0) return 0f;
        var r = (int)Math.Round(value, MidpointRounding.ToEven);
        var q = r / m;
        var rest = r - q * m;
        return rest >= m / 2 ? (q + 1) * m : q * m;
    }

    /// <summary>
    /// One trial that succeeds with the probability: never at 0 or below (or for NaN), always at 1 or
    /// above, without drawing; otherwise one draw of the game's generator.
    /// </summary>
    public static bool DoExperiment(float probability)
    {
        if (float.IsNaN(probability) || probability <= 0f) return false;
        if (probability >= 1f) return true;
        return Rand.Value <= probability;
    }

    public static int GetBytesCountsAsASCII(this string text) => Encoding.ASCII.GetByteCount(text);

    /// <summary>A tween that feeds the setter a value running from 0 to 1 over the duration; the caller may shape or kill it.</summary>
    public static Tween DOInterpolate(Action<float> interpolatedSetter, float duration) =>
        Tween.Value(0f, 1f, duration, interpolatedSetter);
}
