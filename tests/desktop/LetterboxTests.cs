using Microsoft.Xna.Framework;

namespace Brinehold.Desktop.Tests;

public sealed class LetterboxTests
{
    public static TheoryData<Point, Point, Rectangle, Point, float, float> Cases => new()
    {
        // window points, drawable pixels, picture, a window point, its reference x and y
        { new(1280, 720), new(1280, 720), new(0, 0, 1280, 720), new(639, 359), 959.25f, 539.25f },
        // Too tall: bars above and below.
        { new(900, 700), new(900, 700), new(0, 97, 900, 506), new(0, 97), 1.07f, 1.07f },
        // Too wide: bars left and right; a click on a bar falls outside the reference.
        { new(2000, 900), new(2000, 900), new(200, 0, 1600, 900), new(100, 450), -119.4f, 540.6f },
        // High-DPI: the mouse reports points, the picture has twice as many pixels.
        { new(1280, 720), new(2560, 1440), new(0, 0, 2560, 1440), new(640, 360), 960.75f, 540.75f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Window_points_map_through_the_bars_to_the_reference(Point window, Point drawable, Rectangle picture, Point click, float x, float y)
    {
        var box = new Letterbox();
        box.Update(window, drawable);
        Assert.Equal(picture, box.Picture);
        var reference = box.WindowToReference(click);
        Assert.Equal(x, reference.X, 1);
        Assert.Equal(y, reference.Y, 1);
    }
}
