using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    // How far the ribbon's middle lies above the panel's top edge, and how much wider than its words it is.
    const float RibbonRise = 8f;
    const float RibbonEnds = 2f * 104f;
    const float RibbonNarrowest = 380f;

    /// <summary>
    /// The oak board with brass corners round a canvas sheet; with a title, the blue ribbon over its top
    /// edge carries it. Widgets go on <see cref="KitPanel.Body"/>, the sheet inside the frame.
    /// </summary>
    public static KitPanel Panel(Transform parent, Vector2 size, string? title = null, string name = "panel")
    {
        var board = Plate(parent, "panel", size, name);
        var body = Element("body", board.Transform);
        body.Get<UiRect>()!.Inside(Theme.Insets.Panel);
        if (title is null) return new KitPanel(board, body.Transform, null, null);
        var (ribbon, words) = Ribbon(board.Transform, title, size.X + 40f);
        ribbon.Rect.Place(Anchor.Top, ribbon.Rect.Size, new Vector2(0f, RibbonRise), Anchor.Center);
        return new KitPanel(board, body.Transform, ribbon, words);
    }

    /// <summary>
    /// A panel in the middle of the screen over the Ink veil, on a layer of its own that stretches over
    /// <paramref name="parent"/>: what pop-ups, pause and end-of-day screens are.
    /// </summary>
    public static KitPanel Dialog(Transform parent, string name, Vector2 size, string? title = null)
    {
        var layer = Layer(name, parent);
        Veil(layer.Transform);
        return Panel(layer.Transform, size, title);
    }

    /// <summary>The blue ribbon with its tails, as wide as its words need (at most <paramref name="widest"/>), with the words on it.</summary>
    public static (UiImage Ribbon, UiText Words) Ribbon(Transform parent, string text, float widest = 900f, bool small = false)
    {
        var look = small ? Theme.Text.Heading : Theme.Text.Title;
        var height = small ? Theme.Size.SmallRibbon : Theme.Size.Ribbon;
        var width = Math.Clamp(Measure(text, look).X + RibbonEnds, RibbonNarrowest, MathF.Max(RibbonNarrowest, widest));
        var ribbon = Plate(parent, small ? "ribbon-small" : "ribbon", new Vector2(width, height), "ribbon");
        ribbon.HitTarget = false;
        var words = Words(ribbon.Transform, text, look, HorizontalAlign.Center);
        words.Rect.Inside(Theme.Insets.Ribbon);
        return (ribbon, words);
    }

    /// <summary>The rope swag between two rivets that parts a panel's rows.</summary>
    public static UiImage Divider(Transform parent, float width) =>
        Stretched(parent, "dialogs/divider", new Vector2(width, 30f));

    /// <summary>One line of statistics on its stone band: a name on the left, a value on the right, and an icon before the name when given.</summary>
    public static (UiImage Band, UiText Name, UiText Value) StatisticRow(Transform parent, string name, string value, string? icon = null, Vector2? size = null)
    {
        var band = Stretched(parent, "dialogs/statistic-row", size ?? Theme.Size.StatisticRow);
        var left = 24f;
        if (icon is not null)
        {
            var picture = Icon(band.Transform, icon, band.Rect.Size.Y - 12f);
            picture.Rect.Place(Anchor.Left, picture.Rect.Size, new Vector2(16f, 0f), Anchor.Left);
            left += band.Rect.Size.Y;
        }
        var nameText = Label(band.Transform, name, Theme.Text.Quiet, align: HorizontalAlign.Left);
        nameText.Rect.Fill(left, 6f, band.Rect.Size.X * 0.38f, 6f);
        var valueText = Label(band.Transform, value, Theme.Text.OnParchment, align: HorizontalAlign.Right);
        valueText.Rect.Fill(band.Rect.Size.X * 0.62f, 6f, 24f, 6f);
        return (band, nameText, valueText);
    }

    static UiImage Stretched(Transform parent, string path, Vector2 size)
    {
        var sprite = Runtime.Require.Art.Sprite(path);
        var image = Element(path[(path.LastIndexOf('/') + 1)..], parent).Add<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.Kind = ImageKind.Framed;
            i.HitTarget = false;
        });
        image.Rect.Size = size;
        return image;
    }

    /// <summary>Makes a pop-up's panel swell in from six tenths of its size, as it shows or when its screen plays it.</summary>
    public static ScaleTweenEffect PopsIn(this KitPanel panel, float seconds, bool onShow = true) =>
        panel.Object.SwellsIn(seconds, 0.6f, onShow);
}
