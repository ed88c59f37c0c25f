using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class FadeTests : UiFixture
{
    static readonly Color Sea = new(0f, 0f, 1f);
    static readonly Color Plate = new(1f, 0f, 0f);
    static readonly Color Icon = new(0f, 1f, 0f);

    /// <summary>
    /// A window of a red plate with a green icon on it, over a blue background, on the reference screen: the
    /// faded window is one picture, so the icon hides the plate under it at any opacity, and a group
    /// inside fades its pieces within that picture. A window at full opacity draws no layer, nor does the
    /// icon fading alone, one image whose fade its own pieces take.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0)]
    [InlineData(0.5f, 1f, 1)]
    [InlineData(0.25f, 1f, 1)]
    [InlineData(0.5f, 0.5f, 1)]
    [InlineData(1f, 0.5f, 0)]
    public void A_fading_window_fades_as_one_picture(float window, float icon, int layers)
    {
        Camera.Background = Sea;
        var frame = Element("window", Canvas.Transform, new Vector2(0.5f), new Vector2(800f, 800f));
        var group = frame.Object.Add<UiGroup>(g => g.Alpha = window);
        frame.Object.Add<UiImage>(i => i.Color = Plate);
        var badge = Panel("icon", frame.Transform, new Vector2(0.5f), new Vector2(400f, 400f));
        badge.Color = Icon;
        badge.Object.Add<UiGroup>(g => g.Alpha = icon);
        Drawn();

        Assert.Equal(layers, Runtime.Graphics.Views.Sum(static v => v.List.Layers.Count));
        var pixels = Runtime.Graphics.Render(Camera).Pixels!;
        var onIcon = Vector4.Lerp(Sea.ToVector4(), Vector4.Lerp(Plate.ToVector4(), Icon.ToVector4(), icon), window);
        var onPlate = Vector4.Lerp(Sea.ToVector4(), Plate.ToVector4(), window);
        Near(onIcon, pixels, 960, 540);
        Near(onPlate, pixels, 960 - 300, 540);
        Near(Sea.ToVector4(), pixels, 20, 20);
    }

    /// <summary>
    /// A fading window of one image cut in nine by its frame takes the fade on its nine quads, which lie
    /// side by side: the picture a layer would give, with none drawn. A text's outline lies under its
    /// glyphs, so a fading label is still one picture of its own.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_fading_window_of_one_image_fades_on_its_own_pieces(bool label, int layers)
    {
        Camera.Background = Sea;
        var frame = Element("window", Canvas.Transform, new Vector2(0.5f), new Vector2(800f, 800f));
        frame.Object.Add<UiGroup>(g => g.Alpha = 0.5f);
        if (label) frame.Object.Add<UiText>(t => (t.Text, t.Size, t.OutlineWidth) = ("Ahoy", 200f, 0.2f));
        else frame.Object.Add<UiImage>(i => (i.Color, i.Sprite, i.Kind) = (Plate, Framed(), ImageKind.Framed));
        Drawn();

        Assert.Equal(layers, Runtime.Graphics.Views.Sum(static v => v.List.Layers.Count));
        if (label) return;
        var pixels = Runtime.Graphics.Render(Camera).Pixels!;
        Near(Vector4.Lerp(Sea.ToVector4(), Plate.ToVector4(), 0.5f), pixels, 960, 540);
        // Where the frame's corner, edges and middle meet, 16 pixels in from the window's corner.
        Near(Vector4.Lerp(Sea.ToVector4(), Plate.ToVector4(), 0.5f), pixels, 960 - 384, 540 - 384);
        Near(Sea.ToVector4(), pixels, 20, 20);
    }

    // A white frame, its corners and edges 16 pixels deep.
    static Sprite Framed() =>
        new("frame", new TexturePage(3, "frame", 64, 64, Enumerable.Repeat((byte)255, 64 * 64 * 4).ToArray()), 0, 0, 64, 64, new Vector2(32f), 1f,
            new SliceInsets(16, 16, 16, 16));

    // Within a level of each channel: the vertices carry their colours in bytes.
    static void Near(Vector4 expected, byte[] pixels, int x, int y)
    {
        var i = (y * (int)Camera.ReferenceWidth + x) * 4;
        var actual = new Vector3(pixels[i], pixels[i + 1], pixels[i + 2]);
        var wanted = new Vector3(expected.X, expected.Y, expected.Z) * 255f;
        Assert.True(Vector3.Abs(actual - wanted) is { X: <= 1.5f, Y: <= 1.5f, Z: <= 1.5f }, $"{actual} at ({x}, {y}), where {wanted}");
    }
}
