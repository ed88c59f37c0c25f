using System.Numerics;

namespace ZEM.Utils;

/// <summary>
/// The game's own mathematics: quadratics, lines, Bezier points, a clamped remap and segments on one
/// axis. All pure. Inside this namespace <c>Math</c> is this class; the system's is written in full.
/// </summary>
public static partial class Math
{
    /// <summary>a·x² + b·x + c.</summary>
    public struct QuadraticEquation(float a, float b, float c)
    {
        public float a = a;
        public float b = b;
        public float c = c;

        public readonly float Solve(float x) => a * x * x + b * x + c;
    }

    public static float Descriminant(QuadraticEquation equation) =>
        equation.b * equation.b - 4f * equation.a * equation.c;

    /// <summary>
    /// The real roots, both in <paramref name="res"/> (the same twice for one root; for a &gt; 0 the
    /// smaller first); false with (0, 0) when there is none, or when a and b are both 0.
    /// </summary>
    public static bool SolveQuadraticEquation(QuadraticEquation equation, out Vector2 res)
    {
        var (a, b, c) = (equation.a, equation.b, equation.c);
        res = Vector2.Zero;
        if (a == 0f && b == 0f) return false;
        if (a == 0f)
        {
            var x = -c / b;
            res = new Vector2(x, x);
            return true;
        }
        var d = Descriminant(equation);
        if (d < 0f) return false;
        if (d == 0f)
        {
            var x = -b / (2f * a);
            res = new Vector2(x, x);
            return true;
        }
        var root = MathF.Sqrt(d);
        res = new Vector2((-b - root) / (2f * a), (-b + root) / (2f * a));
        return true;
    }

    /// <summary>The quadratic Bezier point at t, t clamped to 0..1.</summary>
    public static Vector2 GetBezierPointQuadratic(Vector2 baseStart, Vector2 baseMiddle, Vector2 baseEnd, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        return Vector2.Lerp(Vector2.Lerp(baseStart, baseMiddle, t), Vector2.Lerp(baseMiddle, baseEnd, t), t);
    }

    /// <summary>The cubic Bezier point at t, t clamped to 0..1.</summary>
    public static Vector2 GetBezierPointCubic(Vector2 baseA, Vector2 baseB, Vector2 baseC, Vector2 baseD, float t)
    {
        t = System.Math.Clamp(t, 0f, 1f);
        var ab = Vector2.Lerp(baseA, baseB, t);
        var bc = Vector2.Lerp(baseB, baseC, t);
        var cd = Vector2.Lerp(baseC, baseD, t);
        return Vector2.Lerp(Vector2.Lerp(ab, bc, t), Vector2.Lerp(bc, cd, t), t);
    }

    /// <summary>
    /// Maps <paramref name="value"/> from the input range onto the output range, the fraction clamped
    /// to 0..1, so the result stays between the output ends in either order. Equal input ends give outMin.
    /// </summary>
    public static float Remap(float inMin, float inMax, float outMin, float outMax, float value)
    {
        var f = inMin == inMax ? 0f : System.Math.Clamp((value - inMin) / (inMax - inMin), 0f, 1f);
        return outMin + (outMax - outMin) * f;
    }

    /// <summary>The segment's ends, smaller first.</summary>
    public static Vector2 Sort1D(Vector2 segment) => segment.X <= segment.Y ? segment : new Vector2(segment.Y, segment.X);

    /// <summary>
    /// True when an end of the first segment lies within the second, ends included. A first segment
    /// that strictly holds the second counts as not meeting it.
    /// </summary>
    public static bool IsIntersects1D(Vector2 firstSegment, Vector2 secondSegment)
    {
        var a = Sort1D(firstSegment);
        var b = Sort1D(secondSegment);
        return Within(a.X, b) || Within(a.Y, b);

        static bool Within(float v, Vector2 s) => s.X <= v && v <= s.Y;
    }

    /// <summary>
    /// How far the first segment reaches into the second, for a ship closing on one about to stop:
    /// 0 when they do not meet (<see cref="IsIntersects1D"/>), else the length of their common part.
    /// Counting the whole second segment when the first starts inside it would tell a ship a short
    /// neighbour overlaps it by that neighbour's full length; the common part is what the caller needs.
    /// </summary>
    public static float GetIntersectsWidth1D(Vector2 firstSegment, Vector2 secondSegment)
    {
        if (!IsIntersects1D(firstSegment, secondSegment)) return 0f;
        var a = Sort1D(firstSegment);
        var b = Sort1D(secondSegment);
        return MathF.Min(a.Y, b.Y) - MathF.Max(a.X, b.X);
    }
}
