using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The jolts of a shake of a plain value: about <c>vibrato</c> a second, each turned half a turn
/// ± randomness from the last, dying away with fade-out, back at rest at the end. Cosmetic.
/// </summary>
static class ShakePath
{
    public static Vector2[] Make(float duration, Vector2 strength, int vibrato, float randomness, bool fadeOut)
    {
        var jolts = Math.Max(1, (int)MathF.Round(vibrato * MathF.Max(duration, 0.01f)));
        var points = new Vector2[jolts + 2];
        var random = Rand.Cosmetic;
        var angle = (float)(random.NextDouble() * 360.0);
        for (var i = 1; i <= jolts; i++)
        {
            var size = fadeOut ? 1f - (i - 1f) / jolts : 1f;
            var radians = angle * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(radians) * strength.X, MathF.Sin(radians) * strength.Y) * size;
            angle += 180f + (float)(random.NextDouble() * 2.0 - 1.0) * randomness;
        }
        return points;
    }

    /// <summary>The offset at a share 0..1 of the shake, between the jolts on either side.</summary>
    public static Vector2 At(Vector2[] points, float t)
    {
        var x = Math.Clamp(t, 0f, 1f) * (points.Length - 1);
        var i = Math.Min((int)x, points.Length - 2);
        return Vector2.Lerp(points[i], points[i + 1], x - i);
    }
}
