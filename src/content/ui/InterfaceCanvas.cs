using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ui;

/// <summary>
/// The battle's interface canvas, and the two clear pictures that the battle, the main menu and the shop
/// lay over their screens: the gate that catches every pointer while a scene holds its input, and the
/// hold that keeps input off while coins count.
/// </summary>
public static class InterfaceCanvas
{
    /// <summary>The canvas's place among the screen's canvases: above the sea's own layer, under the in-battle shop and the pop-ups.</summary>
    public const int Order = 1000;

    /// <summary>The interface canvas over the battle, on the interface layer.</summary>
    public static UiCanvas Over(Camera camera)
    {
        var o = new SceneObject("interface") { Layer = Layers.Ui, Tag = Utilities.TAGS.MAIN_CANVAS };
        // Above the sea's own layer, so the water never washes over a panel low on the screen.
        return o.Add<UiCanvas>(c => { c.Camera = camera; c.Order = Order; c.SortingLayer = (int)Utilities.SortingLayers.UI; });
    }

    /// <summary>The interface's input gate: a clear picture over everything made before it, which catches every pointer while on.</summary>
    public static RaycastBlocker Gate(UiCanvas canvas)
    {
        var o = new SceneObject("input gate", canvas.Transform) { Layer = Layers.Ui };
        o.Add<UiRect>().Fill();
        o.Add<UiImage>(i => i.Color = Color.White.WithAlpha(0f));
        return o.Add<RaycastBlocker>();
    }

    /// <summary>A clear picture over the screens that holds input off while coins count; off until then.</summary>
    public static SceneObject Hold(UiCanvas canvas)
    {
        var o = new SceneObject("hold", canvas.Transform) { Layer = Layers.Ui };
        o.Add<UiRect>().Fill();
        o.Add<UiImage>(i => i.Color = Color.White.WithAlpha(0f));
        o.SetOn(false);
        return o;
    }
}
