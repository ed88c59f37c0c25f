using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>
    /// Words that fit their box: too long for it, they shrink (down to the theme's smallest size) or
    /// take another line where the box is tall enough, whichever keeps them larger. The box starts as
    /// large as the words need on one line at their full size.
    /// </summary>
    public static UiText Label(Transform parent, string text, TextLook look, Vector2? size = null, HorizontalAlign align = HorizontalAlign.Center)
    {
        var label = Words(parent, text, look, align);
        label.Rect.Size = size ?? Measure(text, look);
        return label;
    }

    /// <summary>Words in a box of their own size that wrap onto as many lines as it holds, and shrink when even that is not enough.</summary>
    public static UiText Paragraph(Transform parent, string text, TextLook look, Vector2 size, HorizontalAlign align = HorizontalAlign.Center)
    {
        var label = Words(parent, text, look, align);
        label.Rect.Size = size;
        return label;
    }

    /// <summary>The box that words need at their look's size, their stroke included, on one line.</summary>
    public static Vector2 Measure(string text, TextLook look)
    {
        var settings = new TextSettings(look.Size) { Rich = true };
        return Fonts.Brinehold.Measure(text, settings) + new Vector2(2f * TextLook.StrokeWidth * look.Size);
    }

    /// <summary>Gives a label another look, keeping its words and box.</summary>
    public static UiText Styled(this UiText label, TextLook look)
    {
        label.Size = look.Size;
        label.Color = look.Color;
        label.OutlineWidth = look.Stroked ? TextLook.StrokeWidth : 0f;
        label.OutlineColor = Theme.Ink.Stroke;
        return label;
    }

    // Every label may wrap: its box's height decides how many lines fit, so words too long for one line
    // take a second where there is room for it and shrink where there is not.
    static UiText Words(Transform parent, string text, TextLook look, HorizontalAlign align) =>
        Element("words", parent).Add<UiText>(t =>
        {
            t.Text = text;
            t.Align = align;
            t.Wrap = true;
            t.ShrinkToFit = true;
            t.MinSize = Theme.Type.Smallest;
            t.HitTarget = false;
            t.Styled(look);
        });
}
