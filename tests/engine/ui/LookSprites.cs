/*
 * Paints the widget sprites into one 1024 by 1024 bitmap and hands them out as a Kit. Each shape
 * is drawn at fixed pixel coordinates and then cut as a sprite by a rectangle typed out
 * separately, so the two must be changed together and must not overlap a neighbour's. The sprites
 * refer to a shared texture page, which receives the bitmap's pixels only after the last shape is
 * drawn. They are then looked up by name to fill the record.
 */
using System.Numerics;
using Brinehold.Engine;
using SkiaSharp;

namespace Brinehold.Engine.Tests.Ui;

/// <summary>
/// Stand-ins for the widget kit, painted in the sheet's manner (Oak frames, Ink strokes, a Cream
/// rim) so the look scene shows slicing, tints and fills without the art pipeline.
/// </summary>
static class LookSprites
{
    /// <summary>
    /// All the members have the same type, so the compiler can't catch two sprites passed in the
    /// wrong order.
    /// </summary>
    public sealed record Kit(Sprite Panel, Sprite Row, Sprite ButtonBlue, Sprite ButtonGreen, Sprite ButtonRed,
        Sprite ToggleOn, Sprite ToggleOff, Sprite Track, Sprite Knob, Sprite Dial, Sprite Ribbon, Sprite Toast, Sprite Field);

    // The art's shade and hull colours, which no code of the game paints with.
    static readonly Color Plum = Color.FromHex("#64235E");
    static readonly Color Teak = Color.FromHex("#B0622F");

    /// <summary>
    /// Expects channels from 0 to 1 and drops the fraction: an alpha of 0.3 gives 76.5 and so 76.
    /// The alpha is not multiplied in here; Skia does that as it draws into the premultiplied
    /// bitmap.
    /// </summary>
    static SKColor Sk(Color c) => new((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));

    public static Kit Paint()
    {
        const int size = 1024;
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var page = new TexturePage(9001, "look-kit", size, size, null);
        var sprites = new List<Sprite>();

        // The pivot is the middle of the sprite and one inset serves all four sides. Twice the
        // inset must fit in the shorter side: the track's 18 uses up its height of 36 exactly.
        Sprite Cut(string name, int x, int y, int w, int h, float inset) =>
            new(name, page, x, y, w, h, new Vector2(w / 2f, h / 2f), 1f, new SliceInsets(inset, inset, inset, inset));

        // Paints from the back forwards, each layer leaving a rim of the one before: ink, wood, a
        // shaded strip of height lip along the bottom, an ink ring, the face and a short
        // highlight. The radii shrink by up to 9, so r must be larger than that; the ribbon's 14
        // is the smallest in use.
        void Frame(int x, int y, int w, int h, float r, Color frame, Color face, float lip)
        {
            using var ink = new SKPaint { Color = Sk(Palette.Ink), IsAntialias = true };
            using var wood = new SKPaint { Color = Sk(frame), IsAntialias = true };
            using var inner = new SKPaint { Color = Sk(face), IsAntialias = true };
            using var rim = new SKPaint { Color = Sk(Palette.Cream.WithAlpha(0.6f)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
            using var shade = new SKPaint { Color = Sk(Plum.WithAlpha(0.3f)), IsAntialias = true };
            canvas.DrawRoundRect(new SKRect(x + 2, y + 2, x + w - 2, y + h - 2), r, r, ink);
            canvas.DrawRoundRect(new SKRect(x + 5, y + 5, x + w - 5, y + h - 5), r - 3, r - 3, wood);
            canvas.DrawRoundRect(new SKRect(x + 5, y + h - 5 - lip, x + w - 5, y + h - 5), r - 3, r - 3, shade);
            // The lip raises the face's bottom edge only. The blue button at 340, 0, sized 120 by
            // 90 with a lip of 8, gets a face from 354, 12 to 446, 70; with a lip of 0 the face
            // sits evenly.
            var f = new SKRect(x + 14, y + 12, x + w - 14, y + h - 12 - lip);
            canvas.DrawRoundRect(new SKRect(f.Left - 2, f.Top - 2, f.Right + 2, f.Bottom + 2), r - 8, r - 8, ink);
            canvas.DrawRoundRect(f, r - 9, r - 9, inner);
            canvas.DrawLine(f.Left + r, f.Top + 5, f.Left + r + 26, f.Top + 5, rim);
        }

        Frame(0, 0, 200, 200, 30, Palette.Oak, Palette.Canvas, 8);
        sprites.Add(Cut("panel", 0, 0, 200, 200, 60));
        using (var row = new SKPaint { Color = Sk(Palette.Stone.WithAlpha(0.55f)), IsAntialias = true })
            canvas.DrawRoundRect(new SKRect(210, 0, 330, 60), 16, 16, row);
        sprites.Add(Cut("row", 210, 0, 120, 60, 20));
        Frame(340, 0, 120, 90, 22, Palette.Oak, Palette.Blue, 8);
        sprites.Add(Cut("button-blue", 340, 0, 120, 90, 36));
        Frame(470, 0, 120, 90, 22, Palette.Oak, Palette.Moss, 8);
        sprites.Add(Cut("button-green", 470, 0, 120, 90, 36));
        Frame(600, 0, 120, 90, 22, Palette.Oak, Palette.Red, 8);
        sprites.Add(Cut("button-red", 600, 0, 120, 90, 36));

        void Toggle(int x, bool on)
        {
            Frame(x, 320, 130, 64, 30, Palette.Oak, on ? Palette.Moss : Palette.Steel, 4);
            using var knob = new SKPaint { Color = Sk(on ? Palette.Gold : Palette.Cream), IsAntialias = true };
            using var ink = new SKPaint { Color = Sk(Palette.Ink), IsAntialias = true };
            // The knob stands 34 pixels from the right end when on and 34 from the left when off.
            // Its y of 350 is the middle of the face, which runs from 332 to 368.
            var cx = on ? x + 96 : x + 34;
            canvas.DrawCircle(cx, 350, 22, ink);
            canvas.DrawCircle(cx, 350, 19, knob);
        }
        Toggle(0, true);
        sprites.Add(Cut("toggle-on", 0, 320, 130, 64, 0));
        Toggle(140, false);
        sprites.Add(Cut("toggle-off", 140, 320, 130, 64, 0));

        using (var ink = new SKPaint { Color = Sk(Palette.Ink), IsAntialias = true })
        using (var track = new SKPaint { Color = Sk(Palette.Cream), IsAntialias = true })
        {
            canvas.DrawRoundRect(new SKRect(280, 330, 400, 366), 18, 18, ink);
            canvas.DrawRoundRect(new SKRect(283, 333, 397, 363), 15, 15, track);
            canvas.DrawCircle(440, 348, 26, ink);
            using var gold = new SKPaint { Color = Sk(Palette.Gold), IsAntialias = true };
            canvas.DrawCircle(440, 348, 22, gold);
        }
        sprites.Add(Cut("track", 280, 330, 120, 36, 18));
        // The cell is centred on the circle at 440, 348 and leaves 2 pixels around its radius of
        // 26.
        sprites.Add(Cut("knob", 412, 320, 56, 56, 0));

        // White lets an image's tint show as it is. The stroke lies half on each side of the
        // radius, so the ring runs from 36 to 54 and just fits the cell's half width of 55.
        using (var dial = new SKPaint { Color = SKColors.White, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18 })
            canvas.DrawCircle(540, 370, 45, dial);
        sprites.Add(Cut("dial", 485, 315, 110, 110, 0));

        Frame(0, 220, 300, 80, 14, Palette.Blue, Palette.Blue, 6);
        sprites.Add(Cut("ribbon", 0, 220, 300, 80, 30));
        Frame(310, 220, 200, 70, 20, Palette.Canvas, Palette.Cream, 0);
        sprites.Add(Cut("toast", 310, 220, 200, 70, 30));
        Frame(520, 220, 160, 70, 16, Teak, Palette.Cream, 0);
        sprites.Add(Cut("field", 520, 220, 160, 70, 26));

        canvas.Flush();
        // Bytes copies the pixels out, so anything drawn after this would be missing from the
        // page, and the bitmap can be disposed on return.
        page.Pixels = bitmap.Bytes;
        var s = sprites.ToDictionary(x => x.Name);
        return new Kit(s["panel"], s["row"], s["button-blue"], s["button-green"], s["button-red"], s["toggle-on"], s["toggle-off"],
            s["track"], s["knob"], s["dial"], s["ribbon"], s["toast"], s["field"]);
    }
}
