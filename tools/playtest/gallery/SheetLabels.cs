using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>How the widget and goods pages place what they show and write their words, measured from a sheet's top-left.</summary>
static class SheetLabels
{
    const float CaptionGap = 14f;

    /// <summary>Places a widget with its middle at a point measured from the sheet's top-left, with a caption under it.</summary>
    public static void Put(UiRect widget, Vector2 at, string caption, Vector2? size = null)
    {
        var box = size ?? widget.Size;
        widget.Place(Anchor.TopLeft, box, new Vector2(at.X, -at.Y), Anchor.Center);
        var under = Kit.Label(widget.Transform.Parent!, caption, Theme.Text.Small.Colored(Palette.Mist));
        under.Rect.Place(Anchor.TopLeft, under.Rect.Size, new Vector2(at.X, -(at.Y + box.Y / 2f + CaptionGap)), Anchor.Top);
    }

    /// <summary>Writes words with their middle at a point measured from the sheet's top-left.</summary>
    public static void Caption(Transform sheet, string text, Vector2 at)
    {
        var words = Kit.Label(sheet, text, Theme.Text.Small.Colored(Palette.Mist));
        words.Rect.Place(Anchor.TopLeft, words.Rect.Size, new Vector2(at.X, -at.Y), Anchor.Center);
    }
}
