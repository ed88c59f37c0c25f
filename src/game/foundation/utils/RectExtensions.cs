using System.Drawing;

namespace ZEM.Utils;

public static class RectExtensions
{
    /// <summary>Each of x, y, width and height rounded to the nearest integer, halves to the even one.</summary>
    public static Rectangle RoundToInt(this RectangleF rectangle) => new(
        (int)System.Math.Round(rectangle.X), (int)System.Math.Round(rectangle.Y),
        (int)System.Math.Round(rectangle.Width), (int)System.Math.Round(rectangle.Height));

    /// <summary>Calls the expression with every (column, row) of the rectangle's size, rows outer; the rectangle's own x and y are not added.</summary>
    public static void ForEach(this Rectangle rectangle, Action<Point>? expression)
    {
        if (expression is null) return;
        for (var row = 0; row < rectangle.Height; row++)
            for (var column = 0; column < rectangle.Width; column++)
                expression(new Point(column, row));
    }
}
