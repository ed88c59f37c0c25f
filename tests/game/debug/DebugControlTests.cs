/*
 * Taps the debug panel's controls in the menu scene and compares the live managers, and often the
 * store, with what each control should change. The reset buttons share one theory that fills five
 * kinds of progress and expects one of them to be emptied. The full reset is also checked across
 * two runs on one game folder, since only a second launch shows what was really kept. The
 * remaining controls are cases of one switch, each run in its own sandbox with the panel freshly
 * opened.
 */
using Logic;
using Logic.Global;
using View;
using ZEM.Notifications;

namespace Brinehold.Game.Tests.Debug;

/// <summary>Every control of the debug panel, tapped as a developer taps it, with the switch on.</summary>
public sealed class DebugControlTests
{
    /// <summary>
    /// Each row names a button, and the same string decides which of the five asserts expects a
    /// reset. With "Coins" the money must be 0 while the mail, upgrade, skill and offer must all
    /// still be there.
    /// </summary>
    [Theory]
    [InlineData("Coins")]
    [InlineData("Mails")]
    [InlineData("Upgrades")]
    [InlineData("Skills")]
    [InlineData("Offers")]
    public void A_reset_button_takes_back_what_it_names(string reset) =>
        Sandbox.Run(DebugData.WithArt, (DebugData.Folder(true), reset), static (game, c) =>
        {
            var (folder, reset) = c;
            DebugData.Open(game, folder, "MainScene");
            var d = DebugData.Panel;
            var data = NewDataController.instance!;
            var skills = SkillsControl.instance!;
            var chest = d._usedOffers!.AllOffers.First(o => o.DisplayedName == "Starter Chest");
            // All five kinds of progress are set up for every row, so a button that empties too
            // much is caught as well as one that does nothing.
            data.SetPlayerMoney(500f);
            data.SetMailBoughtState(MailType.Gambeson, true);
            data.SaveMailBoughtState(MailType.Gambeson);
            data.EquipedMail = MailType.Gambeson;
            data.SetUpgradeLevel(UpgradeType.Spikes, 3);
            skills.SetSkillsCount(SkillType.RainOfArrows, 4);
            chest.ForceBuyOffer(null);
            Assert.True(chest.IsOfferBought);
            // The name alone is not enough to pick the button: its third ancestor must be
            // "Resets", which keeps out a button of the same name elsewhere on the panel.
            var button = d.Object.GetAllInChildren<UiButton>(includeInactive: true)
                .First(b => b.Object.Name == reset && b.Object.Parent?.Parent?.Parent?.Name == "Resets");
            PanelDriver.Tap(game, button);
            // Only what the button names is reset.
            Assert.Equal(reset == "Coins", data.GetMoney() == 0f);
            // A mail reset has to do both: forget the purchase and take the mail off. For other
            // rows this assert alone would pass if just one of the two had been undone.
            Assert.Equal(reset == "Mails", !data.IsMailBought(MailType.Gambeson) && data.EquipedMail == MailType.None);
            // An upgrade that is not bought reads -1, not 0, which is already a bought level; the
            // setup put it at 3.
            Assert.Equal(reset == "Upgrades", data.GetUpgradeLevel(UpgradeType.Spikes) == -1);
            Assert.Equal(reset == "Skills", skills.GetBoughtSkillsCount(SkillType.RainOfArrows) == 0);
            Assert.Equal(reset == "Offers", !chest.IsOfferBought);
        });

    [Fact]
    public void Reset_everything_makes_the_next_launch_a_first_launch()
    {
        // Both runs share this folder, so the second starts from what the first left stored.
        using var lives = new GameFolder(DebugData.WithArt);
        lives.Run(DebugData.Folder(true), static (game, folder) =>
        {
            // These values are stored before the panel opens, so the first run is that of a player
            // who has already been through the introduction.
            game.Store.SetInt("RezOdav_TermsPrivacyPopupShown", 1);
            game.Store.SetInt("Tutorial_Intro", 1);
            game.Store.SetInt("Tutorial_Main", 1);
            DebugData.Open(game, folder, "MainScene");
            NewDataController.instance!.SetPlayerMoney(700f);
            var reset = DebugData.Panel.Object.GetAllInChildren<UiButton>(includeInactive: true).First(b => b.Object.Name == "Reset everything");
            PanelDriver.Tap(game, reset);
        });
        // What the closing game stores again must not undo the reset.
        lives.Run(static game => Assert.Equal(
            (false, 0, 0, 0f),
            (game.Store.Has("RezOdav_TermsPrivacyPopupShown"), game.Store.GetInt("Tutorial_Intro"), game.Store.GetInt("Tutorial_Main"), game.Store.GetFloat("Money"))));
    }

    /// <summary>
    /// Each string must match a case label in the switch below; one without a case ends in the
    /// default branch and fails the test.
    /// </summary>
    [Theory]
    [InlineData("add coins")]
    [InlineData("spend more than held")]
    [InlineData("open all then lock all")]
    [InlineData("open up to 5 after all")]
    [InlineData("win outside a battle")]
    [InlineData("cooldowns off")]
    [InlineData("count adverts")]
    [InlineData("notifications")]
    [InlineData("notifications switched off")]
    [InlineData("time and steps")]
    [InlineData("camera shift")]
    [InlineData("reset everything")]
    public void A_control_in_the_menu_does_what_it_says(string control) =>
        Sandbox.Run(DebugData.WithArt, (DebugData.Folder(true), control), static (game, c) =>
        {
            var (folder, control) = c;
            DebugData.Open(game, folder, "MainScene");
            var d = DebugData.Panel;
            var data = NewDataController.instance!;
            switch (control)
            {
                case "add coins":
                    // The starting money is read rather than assumed, and the sum is checked both
                    // in the live data and in the store, as it must be saved at once.
                    var before = data.GetMoney();
                    d._addCoinsField!.Text = "250";
                    PanelDriver.Tap(game, d._addCoinsButton!);
                    Assert.Equal(before + 250f, data.GetMoney());
                    Assert.Equal(before + 250f, game.Store.GetFloat("Money"));
                    Assert.Equal("250", d._addCoinsField.Text);
                    break;
                case "spend more than held":
                    // Taking 300 from 200 would leave -100. The whole change is refused: the money
                    // stays at 200 and is not cut to 0, and the field keeps its text.
                    data.SetPlayerMoney(200f);
                    d._addCoinsField!.Text = "-300";
                    PanelDriver.Tap(game, d._addCoinsButton!);
                    Assert.Equal(200f, data.GetMoney());
                    Assert.Equal(200f, game.Store.GetFloat("Money"));
                    Assert.Equal("-300", d._addCoinsField.Text);
                    break;
                case "open all then lock all":
                    PanelDriver.Tap(game, d._unlockAllLevelsButton!);
                    // Opening all makes 80 the highest unlocked level and marks the levels before
                    // it as passed, checked here at 79.
                    Assert.Equal(80, LevelManager.GetMaxUnlockedLevel());
                    Assert.True(LevelManager.Instance!.IsLevelPassed(79));
                    PanelDriver.Tap(game, d._lockAllLevelsButton!);
                    // Locking all falls back to level 1, not 0. Level 0 still counts as passed,
                    // which leaves level 1 open, while 1 and 40 no longer do.
                    Assert.Equal((1, 1), (LevelManager.GetMaxUnlockedLevel(), LevelManager.Instance.CurrentLevel));
                    Assert.True(LevelManager.Instance.IsLevelPassed(0));
                    Assert.False(LevelManager.Instance.IsLevelPassed(1) || LevelManager.Instance.IsLevelPassed(40));
                    break;
                case "open up to 5 after all":
                    PanelDriver.Tap(game, d._unlockAllLevelsButton!);
                    d._unlockLevelsField!.Text = "5";
                    PanelDriver.Tap(game, d._unlockLevelsButton!);
                    // Going down from 80 to 5 moves the highest unlocked and the current level,
                    // but the pass record is not taken back: level 40 still counts as passed.
                    Assert.Equal((5, 5), (LevelManager.GetMaxUnlockedLevel(), LevelManager.Instance!.CurrentLevel));
                    Assert.True(LevelManager.Instance.IsLevelPassed(40));
                    // A field that does not read as a level changes nothing.
                    d._unlockLevelsField.Text = "five";
                    PanelDriver.Tap(game, d._unlockLevelsButton!);
                    Assert.Equal(5, LevelManager.Instance.CurrentLevel);
                    break;
                case "win outside a battle":
                    // The expected error is announced before the tap that causes it, and the
                    // frames afterwards give it time to be logged.
                    game.ExpectError("Your are not in scenario mode!");
                    PanelDriver.Tap(game, d.WinButton!);
                    game.Frames(2);
                    break;
                case "cooldowns off":
                    // Each toggle sets a flag on a different manager, so all four are checked
                    // together; tapping the first again shows that a toggle also clears its flag.
                    foreach (var toggle in new[] { d._dailyRewardToggle!, d._freeGiftToggle!, d._freeSpinnerToggle!, d._rewardedAdToggle! })
                        PanelDriver.Tap(game, toggle);
                    Assert.True(DailyRewardsManager.DebugDisableCooldown && FreeGiftManager.DebugDisableCooldown
                        && WheelManager.DebugDisableCooldown && RewardedAdSettings.OverrideCooldown);
                    PanelDriver.Tap(game, d._dailyRewardToggle!);
                    Assert.False(DailyRewardsManager.DebugDisableCooldown);
                    break;
                case "count adverts":
                    var ads = ZEM.Offers.GameStatistics.Instance.AdsStats;
                    // The counters are read first and compared as differences, so the case does
                    // not depend on what was counted before: one tap adds exactly one to its own
                    // counter.
                    var (breaks, videos) = (ads.OneSessionWatchInterstitialAd.Value, ads.TotalWatchAdCoinMultiplier.Value);
                    PanelDriver.Tap(game, d._countInterstitial!);
                    PanelDriver.Tap(game, d._countRewarded!);
                    Assert.Equal((breaks + 1, videos + 1), (ads.OneSessionWatchInterstitialAd.Value, ads.TotalWatchAdCoinMultiplier.Value));
                    break;
                case "notifications":
                    // The player's own setting has to be on, because the debug buttons respect it;
                    // the next case shows that nothing is scheduled when it is off.
                    data.SetLocalNotifications(LocalNotifications.On);
                    var local = (LocalNotificationManager)GameNotificationManager.Instance!.Notifications!;
                    d._customNotificationTextField!.Text = "Hello";
                    PanelDriver.Tap(game, d._playReminderNotifacationButton!);
                    PanelDriver.Tap(game, d._wheelReminderNotifacationButton!);
                    PanelDriver.Tap(game, d._customNotifacationButton!);
                    // The list keeps the order of the taps: 0 is the play reminder, 1 the wheel
                    // reminder and 2 the custom text, and the indexes below rely on that.
                    Assert.Equal(3, local.Scheduled.Count);
                    // A notification is due 5 seconds after its tap. The time left can only have
                    // shrunk since, and the lower bound allows half a second for the taps in
                    // between.
                    foreach (var n in local.Scheduled)
                        Assert.InRange((n.TargetTime - WallClock.LocalNow).TotalSeconds, 4.5, 5.0);
                    Assert.Equal(Strings.WHEEL_SPINNER_REMINDER_MESSAGE, local.Scheduled[1].Message);
                    Assert.Equal("Hello", local.Scheduled[2].Message);
                    // The play reminder's wording is left open here; it only has to have some.
                    Assert.False(string.IsNullOrEmpty(local.Scheduled[0].Message));
                    break;
                case "notifications switched off":
                    data.SetLocalNotifications(LocalNotifications.Off);
                    PanelDriver.Tap(game, d._playReminderNotifacationButton!);
                    Assert.Empty(((LocalNotificationManager)GameNotificationManager.Instance!.Notifications!).Scheduled);
                    break;
                case "time and steps":
                    // The slider has to start at the clock's present scale; after that, setting a
                    // slider's value is enough to change the clock, with no button to press.
                    Assert.Equal(game.Clock.Scale, d._timeScale!.Value);
                    d._timeScale.Value = 2f;
                    d._fixedTimeStamp!.Value = 0.01f;
                    d._maximumTimeStamp!.Value = 0.1f;
                    Assert.Equal((2f, 0.01f, 0.1f), (game.Clock.Scale, game.Clock.StepLength, game.Clock.MaximumStepsTime));
                    break;
                case "camera shift":
                    var camera = Camera.Main!;
                    var sliders = d.Object.GetAllInChildren<UiSlider>(includeInactive: true);
                    var x = sliders.First(s => s.Object.Parent!.Name == "Camera left, right");
                    var y = sliders.First(s => s.Object.Parent!.Name == "Camera down, up");
                    // The field holds the reach and the sliders a share of it: 10 × 0.5 moves the
                    // camera 5 right, and 10 × -0.25 moves it 2.5 down.
                    d._cameraPosInputField!.Text = "10";
                    x.Value = 0.5f;
                    var right = camera.Transform.Position;
                    // Moving the second slider drops the first one's shift, so the two positions
                    // differ by 5 across as well as by 2.5 in height.
                    y.Value = -0.25f;
                    var down = camera.Transform.Position;
                    // Each shift is measured from where the scene's camera stood when the scene came in.
                    Assert.Equal(5f, right.X - down.X, 3);
                    Assert.Equal(2.5f, right.Y - down.Y, 3);
                    break;
                case "reset everything":
                    // Money and levels are changed first so that there is progress to wipe.
                    // Afterwards the live money must be 0 too, not just the store empty.
                    d._addCoinsField!.Text = "900";
                    PanelDriver.Tap(game, d._addCoinsButton!);
                    PanelDriver.Tap(game, d._unlockAllLevelsButton!);
                    var reset = d.Object.GetAllInChildren<UiButton>(includeInactive: true).First(b => b.Object.Name == "Reset everything");
                    PanelDriver.Tap(game, reset);
                    Assert.Equal(0f, data.GetMoney());
                    Assert.Empty(game.Store.Keys);
                    break;
                default:
                    throw new Xunit.Sdk.XunitException("No such control: " + control);
            }
        });
}
