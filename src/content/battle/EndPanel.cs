using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The end of the day over the dimmed, stopped battle: the day's panel under its crest, won or lost,
/// with the battle's shots, kills and accuracy, the coins it brought in, the video that doubles them,
/// and the ways on: the map (the main menu when an endless game is over), the same day again, and
/// after a win the next day; an endless game's end also shares a picture of itself and opens the best
/// scores. The back key leaves as the map or the main menu would. The wallet shows at the top right,
/// where the coins fly. On the days it is asked on, a won day asks to be rated beside its panel. And
/// the greeting that shows when the last wave sinks.
/// </summary>
public static class EndPanel
{
    static readonly Vector2 PanelSize = new(760f, 640f);
    static readonly Vector2 RowSize = new(600f, 66f);
    static readonly Vector2 PlaqueSize = new(250f, 96f);
    static readonly Vector2 CrestSize = new(210f, 170f);
    static readonly Vector2 CaptionSize = new(500f, 260f);
    const float PanelOffsetY = -88f;

    /// <summary>How far right of the day's panel's centre the middle of the free band right of it lies, on the reference canvas.</summary>
    internal static readonly float RightBand = (PanelSize.X + UiCanvas.ReferenceWidth) / 4f;

    const string ShareCaption = "My endless stand at Brinehold";

    public static void Build(UiCanvas canvas, GameMenuControl menu)
    {
        var end = Kit.Layer("end of the day", canvas.Transform);
        Kit.Veil(end.Transform);
        BattleMenu.Appearing(end);
        var back = new CustomEngineEvents.KeyEvent();
        back.AddAuthored(_ => menu.OnEndLevelPanelButtonBackClick());
        end.Add<KeyboardListener>(k => k._listeners = [new() { _keys = [Key.Escape], OnKeyDown = back }]);

        var won = Outcome(end.Transform, menu, won: true);
        var lost = Outcome(end.Transform, menu, won: false);

        // The battle's own wallet again, right over it where the veil dims it: one wallet, lit, that stays put.
        var wallet = ItemBar.Wallet(end.Transform);
        wallet.Object.Add<IncrementValueAnimation>();

        Economy.OfferButtons.EndScreen(end.Transform);
        menu.gameOverPanel = end;
        menu.levelCompletePanel = won.Panel;
        menu.youLoosePanel = lost.Panel;
        menu.levelModeTitleText = won.Title;
        menu.gameOverTitleText = lost.Title;
        menu.statisticsUI_WinPanel = won.Statistics;
        menu.statisticsUI_LoosePanel = lost.Statistics;
        menu.oneGameCoins = [won.Coins, lost.Coins];
        menu.winWatchAdButton = won.Video;
        menu.gameOverWatchAdButton = lost.Video;
        menu.adCoinsValueTexts = [won.Offer, lost.Offer];
        menu.doublingSeals = [won.Seal, lost.Seal];
        menu.endGameMoneyText = wallet;
        // An endless game only ever ends lost: the won panel's map always shows, the lost one's gives way to the main menu's.
        menu.mapButton = lost.Map;
        menu.toMainMenuButton = lost.ToMenu;
        menu.shareButton = lost.Share;
        menu.gameOverLeaderBoardButton = lost.Scores;
        menu.goToNextLevelButton = won.Next;
        menu.replayButton = lost.Replay;
        // Beside the panel, clear of the bars at the top, so that a shared picture says whose game it was.
        var caption = Kit.Paragraph(end.Transform, ShareCaption, Theme.Text.Headline.Colored(Palette.Gold).Sized(72f), CaptionSize);
        caption.Rect.Place(Anchor.Center, CaptionSize, new Vector2(RightBand, PanelOffsetY));
        caption.Object.SetOn(false);
        menu.shareTextOverlay = caption.Object;
        end.SetOn(false);

        // High on the screen; it rises off the top once it has shown.
        var greeting = Kit.Label(canvas.Transform, "Perfect", Theme.Text.Headline.Colored(Palette.Gold).Sized(120f), new Vector2(900f, 170f));
        greeting.Rect.Place(Anchor.Top, new Vector2(900f, 170f), new Vector2(0f, -330f), Anchor.Center);
        BattleMenu.Popping(greeting.Object).onComplete.AddAuthored(menu.OnGreetingShownCallback);
        greeting.Object.SetOn(false);
        menu.greetingText = greeting;
    }

    sealed record Side(SceneObject Panel, UiText Title, StatisticsUI Statistics, UiText Coins, SceneObject Video, UiText Offer, SceneObject Seal, SceneObject Map, SceneObject? ToMenu, SceneObject? Share, SceneObject? Scores, SceneObject? Next, SceneObject? Replay);

    static Side Outcome(Transform parent, GameMenuControl menu, bool won)
    {
        var panel = Kit.Panel(parent, PanelSize, won ? "Day 1 completed" : "Day 1 failed", won ? "won" : "lost");
        // Low enough that the crest clears the day's banner at the top of the screen.
        panel.Rect.Place(Anchor.Center, PanelSize, new Vector2(0f, PanelOffsetY));
        BattleMenu.Popping(panel.Object);
        // An offer or a reward over the end stands alone: the panel, smaller or larger than the pop-up and with
        // its ways on hanging lower than the pop-up's own answers, would show around it.
        panel.Object.Add<GivesWayToPopups>();
        var crest = Kit.Picture(panel.Transform, won ? "dialogs/victory-crest" : "dialogs/defeat-crest", CrestSize);
        // The defeat's skull stands higher over its shield than the victory's flags: its crest sits lower
        // behind the ribbon, so the skull clears the day's banner too.
        crest.Rect.Place(Anchor.Top, CrestSize, new Vector2(0f, won ? 40f : 16f), Anchor.Bottom);
        crest.Transform.MoveToFirst();
        if (won) RateUsBox.Beside(panel.Object);

        var rows = Kit.Column(panel.Body, gap: 12f, name: "statistics");
        RectOf(rows).Place(Anchor.Top, new Vector2(RowSize.X, 3f * RowSize.Y + 24f), new Vector2(0f, -36f), Anchor.Top);
        var statistics = panel.Object.Add<StatisticsUI>(s =>
        {
            s.totalShots = Row(rows.Transform, "Shots", "hud/icon-stone");
            s.killedShips = Row(rows.Transform, "Kills", "icons/ship");
            s.accuracy = Row(rows.Transform, "Accuracy", "icons/target");
        });
        var divider = Kit.Divider(panel.Body, RowSize.X);
        divider.Rect.Place(Anchor.Center, divider.Rect.Size, new Vector2(0f, -30f));

        var reward = Kit.Row(panel.Body, name: "coins");
        RectOf(reward).Place(Anchor.Bottom, new Vector2(RowSize.X, PlaqueSize.Y), new Vector2(0f, 60f), Anchor.Bottom);
        var coins = Plaque(reward.Transform);
        var video = Kit.VideoButton(reward.Transform, "0", menu.MoreCoins);
        // The seal says the video doubles the day's coins; a fixed bonus ("+N") goes without it.
        var seal = Kit.AlertBadge(video.Transform, "×2", 58f);
        seal.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.TopRight, new Vector2(58f), new Vector2(10f, 14f), Anchor.Center);

        var ways = Kit.Row(panel.Transform, name: "ways on");
        RectOf(ways).Place(Anchor.Bottom, new Vector2(PanelSize.X, Theme.Size.Square.Y), new Vector2(0f, -34f), Anchor.Center);
        var map = Kit.SquareButton(ways.Transform, "map", menu.LevelComplete_MapButton_Click);
        SceneObject? toMenu = null;
        SceneObject? share = null;
        SceneObject? scores = null;
        SceneObject? next = null;
        SceneObject? replay = null;
        if (won)
        {
            Kit.SquareButton(ways.Transform, "replay", menu.ReloadGame);
            next = Kit.Button(ways.Transform, "Next", menu.LevelComplete_NextButton_Click, Role.Green, "next", iconAfter: true).Object;
        }
        else
        {
            // In the map's place, with the arrow of the pause menu's way to the main menu.
            toMenu = Kit.SquareButton(ways.Transform, "back", menu.ToMainMenu).Object;
            toMenu.SetOn(false);
            // Between the ways out, shown only when an endless game is over.
            share = Kit.SquareButton(ways.Transform, "share", menu.Share_Button_Click).SoundedByHandler().Object;
            share.SetOn(false);
            scores = Kit.SquareButton(ways.Transform, "trophy", menu.ShowLeaderboardUI).SoundedByHandler().Object;
            scores.SetOn(false);
            // As large as the won panel's "Next", so that four fit on the panel.
            replay = Kit.Button(ways.Transform, "Try again", menu.ReloadGame, Role.Green, "replay").Object;
        }

        panel.Object.SetOn(false);
        return new Side(panel.Object, panel.Title!, statistics, coins, video.Object, video.Caption!, seal.Transform.Parent!.Object, map.Object, toMenu, share, scores, next, replay);
    }

    static UiRect RectOf(Component c) => c.Object.Get<UiRect>()!;

    static StatisticsUI_Item Row(Transform parent, string name, string icon)
    {
        var (band, label, value) = Kit.StatisticRow(parent, name, "0", size: RowSize);
        var picture = Kit.Picture(band.Transform, icon, new Vector2(RowSize.Y - 14f));
        picture.Rect.Place(Anchor.Left, picture.Rect.Size, new Vector2(14f, 0f), Anchor.Left);
        label.Rect.Fill(RowSize.Y + 14f, 6f, RowSize.X * 0.38f, 6f);
        return band.Object.Add<StatisticsUI_Item>(i =>
        {
            i.infoText = label;
            i.countText = value;
        });
    }

    // The dark plaque with the coin and the battle's coins, from which the coins fly to the wallet.
    static UiText Plaque(Transform parent)
    {
        var plaque = Kit.Picture(parent, "dialogs/coin-plaque", PlaqueSize);
        var coin = Kit.Coin(plaque.Transform, 64f);
        coin.Rect.Place(Anchor.Left, new Vector2(64f), new Vector2(20f, 0f), Anchor.Left);
        var amount = Kit.Label(plaque.Transform, "0", Theme.Text.Amount, new Vector2(PlaqueSize.X - 100f, PlaqueSize.Y - 20f));
        amount.Rect.Place(Anchor.Right, amount.Rect.Size, new Vector2(-14f, 0f), Anchor.Right);
        amount.Object.Add<IncrementValueAnimation>();
        // The menu finds the flight among the amount's children; the coins leave from the plaque's coin.
        var flight = Kit.Element("coins", amount.Transform);
        flight.Add<CoinEffect>(e =>
        {
            e.coinPrefab = FlyingCoin.Template;
            e.start = coin.Transform;
        });
        return amount;
    }
}
