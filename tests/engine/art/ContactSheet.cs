/*
 * Turns a loaded library into PNG sheets. Write copies each atlas page into an image once, then
 * calls Render twice per drawing, without marks and with them. Render works in two passes: it
 * first lays out the cells to learn how tall the sheet must be, then creates the surface and draws
 * the parts, the assembled whole and any marks. Sprites, cells and the drawing's parts are lists
 * in the same order, matched by index.
 */
using System.Numerics;
using Brinehold.Engine;
using SkiaSharp;

namespace Brinehold.Engine.Tests;

/// <summary>
/// Renders every drawing of a library for a person to look at: each part's sprite as it sits in
/// the atlas, and the whole put together from the sprites at their pivots and turns. The marked
/// copy adds the sprite rectangles, pivots (red), collider outlines (green), mounts (blue, with
/// their direction) and nine-slice lines (orange).
/// </summary>
static class ContactSheet
{
    const int Gap = 24;
    const int Label = 22;
    const int Width = 2200;

    /// <summary>Writes NAME.png and NAME-marks.png for every drawing into the folder.</summary>
    public static List<string> Write(ArtLibrary art, string folder, string fontFile)
    {
        Directory.CreateDirectory(folder);
        using var typeface = SKTypeface.FromFile(fontFile);
        var pages = new List<SKImage>();
        // Kept in page order, as sprites find their image by Page.Id used as an index into this
        // list.
        foreach (var page in art.Atlas.Pages) pages.Add(Image(page));
        var written = new List<string>();
        try
        {
            foreach (var drawing in art.Drawings)
                foreach (var marks in new[] { false, true })
                {
                    // A slash in a drawing's name would point into a subfolder that nobody
                    // creates, so "a/b" is written as "a-b.png".
                    var path = Path.Combine(folder, drawing.Name.Replace('/', '-') + (marks ? "-marks.png" : ".png"));
                    Render(art, drawing, pages, typeface, marks, path);
                    written.Add(path);
                }
        }
        finally
        {
            foreach (var b in pages) b.Dispose();
        }
        return written;
    }

    static SKImage Image(TexturePage page)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The library must be loaded with its pixels: a null array gives an empty span, and
        // nothing would be copied.
        page.Pixels.AsSpan().CopyTo(bitmap.GetPixelSpan());
        // The bytes were written behind Skia's back, so it has to be told before an image is made
        // from them.
        bitmap.NotifyPixelsChanged();
        return SKImage.FromBitmap(bitmap);
    }

    static void Render(ArtLibrary art, Drawing drawing, List<SKImage> pages, SKTypeface typeface, bool marks, string path)
    {
        var sprites = drawing.Parts.Select(p => art.Sprite($"{drawing.Name}/{p.Name}")).ToList();
        var whole = WholeBounds(drawing, sprites);
        // Whole steps from 1 to 4 that bring the longer side near 700 pixels: 300 gives 2, 1000
        // gives 0 and is raised to 1, 100 gives 7 and is cut to 4.
        var zoom = Math.Clamp(MathF.Floor(700f / MathF.Max(whole.Width, whole.Height)), 1f, 4f);

        // Lay the parts out in rows, each at the drawing's own pixel size times the zoom.
        var cells = new List<SKRect>();
        float x = Gap, y = Gap + Label, rowHeight = 0;
        foreach (var sprite in sprites)
        {
            // Sprites may differ in resolution, so sizes go through drawing pixels. At 100 pixels
            // per unit for the drawing and 200 for the sprite, 400 sprite pixels cover 200, or 400
            // at zoom 2.
            var w = sprite.Width * DrawingPixels(drawing, sprite) * zoom;
            var h = sprite.Height * DrawingPixels(drawing, sprite) * zoom;
            // A part wider than the 2152 pixels between the margins is shrunk to fit, height
            // included, which keeps its proportions for the marks.
            var fit = MathF.Min(1f, (Width - 2 * Gap) / w);
            w *= fit; h *= fit;
            // Starts a new row when the cell would cross the right margin. The second condition
            // keeps the first cell of a row from being pushed down and leaving an empty row.
            if (x + w > Width - Gap && x > Gap) { x = Gap; y += rowHeight + Gap + Label; rowHeight = 0; }
            cells.Add(SKRect.Create(x, y, w, h));
            // Narrow cells still take 170 pixels, which leaves room for the caption that starts at
            // their left edge.
            x += MathF.Max(w, 170) + Gap;
            rowHeight = MathF.Max(rowHeight, h);
        }
        var wholeTop = y + rowHeight + Gap * 2 + Label;
        var wholeScale = MathF.Min(zoom, (Width - 2 * Gap) / whole.Width);
        // The surface cannot grow, so its height has to be known before anything is drawn.
        var height = (int)(wholeTop + whole.Height * wholeScale + Gap);

        using var surface = SKSurface.Create(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        Checker(canvas, Width, height);
        using var font = new SKFont(typeface, 18);
        using var ink = new SKPaint { Color = new SKColor(0x1E, 0x21, 0x40), IsAntialias = true };
        using var filter = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);

        for (var i = 0; i < sprites.Count; i++)
        {
            var (sprite, cell, part) = (sprites[i], cells[i], drawing.Parts[i]);
            canvas.DrawText($"{part.Name}  {sprite.Width}×{sprite.Height}", cell.Left, cell.Top - 6, SKTextAlign.Left, font, ink);
            canvas.DrawImage(pages[sprite.Page.Id], SKRect.Create(sprite.X, sprite.Y, sprite.Width, sprite.Height), cell, sampling, filter);
            if (marks) Marks.Part(canvas, part, sprite, cell, drawing.PixelsPerUnit);
        }

        canvas.DrawText($"{drawing.Name}: the whole, from its sprites", Gap, wholeTop - 6, SKTextAlign.Left, font, ink);
        canvas.Save();
        // Puts the top left of the whole at the margin. With Left -50 and scale 2 the shift is 24
        // + 100 = 124, and -50 * 2 + 124 gives 24 again.
        canvas.Translate(Gap - whole.Left * wholeScale, wholeTop - whole.Top * wholeScale);
        canvas.Scale(wholeScale);
        // Drawn in part order, so later parts cover earlier ones.
        for (var i = 0; i < sprites.Count; i++) DrawPlaced(canvas, drawing, drawing.Parts[i], sprites[i], pages, sampling, filter);
        if (marks) Marks.Whole(canvas, drawing);
        canvas.Restore();

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Drawing pixels one sprite pixel covers.</summary>
    static float DrawingPixels(Drawing drawing, Sprite sprite) => drawing.PixelsPerUnit / sprite.PixelsPerUnit;

    /// <summary>Draws a sprite where its part sits, in drawing pixels (y down).</summary>
    static void DrawPlaced(SKCanvas canvas, Drawing drawing, DrawingPart part, Sprite sprite, List<SKImage> pages, SKSamplingOptions sampling, SKPaint paint)
    {
        var ppu = drawing.PixelsPerUnit;
        var k = DrawingPixels(drawing, sprite);
        canvas.Save();
        // Canvas moves to the part's pivot, then turns, so that the part turns about its pivot.
        // Both signs change because parts are given with y up.
        canvas.Translate(part.Pivot.X * ppu, -part.Pivot.Y * ppu);
        canvas.RotateDegrees(-part.Angle);
        // Offsets the sprite so that its own pivot falls on the origin: a pivot at (10, 10) with k
        // = 0.5 starts the rectangle at (-5, -5).
        var dest = SKRect.Create(-sprite.Pivot.X * k, -sprite.Pivot.Y * k, sprite.Width * k, sprite.Height * k);
        canvas.DrawImage(pages[sprite.Page.Id], SKRect.Create(sprite.X, sprite.Y, sprite.Width, sprite.Height), dest, sampling, paint);
        canvas.Restore();
    }

    /// <summary>The whole's extent in drawing pixels (y down), from every sprite's rectangle.</summary>
    static SKRect WholeBounds(Drawing drawing, List<Sprite> sprites)
    {
        var b = Bounds.Empty;
        for (var i = 0; i < sprites.Count; i++)
        {
            var (min, max) = sprites[i].LocalBounds;
            var part = drawing.Parts[i];
            // All four corners are needed, as any of them may be the outermost once the part is
            // turned.
            foreach (var c in new[] { min, max, new Vector2(min.X, max.Y), new Vector2(max.X, min.Y) })
                b = b.Encapsulate(part.ToWhole(c));
        }
        var ppu = drawing.PixelsPerUnit;
        // Flipping y swaps top and bottom: a whole from -1 to 3 units at 100 pixels per unit has
        // its top at -300 and its bottom at 100.
        return new SKRect(b.Min.X * ppu, -b.Max.Y * ppu, b.Max.X * ppu, -b.Min.Y * ppu);
    }

    static void Checker(SKCanvas canvas, int width, int height)
    {
        using var light = new SKPaint { Color = new SKColor(0xEE, 0xEE, 0xEE) };
        using var dark = new SKPaint { Color = new SKColor(0xCF, 0xCF, 0xD6) };
        canvas.DrawRect(0, 0, width, height, light);
        // Dark squares start at 0 in even rows and at 16 in odd ones, then step by 32, over a
        // light ground painted first.
        for (var y = 0; y < height; y += 16)
            for (var x = (y / 16) % 2 * 16; x < width; x += 32)
                canvas.DrawRect(x, y, 16, 16, dark);
    }
}
