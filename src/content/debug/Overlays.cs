using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Debug;

/// <summary>The overlay pieces the debug panel makes over the battle: a health label and a floating damage number.</summary>
static class Overlays
{
    static readonly Vector2 LabelSize = new(132f, 32f);
    static readonly Vector2 NumberSize = new(160f, 44f);

    /// <summary>Current health on the left, full health on the right, in white with the ink stroke, which reads over sea and sky.</summary>
    public static readonly Template<DebugHealth> HealthLabel = new("debug health", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>().Size = LabelSize;
        var current = Number(o.Transform, HorizontalAlign.Right);
        current.Rect.Fill(4f, 1f, LabelSize.X / 2f + 6f, 1f);
        var slash = Kit.Label(o.Transform, "/", Theme.Text.Count.Sized(22f), new Vector2(14f, 30f));
        slash.Rect.Place(Anchor.Center, slash.Rect.Size);
        var full = Number(o.Transform, HorizontalAlign.Left);
        full.Rect.Fill(LabelSize.X / 2f + 6f, 1f, 4f, 1f);
        return o.Add<DebugHealth>(h =>
        {
            h._f2tCurrentHealth = current.Object.Add<FloatToTextUI>(f => f._text = current);
            h._f2tMaxHealth = full.Object.Add<FloatToTextUI>(f => f._text = full);
        });
    });

    /// <summary>The change of health, in white with the ink stroke, rising from where it happened.</summary>
    public static readonly Template<DebugPopUpText> DamageNumber = new("debug damage", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>().Size = NumberSize;
        var text = Kit.Label(o.Transform, "0", Theme.Text.Count.Sized(34f), NumberSize);
        text.Rect.Fill();
        return o.Add<DebugPopUpText>(p => p._text = text);
    });

    static UiText Number(Transform parent, HorizontalAlign align)
    {
        var text = Kit.Label(parent, "0", Theme.Text.Count.Sized(22f), new Vector2(LabelSize.X / 2f - 10f, 30f), align);
        text.Color = Color.White;
        return text;
    }
}
