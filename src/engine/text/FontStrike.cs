using static StbTrueTypeSharp.StbTrueType;

namespace Brinehold.Engine;

/// <summary>
/// Every glyph of a font drawn at one pixel size, each beside a dilated copy for the outline, on a
/// page of its own. A strike is made whole and never changes, so a renderer uploads it once.
/// Glyph boxes are in strike pixels relative to the pen on the baseline, y down.
/// </summary>
public sealed unsafe class FontStrike
{
    static int nextPageId = 1 << 20;

    /// <summary>One glyph's cell: where it sits relative to the pen, and its fill and outline images.</summary>
    internal readonly record struct Cell(float X, float Y, float Width, float Height, Vector4 FillUv, Vector4 OutlineUv)
    {
        public bool IsEmpty => Width <= 0f;
    }

    readonly Cell[] cells;

    internal FontStrike(Font font, int pixelSize, float outline)
    {
        Font = font;
        PixelSize = pixelSize;
        Outline = outline;
        var scale = font.Scale(pixelSize);
        var pad = (int)MathF.Ceiling(outline) + 2;
        var glyphs = font.Glyphs;
        var bitmaps = new byte[glyphs.Count][];
        var boxes = new (int X0, int Y0, int W, int H)[glyphs.Count];
        for (var i = 0; i < glyphs.Count; i++)
        {
            if (glyphs[i].IsEmpty) continue;
            int x0, y0, x1, y1;
            stbtt_GetGlyphBitmapBox(font.Info, glyphs[i].Index, scale, scale, &x0, &y0, &x1, &y1);
            int w = x1 - x0 + pad * 2, h = y1 - y0 + pad * 2;
            var coverage = new byte[w * h];
            fixed (byte* p = coverage)
                stbtt_MakeGlyphBitmap(font.Info, p + pad * w + pad, x1 - x0, y1 - y0, w, scale, scale, glyphs[i].Index);
            bitmaps[i] = coverage;
            boxes[i] = (x0 - pad, y0 - pad, w, h);
        }

        var packer = new ShelfPacker(boxes, outline > 0f);
        var pixels = new byte[packer.Width * packer.Height * 4];
        cells = new Cell[glyphs.Count];
        for (var i = 0; i < glyphs.Count; i++)
        {
            var (x0, y0, w, h) = boxes[i];
            if (bitmaps[i] is not { } coverage) continue;
            var (fx, fy) = packer.Fill(i);
            Blit(pixels, packer.Width, fx, fy, coverage, w, h);
            var fillUv = Uv(fx, fy, w, h, packer);
            var outlineUv = fillUv;
            if (outline > 0f)
            {
                var (ox, oy) = packer.Outline(i);
                Blit(pixels, packer.Width, ox, oy, GlyphDilation.Dilate(coverage, w, h, outline), w, h);
                outlineUv = Uv(ox, oy, w, h, packer);
            }
            cells[i] = new Cell(x0, y0, w, h, fillUv, outlineUv);
        }
        Page = new TexturePage(Interlocked.Increment(ref nextPageId), $"{font.Name}-{pixelSize}-{outline:0.#}", packer.Width, packer.Height, pixels);
    }

    public Font Font { get; }

    /// <summary>The size the glyphs were drawn at, in device pixels.</summary>
    public int PixelSize { get; }

    /// <summary>Outline radius in device pixels; 0 when the strike has no outline images.</summary>
    public float Outline { get; }

    public TexturePage Page { get; }

    internal ref readonly Cell CellOf(int slot) => ref cells[slot];

    static Vector4 Uv(int x, int y, int w, int h, ShelfPacker packer) =>
        new((float)x / packer.Width, (float)y / packer.Height, (float)(x + w) / packer.Width, (float)(y + h) / packer.Height);

    // Premultiplied white: the vertex colour tints it.
    static void Blit(byte[] pixels, int stride, int x, int y, byte[] coverage, int w, int h)
    {
        for (var row = 0; row < h; row++)
            for (var col = 0; col < w; col++)
            {
                var a = coverage[row * w + col];
                var o = ((y + row) * stride + x + col) * 4;
                pixels[o] = pixels[o + 1] = pixels[o + 2] = pixels[o + 3] = a;
            }
    }
}
