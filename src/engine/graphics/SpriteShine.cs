namespace Brinehold.Engine;

/// <summary>
/// The shine sweep: the sprite's own picture added again inside a soft, leaning band, so only its
/// painted pixels light up. Colours go out with zero alpha, which premultiplied blending adds to what
/// lies beneath, so the shine needs no blend change and stays in the sprite's run.
/// </summary>
static class SpriteShine
{
    public static void Emit(DrawList list, TexturePage page, in SpritePatches patches, in Matrix4x4 world, Vector2 flip, SpriteVisual v)
    {
        var width = Math.Max(1e-3f, v.ShineWidth);
        var center = -width + Math.Clamp(v.ShinePosition, 0f, 1f) * (1f + 2f * width);
        var lean = new Vector2(1f, v.ShineSlant);
        // The sweep runs over the whole drawn rectangle, measured along the lean.
        float a = Vector2.Dot(patches.Min, lean), b = Vector2.Dot(patches.Max, lean);
        float c = Vector2.Dot(new Vector2(patches.Min.X, patches.Max.Y), lean), d = Vector2.Dot(new Vector2(patches.Max.X, patches.Min.Y), lean);
        var start = MathF.Min(MathF.Min(a, b), MathF.Min(c, d));
        var span = MathF.Max(MathF.Max(a, b), MathF.Max(c, d)) - start;
        if (span <= 0f) return;
        var tint = v.ShineColor * v.Color;
        var strength = v.ShineStrength * tint.A;
        for (var i = 0; i < patches.Count; i++)
        {
            if (!patches.Get(i, out var p)) continue;
            // Rising half, then falling half: brightness is linear in each, so corners carry it exactly.
            Band(list, page, p, world, flip, lean, start, span, center - width, center, rising: true, tint, strength);
            Band(list, page, p, world, flip, lean, start, span, center, center + width, rising: false, tint, strength);
        }
    }

    static void Band(DrawList list, TexturePage page, in SpritePatch p, in Matrix4x4 world, Vector2 flip, Vector2 lean,
        float start, float span, float from, float to, bool rising, Color tint, float strength)
    {
        Span<Vector2> poly = stackalloc Vector2[8];
        Span<Vector2> scratch = stackalloc Vector2[8];
        poly[0] = p.Min;
        poly[1] = new Vector2(p.Max.X, p.Min.Y);
        poly[2] = p.Max;
        poly[3] = new Vector2(p.Min.X, p.Max.Y);
        var n = Clip(poly, 4, scratch, lean, start + from * span);
        n = Clip(scratch, n, poly, -lean, -(start + to * span));
        if (n < 3) return;
        var vertices = list.Reserve(page, n, (n - 2) * 3, out var indices, out var first);
        for (var k = 0; k < n; k++)
        {
            var s = (Vector2.Dot(poly[k], lean) - start) / span;
            var t = Math.Clamp((s - from) / (to - from), 0f, 1f);
            var k2 = strength * (rising ? t : 1f - t);
            vertices[k] = new DrawVertex(Vector2.Transform(poly[k] * flip, world), p.UvAt(poly[k]), PackAdded(tint, k2));
        }
        for (var k = 0; k < n - 2; k++)
        {
            indices[k * 3] = first;
            indices[k * 3 + 1] = (ushort)(first + k + 1);
            indices[k * 3 + 2] = (ushort)(first + k + 2);
        }
    }

    /// <summary>Keeps the part of a convex polygon where dot(p, normal) ≥ limit.</summary>
    static int Clip(ReadOnlySpan<Vector2> src, int count, Span<Vector2> dst, Vector2 normal, float limit)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % count];
            var dp = Vector2.Dot(p, normal) - limit;
            var dq = Vector2.Dot(q, normal) - limit;
            if (dp >= 0) dst[n++] = p;
            if ((dp >= 0) != (dq >= 0)) dst[n++] = p + (q - p) * (dp / (dp - dq));
        }
        return n;
    }

    static uint PackAdded(Color c, float k) => Color.PackedByte(c.R * k) | (Color.PackedByte(c.G * k) << 8) | (Color.PackedByte(c.B * k) << 16);
}
