/*
 * Turns linear progress into shaped progress by float arithmetic alone, with no shared state and
 * no order of calls to keep. Evaluate clamps its input and picks one formula by ease: the power
 * families go through In, Out and InOut, and the bounce eases mirror or halve OutBounce. Punch can
 * also be called directly and clamps for itself, while the private helpers rely on their callers
 * to pass 0..1. Back, Elastic and Punch results can fall outside 0..1.
 */
namespace Brinehold.Engine;

/// <summary>
/// Evaluates eases: progress t in 0..1 to eased progress, 0 at t = 0 and 1 at t = 1 for every ease
/// except <see cref="Ease.Punch"/>, which is 0 at both ends.
/// </summary>
public static class Easing
{
    /// <summary>
    /// Sets how far Back overshoots: InBack dips to about -0.1 near t = 0.42, and OutBack mirrors
    /// that above 1.
    /// </summary>
    const float BackOvershoot = 1.70158f;
    const float BackOvershootInOut = BackOvershoot * 1.525f;
    /// <summary>
    /// Radians per unit of the sine's argument, not a length of time: with 10 * t inside the sine,
    /// one full swing takes 0.3 of t.
    /// </summary>
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticPeriodInOut = 2f * MathF.PI / 4.5f;

    public static float Evaluate(Ease ease, float t)
    {
        // Keeps the square roots of the Circ eases and the bases given to Pow from going negative.
        t = Math.Clamp(t, 0f, 1f);
        // The end guards pin exact values: without one, InExpo would start at 2^-10, about 0.001.
        // An undefined ease runs linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => In(t, 2),
            Ease.OutQuad => Out(t, 2),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => In(t, 3),
            Ease.OutCubic => Out(t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => In(t, 4),
            Ease.OutQuart => Out(t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => In(t, 5),
            Ease.OutQuint => Out(t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t <= 0f ? 0f : t >= 1f ? 1f
                : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * (t - 1f) * (t - 1f),
            Ease.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackOvershootInOut + 1f) * 2f * t - BackOvershootInOut) / 2f
                : ((2f * t - 2f) * (2f * t - 2f) * ((BackOvershootInOut + 1f) * (2f * t - 2f) + BackOvershootInOut) + 2f) / 2f,
            Ease.InElastic => t <= 0f ? 0f : t >= 1f ? 1f
                : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => t <= 0f ? 0f : t >= 1f ? 1f
                : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t <= 0f ? 0f : t >= 1f ? 1f
                : t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticPeriodInOut) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Punch => Punch(t, 5, 1f),
            _ => t,
        };
    }

    /// <summary>
    /// A struck spring: out to 1 in the first swing, then <paramref name="vibrato"/> half-swings that
    /// die away to 0 at t = 1. <paramref name="elasticity"/> (0..1) is how far it swings back past rest.
    /// </summary>
    public static float Punch(float t, int vibrato, float elasticity)
    {
        t = Math.Clamp(t, 0f, 1f);
        var halfSwings = Math.Max(1, vibrato);
        var swing = MathF.Sin(MathF.PI * halfSwings * t);
        // With 5 half-swings the sine first peaks at t = 0.1, where 0.9 / 0.9 gives 1; at t = 0.3
        // full elasticity gives about -0.78. At least one half-swing keeps the divisor at 0.5 or
        // more.
        if (swing < 0f) swing *= Math.Clamp(elasticity, 0f, 1f);
        // Scaled so that the first swing peaks close to the full strength.
        return swing * (1f - t) / (1f - 0.5f / halfSwings);
    }

    static float In(float t, int power) => MathF.Pow(t, power);

    static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// Both halves meet at 0.5 when t = 0.5; for power 2, 2 * 0.25 and 1 - 1 / 2.
    /// </summary>
    static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    static float Cube(float x) => x * x * x;

    static float OutBounce(float t)
    {
        // Equals d squared, so the first arc reaches exactly 1 at t = 1 / d.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // Each later arc is centred by shifting t and lifted so that it meets its neighbours at 1:
        // here the half-width 0.5 / d adds 0.25 to 0.75.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
