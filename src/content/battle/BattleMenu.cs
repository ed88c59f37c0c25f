using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle's own screens on its interface canvas, under the item bar's heads-up display: the pause
/// button at the top right beside the wallet, the endless mode's score at the top, the floating "+N" coins by the wallet, the pause menu,
/// the end of the day, the revive offer and the countdown after it. Screens come in and leave in real
/// time, so they move while the battle stands.
/// </summary>
public static class BattleMenu
{
    const float ShowSeconds = 0.25f;
    static readonly Vector2 PauseMenuSize = new(640f, 560f);
    /// <summary>The score's place, as wide as the ribbon of a six-figure count.</summary>
    static readonly Vector2 ScoreRibbon = new(330f, 64f);
    /// <summary>The room the score ribbon's tails take at either end, as the day's ribbon leaves them.</summary>
    const float ScoreTail = 30f;
    /// <summary>The space between "Score" and the count.</summary>
    const float ScoreGap = 16f;
    /// <summary>Where the day's ribbon starts, from the top centre: clear of the tail of a full item bar.</summary>
    const float ScoreRibbonLeft = -55f;

    public static void Build(UiCanvas canvas, GameMenuControl menu, SceneObject hud)
    {
        menu.UI_Parent = hud;
        var game = Kit.Layer("game panel", hud.Transform);
        var pause = Kit.SquareButton(game.Transform, "pause", menu.PauseGame);
        pause.Rect.Place(Anchor.TopRight, Theme.Size.Square, new Vector2(-24f, -12f));
        pause.AnswersEscape();
        menu.gamePanel = game;
        // The endless mode's score at the top, in the day's place and on a ribbon as the day's number is on
        // its own: "Score", then the count. Like the day's it stays under a pause's dim, so it is not the
        // game panel's, which the pause takes away.
        // Right-handed play moves the place across as it does the day's.
        var scorePlace = Kit.Element("score place", hud.Transform);
        scorePlace.Get<UiRect>()!.Place(Anchor.Top, ScoreRibbon, new Vector2(ScoreRibbonLeft + ScoreRibbon.X / 2f, -28f), Anchor.Top);
        // The ribbon is as wide as its words, as the day's is, and grows from the middle of the place with the count.
        var ribbon = Kit.Picture(scorePlace.Transform, "hud/ribbon", ScoreRibbon, "ribbon");
        ribbon.Kind = ImageKind.Framed;
        ribbon.PreserveAspect = false;
        ribbon.Rect.Place(Anchor.Center, ScoreRibbon, Vector2.Zero);
        ribbon.Object.Add<UiLayout>(static l =>
        {
            l.Kind = UiLayoutKind.Horizontal;
            l.Padding = new UiPadding(ScoreTail, 8f, ScoreTail, 10f);
            l.Spacing = new Vector2(ScoreGap, 0f);
            l.VerticalAlign = VerticalAlign.Middle;
            l.ControlWidth = true;
            l.FitWidth = true;
        });
        // On one line each, so that the ribbon widens for a longer count rather than the count taking two.
        Kit.Label(ribbon.Transform, "Score", Theme.Text.Caption.Sized(36f)).Wrap = false;
        var score = Kit.Label(ribbon.Transform, "0", Theme.Text.Caption.Sized(36f).Colored(Palette.Gold));
        score.Wrap = false;
        score.Object.Name = "score";
        menu.gameScore = score;

        var place = Kit.Element("coins place", menu.moneyPanel!.Transform);
        place.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(120f, 50f), new Vector2(20f, -36f));
        menu.moneyPopupPlace = place.Transform;
        menu.moneyPopup = HudCoins.Template;

        PauseMenu(canvas.Transform, menu);
        EndPanel.Build(canvas, menu);
        ReviveOffer.Build(canvas, menu);
        Countdown(canvas.Transform, menu);
    }

    static void PauseMenu(Transform parent, GameMenuControl menu)
    {
        var dialog = Kit.Dialog(parent, "pause menu", PauseMenuSize, "Paused");
        var layer = dialog.Object.Parent!;
        // The veil is the pause menu's own picture: the menu fades it in as the game stops and out after
        // the panel has shrunk away, so the screen's leave lasts until the dim is clear.
        Appearing(layer, fade: false).animationDuration = GameMenuControl.PauseDimLeaveSeconds;
        Popping(dialog.Object);
        var buttons = Kit.Column(dialog.Body, name: "choices");
        var resume = Kit.Button(buttons.Transform, "Resume", menu.ResumeGame, Role.Green, "play", Theme.Size.WideButton);
        Kit.Button(buttons.Transform, "Try again", menu.ReloadGamePauseMenu, Role.Blue, "replay", Theme.Size.WideButton);
        // The way back says where the menu's back button goes: the map from a campaign day, the main menu from endless mode.
        if (GameMenuControl.IsInLevelMode) Kit.Button(buttons.Transform, "To the map", menu.OnMenuButtonBackClick, Role.Parchment, "map", Theme.Size.WideButton);
        else Kit.Button(buttons.Transform, "To the menu", menu.OnMenuButtonBackClick, Role.Parchment, "back", Theme.Size.WideButton);
        resume.AnswersEscape();
        layer.Add<UiImage>(i => i.Color = Palette.Ink.WithAlpha(0f));
        layer.Find("veil")?.Get<UiImage>()?.Object.SetOn(false);
        // Drawn and pressed over all of the interface, a lesson's included: its darkening, what it lifts
        // over that, its word and its hands lie under the pause's dim. The input gate is never shut
        // while the menu shows, as shutting it resumes the battle first.
        layer.Add<UiCanvas>(c => (c.OverrideSort, c.SortingLayer, c.Order) = (true, (int)Utilities.SortingLayers.UI, InterfaceCanvas.Order + 1));
        menu.pausePanel = layer;
        layer.SetOn(false);
    }

    static void Countdown(Transform parent, GameMenuControl menu)
    {
        var number = Kit.Label(parent, "3", Theme.Text.Headline.Colored(Palette.Gold), new Vector2(600f, 400f));
        number.Rect.Place(Anchor.Center, new Vector2(600f, 400f));
        menu.countDownText = number.Object.Add<CountdownText>(c =>
        {
            c.text = number;
            c.startFontSize = (int)Theme.Type.Headline;
            c.sizeSpeed = 1;
        });
        number.Object.SetOn(false);
    }

    /// <summary>A screen that fades in as it shows and out as it leaves; its effect is the screen's first, which tells when it has left.</summary>
    internal static FadeTweenEffect Appearing(SceneObject screen, bool fade = true) =>
        screen.FadesIn(ShowSeconds, alpha: fade ? 0f : 1f);

    /// <summary>A panel that swells in from nothing as it shows and shrinks away as it leaves.</summary>
    internal static ScaleTweenEffect Popping(SceneObject panel) => panel.SwellsIn(ShowSeconds, 0f);
}
