/*
 * Follows two locked features of the main menu from the lock popup, through the rewarded video, to
 * the feature itself. OpenMenu sets the unlocked level before the menu loads, and taps then go
 * through the pointer, so a popup or panel in the way would catch them. Each unlock is confirmed
 * by its key in the store, and the tests wait for the popup to go before tapping again. The
 * endless test runs the game twice on one folder to show that the unlock lasts.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

/// <summary>The main menu's free gift and endless sign, played with the pointer.</summary>
public sealed class MainMenuRewardsTests
{
    static readonly GameOptions WithArt = MainMenuStage.WithArt;

    // The main menu standing at that level, a video ready.
    static GUIControl_MainMenu OpenMenu(Testing.Game game, int level)
    {
        LevelManager.SetMaxUnlockedLevel(level);
        return MainMenuStage.OpenMenu(game, videoReady: true);
    }

    static void Tap(Testing.Game game, SceneObject o) => game.Click(game.ScreenOf(o.Get<UiRect>()!.WorldCenter));

    static SceneObject GiftButton(GUIControl_MainMenu menu) => menu._freeGiftValidaror!.Object.Find("gift")!;

    static PopupMenu? Popup() => PopupMenuManager.instance!.currentPopup;

    [Fact]
    public void The_gift_below_its_level_offers_a_video_that_opens_it_and_then_pays_once_twice_its_prize_and_starts_the_wait()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game, level: 1);
            Tap(game, GiftButton(menu));
            game.Frames(2);
            Assert.Equal("FREE GIFT IS LOCKED", Popup()!.titleText!.Text);
            // The angle brackets belong to the markup around the number, so 3 matches but 13 or 30
            // would not.
            Assert.Contains(">3<", Popup()!.descriptionText!.Text);
            Assert.False(menu.freeGiftUI!.IsFreeGiftPanelOpen());
            Popup()!.AdsButton!.Click();
            game.WaitUntil(() => game.Store.GetInt(GUIControl_MainMenu.FREE_GIFT_UNLOCK_KEY_WITH_ADS) == 1, 15f);

            // The popup has to be gone and the menu taking clicks again, or the second tap would
            // not reach the gift.
            game.WaitUntil(() => Popup() is null && menu.CanClickOnButton(), 2f);
            Tap(game, GiftButton(menu));
            var gift = menu.freeGiftUI!;
            // Double grows in where it stays, beside the place Collect grows into a little later.
            var twice = gift.doubleCoinsButton!.Get<UiRect>()!;
            float? stands = null;
            // Collect becoming interactable marks the end of the panel's entrance; the cap of 240
            // frames, four seconds, turns a hang into a readable failure.
            for (var frame = 0; !gift.okButton!.IsInteractable; frame++)
            {
                Assert.True(frame < 240, "Collect never came");
                game.Frames();
                // Double is ignored while its scale is practically zero. The first visible frame
                // then fixes its centre, and each later frame must match that to three decimals,
                // so it may grow but not slide.
                if (twice.Transform.LocalScale.X <= 0.01f) continue;
                stands ??= twice.WorldCenter.X;
                Assert.Equal(stands.Value, twice.WorldCenter.X, 3);
            }
            Assert.True(stands > gift.okButton.Get<UiRect>()!.WorldCenter.X, "Double does not stand right of Collect");
            // Its "×2" seal stands on the parchment, short of the brass corners at the board's ends.
            var board = gift.panel!.Object.Get<UiRect>()!;
            var edges = board.WorldBounds;
            // The inset is in the board's own units, so it is scaled by world width over local
            // width. With a board 800 wide that covers 8 world units, an inset of 50 becomes 0.5.
            var corner = Brinehold.Content.Ui.Theme.Insets.Panel.Right * edges.Size.X / board.Size.X;
            var seal = gift.doubleCoinsButton.Transform.Find("badge-alert")!.Object.Get<UiRect>()!.WorldBounds;
            Assert.True(seal.Max.X <= edges.Max.X - corner, $"the seal reaches {seal.Max.X}, the corner begins at {edges.Max.X - corner}");
            // The wait ran from the moment the panel stood, before the gift was taken.
            Assert.False(FreeGiftManager.instance!.CanClaimFreeGift());
            var prize = gift.prize;
            Assert.InRange(prize, 1, 1000);
            // The video is watched; a second OK, or one during the close, pays nothing more.
            gift.OnDoubleCoins_Click();
            game.WaitUntil(() => gift.hasDoubleCoinsPressed, 15f);
            Tap(game, gift.okButton!.Object);
            gift.OnOK_Click();
            game.WaitUntil(() => !gift.IsFreeGiftPanelOpen(), 3f);
            // The total must be exactly double: a prize of 300 leaves 600, and 900 would mean that
            // the tap or the direct OnOK_Click had paid again.
            Assert.Equal(2 * prize, game.Store.GetFloat("Money"));

            // On its wait the button only clicks: no panel.
            game.Seconds(1.1f);
            Assert.NotEqual("Free Gift", menu.freeGiftTimerText!.Text);
            Tap(game, GiftButton(menu));
            game.Seconds(0.5f);
            Assert.False(gift.IsFreeGiftPanelOpen());
            Assert.Null(Popup());
        });
    }

    [Fact]
    public void The_endless_sign_below_its_level_is_locked_until_a_video_opens_it_for_good()
    {
        // Both runs share this folder, so the second starts from what the first one stored.
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            var menu = OpenMenu(game, level: 9);
            Assert.False(menu.endlessModeButton!.IsOn);
            Tap(game, menu.endlessModeButtonLocked!.Find("Endless")!);
            game.Frames(2);
            Assert.Equal("ENDLESS MODE IS LOCKED", Popup()!.titleText!.Text);
            Assert.Contains(">10<", Popup()!.descriptionText!.Text);
            Popup()!.AdsButton!.Click();
            game.WaitUntil(() => game.Store.GetInt(GUIControl_MainMenu.CLASSIC_MODE_UNLOCK_KEY_WITH_ADS) == 1, 15f);
            Assert.True(menu.endlessModeButton.IsOn);
            Assert.False(menu.endlessModeButtonLocked.IsOn);
        });
        lives.Run(static game =>
        {
            // The level is again 9, one short of the 10 named in the popup, so only the stored
            // video unlock can have opened the sign.
            var menu = OpenMenu(game, level: 9);
            Assert.True(menu.endlessModeButton!.IsOn);
            var loads = new List<string>();
            // Subscribed after the menu has loaded, so the list holds only what the sign asks for
            // and not the load of the menu itself.
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, scene) => loads.Add(scene);
            Tap(game, menu.endlessModeButton.Find("Endless")!);
            game.WaitUntil(() => loads.Count > 0, 2f);
            Assert.Equal(["GameScene"], loads);
            Assert.False(LevelManager.Instance!.IsInLevelMode);
        });
    }
}
