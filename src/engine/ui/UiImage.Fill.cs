namespace Brinehold.Engine;

public sealed partial class UiImage
{
    void PaintFilled(UiPainter painter, TexturePage? page, Vector2 min, Vector2 max, Vector4 uv, Color color)
    {
        if (fillAmount <= 0f) return;
        switch (Fill)
        {
            case FillKind.Horizontal:
                {
                    var cut = FillFromEnd ? max.X - (max.X - min.X) * fillAmount : min.X + (max.X - min.X) * fillAmount;
                    var ucut = FillFromEnd ? uv.Z - (uv.Z - uv.X) * fillAmount : uv.X + (uv.Z - uv.X) * fillAmount;
                    if (FillFromEnd) painter.Rect(page, new Vector2(cut, min.Y), max, uv with { X = ucut }, color);
                    else painter.Rect(page, min, new Vector2(cut, max.Y), uv with { Z = ucut }, color);
                    break;
                }
            case FillKind.Vertical:
                {
                    // v runs down the page while y runs up the screen.
                    var cut = FillFromEnd ? max.Y - (max.Y - min.Y) * fillAmount : min.Y + (max.Y - min.Y) * fillAmount;
                    var vcut = FillFromEnd ? uv.Y + (uv.W - uv.Y) * fillAmount : uv.W - (uv.W - uv.Y) * fillAmount;
                    if (FillFromEnd) painter.Rect(page, new Vector2(min.X, cut), max, uv with { W = vcut }, color);
                    else painter.Rect(page, min, new Vector2(max.X, cut), uv with { Y = vcut }, color);
                    break;
                }
            default:
                PaintRadial(painter, page, min, max, uv, color);
                break;
        }
    }

    /// <summary>A pie from twelve o'clock, as triangles from the centre to the rectangle's edge.</summary>
    void PaintRadial(UiPainter painter, TexturePage? page, Vector2 min, Vector2 max, Vector4 uv, Color color)
    {
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var direction = FillFromEnd ? 1f : -1f;
        // Eight segments of 45°: each ends on the rectangle's edge, so corners are kept.
        var sweep = fillAmount * 360f;
        var steps = (int)MathF.Ceiling(sweep / 45f - 1e-4f);
        var from = EdgePoint(center, half, 90f);
        for (var i = 1; i <= steps; i++)
        {
            var angle = 90f + direction * MathF.Min(i * 45f, sweep);
            var to = EdgePoint(center, half, angle);
            painter.Triangle(page, center, from, to, UvAt(center, min, max, uv), UvAt(from, min, max, uv), UvAt(to, min, max, uv), color);
            from = to;
        }
    }

    /// <summary>Where a ray from the centre at an angle (degrees, anticlockwise from +x) leaves the rectangle, measured on a square.</summary>
    static Vector2 EdgePoint(Vector2 center, Vector2 half, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(r), MathF.Sin(r));
        var k = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return center + d * k * half;
    }

    static Vector2 UvAt(Vector2 p, Vector2 min, Vector2 max, Vector4 uv)
    {
        var t = (p - min) / (max - min);
        return new Vector2(uv.X + (uv.Z - uv.X) * t.X, uv.W + (uv.Y - uv.W) * t.Y);
    }
}
