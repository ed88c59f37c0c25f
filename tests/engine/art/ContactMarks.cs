/*
 * Draws pivots, outlines, mounts and slice lines over art that is already on the canvas. Part and
 * Whole each move the canvas into a frame whose origin is a pivot and whose y points up, then hand
 * over to Local, which draws in units without knowing which of them called. Stroke takes its width
 * from the canvas's current matrix, so a pen has to be made after the transform it is used under.
 */
using Brinehold.Engine;
using SkiaSharp;

namespace Brinehold.Engine.Tests;

/// <summary>The overlays of a contact sheet, drawn in a part's own frame (units, y up).</summary>
static class Marks
{
    static readonly SKColor Pivot = new(0xE0, 0x10, 0x30);
    static readonly SKColor Outline = new(0x10, 0xB0, 0x30);
    static readonly SKColor MountColor = new(0x20, 0x50, 0xF0);
    static readonly SKColor Slice = new(0xF0, 0x80, 0x00);
    static readonly SKColor Frame = new(0x80, 0x80, 0x90);

    /// <summary>Marks a part drawn into a cell of the sheet.</summary>
    public static void Part(SKCanvas canvas, DrawingPart part, Sprite sprite, SKRect cell, float drawingPixelsPerUnit)
    {
        canvas.Save();
        canvas.Translate(cell.Left, cell.Top);
        // From here one canvas unit is one sprite pixel. Width alone sets the scale, so the cell
        // must have the sprite's proportions.
        canvas.Scale(cell.Width / sprite.Width);
        using var frame = Stroke(Frame, canvas);
        canvas.DrawRect(0, 0, sprite.Width, sprite.Height, frame);
        if (!sprite.Slice.IsEmpty)
        {
            using var slice = Stroke(Slice, canvas);
            // Insets are measured inwards from each edge, so right and bottom are taken from the
            // sprite's size: a right inset of 10 on a width of 100 puts the line at 90.
            var (l, t, r, b) = (sprite.Slice.Left, sprite.Slice.Top, sprite.Width - sprite.Slice.Right, sprite.Height - sprite.Slice.Bottom);
            canvas.DrawLine(l, 0, l, sprite.Height, slice);
            canvas.DrawLine(r, 0, r, sprite.Height, slice);
            canvas.DrawLine(0, t, sprite.Width, t, slice);
            canvas.DrawLine(0, b, sprite.Width, b, slice);
        }
        canvas.Translate(sprite.Pivot.X, sprite.Pivot.Y);
        // Moves from sprite pixels to units and flips y. It must follow the move to the pivot,
        // which is given in sprite pixels with y down.
        canvas.Scale(sprite.PixelsPerUnit, -sprite.PixelsPerUnit);
        Local(canvas, part.Outlines, part.Mounts);
        canvas.Restore();
    }

    /// <summary>Marks the whole, on a canvas in drawing pixels (y down).</summary>
    public static void Whole(SKCanvas canvas, Drawing drawing)
    {
        var ppu = drawing.PixelsPerUnit;
        foreach (var part in drawing.Parts)
        {
            canvas.Save();
            // The pivot is in units with y up and the canvas still has y down, so y is negated
            // here, and the angle below for the same reason. The flip comes last, so that Local
            // gets its own frame.
            canvas.Translate(part.Pivot.X * ppu, -part.Pivot.Y * ppu);
            canvas.RotateDegrees(-part.Angle);
            canvas.Scale(ppu, -ppu);
            Local(canvas, part.Outlines, part.Mounts);
            canvas.Restore();
        }
        canvas.Save();
        canvas.Scale(ppu, -ppu);
        // The drawing's own outlines and mounts belong to no part, so they get neither move nor
        // turn, and the cross marks the drawing's origin.
        Local(canvas, drawing.Outlines, drawing.Mounts);
        canvas.Restore();
    }

    static void Local(SKCanvas canvas, IReadOnlyList<ColliderOutline> outlines, IReadOnlyList<Mount> mounts)
    {
        var px = 1f / MathF.Abs(canvas.TotalMatrix.ScaleX);
        using var outline = Stroke(Outline, canvas, 2);
        foreach (var o in outlines)
        {
            switch (o.Shape)
            {
                case OutlineShape.Polygon:
                    for (var i = 0; i < o.Points.Count; i++)
                    {
                        // The modulo closes the shape: with four points, i = 3 joins point 3 to
                        // point 0.
                        var (a, b) = (o.Points[i], o.Points[(i + 1) % o.Points.Count]);
                        canvas.DrawLine(a.X, a.Y, b.X, b.Y, outline);
                    }
                    break;
                case OutlineShape.Circle:
                    canvas.DrawCircle(o.Center.X, o.Center.Y, o.Radius, outline);
                    break;
                // Every other shape is a box given by centre and size, with Radius rounding its
                // corners; zero leaves them square.
                default:
                    var rect = SKRect.Create(o.Center.X - o.Size.X / 2, o.Center.Y - o.Size.Y / 2, o.Size.X, o.Size.Y);
                    canvas.DrawRoundRect(rect, o.Radius, o.Radius, outline);
                    break;
            }
        }
        using var mount = Stroke(MountColor, canvas, 2);
        using var dot = new SKPaint { Color = MountColor, IsAntialias = true };
        foreach (var m in mounts)
        {
            canvas.DrawCircle(m.Position.X, m.Position.Y, 3 * px, dot);
            var tip = m.Position + m.Direction * 14 * px;
            canvas.DrawLine(m.Position.X, m.Position.Y, tip.X, tip.Y, mount);
        }
        using var pivot = Stroke(Pivot, canvas, 2);
        // The cross sits at the frame's origin, which the callers have placed on the pivot, and is
        // drawn last so that it lies on top.
        canvas.DrawLine(-6 * px, 0, 6 * px, 0, pivot);
        canvas.DrawLine(0, -6 * px, 0, 6 * px, pivot);
    }

    static SKPaint Stroke(SKColor color, SKCanvas canvas, float pixels = 1) => new()
    {
        Color = color,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = pixels / MathF.Abs(canvas.TotalMatrix.ScaleX),
    };
}
