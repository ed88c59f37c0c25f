using Brinehold.Content;
using Brinehold.Content.Ui;
using Logic;
using View;

namespace Brinehold.Game.Tests.Economy.Wheel;

/// <summary>The prize wheel as the main menu opens it, played with the pointer.</summary>
public sealed class WheelScreenTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static GUIControl_MainMenu Menu => ((MenuControl)IMenuControl.Current!).SceneView!;

    // The main menu with the daily chests given up, once the free spin is due.
    static GUIControl_MainMenu MainMenu(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.PastTheFirstLesson();
        game.Runtime.Scenes.Load("MainScene");
        var menu = Menu;
        var daily = menu.dailyRewardsUI!;
        game.WaitUntil(() => daily.IsDailyPanelOpen() && daily.panel!.LocalScale.X >= 0.999f, 3f);
        game.Back();
        game.WaitUntil(() => !daily.IsDailyPanelOpen() && menu.CanClickOnButton() && WheelManager.instance!.CanMakeFreeSpin(), 3f);
        return menu;
    }

    // The wheel's button on the main screen, then the wheel once it stands.
    static WheelUI OpenWheel(Testing.Game game, GUIControl_MainMenu menu)
    {
        Tap(game, WheelButton(menu));
        var wheel = menu.wheelUI!;
        game.WaitUntil(() => wheel.IsEnabledAndOn && menu.CanClickOnButton() && wheel.wheelEntranceTween!.Transform.LocalScale.X >= 0.999f, 3f);
        Assert.Equal(GUIControl_MainMenu.Menus.WheelOfFortuneMenu, menu.currentMenu);
        Assert.False(menu.mainControl!.IsOn);
        return wheel;
    }

    // The holder of the wheel's button, under which its timer tag hangs.
    static UiRect WheelButton(GUIControl_MainMenu menu) => menu.wheelTimerText!.Transform.Parent!.Parent!.Object.Get<UiRect>()!;

    static void Tap(Testing.Game game, UiRect rect) => game.Click(game.ScreenOf(rect.WorldCenter));

    static void Tap(Testing.Game game, UiButton button) => Tap(game, button.Get<UiRect>()!);

    static float Money(Testing.Game game) => game.Store.GetFloat("Money");

    /// <summary>
    /// The sector drawn under the needle's tip, read from the picture alone: the sector whose picture
    /// lies closest to the line from the axle through the needle.
    /// </summary>
    static WheelPrize ShownUnderNeedle(WheelUI wheel)
    {
        var axle = wheel.wheel!.Object.Get<UiRect>()!.WorldCenter;
        var up = Vector2.Normalize(wheel.wheelNeedle!.Get<UiRect>()!.WorldCenter - axle);
        return wheel.prizes.MaxBy(p => Vector2.Dot(Vector2.Normalize(p.image!.Get<UiRect>()!.WorldCenter - axle), up))!;
    }

    // Waits out the turn; then the sector under the needle with the amount it shows there, and its light, which alone comes on.
    static (WheelPrize Sector, float Pays) Stops(Testing.Game game, WheelUI wheel)
    {
        game.WaitUntil(() => !wheel.isRotating, 8f);
        var won = ShownUnderNeedle(wheel);
        Assert.Same(won, wheel.wheelNeedle!.Read());
        // No skill is unlocked: skill sectors show no amount and, like an empty one, pay nothing.
        var shown = won.prizeAmountText!.Text;
        var pays = shown.Length == 0 ? 0f : float.Parse(shown, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(won.prizeSize == WheelPrize.WheelPrizeSize.SkillReward, shown.Length == 0);
        game.Seconds(0.6f);
        Assert.All(wheel.prizes, p => Assert.Equal(p == won ? 1f : 0f, p.winBorder!.Color.A, 2));
        return (won, pays);
    }

    [Fact]
    public void The_free_spin_pays_the_sector_shown_under_the_needle_once_the_video_spin_takes_its_place_and_back_returns_to_the_main_screen()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = MainMenu(game);
            var wheel = OpenWheel(game, menu);
            Assert.Empty(LabelFit.Clipped(wheel.Object));
            Assert.Equal("Free Spin", wheel.freeSpinTimerText!.Text);
            var before = Money(game);

            Tap(game, wheel.freeSpinButton!);
            Assert.True(wheel.isRotating);
            // A second tap and the back key while it turns do nothing.
            Tap(game, wheel.freeSpinButton!);
            game.Back();
            Assert.Equal(GUIControl_MainMenu.Menus.WheelOfFortuneMenu, menu.currentMenu);
            Assert.True(game.Store.Has(WheelManager.lastFreeSpinString));

            var (_, prize) = Stops(game, wheel);
            game.WaitUntil(wheel.CanSpin, 6f);
            Assert.Equal(before + prize, Money(game));
            Assert.Equal(((int)(before + prize)).ToString("N0", System.Globalization.CultureInfo.InvariantCulture), wheel.myMoneyText!.Text);
            // The free spin is taken: from the next refresh on its label counts the wait down, and since a
            // video is ready, the video spin takes its place.
            game.Seconds(1.1f);
            Assert.False(WheelManager.instance!.CanMakeFreeSpin());
            Assert.Matches(@"^02:59:5\d$", wheel.freeSpinTimerText.Text);
            Assert.Equal((false, true), (wheel._freeSpinButtonHolder!.IsOn, wheel._adSpinButtonHolder!.IsOn));

            // The video spin turns the wheel once the video is watched, pays, and then rests.
            Tap(game, wheel.adButton!.mainPanel!.Get<UiButton>()!);
            game.WaitUntil(() => wheel.isRotating, 20f);
            var (_, videoPrize) = Stops(game, wheel);
            game.WaitUntil(wheel.CanSpin, 6f);
            prize += videoPrize;
            Assert.Equal(before + prize, Money(game));
            Assert.True(wheel.adButton.InOnCooldown);
            Assert.Equal((false, true), (wheel.adButton.mainPanel.IsOn, wheel.adButton.coverPanel!.IsOn));
            // A press on the resting plate is answered with a shrug, and spins nothing.
            var cover = wheel.adButton.coverPanel;
            Tap(game, cover.Get<UiRect>()!);
            var seen = new List<float>();
            for (var i = 0; i < 10; i++) { seen.Add(cover.Transform.LocalScale.X); game.Frames(1); }
            Assert.True(seen.Min() < 0.92f, $"the plate stood at {string.Join(" ", seen)}");
            game.Seconds(0.5f);
            Assert.Equal((1f, false), (cover.Transform.LocalScale.X, wheel.isRotating));

            Tap(game, menu.wheelUI!.Object.GetAllInChildren<UiButton>().Single(static b => b.Object.Name == "back"));
            game.WaitUntil(() => menu.currentMenu == GUIControl_MainMenu.Menus.MainMenu && menu.CanClickOnButton(), 2f);
            Assert.False(wheel.Object.IsOn);
            Assert.True(menu.mainControl!.IsOn);
            Assert.Equal(before + prize, Money(game));
        });
    }

    [Fact]
    public void A_paid_spin_tapped_twice_takes_its_price_once_pays_once_and_leaves_the_free_spin_due()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = MainMenu(game);
            NewDataController.instance!.AddMoney(1200f);
            var wheel = OpenWheel(game, menu);
            var cost = WheelManager.instance!.paidSpinCost;
            var left = 1200f - cost;
            Assert.Equal($"Pay {cost}", wheel.paidButtonText!.Text);
            Assert.Equal("1,200", wheel.myMoneyText!.Text);
            // Wherever the wheel stands, the sector read is the one drawn under the needle, up to either edge of a sector.
            foreach (var angle in new[] { 0f, 22f, 23f, 44f, 46f, 100f, 157f, 158f, 200f, 337f, 338f, 359f, -10f, -30f, 400f, 1000f })
            {
                wheel.wheel!.LocalAngle = angle;
                Assert.Same(ShownUnderNeedle(wheel), wheel.wheelNeedle!.Read());
            }

            Tap(game, wheel.paidSpinButton!);
            Tap(game, wheel.paidSpinButton!);
            Assert.Equal((left, $"{left}"), (Money(game), wheel.myMoneyText.Text));
            var (_, prize) = Stops(game, wheel);
            game.WaitUntil(wheel.CanSpin, 6f);
            Assert.Equal(left + prize, Money(game));
            game.Seconds(2f);
            Assert.Equal(left + prize, Money(game));
            Assert.True(WheelManager.instance!.CanMakeFreeSpin());
            Assert.False(game.Store.Has(WheelManager.lastFreeSpinString));

            // Too few coins now: the tap spends nothing and turns nothing.
            Assert.True(NewDataController.instance.SpendMoney(left + prize - (cost - 1)));
            NewDataController.instance.SaveMoney();
            Tap(game, wheel.paidSpinButton!);
            Assert.Equal((cost - 1f, false), (Money(game), wheel.isRotating));
        });
    }

    [Fact]
    public void A_free_spin_taken_is_still_waited_for_after_a_restart_and_the_wheel_button_refuses_until_then()
    {
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            var menu = MainMenu(game);
            var wheel = OpenWheel(game, menu);
            Tap(game, wheel.freeSpinButton!);
            var (_, prize) = Stops(game, wheel);
            game.WaitUntil(wheel.CanSpin, 6f);
            Assert.Equal(prize, Money(game));
        });
        lives.Run(static game =>
        {
            // Each life's clock starts where the first one did: a minute has passed since that spin.
            game.PassWallTime(TimeSpan.FromMinutes(1));
            ContentScenes.Register(game.Runtime.Scenes);
            game.PastTheFirstLesson();
            game.Runtime.Scenes.Load("MainScene");
            var menu = Menu;
            game.Seconds(1.5f);
            Assert.False(WheelManager.instance!.CanMakeFreeSpin());
            Assert.Matches(@"^02:59:\d\d$", menu.wheelTimerText!.Text);
            if (menu.dailyRewardsUI!.IsDailyPanelOpen()) game.Back();
            game.WaitUntil(() => !menu.dailyRewardsUI.IsDailyPanelOpen() && menu.CanClickOnButton(), 3f);
            Tap(game, WheelButton(menu));
            // The lock clacks and the tag that shows the wait jumps, so the refusal is seen.
            var tag = menu.wheelTimerText.Transform.Parent!;
            var seen = new List<float>();
            for (var i = 0; i < 10; i++) { seen.Add(tag.LocalScale.X); game.Frames(1); }
            Assert.True(seen.Max() > 1.1f, $"the tag stood at {string.Join(" ", seen)}");
            game.Seconds(1f);
            Assert.Equal(1f, tag.LocalScale.X);
            Assert.False(menu.wheelUI!.Object.IsOn);
            Assert.Equal(GUIControl_MainMenu.Menus.MainMenu, menu.currentMenu);

            // Three hours on, the button opens the wheel again.
            game.PassWallTime(TimeSpan.FromHours(3));
            game.WaitUntil(WheelManager.instance.CanMakeFreeSpin, 2f);
            OpenWheel(game, menu);
        });
    }

    [Fact]
    public void A_skill_sector_won_gives_its_charges_and_says_what_it_gave_while_the_needle_still_shows_it()
    {
        Sandbox.Run(WithArt, static game =>
        {
            game.Store.SetInt(ZEM.Shop.ShopProduct.LockKeyOf("Skill", nameof(SkillType.RainOfArrows)), 1);
            var menu = MainMenu(game);
            var wheel = OpenWheel(game, menu);
            // Five whole turns from a quarter turn: whichever way it turns, a skill sector stops under the needle.
            wheel.minRotate = wheel.maxRotate = 5f;
            wheel.wheel!.LocalAngle = 90f;
            var skills = SkillsControl.instance!;
            var before = skills.GetBoughtSkillsCount(SkillType.RainOfArrows);
            var money = Money(game);
            var tag = wheel._skillWinTag!;
            Assert.False(tag.Object.IsOn);

            Tap(game, wheel.freeSpinButton!);
            game.WaitUntil(() => !wheel.isRotating, 8f);
            var won = wheel.wheelNeedle!.Read()!;
            Assert.Equal((WheelPrize.WheelPrizeSize.SkillReward, SkillType.RainOfArrows), (won.prizeSize, won.skillPrize));
            var amount = won.prizeAmount;
            Assert.InRange(amount, 1, 6);
            Assert.Equal(before + amount, skills.GetBoughtSkillsCount(SkillType.RainOfArrows));
            Assert.True(tag.Object.IsOn);
            Assert.Equal($"+{amount} Rain of Arrows", tag.Caption);
            game.Seconds(0.5f);
            Assert.Equal(1f, tag.group!.Alpha, 2);
            Assert.Empty(LabelFit.Clipped(tag.Object));

            // The sectors draw new prizes behind the wheel's out-and-in; the tag goes as the wheel shrinks,
            // so whenever it shows, the needle still shows the prize it names.
            var shown = won.prizeAmountText!.Text;
            while (!wheel.CanSpin())
            {
                game.Frames();
                if (tag.Object.IsOn)
                    Assert.Equal((won, shown, SkillType.RainOfArrows), (ShownUnderNeedle(wheel), won.prizeAmountText.Text, won.skillPrize));
            }
            game.Seconds(0.5f);
            Assert.False(tag.Object.IsOn);
            Assert.Equal(money, Money(game));
            Assert.Equal(1f, wheel.wheelEntranceTween!.Transform.LocalScale.X, 3);
            Assert.All(wheel.prizes, static p => Assert.Equal(0f, p.winBorder!.Color.A, 2));
        });
    }

    [Fact]
    public void Coins_won_fly_to_the_top_coin_panel_and_with_none_to_the_wheels_own_counter_never_to_a_shop_button()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = MainMenu(game);
            var wheel = OpenWheel(game, menu);
            // Five whole turns from the zero turn stop the huge heap under the needle.
            wheel.minRotate = wheel.maxRotate = 5f;
            Transform EndOfWin()
            {
                wheel.wheel!.LocalAngle = 0f;
                Tap(game, wheel.freeSpinButton!);
                game.WaitUntil(() => !wheel.isRotating, 8f);
                var won = wheel.wheelNeedle!.Read()!;
                Assert.Equal(WheelPrize.WheelPrizeSize.Huge, won.prizeSize);
                var end = won.image!.Object.Get<CoinEffect>()!.end!;
                game.WaitUntil(wheel.CanSpin, 8f);
                return end;
            }
            var own = wheel.myMoneyText!.Transform.Parent!.Object.GetAllInChildren<UiRect>().Single(static r => r.Object.Name == "coin landing").Transform;
            Assert.Same(own, EndOfWin());

            // A shop button that takes flying rewards, and a coin panel enabled after it: the coins go to the panel.
            var shop = new SceneObject("shop button", wheel.Transform);
            shop.SetOn(false);
            var shopLanding = new SceneObject("shop landing", shop.Transform).Transform;
            shop.Add<ShopButtonUI>(b => { b._coinEffectEndPosition = shopLanding; b._hideIfThereIsNoPrevioutTop = false; b._keepSamePositionAndSize = false; });
            shop.SetOn(true);
            var wallet = Kit.Wallet(wheel.Transform);
            game.Frames(1);
            Assert.Same(shop.Get<ShopButtonUI>(), ShopButtonUI.TopActiveButton);
            Assert.Same(wallet, MoneyPanelUI.TopActivePanel);
            game.PassWallTime(TimeSpan.FromHours(3));
            game.WaitUntil(WheelManager.instance!.CanMakeFreeSpin, 2f);
            game.Seconds(1.1f);
            Assert.Same(wallet.CoinEffectEndPosition, EndOfWin());
        });
    }
}
