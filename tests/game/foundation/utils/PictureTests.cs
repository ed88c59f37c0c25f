using System.Drawing;
using ZEM.Utils;
using Color = Brinehold.Engine.Color;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class PictureTests
{
    /// <summary>A page whose pixels carry their own column and row in red and green, rows top first, half transparent.</summary>
    static TexturePage Numbered(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
            for (var column = 0; column < size; column++)
            {
                var at = (row * size + column) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 3]) = ((byte)column, (byte)row, 128);
            }
        return new TexturePage(3, "numbered", size, size, pixels);
    }

    [Fact]
    public void Cropping_keeps_the_centre_of_a_picture_and_makes_it_opaque()
    {
        // A block of 2 × 2 leaves 3 over on each axis: 1 to the left, and 1 below, counted from the bottom.
        var centre = Numbered(5).CropToCenter(0.4f);
        Assert.Equal((2, 2), (centre.Width, centre.Height));
        var cells = Enumerable.Range(0, 4).Select(i => ((int)centre.Pixels![i * 4], (int)centre.Pixels[i * 4 + 1], (int)centre.Pixels[i * 4 + 3]));
        // Premultiplied at half alpha, the colours come out doubled (to the nearest step).
        Assert.Equal([(2, 4, 255), (4, 4, 255), (2, 6, 255), (4, 6, 255)], cells);
        Assert.Throws<InvalidOperationException>(() => new TexturePage(4, "blank", 4, 4, null).CropToCenter(0.5f));
    }

    [Fact]
    public void Rectangles_round_halves_to_even_and_are_walked_row_by_row()
    {
        Assert.Equal(new Rectangle(2, 4, 3, 0), new RectangleF(2.5f, 3.5f, 2.6f, 0.5f).RoundToInt());
        var walked = new List<Point>();
        new Rectangle(7, 7, 2, 2).ForEach(walked.Add);
        Assert.Equal([new Point(0, 0), new Point(1, 0), new Point(0, 1), new Point(1, 1)], walked);
    }

    [Fact]
    public void A_sprite_is_read_pixel_by_pixel_from_the_bottom_left_of_its_page()
    {
        var sprite = new Sprite("corner", Numbered(5), 3, 3, 2, 1, Vector2.Zero, 1f);
        var read = new List<(Color Color, Point Offset)>();
        sprite.ForEach((color, offset) => read.Add((color, offset)));
        // The sprite's own place on the page is not added: its size is read from the page's corner.
        Assert.Equal([new Point(0, 0), new Point(1, 0)], read.Select(r => r.Offset));
        Assert.Equal([(0f, 4f), (1f, 4f)], read.Select(r => (r.Color.R * 255f, MathF.Round(r.Color.G * 255f))));
    }
}
