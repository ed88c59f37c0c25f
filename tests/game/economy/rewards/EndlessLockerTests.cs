/*
 * Follows the endless mode's rest from the games that bring it on to the sign that counts it down.
 * Finished games and revives add to one count; at the allowance the locker holds a pending lock,
 * and loading the main scene turns that into a timed one. The sign in the menu then shows the time
 * left and frees its button when it runs out. The second test takes the same steps with the locker
 * disabled and expects no lock at either stage.
 */
using Brinehold.Content;
using Brinehold.Content.Economy;
using Brinehold.Game.Tests.Screens;
using Logic;
using View;

namespace Brinehold.Game.Tests.Economy.Rewards;

public sealed class EndlessLockerTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    [Fact]
    public void Two_endless_games_lock_the_mode_revives_are_refused_and_the_main_menu_counts_the_rest_down_on_the_endless_sign()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = MenuFixture.Boot(game);
            LevelManager.Instance!.ToggleLevelMode(false);
            TimedRewards.Locker.Spawn();
            var locker = EndlessModeLocker.Instance!;
            // One endless game and a revive in the next: the second counts to the allowance.
            locker.TryScheduleLockEndlessMode();
            Assert.True(menu.IsReviveAllowedInEndlessMode());
            menu.ContinueNew();
            Assert.True(locker.IsLockPending);
            Assert.False(menu.IsReviveAllowedInEndlessMode());
            // More games while pending count nothing.
            locker.TryScheduleLockEndlessMode();
            // The count was cleared when the lock became pending, and the extra game left it at 0.
            Assert.Equal(0, locker.ReplayCount);

            // The lock takes effect with the main menu: ten minutes of rest on the endless sign.
            game.Store.SetInt(GUIControl_MainMenu.CLASSIC_MODE_UNLOCK_KEY_WITH_ADS, 1);
            ContentScenes.Register(game.Runtime.Scenes);
            game.PastTheFirstLesson();
            game.Runtime.Scenes.Load("MainScene");
            Assert.False(locker.IsLockPending);
            // The rest is 600 seconds; the range lets up to two of them pass while the scene
            // loads.
            Assert.InRange(locker.EndlessModeUnlockRemainingTimeSeconds, 598f, 600f);
            var sign = ((MenuControl)IMenuControl.Current!).SceneView!.endlessModeButton!.GetInChildren<EndlessModeButtonLockerUI>()!;
            game.Frames(2);
            Assert.False(sign._button!.Interactable);
            Assert.Equal("10:00", sign._timer!.Text);
            Assert.True(sign._timer.Object.Transform.Parent!.Object.IsOnInTree);
            // Slightly more than a second, so that the label is certain to have reached its next
            // value.
            game.Seconds(1.05f);
            Assert.Equal("09:59", sign._timer.Text);

            // A short rest ends on the sign at 0.
            locker._lockDurationInsSconds = 2f;
            // Locks at once with the new duration, with no counted games and no scene load in
            // between.
            locker.ForceLockEndlessMode();
            // Switching the sign off and on makes it open afresh on the shorter rest.
            sign.Object.SetOn(false);
            sign.Object.SetOn(true);
            game.Frames(2);
            Assert.False(sign._button.Interactable);
            // The sign offers the endless mode when it opens, and not while it rests.
            var queued = FirebaseEvents.CachedCount;
            // The two-second rest ends well inside these 3.1 seconds. The event count was taken
            // before, so exactly one event may be added, when the button comes free.
            game.Seconds(3.1f);
            Assert.True(sign._button.Interactable);
            Assert.Equal(queued + 1, FirebaseEvents.CachedCount);
            Assert.False(sign._timer.Object.Transform.Parent!.Object.IsOnInTree);
        });
    }

    [Fact]
    public void A_locker_switched_off_never_locks()
    {
        Sandbox.Run(static game =>
        {
            game.Load("Holders", static () => TimedRewards.Locker.Spawn());
            var locker = EndlessModeLocker.Instance!;
            locker._lockerEnabled = false;
            // Three games are one more than the allowance that locks an enabled locker. The direct
            // call after the loop tries the way that skips the count.
            for (var i = 0; i < 3; i++) locker.TryScheduleLockEndlessMode();
            locker.ScheduleLockEndlessMode();
            Assert.False(locker.IsEndlessModeLocked);
            // A pending lock would take effect on loading this scene, so an empty one under that
            // name is enough to show that none follows.
            game.Load("MainScene", static () => { });
            Assert.True(locker.EndlessModeUnlockRemainingTimeSeconds <= 0f);
        });
    }
}
