using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Debug;

/// <summary>
/// The developer panel every first scene places: a canvas above the pop-ups with the overlays (health
/// labels, damage numbers, the frame counter and the level timer), a small red button in the lower left
/// corner, and the panel it opens, whose tabs hold the tools. Without the balance's debug switch the
/// whole of it removes itself before its first frame.
/// </summary>
public static partial class DebugPanel
{
    /// <summary>Above the pop-ups (10000), below the loading overlay (30000).</summary>
    public const int Order = 20000;

    /// <summary>The health labels and damage numbers lie over the world and under every screen (1000 and up).</summary>
    public const int OverlayOrder = 500;

    static readonly Vector2 SheetSize = new(1400f, 920f);
    static readonly Vector2 OpenerSize = new(170f, 76f);

    /// <summary>
    /// The panel's button, from the screen's lower left corner: along the bottom edge where no screen
    /// keeps anything, clear of the main menu's promotion sign in the corner and of the shop's sheet.
    /// </summary>
    public static readonly Vector2 OpenerAt = new(290f, 16f);
    static readonly string[] Tabs = ["Progress", "Player", "Rewards", "Time", "Resets", "Offers"];

    public static void Place() => Template.Spawn();

    public static readonly Template<DebugPanelActivator> Template = new("debug tools", static root =>
    {
        var canvas = Kit.Canvas("debug canvas", Order);
        canvas.Transform.SetParent(root.Transform, false);
        canvas.Object.SetOn(false);
        var overlayCanvas = Kit.Canvas("debug overlays", OverlayOrder);
        overlayCanvas.Transform.SetParent(root.Transform, false);
        var overlays = Kit.Layer("overlays", overlayCanvas.Transform);
        var counters = Counters(canvas.Transform);
        var sheet = Sheet(canvas.Transform, out var pages);
        var opener = Kit.Button(canvas.Transform, "Debug", () => sheet.SetOn(!sheet.IsOn), Role.Red, size: OpenerSize);
        opener.Face.Rect.Place(Anchor.BottomLeft, OpenerSize, OpenerAt, Anchor.BottomLeft);
        var panel = canvas.Object.Add<DebugCanvas>(d =>
        {
            d._popUpTextParent = overlays.Transform;
            d._healthTemplate = Overlays.HealthLabel;
            d._popUpTextTemplate = Overlays.DamageNumber;
            d._timer = counters.Timer;
            d._usedOffers = Economy.OffersCatalogue.Shipped.Settings;
            Pages(pages, d, () => sheet.SetOn(false));
        });
        return root.Add<DebugPanelActivator>(a => a._debugPanel = panel);
    });

    // The frame counter and the level timer, small, above the panel's button.
    static (FPSScript Fps, Logic.Timer Timer) Counters(Transform canvas)
    {
        var fps = Kit.Label(canvas, "60 fps", Theme.Text.Count, new Vector2(220f, 40f), HorizontalAlign.Left);
        fps.Rect.Place(Anchor.BottomLeft, fps.Rect.Size, OpenerAt + new Vector2(8f, 122f), Anchor.BottomLeft);
        var counter = fps.Object.Add<FPSScript>(f => f.text = fps);
        var time = Kit.Label(canvas, "0:00.000", Theme.Text.Count, new Vector2(220f, 40f), HorizontalAlign.Left);
        time.Rect.Place(Anchor.BottomLeft, time.Rect.Size, OpenerAt + new Vector2(8f, 84f), Anchor.BottomLeft);
        var timer = time.Object.Add<Logic.Timer>(t => t._text = time);
        return (counter, timer);
    }

    static SceneObject Sheet(Transform canvas, out Transform[] pages)
    {
        var layer = Kit.Layer("debug sheet", canvas);
        Kit.Veil(layer.Transform);
        var panel = Kit.Panel(layer.Transform, SheetSize, "Debug");
        var close = Kit.CloseButton(panel.Board.Transform, () => layer.SetOn(false)).AnswersEscape();
        close.Face.Rect.Place(Anchor.TopRight, Theme.Size.Close, new Vector2(24f, 24f), Anchor.Center);
        var body = panel.Body;
        var shown = new Transform[Tabs.Length];
        var tabs = Kit.Tabs(body, Tabs, 0, index =>
        {
            for (var i = 0; i < shown.Length; i++) shown[i].Object.SetOn(i == index);
        });
        tabs.Get<UiRect>()!.Place(Anchor.Top, new Vector2(SheetSize.X - Theme.Insets.Panel.Width, Theme.Size.Tab.Y + 12f), new Vector2(0f, 20f), Anchor.Top);
        for (var i = 0; i < Tabs.Length; i++)
        {
            var page = Kit.Element(Tabs[i], body);
            page.Get<UiRect>()!.Fill(0f, 0f, 0f, Theme.Size.Tab.Y + 40f);
            page.SetOn(i == 0);
            shown[i] = page.Transform;
        }
        pages = shown;
        layer.SetOn(false);
        return layer;
    }
}
