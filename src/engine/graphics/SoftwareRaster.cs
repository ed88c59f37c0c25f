namespace Brinehold.Engine;

/// <summary>
/// Draws views on the processor, as a host draws them on a graphics card: the same triangles, pages,
/// blends and masks, into premultiplied RGBA pixels, rows top first. It makes the pictures that need no
/// card: off-screen renders and the captures of a headless game. Each pixel is sampled once at its
/// centre (no multisampling); pages are sampled bilinearly, clamped at their edges unless they repeat.
/// </summary>
static class SoftwareRaster
{
    // Mask shapes are a sprite's opaque part, as on the card: alpha above one half.
    const float MaskCutoff = 128f / 255f;

    /// <summary>The views drawn in order, each over the last; <paramref name="opaque"/> sets every alpha to 1, as a screen shows it.</summary>
    public static byte[] Draw(IReadOnlyList<CameraView> views, int width, int height, bool opaque)
    {
        var target = new Target(width, height);
        foreach (var view in views) target.DrawView(view);
        return target.ToBytes(opaque);
    }

    /// <summary>The picture being drawn: colour as premultiplied floats, and a mask count per pixel.</summary>
    sealed class Target(int width, int height)
    {
        readonly float[] color = new float[width * height * 4];
        readonly byte[] stencil = new byte[width * height];
        // Where a layer is drawn before it is laid over the picture.
        Target? apart;

        public void DrawView(CameraView view)
        {
            if (view.Clears)
            {
                var b = view.Background;
                var a = Math.Clamp(b.A, 0f, 1f);
                for (var i = 0; i < color.Length; i += 4) (color[i], color[i + 1], color[i + 2], color[i + 3]) = (b.R * a, b.G * a, b.B * a, a);
            }
            Array.Clear(stencil);
            var list = view.List;
            var runs = list.Runs;
            var layers = list.Layers;
            var next = 0;
            for (var r = 0; r < runs.Count; r++)
            {
                if (next < layers.Count && layers[next].FirstRun == r)
                {
                    var layer = layers[next++];
                    apart ??= new Target(width, height);
                    apart.Clear();
                    for (var k = r; k < r + layer.RunCount; k++) apart.DrawRun(runs[k], view);
                    Lay(apart, layer.Alpha);
                    r += layer.RunCount - 1;
                }
                else DrawRun(runs[r], view);
            }
        }

        void DrawRun(in DrawRun run, CameraView view)
        {
            var vertices = view.List.Vertices;
            var indices = view.List.Indices;
            for (var i = 0; i + 2 < run.IndexCount; i += 3)
            {
                var at = run.FirstIndex + i;
                Triangle(run, view.ViewProjection,
                    vertices[run.BaseVertex + indices[at]], vertices[run.BaseVertex + indices[at + 1]], vertices[run.BaseVertex + indices[at + 2]]);
            }
        }

        void Clear()
        {
            Array.Clear(color);
            Array.Clear(stencil);
        }

        // The layer's picture over this one at the layer's opacity, as the card lays it.
        void Lay(Target layer, float alpha)
        {
            var from = layer.color;
            for (var i = 0; i < color.Length; i += 4)
            {
                var source = new Vector4(from[i], from[i + 1], from[i + 2], from[i + 3]) * alpha;
                var dest = new Vector4(color[i], color[i + 1], color[i + 2], color[i + 3]);
                var result = Vector4.Clamp(source + dest * (1f - source.W), Vector4.Zero, Vector4.One);
                (color[i], color[i + 1], color[i + 2], color[i + 3]) = (result.X, result.Y, result.Z, result.W);
            }
        }

        Vector2 ToPixels(Vector2 world, in Matrix4x4 viewProjection)
        {
            var clip = Vector2.Transform(world, viewProjection);
            return new Vector2((clip.X * 0.5f + 0.5f) * width, (0.5f - clip.Y * 0.5f) * height);
        }

        void Triangle(in DrawRun run, in Matrix4x4 viewProjection, DrawVertex a, DrawVertex b, DrawVertex c)
        {
            var pa = ToPixels(a.Position, viewProjection);
            var pb = ToPixels(b.Position, viewProjection);
            var pc = ToPixels(c.Position, viewProjection);
            var area = Edge(pa, pb, pc);
            if (MathF.Abs(area) < 1e-9f) return;
            // Either winding draws (a turned camera mirrors everything); the edges below expect a positive area.
            if (area < 0f)
            {
                (b, c) = (c, b);
                (pb, pc) = (pc, pb);
                area = -area;
            }
            var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
            var maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
            var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
            var maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
            if (minX > maxX || minY > maxY) return;
            Vector4 ca = Unpack(a.Color), cb = Unpack(b.Color), cc = Unpack(c.Color);
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float w0 = Edge(pb, pc, p), w1 = Edge(pc, pa, p), w2 = Edge(pa, pb, p);
                    if (!Covers(w0, pb, pc) || !Covers(w1, pc, pa) || !Covers(w2, pa, pb)) continue;
                    w0 /= area;
                    w1 /= area;
                    w2 = 1f - w0 - w1;
                    var tint = ca * w0 + cb * w1 + cc * w2;
                    var source = run.Page is { } page ? Sample(page, a.Uv * w0 + b.Uv * w1 + c.Uv * w2) * tint : tint;
                    Shade(run, y * width + x, source);
                }
            }
        }

        void Shade(in DrawRun run, int pixel, Vector4 source)
        {
            switch (run.Stencil)
            {
                case StencilMode.AddMask:
                    if (source.W > MaskCutoff && stencil[pixel] < byte.MaxValue) stencil[pixel]++;
                    return;
                case StencilMode.RemoveMask:
                    if (source.W > MaskCutoff && stencil[pixel] > 0) stencil[pixel]--;
                    return;
                case StencilMode.Inside when stencil[pixel] == 0:
                case StencilMode.Outside when stencil[pixel] != 0:
                    return;
            }
            var i = pixel * 4;
            var dest = new Vector4(color[i], color[i + 1], color[i + 2], color[i + 3]);
            var result = run.Blend switch
            {
                BlendMode.Additive => source + dest,
                // The card keeps the destination's alpha here.
                BlendMode.Multiply => new Vector4(new Vector3(source.X, source.Y, source.Z) * new Vector3(dest.X, dest.Y, dest.Z)
                    + new Vector3(dest.X, dest.Y, dest.Z) * (1f - source.W), dest.W),
                _ => source + dest * (1f - source.W),
            };
            result = Vector4.Clamp(result, Vector4.Zero, Vector4.One);
            (color[i], color[i + 1], color[i + 2], color[i + 3]) = (result.X, result.Y, result.Z, result.W);
        }

        public byte[] ToBytes(bool opaque)
        {
            var bytes = new byte[color.Length];
            for (var i = 0; i < color.Length; i++) bytes[i] = (byte)MathF.Round(color[i] * 255f);
            if (opaque)
                for (var i = 3; i < bytes.Length; i += 4) bytes[i] = 255;
            return bytes;
        }
    }

    /// <summary>Twice the signed area of the triangle (a, b, p): which side of the edge a→b the point lies on.</summary>
    static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// Inside the edge, or on it and the edge runs one way rather than the other: of two triangles
    /// sharing an edge, which run it in opposite directions, exactly one takes a pixel centre on it,
    /// so a seam is drawn once.
    /// </summary>
    static bool Covers(float edge, Vector2 from, Vector2 to)
    {
        if (edge != 0f) return edge > 0f;
        var d = to - from;
        return d.Y > 0f || (d.Y == 0f && d.X > 0f);
    }

    static Vector4 Unpack(uint packed) =>
        new Vector4(packed & 0xFF, (packed >> 8) & 0xFF, (packed >> 16) & 0xFF, packed >> 24) / 255f;

    /// <summary>Premultiplied colour of the page at an atlas coordinate, between its four nearest pixels.</summary>
    static Vector4 Sample(TexturePage page, Vector2 uv)
    {
        if (page.Pixels is not { } pixels) return Vector4.One;
        var x = uv.X * page.Width - 0.5f;
        var y = uv.Y * page.Height - 0.5f;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var top = Vector4.Lerp(Texel(page, pixels, x0, y0), Texel(page, pixels, x0 + 1, y0), fx);
        var bottom = Vector4.Lerp(Texel(page, pixels, x0, y0 + 1), Texel(page, pixels, x0 + 1, y0 + 1), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    static Vector4 Texel(TexturePage page, byte[] pixels, int x, int y)
    {
        if (page.Repeats)
        {
            x = ((x % page.Width) + page.Width) % page.Width;
            y = ((y % page.Height) + page.Height) % page.Height;
        }
        else
        {
            x = Math.Clamp(x, 0, page.Width - 1);
            y = Math.Clamp(y, 0, page.Height - 1);
        }
        var i = (y * page.Width + x) * 4;
        return new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) / 255f;
    }
}
