using System.Numerics;

namespace ZEM.Utils;

/// <summary>
/// Flight under a constant acceleration, in world units and seconds. "Resistance" is that
/// acceleration, gravity included, with its sign.
/// </summary>
public static class Physics
{
    /// <summary>√2: a 45-degree launch puts speed ÷ √2 on each axis.</summary>
    const float Sqrt2 = 1.4142135f;

    /// <summary>u·t + a·t²/2.</summary>
    public static float GetDisplacement(float u, float t, float a) => u * t + a * t * t / 2f;

    public static Vector2 GetDisplacement(Vector2 u, float t, Vector2 a) => u * t + a * t * t / 2f;

    /// <summary>u + a·t.</summary>
    public static float GetVelocity(float u, float t, float a) => u + a * t;

    /// <summary>
    /// The time to cover <paramref name="s"/> from speed <paramref name="u"/>: the smaller root, or
    /// the other when that is negative; never below 0, and 0 when the distance is never covered.
    /// </summary>
    public static float GetTime(float s, float u, float a)
    {
        if (!Math.SolveQuadraticEquation(new Math.QuadraticEquation(a, 2f * u, -2f * s), out var roots)) return 0f;
        var t = MathF.Min(roots.X, roots.Y);
        if (t < 0f) t = MathF.Max(roots.X, roots.Y);
        return MathF.Max(0f, t);
    }

    /// <summary>The launch velocity that reaches <paramref name="targetPosition"/> after <paramref name="time"/> seconds.</summary>
    public static Vector2 GetVelocity(Vector2 startPosition, Vector2 targetPosition, float time, Vector2 resistance) =>
        (targetPosition - startPosition) / time - resistance * time / 2f;

    /// <summary>
    /// The launch velocity of speed <paramref name="absoluteVelocity"/> that reaches the target: the
    /// quicker of the two flights with <paramref name="minimizeTime"/>, else the slower one. When the
    /// target is out of reach, false, with a 45-degree launch toward the target's side.
    /// </summary>
    public static bool TryGetVelocity(Vector2 startPosition, Vector2 targetPosition, float absoluteVelocity, Vector2 resistance,
        bool minimizeTime, out Vector2 velocity)
    {
        var d = targetPosition - startPosition;
        var v = absoluteVelocity;
        // |d / t - r·t/2| = V, squared, in w = t².
        var equation = new Math.QuadraticEquation(-resistance.LengthSquared(), 4f * (v * v + Vector2.Dot(d, resistance)), -4f * d.LengthSquared());
        if (Math.SolveQuadraticEquation(equation, out var roots) && (roots.X > 0f || roots.Y > 0f))
        {
            var small = MathF.Min(roots.X, roots.Y);
            var large = MathF.Max(roots.X, roots.Y);
            var w = minimizeTime && small > 0f ? small : large;
            velocity = GetVelocity(startPosition, targetPosition, MathF.Sqrt(w), resistance);
            return true;
        }
        velocity = new Vector2((d.X >= 0f ? v : -v) / Sqrt2, v / Sqrt2);
        return false;
    }
}
