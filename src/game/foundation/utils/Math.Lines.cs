using System.Numerics;

namespace ZEM.Utils;

public static partial class Math
{
    /// <summary>The line y = k·x + b; a vertical line has k = NaN and b = its x.</summary>
    public struct LineEquation
    {
        public float k;
        public float b;

        public LineEquation(float k, float b)
        {
            this.k = k;
            this.b = b;
        }

        /// <summary>The line through the two points.</summary>
        public LineEquation(Vector2 point1, Vector2 point2)
        {
            if (point1.X != point2.X)
            {
                k = (point1.Y - point2.Y) / (point1.X - point2.X);
                b = point1.Y - point1.X * k;
            }
            else
            {
                k = float.NaN;
                b = point1.X;
            }
        }

        public readonly bool IsVertical => float.IsNaN(k);

        /// <summary>The line at right angles to this one through <paramref name="linePoint"/>.</summary>
        public readonly LineEquation GetPerpendicular(Vector2 linePoint)
        {
            if (IsVertical) return new LineEquation(0f, linePoint.Y);
            if (k == 0f) return new LineEquation(float.NaN, linePoint.X);
            var k2 = -1f / k;
            return new LineEquation(k2, linePoint.Y - linePoint.X * k2);
        }
    }

    public static LineEquation GetLineEquation(Vector2 linePoint1, Vector2 linePoint2) => new(linePoint1, linePoint2);

    public static LineEquation GetPerpendicularLineEquation(Vector2 linePoint, LineEquation lineEquation) =>
        lineEquation.GetPerpendicular(linePoint);

    /// <summary>Where the two lines cross; NaN for two vertical lines, infinite or NaN for parallel ones.</summary>
    public static Vector2 GetLinesCrossPoint(LineEquation line1Equation, LineEquation line2Equation)
    {
        var (l1, l2) = (line1Equation, line2Equation);
        if (l1.IsVertical && l2.IsVertical) return new Vector2(float.NaN, float.NaN);
        if (l1.IsVertical) return new Vector2(l1.b, l2.b + l1.b * l2.k);
        if (l2.IsVertical) return new Vector2(l2.b, l1.b + l1.k * l2.b);
        var x = (l2.b - l1.b) / (l1.k - l2.k);
        return new Vector2(x, l1.b + l1.k * x);
    }

    /// <summary>Where the line through the first two points crosses the line through the last two.</summary>
    public static Vector2 GetLinesCrossPoint(Vector2 line1Start, Vector2 line1End, Vector2 line2Start, Vector2 line2End) =>
        GetLinesCrossPoint(GetLineEquation(line1Start, line1End), GetLineEquation(line2Start, line2End));

    /// <summary>
    /// True inside the rectangle spanned by two corners given in any order. The lower edges belong to
    /// it and the upper ones do not, so a rectangle without width or height holds nothing.
    /// </summary>
    public static bool PointInsideRect(Vector2 firstCorner, Vector2 secondCorner, Vector2 point)
    {
        var min = Vector2.Min(firstCorner, secondCorner);
        var max = Vector2.Max(firstCorner, secondCorner);
        return min.X <= point.X && point.X < max.X && min.Y <= point.Y && point.Y < max.Y;
    }

    /// <summary>True when the point lies on the segment's line at its foot, or within the segment's box and <paramref name="radius"/> of the foot.</summary>
    public static bool IsSegmentIntersectsPoint(Vector2 segmentStart, Vector2 segmentEnd, Vector2 point, float radius)
    {
        var line = GetLineEquation(segmentStart, segmentEnd);
        var foot = GetLinesCrossPoint(line, line.GetPerpendicular(point));
        if (float.IsNaN(foot.X) || float.IsNaN(foot.Y)) return false;
        if (point == foot) return true;
        return PointInsideRect(segmentStart, segmentEnd, point) && Vector2.Distance(point, foot) <= radius;
    }

    /// <summary>
    /// Whether the point lies below a line (left of a vertical one); on the line counts only with
    /// <paramref name="trueResultIfLineIncludesPoint"/>.
    /// </summary>
    public static bool PointUnderOrLeftLine(Vector2 point, LineEquation line, bool trueResultIfLineIncludesPoint)
    {
        if (line.IsVertical) return trueResultIfLineIncludesPoint ? point.X <= line.b : point.X < line.b;
        var y = line.k * point.X + line.b;
        return trueResultIfLineIncludesPoint ? point.Y <= y : point.Y < y;
    }
}
