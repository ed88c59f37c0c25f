using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The end of a battle over a dimmed, paused field: a parchment panel whose title says how the day
/// went, with "Next day" after a win and "Try again" after a loss; and the greeting that shows when the
/// last wave sinks.
/// </summary>
public static class EndPanel
{
    static readonly Vector2 PanelSize = new(720f, 420f);
    static readonly Vector2 ButtonSize = new(300f, 110f);

    public static void Build(UiCanvas canvas, GameMenuControl menu)
    {
        var art = Runtime.Require.Art;
        var end = Element("end of the day", canvas.Transform);
        end.Add<UiRect>().Fill();
        end.Add<UiImage>(i => i.Color = Palette.Ink.WithAlpha(0.45f));
        var panel = Element("panel", end.Transform);
        panel.Add<UiRect>().Place(new Vector2(0.5f, 0.5f), PanelSize);
        panel.Add<UiImage>(i => { i.Sprite = art.Sprite("ui/panel"); i.Kind = ImageKind.Framed; });

        var won = Outcome(panel.Transform, "won", "widgets/button-green", "Next day", menu.LevelComplete_NextButton_Click, out var wonTitle);
        var lost = Outcome(panel.Transform, "lost", "widgets/button-blue", "Try again", menu.ReloadGame, out var lostTitle);
        end.SetOn(false);

        var greeting = Label(canvas.Transform, 120f);
        greeting.Rect.Place(new Vector2(0.5f, 0.62f), new Vector2(900f, 160f));
        greeting.Color = Palette.Gold;
        greeting.Object.SetOn(false);

        menu.gameOverPanel = end;
        menu.levelCompletePanel = won;
        menu.youLoosePanel = lost;
        menu.levelModeTitleText = wonTitle;
        menu.gameOverTitleText = lostTitle;
        menu.greetingText = greeting;
    }

    static SceneObject Outcome(Transform panel, string name, string button, string caption, Action click, out UiText title)
    {
        var art = Runtime.Require.Art;
        var o = Element(name, panel);
        o.Add<UiRect>().Fill();
        title = Label(o.Transform, 64f);
        title.Rect.Place(new Vector2(0.5f, 1f), new Vector2(PanelSize.X - 120f, 100f), new Vector2(0f, -70f));
        var b = Element(caption, o.Transform);
        b.Add<UiRect>().Place(new Vector2(0.5f, 0f), ButtonSize, new Vector2(0f, 80f), new Vector2(0.5f, 0f));
        b.Add<UiImage>(i => { i.Sprite = art.Sprite(button); i.Kind = ImageKind.Framed; });
        b.Add<UiButton>(u => { u.Transition = UiTransition.Swap; u.PressedSprite = art.Sprite(button + "-pressed"); u.HoverSprite = art.Sprite(button + "-hover"); }).Clicked.AddAuthored(click);
        b.Add<ButtonFeel>();
        var label = Label(b.Transform, 44f);
        label.Text = caption;
        label.Rect.Fill(24f, 22f, 24f, 14f);
        return o;
    }

    static UiText Label(Transform parent, float size) =>
        Element("text", parent).Add<UiText>(t => { t.Size = size; t.ShrinkToFit = true; t.Color = Palette.Cream; t.OutlineColor = Palette.Ink; t.HitTarget = false; });

    static SceneObject Element(string name, Transform parent) => new(name, parent) { Layer = Layers.Ui };
}
