using Brinehold.Content;
using Brinehold.Game.Tests.Foundation.Audio;
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

/// <summary>The main menu's gift and wheel sound as the menu decides: a click when they open, the padlock's clack when they are not ready, never the plain button click as well.</summary>
public sealed class MenuClickTests
{
    [Theory]
    // the button, whether what it opens is ready; clicks and clacks heard
    [InlineData("gift", true, 1, 0)]
    [InlineData("gift", false, 0, 1)]
    [InlineData("wheel", false, 0, 1)]
    public void A_gift_or_wheel_button_clicks_when_it_opens_and_clacks_its_lock_when_it_is_not_ready(string name, bool ready, int clicks, int clacks) =>
        Sandbox.Run(new GameOptions { Art = true }, (name, ready, clicks, clacks), static (game, row) =>
        {
            // Past the gift's level, so its padlock is open and only its wait decides.
            game.Store.SetInt(GUIControl_MainMenu.FREE_GIFT_UNLOCK_KEY_WITH_ADS, 1);
            ContentScenes.Register(game.Runtime.Scenes);
            game.PastTheFirstLesson();
            game.Runtime.Scenes.Load("MainScene");
            game.Frames(2);
            var menu = IMenuControl.Current!.SceneView!;
            game.WaitUntil(() => menu.dailyRewardsUI!.IsDailyPanelOpen(), 2f);
            menu.dailyRewardsUI!.CancelReward();
            game.WaitUntil(() => !menu.dailyRewardsUI.IsDailyPanelOpen() && menu.CanClickOnButton(), 3f);
            if (!row.ready)
            {
                FreeGiftManager.instance!.SetLastFreeGift();
                WheelManager.DebugDisableCooldown = false;
                WheelManager.instance!.SetLastFreeSpin();
                game.Seconds(1.1f);
            }
            var sounds = SoundMgr.instance!;
            var button = game.Runtime.Scenes.Active.FindAll<UiButton>().Single(b => b.Object.Name == row.name && b.Object.IsOnInTree);
            game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));
            var heard = (AudioKit.Playing(sounds, sounds.audioCollection!.click), AudioKit.Playing(sounds, sounds.audioCollection.lockedLevel));
            Assert.Equal((row.clicks, row.clacks), heard);
        });
}
