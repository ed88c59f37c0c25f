/*
 * Turns outlines into colliders on a scene object, and separately measures the area they cover.
 * Both paths branch on each outline's shape, and polygon areas go through a signed sum whose sign
 * is then dropped. No state is kept between calls, and areas come from the outlines as drawn,
 * before any placing.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>Colliders made from the outlines drawn into the art, and the area they cover.</summary>
public static class Outlines
{
    /// <summary>
    /// `place` maps polygon points and centres only; sizes, radii and the capsule's axis pass
    /// through unchanged, so a mapping that scales or turns reshapes polygons alone.
    /// </summary>
    public static void AddColliders(SceneObject o, IReadOnlyList<ColliderOutline> outlines, Func<Vector2, Vector2>? place = null)
    {
        foreach (var outline in outlines)
        {
            var center = place is null ? outline.Center : place(outline.Center);
            switch (outline.Shape)
            {
                case OutlineShape.Polygon:
                    var points = new Vector2[outline.Points.Count];
                    for (var i = 0; i < points.Length; i++) points[i] = place is null ? outline.Points[i] : place(outline.Points[i]);
                    o.Add<PolygonCollider>(c => c.SetPoints(points));
                    break;
                case OutlineShape.Box:
                    o.Add<BoxCollider>(c => { c.Size = outline.Size; c.Offset = center; });
                    break;
                case OutlineShape.Capsule:
                    o.Add<CapsuleCollider>(c =>
                    {
                        c.Size = outline.Size;
                        c.Offset = center;
                        c.Axis = outline.IsVertical ? CapsuleAxis.Vertical : CapsuleAxis.Horizontal;
                    });
                    break;
                case OutlineShape.Circle:
                    o.Add<CircleCollider>(c => { c.Radius = outline.Radius; c.Offset = center; });
                    break;
            }
        }
    }

    /// <summary>Square units covered by the outlines, overlaps counted twice.</summary>
    public static float Area(IReadOnlyList<ColliderOutline> outlines)
    {
        var area = 0f;
        foreach (var o in outlines) area += Area(o);
        return area;
    }

    /// <summary>
    /// A capsule is its bounding box less the four corners, with the radius half the shorter side:
    /// 2 by 4 with radius 1 gives 8 - 0.86 = 7.14.
    /// </summary>
    public static float Area(ColliderOutline o) => o.Shape switch
    {
        OutlineShape.Polygon => MathF.Abs(Signed(o.Points)),
        OutlineShape.Box => o.Size.X * o.Size.Y,
        OutlineShape.Capsule => o.Size.X * o.Size.Y - (4f - MathF.PI) * o.Radius * o.Radius,
        _ => MathF.PI * o.Radius * o.Radius,
    };

    /// <summary>
    /// Shoelace sum, positive for counter-clockwise points with Y up; the unit square gives 2 * 0.5
    /// = 1, an empty list 0.
    /// </summary>
    static float Signed(IReadOnlyList<Vector2> p)
    {
        var twice = 0f;
        for (var i = 0; i < p.Count; i++)
        {
            // The modulo joins the last point back to the first, closing the outline.
            var (a, b) = (p[i], p[(i + 1) % p.Count]);
            twice += a.X * b.Y - b.X * a.Y;
        }
        return twice * 0.5f;
    }
}
