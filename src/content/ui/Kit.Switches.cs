using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    // Reference pixels the chosen tab stands above the others, as its plate is drawn.
    const float SelectedTabRise = 12f;

    /// <summary>A switch: a moss groove with its knob right when on, a tar groove with its knob left when off. <paramref name="changed"/> hears every flip.</summary>
    public static UiToggle Toggle(Transform parent, bool on, Action<bool> changed, string name = "toggle")
    {
        var face = Element(name, parent).Add<UiImage>(i => { i.Sprite = Widget(on ? "toggle-on" : "toggle-off"); i.PreserveAspect = true; });
        face.Rect.Size = Theme.Size.Toggle;
        var toggle = face.Object.Add<UiToggle>(t =>
        {
            t.Target = face;
            t.Transition = UiTransition.Tint;
            t.HoverColor = new Color(1.08f, 1.08f, 1.04f);
            t.OnSprite = Widget("toggle-on");
            t.OffSprite = Widget("toggle-off");
            t.SetWithoutNotify(on);
        });
        toggle.Changed.AddAuthored(changed);
        face.Object.Add<ButtonFeel>();
        return toggle;
    }

    /// <summary>A switch with its words on its left, as a settings line.</summary>
    public static UiToggle Toggle(Transform parent, string caption, bool on, Action<bool> changed, float width = 460f)
    {
        var line = Element(caption, parent);
        line.Get<UiRect>()!.Size = new Vector2(width, Theme.Size.Toggle.Y);
        var words = Label(line.Transform, caption, Theme.Text.OnParchment, align: HorizontalAlign.Left);
        words.Rect.Fill(0f, 0f, Theme.Size.Toggle.X + Theme.Size.Gap, 0f);
        var toggle = Toggle(line.Transform, on, changed);
        toggle.Get<UiRect>()!.Place(Anchor.Right, Theme.Size.Toggle, default, Anchor.Right);
        return toggle;
    }

    /// <summary>A slider: an oak case round a tar groove, the lagoon fill up to the value and the gold knob on it. Values run 0..1.</summary>
    public static UiSlider Slider(Transform parent, float value, Action<float> changed, Vector2? size = null)
    {
        var track = Plate(parent, "slider-track", size ?? Theme.Size.Slider, "slider");
        var fill = Element("fill", track.Transform).Add<UiImage>(i => { i.Sprite = Widget("slider-fill"); i.Kind = ImageKind.Framed; i.HitTarget = false; });
        fill.Rect.Fill(12f, 15f, 12f, 15f);
        var knobArea = Element("knob area", track.Transform);
        knobArea.Get<UiRect>()!.Fill(12f, 0f, 12f, 0f);
        var knob = Element("knob", knobArea.Transform).Add<UiImage>(i => { i.Sprite = Widget("slider-knob"); i.PreserveAspect = true; });
        knob.Rect.Place(Anchor.Left, new Vector2(56f, 56f));
        var slider = track.Object.Add<UiSlider>(s =>
        {
            s.Target = knob;
            s.Transition = UiTransition.Tint;
            s.FillRect = fill.Rect;
            s.HandleRect = knob.Rect;
            s.Min = 0f;
            s.Max = 1f;
            s.SetWithoutNotify(value);
        });
        slider.Changed.AddAuthored(changed);
        return slider;
    }

    /// <summary>A row of tabs, one selected at a time; <paramref name="selected"/> hears the index of the tab chosen.</summary>
    public static UiToggleGroup Tabs(Transform parent, IReadOnlyList<string> captions, int first, Action<int> selected)
    {
        var row = Row(parent, 4f, "tabs");
        // The chosen tab stands taller than the others on the same baseline.
        row.VerticalAlign = VerticalAlign.Bottom;
        var group = row.Object.Add<UiToggleGroup>(g => g.AllowSwitchOff = false);
        for (var i = 0; i < captions.Count; i++)
        {
            var index = i;
            var face = Plate(row.Transform, "tab", Theme.Size.Tab, captions[i]);
            var words = Words(face.Transform, captions[i], Theme.Text.Caption.Sized(Theme.Type.Body), HorizontalAlign.Center);
            words.Rect.Fill(24f, 8f, 24f, 14f);
            var toggle = face.Object.Add<UiToggle>(t =>
            {
                t.Target = face;
                t.Transition = UiTransition.Tint;
                t.OnSprite = Widget("tab-selected");
                t.OffSprite = Widget("tab");
                t.Group = group;
                t.SetWithoutNotify(index == first);
            });
            face.Rect.Height = index == first ? Theme.Size.Tab.Y + SelectedTabRise : Theme.Size.Tab.Y;
            toggle.Changed.AddAuthored(on =>
            {
                face.Rect.Height = on ? Theme.Size.Tab.Y + SelectedTabRise : Theme.Size.Tab.Y;
                if (on) selected(index);
            });
            face.Object.Add<ButtonFeel>(f => f.Label = words);
        }
        return group;
    }
}
