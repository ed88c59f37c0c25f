/*
 * Turns the collider and mount marks of a drawing into ColliderOutline and Mount values.
 * PartReader tests a group's children with IsOutline and IsMount and passes the matches to Outline
 * or Mount; PartDocument uses the same two tests to leave marks out of the SVG it builds, so both
 * agree on what a mark is. Positions and lengths go through the SvgScope, which scales them to
 * units, and a malformed mark ends in the scope's ArtException.
 */
using System.Xml.Linq;

namespace Brinehold.Engine;

/// <summary>Reads collider outlines and mounts, which are never painted.</summary>
static class OutlineReader
{
    public static bool IsOutline(XElement e) => SvgScope.HasClass(e, "collider");

    public static bool IsMount(XElement e) => SvgScope.HasClass(e, "mount");

    public static ColliderOutline Outline(SvgScope scope, XElement e)
    {
        // Coordinates are read straight from the attributes, so a transform would go unapplied and
        // the collider would sit away from where the drawing shows it.
        if (e.Attribute("transform") is not null) throw scope.Fail(e, "an outline carries no transform; draw it where it is");
        var name = (string?)e.Attribute("data-name") ?? "";
        var data = SvgScope.Data(e, "data-name");
        switch (e.Name.LocalName)
        {
            case "polygon":
                return Polygon(scope, e, name, data);
            case "rect":
                return Rect(scope, e, name, data);
            case "circle":
                // A missing r reads as 0 and so fails the same check as a written zero.
                var r = scope.Number(e, "r", 0);
                if (r <= 0) throw scope.Fail(e, "a circle outline needs a radius r greater than 0");
                return new ColliderOutline
                {
                    Shape = OutlineShape.Circle,
                    Name = name,
                    Data = data,
                    Center = scope.Point(scope.Number(e, "cx", 0), scope.Number(e, "cy", 0)),
                    Radius = scope.Length(r),
                    Size = new Vector2(scope.Length(2 * r)),
                };
            default:
                throw scope.Fail(e, "an outline is a <polygon>, a <rect> (a capsule with rx) or a <circle>");
        }
    }

    static ColliderOutline Polygon(SvgScope scope, XElement e, string name, IReadOnlyDictionary<string, string> data)
    {
        var text = (string?)e.Attribute("points") ?? "";
        var numbers = SvgValues.Numbers(text);
        if (numbers is null || numbers.Count % 2 != 0) throw scope.Fail(e, $"points=\"{text}\" are not pairs of numbers");
        if (numbers.Count < 6) throw scope.Fail(e, "a polygon outline needs at least three corners");
        var points = new Vector2[numbers.Count / 2];
        var area = 0f;
        var center = Vector2.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = scope.Point(numbers[2 * i], numbers[2 * i + 1]);
            center += points[i];
        }
        // The shoelace sum is twice the signed area, negative when the corners run clockwise in
        // y-up units. A square 0,0 100,0 100,100 0,100 at 100 pixels per unit sums to -2, so its
        // corners are reversed below.
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (MathF.Abs(area) < 1e-6f) throw scope.Fail(e, "the polygon outline has no area");
        // Flipping y turns the drawing's winding over; physics is given anticlockwise corners.
        if (area < 0) Array.Reverse(points);
        // Center is the mean of the corners, not the centroid of the area: extra corners along one
        // side pull it that way.
        return new ColliderOutline
        {
            Shape = OutlineShape.Polygon,
            Name = name,
            Data = data,
            Points = points,
            Center = center / points.Length,
        };
    }

    static ColliderOutline Rect(SvgScope scope, XElement e, string name, IReadOnlyDictionary<string, string> data)
    {
        var w = scope.Number(e, "width", 0);
        var h = scope.Number(e, "height", 0);
        if (w <= 0 || h <= 0) throw scope.Fail(e, "a rect outline needs a width and height greater than 0");
        var x = scope.Number(e, "x", 0);
        var y = scope.Number(e, "y", 0);
        // rx falls back to ry when absent, and its size does not matter beyond being positive: the
        // radius is half the shorter side. A 40 by 10 rect with rx 2 becomes a capsule of radius 5
        // pixels, while rx 0 gives a box even beside a positive ry.
        var rounded = scope.Number(e, "rx", scope.Number(e, "ry", 0)) > 0;
        return new ColliderOutline
        {
            Shape = rounded ? OutlineShape.Capsule : OutlineShape.Box,
            Name = name,
            Data = data,
            Center = scope.Point(x + w / 2, y + h / 2),
            Size = new Vector2(scope.Length(w), scope.Length(h)),
            Radius = rounded ? scope.Length(MathF.Min(w, h) / 2) : 0,
        };
    }

    public static Mount Mount(SvgScope scope, XElement e)
    {
        if (e.Name.LocalName != "circle") throw scope.Fail(e, "a mount is a <circle class=\"mount\">");
        if (e.Attribute("transform") is not null) throw scope.Fail(e, "a mount carries no transform; draw it where it is");
        var name = (string?)e.Attribute("data-name");
        if (string.IsNullOrWhiteSpace(name)) throw scope.Fail(e, "a mount needs a data-name");
        // The angle is not negated, unlike a group's rotate, because data-angle is already written
        // anticlockwise.
        return new Mount
        {
            Name = name,
            Position = scope.Point(scope.Number(e, "cx", 0), scope.Number(e, "cy", 0)),
            Angle = scope.Number(e, "data-angle", 0),
            Data = SvgScope.Data(e, "data-name", "data-angle"),
        };
    }
}
