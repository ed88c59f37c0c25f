/*
 * Builds a screen of widgets on one canvas, plus a damage number that stands in the world outside
 * it. The constructor runs four builders in turn, each of which hangs its panels off the canvas's
 * transform; they share the painted kit and the small helpers that make a rect, an image, a label
 * or a button. Next and List are null until the results and scroller builders set them, so both
 * are ready once the constructor returns. LookTests draws the damage number and the canvas
 * separately.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

/// <summary>
/// A scratch screen with one of every widget, laid out like the dialog sheet, for looking at and
/// for measuring what an idle interface costs a frame. It is not part of the game.
/// </summary>
sealed class LookScene
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the builders find the sprites
    /// already painted.
    /// </summary>
    readonly LookSprites.Kit kit = LookSprites.Paint();

    public UiCanvas Canvas { get; }
    public UiButton Next { get; private set; } = null!;
    public UiScroll List { get; private set; } = null!;
    public TextVisual Damage { get; }

    public LookScene(Camera camera)
    {
        Canvas = new SceneObject("Look").Add<UiCanvas>(c => c.Camera = camera);
        Results(Canvas.Transform);
        Leave(Canvas.Transform);
        Widgets(Canvas.Transform);
        Scroller(Canvas.Transform);
        var number = new SceneObject("damage");
        // Four units right of the camera and 15 below it, worked out once: the number does not
        // follow a camera that moves later.
        number.Transform.Position = new Vector3(camera.Transform.Position.X + 4f, camera.Transform.Position.Y - 15f, 0f);
        Damage = number.Add<TextVisual>(t => { t.Text = "-24"; t.Size = 2.4f; t.Color = Palette.Red; });
    }

    /// <summary>An element centred at (x, y) pixels from its parent's top-left, y down.</summary>
    static UiRect At(Transform parent, string name, float x, float y, float w, float h) =>
        new SceneObject(name, parent).Add<UiRect>(r => r.Place(new Vector2(0f, 1f), new Vector2(w, h), new Vector2(x, -y), new Vector2(0.5f)));

    /// <summary>
    /// The colour is nullable because Color.White is not a compile-time constant and so can't be a
    /// default value; null means white here and Cream in Label.
    /// </summary>
    static UiImage Image(UiRect rect, Sprite? sprite, Color? color = null, ImageKind kind = ImageKind.Framed) =>
        rect.Object.Add<UiImage>(i => { i.Sprite = sprite; i.Kind = kind; i.Color = color ?? Color.White; });

    /// <summary>
    /// The text sits on a child object that fills the parent but for a margin. Two labels in one
    /// parent therefore cover the same area, and the rows tell them apart by aligning one left and
    /// one right. Callers may still change the returned text or its rect, as the dial and the
    /// dialog do.
    /// </summary>
    static UiText Label(Transform parent, string text, float size, Color? color = null, float outline = 0.12f, HorizontalAlign align = HorizontalAlign.Center)
    {
        var o = new SceneObject("label", parent);
        o.Add<UiRect>(r => r.Fill(16, 6, 16, 10));
        return o.Add<UiText>(t => { t.Text = text; t.Size = size; t.Color = color ?? Palette.Cream; t.OutlineWidth = outline; t.Align = align; });
    }

    UiButton Button(Transform parent, string name, float x, float y, float w, float h, Sprite sprite, string text, float size = 40)
    {
        var rect = At(parent, name, x, y, w, h);
        Image(rect, sprite);
        Label(rect.Transform, text, size);
        return rect.Object.Add<UiButton>();
    }

    void Results(Transform root)
    {
        // The position is the centre: x 360 with a width of 644 spans 38 to 682, and y 440 with a
        // height of 548 spans 166 to 714 down from the canvas's top.
        var panel = At(root, "results", 360, 440, 644, 548);
        Image(panel, kit.Panel);
        // 322 is half the panel's width, so the ribbon is centred; at y 12 its 84 pixels run from
        // -30 to 54, so 30 of them stand above the panel's top edge.
        var ribbon = At(panel.Transform, "ribbon", 322, 12, 460, 84);
        Image(ribbon, kit.Ribbon);
        Label(ribbon.Transform, "Day 12 completed", 44);

        var stats = At(panel.Transform, "stats", 322, 200, 540, 220);
        stats.Object.Add<UiLayout>(l => { l.Kind = UiLayoutKind.Vertical; l.Spacing = new Vector2(0, 12); l.ControlWidth = l.ExpandWidth = true; });
        foreach (var (name, value) in new[] { ("Shots", "24"), ("Kills", "9"), ("Accuracy", "75%") })
        {
            // The layout on the parent places the rows, so each asks for 0, 0. Three rows of 62
            // and two gaps of 12 take 210 of the 220 pixels.
            var row = At(stats.Transform, name, 0, 0, 540, 62);
            Image(row, kit.Row);
            Label(row.Transform, name, 34, Palette.Tar, 0f, HorizontalAlign.Left);
            Label(row.Transform, value, 36, Palette.Ink, 0f, HorizontalAlign.Right);
        }
        var coins = At(panel.Transform, "coins", 150, 380, 220, 80);
        Image(coins, null, Palette.Tar, ImageKind.Simple);
        Label(coins.Transform, "<color=#FFC93C>+180</color>", 44);

        var buttons = At(panel.Transform, "buttons", 322, 488, 600, 100);
        // Widths of 96, 96 and 220 with two gaps of 16 come to 444, so centring leaves 78 on
        // either side of the 600.
        buttons.Object.Add<UiLayout>(l => { l.Kind = UiLayoutKind.Horizontal; l.Spacing = new Vector2(16, 0); l.HorizontalAlign = HorizontalAlign.Center; l.VerticalAlign = VerticalAlign.Middle; });
        Button(buttons.Transform, "map", 0, 0, 96, 96, kit.ButtonBlue, "M");
        Button(buttons.Transform, "again", 0, 0, 96, 96, kit.ButtonBlue, "R");
        Next = Button(buttons.Transform, "next", 0, 0, 220, 96, kit.ButtonGreen, "Next");
    }

    void Leave(Transform root)
    {
        var dialog = At(root, "leave", 990, 560, 500, 240);
        Image(dialog, kit.Panel);
        var text = Label(dialog.Transform, "Leave the battle? The crew keeps every coin it has fished from the sea.", 40, Palette.Ink, 0f);
        text.Wrap = true;
        text.ShrinkToFit = true;
        // Replaces the margins that Label set, which take no account of the buttons on this
        // dialog.
        text.Rect.Fill(40, 90, 40, 30);
        // At y 230 with a height of 76 the buttons run from 192 to 268, so they hang 28 below the
        // dialog's edge at 240. Their centres lie 80 to either side of its middle.
        var no = Button(dialog.Transform, "no", 170, 230, 156, 76, kit.ButtonRed, "No");
        var yes = Button(dialog.Transform, "yes", 330, 230, 156, 76, kit.ButtonGreen, "Yes");
        yes.Interactable = true;
        no.Interactable = false;
    }

    void Widgets(Transform root)
    {
        var dial = At(root, "dial", 1000, 220, 150, 150);
        // The dial sprite is a plain white ring, so the gold comes from the tint alone.
        var ring = Image(dial, kit.Dial, Palette.Gold, ImageKind.Filled);
        ring.Fill = FillKind.Radial;
        ring.FillAmount = 0.7f;
        Label(dial.Transform, "7", 72).Rect.Fill();

        foreach (var (x, on) in new[] { (860f, true), (1020f, false) })
        {
            var rect = At(root, on ? "toggle-on" : "toggle-off", x, 760, 130, 64);
            Image(rect, on ? kit.ToggleOn : kit.ToggleOff, kind: ImageKind.Simple);
            rect.Object.Add<UiToggle>(t => { t.OnSprite = kit.ToggleOn; t.OffSprite = kit.ToggleOff; t.SetWithoutNotify(on); });
        }

        var slider = At(root, "slider", 990, 860, 420, 36);
        Image(slider, kit.Track);
        var fill = new SceneObject("fill", slider.Transform).Add<UiRect>(r => r.Fill(4, 4, 4, 4));
        Image(fill, null, Palette.Ember, ImageKind.Simple);
        var handle = new SceneObject("handle", slider.Transform).Add<UiRect>(r => r.ExtraSize = new Vector2(56, 20));
        Image(handle, kit.Knob, kind: ImageKind.Simple);
        // The rects are handed over before the value, so the slider already knows what to move
        // when 0.62 comes in.
        slider.Object.Add<UiSlider>(s => { s.FillRect = fill; s.HandleRect = handle; s.SetWithoutNotify(0.62f); });

        var toast = At(root, "toast", 990, 970, 420, 70);
        Image(toast, kit.Toast);
        Label(toast.Transform, "Not enough coins", 36, Palette.Ink, 0f);

        var spin = At(root, "spin", 1610, 120, 460, 110);
        Image(spin, kit.Ribbon);
        // Tags override the label's own settings for the words they enclose: the second line is
        // drawn at 26 while the first keeps 44.
        Label(spin.Transform, "Spin <color=#FFC93C>500</color> coins<br><size=26>twice a day</size>", 44);

        var field = At(root, "field", 1610, 250, 420, 76);
        Image(field, kit.Field);
        var typed = Label(field.Transform, "", 34, Palette.Ink, 0f, HorizontalAlign.Left);
        Label(field.Transform, "Captain's name", 34, Palette.Rock, 0f, HorizontalAlign.Left);
        field.Object.Add<UiTextField>(f => f.Label = typed);
    }

    void Scroller(Transform root)
    {
        var view = At(root, "list", 1610, 640, 440, 520);
        Image(view, kit.Panel);
        // A margin of 24 on each side leaves a window of 392 by 472 in the panel of 440 by 520.
        var port = new SceneObject("viewport", view.Transform).Add<UiRect>(r => r.Fill(24, 24, 24, 24));
        port.Object.Add<UiClip>();
        var content = new SceneObject("content", port.Transform).Add<UiRect>(r =>
        {
            // Both anchors lie on the viewport's top edge, one at each end, and the pivot is at
            // the top too: the content keeps the viewport's width and grows downwards.
            r.AnchorMin = new Vector2(0f, 1f);
            r.AnchorMax = new Vector2(1f, 1f);
            r.Pivot = new Vector2(0.5f, 1f);
            r.ExtraSize = new Vector2(0f, 0f);
        });
        content.Object.Add<UiLayout>(l =>
        {
            l.Kind = UiLayoutKind.Vertical;
            l.Spacing = new Vector2(0, 10);
            l.Padding = new UiPadding(8, 8, 8, 8);
            l.ControlWidth = l.ExpandWidth = true;
            // Gives the content its height, which starts at 0: 12 rows of 70, 11 gaps of 10 and
            // padding of 8 at both ends make 966, so 494 lie beyond the viewport's 472.
            l.FitHeight = true;
        });
        for (var i = 1; i <= 12; i++)
        {
            var row = At(content.Transform, $"wave{i}", 0, 0, 300, 70);
            Image(row, kit.Row);
            Label(row.Transform, $"Wave {i}", 32, Palette.Tar, 0f, HorizontalAlign.Left);
            Label(row.Transform, $"<color=#A52A45>{i + 2}</color> ships", 32, Palette.Ink, 0f, HorizontalAlign.Right);
        }
        List = port.Object.Add<UiScroll>(s => { s.Content = content; s.Viewport = port; });
    }
}
