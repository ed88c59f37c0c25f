using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>
/// The widget kit every screen is built from: each call adds one widget, drawn from the theme, under
/// a parent and returns it. A widget starts at its theme size in the middle of its parent; a row or a
/// column places what is put in it, and <see cref="UiRect.Place"/> or <see cref="UiRect.Fill"/> places
/// anything else.
/// </summary>
public static partial class Kit
{
    /// <summary>An empty element on the interface layer.</summary>
    public static SceneObject Element(string name, Transform parent)
    {
        var o = new SceneObject(name, parent) { Layer = Layers.Ui };
        o.Add<UiRect>();
        return o;
    }

    /// <summary>
    /// A screen-sized canvas over <paramref name="camera"/> (the main camera when none); higher orders draw
    /// on top. It sorts on the interface's layer, in front of the world and the sea.
    /// </summary>
    public static UiCanvas Canvas(string name, int order, Camera? camera = null)
    {
        var o = new SceneObject(name) { Layer = Layers.Ui };
        return o.Add<UiCanvas>(c => { c.Camera = camera; c.Order = order; c.SortingLayer = (int)Logic.Utilities.SortingLayers.UI; });
    }

    /// <summary>An element stretched over its parent, inset by pixels: the layer a screen's widgets go on.</summary>
    public static SceneObject Layer(string name, Transform parent, float inset = 0f)
    {
        var o = Element(name, parent);
        o.Get<UiRect>()!.Fill(inset, inset, inset, inset);
        return o;
    }

    /// <summary>The Ink veil over everything behind it; it catches the pointer, so the field behind does not hear it.</summary>
    public static UiImage Veil(Transform parent, float alpha = -1f)
    {
        var veil = Element("veil", parent).Add<UiImage>(i => i.Color = alpha < 0f ? Theme.Ink.Veil : Palette.Ink.WithAlpha(alpha));
        veil.Rect.Fill();
        return veil;
    }

    /// <summary>A row that places its children left to right, centred, <paramref name="gap"/> apart.</summary>
    public static UiLayout Row(Transform parent, float gap = Theme.Size.Gap, string name = "row") =>
        Line(parent, name, UiLayoutKind.Horizontal, gap);

    /// <summary>A column that places its children top to bottom, centred, <paramref name="gap"/> apart.</summary>
    public static UiLayout Column(Transform parent, float gap = Theme.Size.Gap, string name = "column") =>
        Line(parent, name, UiLayoutKind.Vertical, gap);

    static UiLayout Line(Transform parent, string name, UiLayoutKind kind, float gap)
    {
        var o = Element(name, parent);
        o.Get<UiRect>()!.Fill();
        return o.Add<UiLayout>(l =>
        {
            l.Kind = kind;
            l.Spacing = new Vector2(gap);
            l.HorizontalAlign = HorizontalAlign.Center;
            l.VerticalAlign = VerticalAlign.Middle;
        });
    }

    /// <summary>An icon of the icon sheet (<c>next</c>, <c>map</c>, <c>sound-off</c>...), its proportions kept.</summary>
    public static UiImage Icon(Transform parent, string icon, float size = Theme.Size.Icon) =>
        Picture(parent, Theme.Art.Icons + icon, new Vector2(size));

    /// <summary>The coin, as counters and prices show it.</summary>
    public static UiImage Coin(Transform parent, float size = Theme.Size.Icon) =>
        Picture(parent, Theme.Art.Coin, new Vector2(size));

    /// <summary>Any sprite of the art library by its path, its proportions kept; at its own size when none is given.</summary>
    public static UiImage Picture(Transform parent, string path, Vector2? size = null, string? name = null)
    {
        var sprite = Runtime.Require.Art.Sprite(path);
        var image = Element(name ?? path[(path.LastIndexOf('/') + 1)..], parent).Add<UiImage>(i =>
        {
            i.Sprite = sprite;
            i.PreserveAspect = true;
            i.HitTarget = false;
        });
        image.Rect.Size = size ?? image.NativeSize;
        return image;
    }

    /// <summary>A nine-slice plate of the widget sheet, stretched over <paramref name="size"/>.</summary>
    public static UiImage Plate(Transform parent, string part, Vector2 size, string? name = null)
    {
        var sprite = Runtime.Require.Art.Sprite(Theme.Art.Widgets + part);
        var image = Element(name ?? part, parent).Add<UiImage>(i => { i.Sprite = sprite; i.Kind = ImageKind.Framed; });
        image.Rect.Size = size;
        return image;
    }

    static Sprite Widget(string part) => Runtime.Require.Art.Sprite(Theme.Art.Widgets + part);

    static UiRect Inside(this UiRect rect, UiPadding inset) => rect.Fill(inset.Left, inset.Bottom, inset.Right, inset.Top);
}
