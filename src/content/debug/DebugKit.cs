using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;

namespace Brinehold.Content.Debug;

/// <summary>The debug tools' widgets: the game's kit at a developer's density, and the one piece the kit lacks, a typed field.</summary>
static class DebugKit
{
    public static readonly Vector2 ButtonSize = new(250f, 84f);
    public static readonly Vector2 FieldSize = new(190f, 84f);
    public static readonly Vector2 SliderSize = new(420f, 44f);

    /// <summary>Rows of a page, top to bottom from its top edge.</summary>
    public static UiLayout Column(Transform page)
    {
        var column = Kit.Column(page, 18f);
        column.VerticalAlign = VerticalAlign.Top;
        return column;
    }

    public static UiLayout Row(Transform parent, float height = 84f)
    {
        var row = Kit.Row(parent, 18f);
        row.Get<UiRect>()!.Size = new Vector2(1100f, height);
        return row;
    }

    public static UiButton Button(Transform parent, string caption, Action click, Role role = Role.Blue, float width = 250f) =>
        Kit.Button(parent, caption, click, role, size: new Vector2(width, ButtonSize.Y)).Button;

    /// <summary>A parchment plate the player types on; a tap focuses it, Enter or a tap elsewhere ends typing.</summary>
    public static UiTextField Field(Transform parent, string text, float width = 190f)
    {
        var plate = Kit.Plate(parent, "button-parchment", new Vector2(width, FieldSize.Y), "field");
        var words = Kit.Label(plate.Transform, text, Theme.Text.OnParchment, align: HorizontalAlign.Left);
        // Clear of the plate's inner frame on both sides.
        words.Rect.Fill(38f, 30f, 38f, 14f);
        words.Wrap = false;
        var caret = Kit.Element("caret", words.Transform).Add<UiImage>(i => { i.Color = Palette.Ink; i.HitTarget = false; });
        caret.Rect.Place(Anchor.Left, new Vector2(4f, 36f), default, Anchor.Left);
        return plate.Object.Add<UiTextField>(f =>
        {
            f.Target = plate;
            f.Label = words;
            f.Caret = caret.Rect;
            f.CharacterLimit = 40;
            f.Text = text;
        });
    }

    /// <summary>A slider over <paramref name="min"/>..<paramref name="max"/> with its name above it and its value beside it.</summary>
    public static UiSlider Slider(Transform parent, string caption, float min, float max, string format)
    {
        var line = Kit.Element(caption, parent);
        line.Get<UiRect>()!.Size = new Vector2(1100f, 70f);
        var name = Kit.Label(line.Transform, caption, Theme.Text.OnParchment, new Vector2(380f, 60f), HorizontalAlign.Left);
        name.Rect.Place(Anchor.Left, name.Rect.Size, default, Anchor.Left);
        var value = Kit.Label(line.Transform, "", Theme.Text.OnParchment, new Vector2(170f, 60f), HorizontalAlign.Right);
        value.Rect.Place(Anchor.Right, value.Rect.Size, default, Anchor.Right);
        var slider = Kit.Slider(line.Transform, 0f, static _ => { }, SliderSize);
        slider.Get<UiRect>()!.Place(Anchor.Center, SliderSize, new Vector2(70f, 0f));
        slider.Min = min;
        slider.Max = max;
        line.Add<SliderReadout>(r => { r.Slider = slider; r.Value = value; r.Format = format; });
        return slider;
    }
}
