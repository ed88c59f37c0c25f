/*
 * Builds a DrawingPart from a top-level group, stopping with the scope's ArtException at the first
 * rule the group breaks. Read checks the id and transform, gathers the marks through
 * OutlineReader, then has Slice, Frame and Detail read the data-* settings. Slice insets stay in
 * drawing pixels, while pivot, frame and outlines are in units.
 */
using System.Xml.Linq;

namespace Brinehold.Engine;

/// <summary>Reads one top-level group: its placement, its settings and its outlines and mounts.</summary>
static class PartReader
{
    public static DrawingPart Read(SvgScope scope, XElement g)
    {
        var id = (string?)g.Attribute("id");
        if (string.IsNullOrWhiteSpace(id)) throw scope.Fail(g, "a top-level group is a part and needs an id");
        if (id.Contains('/')) throw scope.Fail(g, "a part's id cannot hold '/', which separates sheet and part in sprite names");

        var translate = Vector2.Zero;
        var rotate = 0f;
        var transform = (string?)g.Attribute("transform");
        // PartTransform returns the text of a problem, or null once translate and rotate are
        // filled in.
        if (transform is not null && SvgValues.PartTransform(transform, out translate, out rotate) is { } problem)
            throw scope.Fail(g, problem);

        // Marks are taken from direct children and stay relative to the part's own origin; the
        // group's transform goes into Pivot and Angle instead.
        var outlines = new List<ColliderOutline>();
        var mounts = new List<Mount>();
        foreach (var child in g.Elements())
        {
            if (OutlineReader.IsOutline(child)) outlines.Add(OutlineReader.Outline(scope, child));
            else if (OutlineReader.IsMount(child)) mounts.Add(OutlineReader.Mount(scope, child));
        }
        DrawingReader.CheckUnique(scope, g, mounts);

        var slice = Slice(scope, g);
        var frame = Frame(scope, g);
        // The frame's size is turned back into pixels to compare with the insets. The 0.01 absorbs
        // float rounding when they fill it exactly, such as 32 + 32 in a width of 64.
        if (frame is { } f && (slice.Left + slice.Right > f.Size.X * scope.PixelsPerUnit + 0.01f || slice.Top + slice.Bottom > f.Size.Y * scope.PixelsPerUnit + 0.01f))
            throw scope.Fail(g, "the nine-slice insets do not fit in data-frame");

        return new DrawingPart
        {
            Name = id,
            Pivot = scope.Point(translate.X, translate.Y),
            // SVG turns clockwise as seen (y down); the world turns anticlockwise.
            Angle = rotate == 0 ? 0 : -rotate,
            Data = SvgScope.Data(g, "data-slice", "data-frame", "data-detail"),
            Outlines = outlines,
            Mounts = mounts,
            Slice = slice,
            Frame = frame,
            Detail = Detail(scope, g),
        };
    }

    /// <summary>
    /// The four numbers are left, top, right and bottom; without the attribute all insets are zero.
    /// </summary>
    static SliceInsets Slice(SvgScope scope, XElement g)
    {
        if (g.Attribute("data-slice") is null) return default;
        var n = scope.Numbers(g, "data-slice", 4);
        if (n[0] < 0 || n[1] < 0 || n[2] < 0 || n[3] < 0) throw scope.Fail(g, "nine-slice insets cannot be negative");
        return new SliceInsets(n[0], n[1], n[2], n[3]);
    }

    static Bounds? Frame(SvgScope scope, XElement g)
    {
        if (g.Attribute("data-frame") is null) return null;
        var n = scope.Numbers(g, "data-frame", 4);
        // At 32 pixels per unit, "0 0 64 32" gives the lower left corner (0, -1) and the upper
        // right corner (2, 0).
        if (n[2] <= 0 || n[3] <= 0) throw scope.Fail(g, "data-frame needs a width and height greater than 0");
        // The frame is written y down from its top-left corner; its bounds are y up.
        return new Bounds(scope.Point(n[0], n[1] + n[3]), scope.Point(n[0] + n[2], n[1]));
    }

    static float Detail(SvgScope scope, XElement g)
    {
        var detail = scope.Number(g, "data-detail", 1);
        // Number has already refused NaN, which would slip through this range test.
        if (detail is <= 0 or > 4) throw scope.Fail(g, $"data-detail=\"{detail}\" should lie in (0, 4]");
        return detail;
    }
}
