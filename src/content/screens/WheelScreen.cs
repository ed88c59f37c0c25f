using System.Globalization;
using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The prize wheel over the main menu's shore: the ship's wheel of eight sectors under its needle, the
/// free spin (or, while it is waited for and a video is ready, the video spin) and the paid spin under
/// it, the player's coins at the top right and the way back at the top left. The screen fades in as
/// the main screen's did and the wheel grows in with it; after each spin the wheel shrinks away and
/// grows back with its new prizes.
/// </summary>
public static partial class WheelScreen
{
    static readonly Vector2 WheelAt = new(0f, 50f);
    static readonly Vector2 ButtonsAt = new(0f, 150f);
    static readonly Vector2 SpinButton = new(320f, 104f);
    const float ButtonGap = 60f;
    const float AppearSeconds = 0.3f;
    const float WheelInSeconds = 0.5f;

    /// <summary>The video spin's own key and rest between videos.</summary>
    const string VideoSpinKey = "WheelOfFortune_VideoSpin";
    const float VideoSpinRestSeconds = 600f;

    public static WheelUI Build(UiCanvas canvas, GUIControl_MainMenu menu)
    {
        var layer = Kit.Layer("prize wheel", canvas.Transform);
        // The screen's first effect, which the menu waits for as the screen comes and goes.
        layer.FadesIn(AppearSeconds, onShow: false);
        Kit.Veil(layer.Transform);
        var ui = layer.Add<WheelUI>(w =>
        {
            w.guiControl = menu;
            w._products = ShopCatalogue.Products;
            w.minRotate = 5f;
            w.maxRotate = 7f;
            w.minDuration = 3.5f;
            w.maxDuration = 4.5f;
            w.ease = Ease.OutQuart;
            w.winBorderColor = Palette.Gold;
            w.looseBorderColor = Palette.Steel;
        });

        var landing = Coins(layer.Transform, ui);
        var wheel = Wheel(layer.Transform, canvas, ui, landing);
        ui.wheelEntranceTween = wheel.SwellsIn(WheelInSeconds, 0f, onShow: false);

        SpinButtons(layer.Transform, ui);
        var back = Kit.BackButton(layer.Transform, menu.WheelOfFortune_Back_Click).AnswersEscape();
        back.Rect.Place(Anchor.TopLeft, back.Rect.Size, new Vector2(40f, -36f), Anchor.TopLeft);
        SkillWin(layer.Transform, ui);

        layer.SetOn(false);
        return ui;
    }

    // The free spin and, in its place, the video spin; the paid spin beside them.
    static void SpinButtons(Transform screen, WheelUI ui)
    {
        var row = Kit.Row(screen, ButtonGap, "spins");
        row.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(2f * SpinButton.X + ButtonGap, SpinButton.Y), ButtonsAt, Anchor.Center);

        var free = Kit.Element("free spin", row.Transform);
        free.Get<UiRect>()!.Size = SpinButton;
        var freeButton = Kit.Button(free.Transform, "Free Spin", ui.FreeSpin, Role.Green, size: SpinButton);
        freeButton.Rect.Place(Anchor.Center, SpinButton);
        ui.freeSpinButton = freeButton.Button;
        ui.freeSpinTimerText = freeButton.Caption;
        ui._freeSpinButtonHolder = free;
        ui._freeSpinInteractableController = free.Add<UiGroup>();
        // While the free spin rests its plate shows the wait, and a press on it is answered.
        freeButton.Object.Get<ButtonFeel>()!.Refuses = true;

        var video = Kit.Element("video spin", row.Transform);
        video.Get<UiRect>()!.Size = SpinButton;
        var videoButton = Kit.VideoButton(video.Transform, "Spin", ui.AdSpin, SpinButton);
        videoButton.Rect.Place(Anchor.Center, SpinButton);
        // While the video spin rests its place shows the wait on a stone plate, as the free spin's does.
        var resting = Kit.Button(video.Transform, "00:00", static () => { }, Role.Gold, "hourglass", SpinButton);
        resting.Rect.Place(Anchor.Center, SpinButton);
        resting.Interactable = false;
        resting.Object.Get<ButtonFeel>()!.Refuses = true;
        var cover = resting.Object;
        var rest = resting.Caption!;
        cover.SetOn(false);
        ui.adButton = video.Add<RewardedAd>(v =>
        {
            v.giftPositionString = VideoSpinKey;
            v.timeInSeconds = VideoSpinRestSeconds;
            v.mainPanel = videoButton.Object;
            v.coverPanel = cover;
            v.timerText = rest;
            v._interactableController = videoButton.Object.Add<UiGroup>();
        });
        ui._adSpinButtonHolder = video;
        video.SetOn(false);

        // The price comes from the wheel's settings; the screen rewrites it after every spin.
        var price = Json.Read<WheelManager.WheelPrizeData>(PrizeWheel.Settings.Text).PaidSpinCost;
        var paid = Kit.Button(row.Transform, string.Format(CultureInfo.InvariantCulture, "Pay {0}", price), ui.PaidSpin, Role.Gold, size: SpinButton);
        PriceCoin(paid);
        ui.paidSpinButton = paid.Button;
        ui.paidButtonText = paid.Caption;
    }

    static readonly Vector2 SkillWinSize = new(660f, 110f);
    const float SkillIconSide = 80f;

    // What a skill sector paid, on the cream scroll over the wheel: its charges fly onto the skill's
    // picture at the scroll's left, beside "+N" and the skill's name.
    static void SkillWin(Transform screen, WheelUI ui)
    {
        var words = Kit.Toast(screen, "", SkillWinSize);
        var scroll = words.Transform.Parent!.Object;
        scroll.Name = "skill won";
        scroll.Get<UiRect>()!.Place(Anchor.Top, SkillWinSize, new Vector2(0f, -40f), Anchor.Top);
        var icon = Kit.Element("skill", scroll.Transform).Add<UiImage>(i => (i.PreserveAspect, i.HitTarget) = (true, false));
        icon.Rect.Place(Anchor.Left, new Vector2(SkillIconSide), new Vector2(70f, 2f), Anchor.Left);
        words.Rect.Fill(70f + SkillIconSide + 16f, 12f, 56f, 12f);
        ui._skillWinTag = scroll.Add<WheelSkillWin>(t =>
        {
            t.icon = icon;
            t.caption = words;
            t.group = scroll.Add<UiGroup>(g => (g.Alpha, g.BlocksPointer) = (0f, false));
        });
        ui._skillRewardFlyingEffectTransform = icon.Transform;
        scroll.SetOn(false);
    }

    /// <summary>The coin before the paid spin's words, as every price in coins shows it.</summary>
    static void PriceCoin(KitButton paid)
    {
        if (paid.Caption is not { } words) return;
        var side = Theme.Size.Icon * 1.2f;
        var coin = Kit.Coin(words.Transform.Parent!, side);
        coin.Rect.Place(Anchor.Left, new Vector2(side), new Vector2(12f, 0f), Anchor.Left);
        words.Rect.Fill(side + 12f, 0f, 0f, 0f);
        paid.Object.Get<ButtonFeel>()!.Icon = coin;
    }

    // The player's coins, counting up as a prize is paid; the coin at its left is where won coins land.
    static Transform Coins(Transform screen, WheelUI ui)
    {
        var count = Kit.CoinCounter(screen);
        var pill = count.Transform.Parent!.Object;
        pill.Name = "coins";
        pill.Get<UiRect>()!.Place(Anchor.TopRight, Theme.Size.CoinCounter, new Vector2(-40f, -36f), Anchor.TopRight);
        var landing = Kit.Element("coin landing", pill.Transform);
        landing.Get<UiRect>()!.Place(Anchor.Left, new Vector2(64f), new Vector2(40f, 0f), Anchor.Center);
        ui.myMoneyText = count;
        ui.myMoneyCounter = count.Object.Add<IncrementValueAnimation>(a => a.textField = count);
        return landing.Transform;
    }
}
