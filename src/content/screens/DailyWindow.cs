using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// The daily chests over the main menu: the day of the week's calendar under the ribbon, the week's top
/// prize on its plaque, three closed chests that shake now and then, and the balance at the top right
/// once the window stands. A picked chest moves to the middle, bursts open and counts its coins; then
/// Collect grows in beside the video that doubles them. The cross, Escape or a tap on the veil before
/// a pick gives the day's reward up until the next launch; after a pick they collect it. The veil
/// darkens as the panel swells in and lifts as it shrinks away.
/// </summary>
public static class DailyWindow
{
    static readonly Vector2 PanelSize = new(1120f, 660f);
    /// <summary>Both chests' pictures share one frame, so the open chest stands as large as the closed one and where it stood.</summary>
    static readonly Vector2 ChestSize = new(280f, 240f);
    static readonly Vector2 PrizeSize = new(330f, 84f);
    const int Chests = 3;
    const float ChestGap = 70f;

    /// <summary>The sparkle where a chest bursts open; it clears itself.</summary>
    public static readonly Template<DestroyObject> Burst = new("daily-chest-burst", static root =>
    {
        root.Layer = Layers.Ui;
        root.Add<UiRect>().Size = new Vector2(420f);
        root.Add<UiImage>(i =>
        {
            i.Sprite = Runtime.Require.Art.Sprite("dialogs/reward-glow");
            i.PreserveAspect = true;
            i.HitTarget = false;
        });
        root.Add<DOScaleAnimation>(a =>
        {
            a._playOnEnable = true;
            a._targetScale = new Vector3(1.3f, 1.3f, 1f);
            a._duration = 0.5f;
        });
        return root.Add<DestroyObject>(d =>
        {
            d.delayedDestroy = true;
            d.time = 0.9f;
        });
    });

    public static DailyRewardsUI Build(UiCanvas canvas)
    {
        var layer = Kit.Layer("daily rewards", canvas.Transform);
        var veil = Kit.Veil(layer.Transform);
        // A clear sheet over the veil takes the taps beside the panel.
        var sheet = Kit.Veil(layer.Transform, 0f);
        sheet.Object.Name = "backdrop";
        var backdrop = sheet.Object.Add<UiButton>(b =>
        {
            b.Target = sheet;
            b.Transition = UiTransition.None;
        });
        var dialog = Kit.Panel(layer.Transform, PanelSize, "Daily Reward");
        veil.DimsWith(dialog);
        var body = dialog.Body;
        // An opening chest's burst lies on the sheet, beneath the chests and the words.
        var bursts = Kit.Element("bursts", body);
        bursts.Get<UiRect>()!.Fill();

        var day = Kit.Label(body, "Day 1 / 7", Theme.Text.OnParchment.Sized(Theme.Type.Heading), new Vector2(360f, 60f));
        day.Rect.Place(Anchor.TopLeft, day.Rect.Size, new Vector2(30f, -60f), Anchor.TopLeft);
        var (plaque, top) = TopPrize(body);
        plaque.Rect.Place(Anchor.TopRight, PrizeSize, new Vector2(-30f, -48f), Anchor.TopRight);

        var row = Kit.Row(body, ChestGap, "chests");
        row.Object.Get<UiRect>()!.Place(Anchor.Center, new Vector2(PanelSize.X - 120f, ChestSize.Y), new Vector2(0f, 10f));
        var chests = new DailyReward[Chests];
        for (var i = 0; i < Chests; i++) chests[i] = Chest(row.Transform, canvas);

        var choose = Kit.Label(body, "Pick a chest!", Theme.Text.OnParchment.Sized(Theme.Type.Heading), new Vector2(600f, 60f));
        choose.Rect.Place(Anchor.Bottom, choose.Rect.Size, new Vector2(0f, 96f), Anchor.Bottom);
        var hint = Kit.Element("hint", body);
        hint.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(800f, 50f), new Vector2(0f, 40f), Anchor.Bottom);
        Kit.Label(hint.Transform, "Come back tomorrow: every day holds more", Theme.Text.Quiet.Sized(Theme.Type.Small), new Vector2(800f, 50f));

        var middle = Kit.Element("middle", body);
        middle.Get<UiRect>()!.Place(Anchor.Center, ChestSize, new Vector2(0f, 40f));
        var won = Won(body);

        var (ok, twice) = Kit.CollectOrDouble(dialog, PanelSize.X);
        var close = Kit.CloseButton(dialog.Transform, static () => { }).AnswersEscape();
        close.Rect.Place(Anchor.TopRight, close.Rect.Size, new Vector2(20f, 20f), Anchor.Center);

        // The window counts its balance up as the coins fly; the claim booked after them must not count them again.
        var wallet = Kit.Wallet(layer.Transform, followsBalance: false);
        wallet.Object.Get<UiRect>()!.Place(Anchor.TopRight, Theme.Size.CoinCounter, new Vector2(-40f, -36f), Anchor.TopRight);

        var window = layer.Add<DailyRewardsUI>(w =>
        {
            w.panel = dialog.Transform;
            w.darkBackground = backdrop;
            w.okButton = ok.Button;
            w.doubleCoinsButton = twice.Button;
            w.bottomPanel = hint;
            w.chooseRewardText = choose;
            w.maxRewardText = top;
            w.currentDayText = day;
            w.rewardCoinsText = won;
            w.moneyPanel = wallet.Object;
            w.myMoneyText = wallet.TextAnimation?.textField;
            w.particleOpen = Burst;
            w.particleParent = bursts.Transform;
            w.sprites = OpenedChests();
            w.rewardsLayoutGroup = row;
            w.rewards = chests;
            w.movePosition = middle.Transform;
        });
        foreach (var chest in chests) chest.rewardsUI = window;
        backdrop.Clicked.AddAuthored(window.CancelReward);
        close.Button.Clicked.AddAuthored(window.CancelReward);
        twice.Button.Clicked.AddAuthored(window.OnDoubleCoins_Click);
        layer.SetOn(false);
        return window;
    }

    // The week's top prize: a coin and the amount on the dark plaque.
    static (UiImage Plaque, UiText Amount) TopPrize(Transform body)
    {
        var plaque = Kit.Plaque(body, PrizeSize);
        var caption = Kit.Label(plaque.Transform, "Top prize", Theme.Text.Count.Sized(Theme.Type.Small), new Vector2(140f, 60f), HorizontalAlign.Left);
        caption.Rect.Place(Anchor.Left, caption.Rect.Size, new Vector2(22f, 0f), Anchor.Left);
        var coin = Kit.Coin(plaque.Transform, 52f);
        coin.Rect.Place(Anchor.Left, coin.Rect.Size, new Vector2(160f, 0f), Anchor.Left);
        var amount = Kit.Label(plaque.Transform, "1000", Theme.Text.Amount, new Vector2(110f, 64f), HorizontalAlign.Left);
        amount.Rect.Place(Anchor.Left, amount.Rect.Size, new Vector2(216f, 0f), Anchor.Left);
        return (plaque, amount);
    }

    static DailyReward Chest(Transform row, UiCanvas canvas)
    {
        var holder = Kit.Element("chest", row);
        holder.Get<UiRect>()!.Size = ChestSize;
        var image = Kit.Picture(holder.Transform, "dialogs/chest-closed", ChestSize, "picture");
        image.HitTarget = true;
        var button = holder.Add<UiButton>(b => b.Target = image);
        Kit.CoinFlight(holder.Transform, canvas);
        var chest = holder.Add<DailyReward>(c =>
        {
            c.image = image;
            c.chestButton = button;
        });
        button.Clicked.AddAuthored(chest.OnChestClick);
        return chest;
    }

    // The amount won, large under the opened chest, the coin before it as every prize in coins shows
    // it: it counts up, then swells once. The row sizes the amount to its words, so the coin stays
    // beside the number however long it grows, and the padding keeps the pair in the middle.
    static UiText Won(Transform body)
    {
        const float coinSide = 84f, coinGap = 12f;
        var row = Kit.Row(body, 0f, "won");
        row.ControlWidth = true;
        row.Padding = new UiPadding(coinSide + coinGap, 0f, 0f, 0f);
        row.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(560f, 110f), new Vector2(0f, 70f), Anchor.Bottom);
        var won = Kit.Label(row.Transform, "0", Theme.Text.Amount.Sized(Theme.Type.Headline), new Vector2(360f, 110f));
        // Its box follows its words on one line at their full size (shrinking or wrapping would only feed back into the box).
        won.ShrinkToFit = false;
        won.Wrap = false;
        var coin = Kit.Coin(won.Transform, coinSide);
        coin.HitTarget = false;
        coin.Rect.Place(Anchor.Left, new Vector2(coinSide), new Vector2(-coinGap, 0f), Anchor.Right);
        won.Object.Add<IncrementValueAnimation>(a => a.textField = won);
        won.Object.Add<DOScaleAnimation>(a => a._targetScale = new Vector3(1.25f, 1.25f, 1f));
        won.Object.SetOn(false);
        return won;
    }

    // Every day opens the same chest, full of gold.
    static Sprite?[] OpenedChests()
    {
        var open = Runtime.Require.Art.Sprite("dialogs/chest-open");
        var sprites = new Sprite?[TimedRewards.CalendarDays + 1];
        Array.Fill(sprites, open);
        return sprites;
    }
}
