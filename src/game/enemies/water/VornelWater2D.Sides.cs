using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The two side colliders the whirlpool opens the water with. Each is the water body on one side of
// the hole: its offset is the hole's edge, its points reach from there to the water's end. Points 4
// and 5 of the left one are its far end, which the whirlpool keeps at the water's left end while the
// edge slides; the right one's far end is its points 1 and 2.
public sealed partial class VornelWater2D
{
    /// <summary>How far below the surface the hole's rim slopes, in world units.</summary>
    const float HoleLip = 1.5f;

    /// <summary>Indices of the far-end points of the left side collider.</summary>
    public const int LeftFarTop = 4, LeftFarBottom = 5;

    /// <summary>Indices of the far-end points of the right side collider.</summary>
    public const int RightFarBottom = 1, RightFarTop = 2;

    /// <summary>Shapes the side colliders to the water's depth, both edges at the water's left end and switched off.</summary>
    void ShapeSideColliders()
    {
        var top = colliderHeightOffset;
        var bottom = -height;
        if (leftCollider is { } left)
        {
            left.IsTrigger = true;
            left.SetPoints([
                new(0f, bottom), new(0f, top - HoleLip), new(-HoleLip / 2f, top - HoleLip / 3f),
                new(-HoleLip, top), new(-2f * HoleLip, top), new(-2f * HoleLip, bottom)]);
            left.Enabled = false;
        }
        if (rightCollider is { } right)
        {
            right.IsTrigger = true;
            right.SetPoints([
                new(0f, bottom), new(width, bottom), new(width, top),
                new(HoleLip, top), new(HoleLip / 2f, top - HoleLip / 3f), new(0f, top - HoleLip)]);
            right.Enabled = false;
        }
    }

    /// <summary>
    /// Puts the side colliders' inner edges at water-local x <paramref name="leftEdge"/> and
    /// <paramref name="rightEdge"/>, each far end staying at its end of the water.
    /// </summary>
    public void SetSideEdges(float leftEdge, float rightEdge)
    {
        if (leftCollider is { } left)
        {
            left.Offset = left.Offset with { X = leftEdge };
            var points = left.Points.ToArray();
            if (points.Length > LeftFarBottom)
            {
                points[LeftFarTop].X = -leftEdge;
                points[LeftFarBottom].X = -leftEdge;
                left.SetPoints(points);
            }
        }
        if (rightCollider is { } right)
        {
            right.Offset = right.Offset with { X = rightEdge };
            var points = right.Points.ToArray();
            if (points.Length > RightFarTop)
            {
                points[RightFarBottom].X = width - rightEdge;
                points[RightFarTop].X = width - rightEdge;
                right.SetPoints(points);
            }
        }
    }
}
