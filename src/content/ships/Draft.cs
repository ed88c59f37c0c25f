using System.Numerics;

namespace Brinehold.Content.Ships;

/// <summary>
/// The part of a hull's outline below its waterline: its area sets the hull's mass, so that the ship
/// rests on the waterline its drawing marks, and its centre the centre of mass's x, so that it rests level.
/// </summary>
sealed class Draft
{
    float area;
    Vector2 moment;

    public float Area => area;

    public Vector2 Centroid => area > 1e-6f ? moment / area : Vector2.Zero;

    /// <summary>Adds the part of <paramref name="polygon"/> below <paramref name="waterline"/>.</summary>
    public void Add(IReadOnlyList<Vector2> polygon, float waterline)
    {
        var below = new List<Vector2>(polygon.Count + 2);
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            if (a.Y <= waterline) below.Add(a);
            if ((a.Y <= waterline) != (b.Y <= waterline))
            {
                var t = (waterline - a.Y) / (b.Y - a.Y);
                below.Add(a + (b - a) * t);
            }
        }
        if (below.Count < 3) return;
        var twice = 0f;
        var sum = Vector2.Zero;
        for (var i = 0; i < below.Count; i++)
        {
            var (p, q) = (below[i], below[(i + 1) % below.Count]);
            var cross = p.X * q.Y - q.X * p.Y;
            twice += cross;
            sum += (p + q) * cross;
        }
        var signed = twice * 0.5f;
        if (MathF.Abs(signed) < 1e-6f) return;
        area += MathF.Abs(signed);
        moment += sum / (6f * signed) * MathF.Abs(signed);
    }
}
