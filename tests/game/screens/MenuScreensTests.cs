/*
 * Drives the main menu through simulated pointer clicks and the back key, then checks which screen
 * is current, which one shows and what was stored. Each test body runs in Sandbox.Run as a static
 * lambda, so the values of a theory row reach it as a tuple argument and not by capture. The usual
 * path is to prepare the store, open the menu with OpenMenu, click a named control, call Settle,
 * and only then assert. Values the menu must start with are stored before OpenMenu, while live
 * managers are changed after it.
 */
using Logic;
using View;
using static Brinehold.Game.Tests.Screens.MainMenuStage;

namespace Brinehold.Game.Tests.Screens;

/// <summary>The main menu's settings, info, statistics and exit screens, played with the pointer and the back key.</summary>
public sealed class MenuScreensTests
{
    /// <summary>
    /// Call this after each input that changes the screen. The two frames let the input take effect
    /// first; a menu that still counted as ready from before would otherwise end the wait at once.
    /// </summary>
    static void Settle(Testing.Game game, GUIControl_MainMenu menu)
    {
        game.Frames(2);
        game.WaitUntil(menu.CanClickOnButton, 2f);
        game.Seconds(0.4f);
    }

    /// <summary>
    /// Names the screens that are on in the tree, joined by spaces in the order of the array.
    /// Comparing with a single name therefore also proves the other five hidden: main and settings
    /// showing together would give "main settings".
    /// </summary>
    static string Shown(GUIControl_MainMenu menu)
    {
        var shown = new List<string>();
        foreach (var (name, screen) in new[]
        {
            ("main", menu.mainControl), ("settings", menu.settingsControl), ("info", menu.infoControl), ("privacy", menu.GDPRControl),
            ("statistics", menu.statisticsUI!.Object), ("exit", menu.exitControl),
        })
            if (screen!.IsOnInTree) shown.Add(name);
        return string.Join(" ", shown);
    }

    /// <summary>
    /// Info and privacy open within settings, so the current menu stays "Settings" while the screen
    /// that shows differs. That is why both are compared.
    /// </summary>
    [Theory]
    // what is done, one step after the other ("escape" is the back key); the screen then current; what shows
    [InlineData("settings", "Settings", "settings")]
    [InlineData("settings back", "MainMenu", "main")]
    [InlineData("settings escape", "MainMenu", "main")]
    [InlineData("settings Info", "Settings", "info")]
    [InlineData("settings Info back", "Settings", "settings")]
    [InlineData("settings Info escape escape", "MainMenu", "main")]
    [InlineData("settings Privacy", "Settings", "privacy")]
    [InlineData("settings Privacy back", "Settings", "settings")]
    [InlineData("settings Privacy escape escape", "MainMenu", "main")]
    [InlineData("statistics", "StatisticsMenu", "statistics")]
    [InlineData("statistics close", "MainMenu", "main")]
    [InlineData("statistics escape settings", "Settings", "settings")]
    [InlineData("escape", "ExitMenu", "exit")]
    [InlineData("escape Stay", "MainMenu", "main")]
    [InlineData("escape escape statistics", "StatisticsMenu", "statistics")]
    public void Each_control_leads_where_it_says_and_the_back_key_takes_the_way_back(string steps, string current, string shown) =>
        Sandbox.Run(WithArt, (steps, current, shown), static (game, row) =>
        {
            var menu = OpenMenu(game);
            // Any step but "escape" is the name of a control to click. "settings Info escape
            // escape" opens settings, then info, goes back to settings, and then back to the main
            // screen.
            foreach (var step in row.steps.Split(' '))
            {
                if (step == "escape") game.Back();
                else Click(game, step);
                // Settling after each step matters because a click made while a screen is still
                // leaving is dropped, and the rest of the steps would then start from the wrong
                // screen.
                Settle(game, menu);
            }
            Assert.Equal((row.current, row.shown), (menu.currentMenu.ToString(), Shown(menu)));
            // The menu catapult aims and throws only behind the main screen.
            var logic = ((MenuControl)IMenuControl.Current!).catapult!.GetInChildren<CatapultLogic>()!;
            // The catapult logic is expected to be enabled behind main, settings and info, and
            // disabled behind privacy, statistics and exit.
            Assert.Equal(row.shown is "main" or "settings" or "info", logic.Enabled);
            // The search starts at the parent of the main screen, so it is not limited to that
            // screen's own labels.
            Assert.Empty(LabelFit.Clipped(menu.mainControl!.Transform.Parent!.Object));
            // Some rows open the exit screen, but none confirms leaving, so the game must still be
            // running.
            Assert.False(game.Runtime.HasQuit);
        });

    [Fact]
    public void The_settings_info_and_privacy_screens_keep_their_way_back_in_one_corner_of_the_window()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            var corners = new List<System.Numerics.Vector2>();
            // The empty name stands for the settings screen itself; the other two are opened from
            // it.
            foreach (var screen in new[] { "", "Info", "Privacy" })
            {
                Click(game, screen.Length == 0 ? "settings" : screen);
                Settle(game, menu);
                corners.Add(game.ScreenOf(Control(game, "back").Get<UiRect>()!.WorldCenter));
                // Settings stays open after the first pass, because the next pass clicks "Info" on
                // it. Going back from info returns to settings, where "Privacy" can then be
                // clicked.
                if (screen.Length > 0) game.Back();
                Settle(game, menu);
            }
            // Within the swell of a button under the pointer.
            Assert.True(corners.All(c => System.Numerics.Vector2.Distance(c, corners[0]) < 8f), $"the way back stands at {string.Join(", ", corners)}");
        });
    }

    /// <summary>
    /// There is deliberately no Settle between the two clicks: the second must arrive while the
    /// main screen is on its way out.
    /// </summary>
    [Fact]
    public void A_second_click_while_the_main_screen_leaves_is_dropped()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            Click(game, "statistics");
            Click(game, "settings");
            Settle(game, menu);
            // Checks both the visible screen and the menu's own state, so a settings click that
            // changed only one of them would still be caught.
            Assert.Equal(("statistics", GUIControl_MainMenu.Menus.StatisticsMenu), (Shown(menu), menu.currentMenu));
        });
    }

    [Fact]
    public void The_switches_show_a_fresh_installation_and_store_each_change_through_their_owners()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            Click(game, "settings");
            Settle(game, menu);
            var settings = menu.settingsControl!.Get<SettingsUI>()!;
            // The notifications switch works in reverse: off means reminders are on, so a fresh
            // installation shows it off. The hand switch is off for left and on for right.
            Assert.Equal((true, false, true, false, false), (settings._sound!.IsOn, settings._music!.IsOn, settings._aimingTip!.IsOn, settings._controlHand!.IsOn, settings._notifications!.IsOn));
            Assert.Equal(("On", "Left"), (settings._aimingTipText!.Text, settings._controlHandText!.Text));
            // The hand icon is mirrored through its horizontal scale: 1 for the left hand, -1 for
            // the right.
            Assert.Equal(1f, HandIcon(settings).LocalScale.X);
            Assert.Null(PopupMenuManager.instance!.currentPopup);

            // Clicks the middle of the switch on the screen instead of setting IsOn, so the change
            // takes the same way as a player's input.
            void Flip(UiToggle toggle)
            {
                game.Click(game.ScreenOf(toggle.Get<UiRect>()!.WorldCenter));
                game.Frames(2);
            }
            // Each switch is flipped once from its fresh value. Notifications is left out because
            // turning it on opens a question first.
            Flip(settings._sound);
            Flip(settings._music);
            Flip(settings._aimingTip);
            Flip(settings._controlHand);
            // Reads the store directly, so a change that reached only the switch or its label
            // would fail here.
            Assert.Equal((0, 1, (int)AimingTipType.None, (int)ControlType.RightHand),
                (game.Store.GetInt("Sound"), game.Store.GetInt("Music"), game.Store.GetInt("AimingHelp"), game.Store.GetInt("ControlHand")));
            Assert.Equal(("Off", "Right"), (settings._aimingTipText.Text, settings._controlHandText.Text));
            Assert.Equal(-1f, HandIcon(settings).LocalScale.X);
            // The music was just switched on, yet the master volume is 0: switching the sound off
            // silences everything.
            Assert.Equal(0f, game.Runtime.Audio.MasterVolume);
        });
    }

    /// <summary>The icon on the hand switch's band, which shows the hand that plays.</summary>
    static Transform HandIcon(SettingsUI settings) =>
        settings.Object.GetAllInChildren<UiImage>().Single(static i => i.Object.Name == "hand-point").Transform;

    [Theory]
    // the answer to the question; the stored setting after it and whether the switch stays on
    [InlineData("No", "On", false)]
    [InlineData("Yes", "Off", true)]
    public void Silencing_reminders_asks_first_and_yes_cancels_what_was_scheduled(string answer, string stored, bool on) =>
        Sandbox.Run(WithArt, (answer, stored, on), static (game, row) =>
        {
            var menu = OpenMenu(game);
            Click(game, "settings");
            Settle(game, menu);
            var settings = menu.settingsControl!.Get<SettingsUI>()!;
            var reminders = (Logic.Global.GameNotificationManager.Instance!.Notifications as ZEM.Notifications.LocalNotificationManager)!;
            // Due a day ahead, so it cannot fall due during the test. It is the one reminder that
            // "No" must keep and "Yes" must cancel.
            reminders.ScheduleNotification(7, DateTime.Now.AddDays(1), "Come back");
            game.Click(game.ScreenOf(settings._notifications!.Get<UiRect>()!.WorldCenter));
            game.Seconds(0.5f);
            var popup = PopupMenuManager.instance!.currentPopup!;
            Assert.Equal(("Off notifications", "Disable Notifications?"), (popup.titleText!.Text, popup.descriptionText!.Text));
            Click(game, row.answer);
            game.Seconds(0.6f);
            Assert.Null(PopupMenuManager.instance.currentPopup);
            // "Yes" stores Off and leaves the switch on; "No" keeps On stored and the switch
            // returns to off.
            Assert.Equal((row.stored, row.on), (NewDataController.instance!.GetLocalNotifications().ToString(), settings._notifications.IsOn));
            // Compares the number in the store as well, since the line above asks only the
            // controller.
            Assert.Equal((int)Enum.Parse<LocalNotifications>(row.stored), game.Store.GetInt("LocalNotifications"));
            Assert.Equal(row.answer == "Yes" ? 0 : 1, reminders.Scheduled.Count);

            // Switching them back on asks nothing.
            if (row.answer != "Yes") return;
            // Only the "Yes" row gets here, with the switch on, so this click turns it off and
            // reminders on again.
            game.Click(game.ScreenOf(settings._notifications.Get<UiRect>()!.WorldCenter));
            game.Seconds(0.5f);
            Assert.Null(PopupMenuManager.instance.currentPopup);
            Assert.Equal(LocalNotifications.On, NewDataController.instance.GetLocalNotifications());
        });

    [Fact]
    public void Stored_settings_show_at_the_first_opening_without_a_question()
    {
        Sandbox.Run(WithArt, static game =>
        {
            // These must be stored before OpenMenu, as the test is about what the first opening
            // reads.
            game.Store.SetInt("LocalNotifications", (int)LocalNotifications.Off);
            game.Store.SetInt("ControlHand", (int)ControlType.RightHand);
            game.Store.SetInt("Sound", 0);
            var menu = OpenMenu(game);
            Click(game, "settings");
            Settle(game, menu);
            var settings = menu.settingsControl!.Get<SettingsUI>()!;
            // The notifications switch shows on here, the position that asks a question when a
            // player clicks it; showing a stored value must not ask.
            Assert.Null(PopupMenuManager.instance!.currentPopup);
            Assert.Equal((false, true, true), (settings._sound!.IsOn, settings._controlHand!.IsOn, settings._notifications!.IsOn));
            Assert.Equal("Right", settings._controlHandText!.Text);
            Assert.Equal(-1f, HandIcon(settings).LocalScale.X);
            Assert.Equal(LocalNotifications.Off, NewDataController.instance!.GetLocalNotifications());
        });
    }

    [Fact]
    public void The_statistics_panel_shows_the_lifetime_totals()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            // The totals are written before the panel opens, which has to read them on opening.
            // Accuracy is hits over shots: 50 / 200 = 25%.
            var totals = StatisticsManager.instance!.Statistics;
            totals.killedShips = 42;
            totals.totalShots = 200;
            totals.totalHits = 50;
            totals.earnedMoney = 1234;
            Click(game, "statistics");
            Settle(game, menu);
            var ui = menu.statisticsUI!;
            Assert.Equal(("Ships killed:", "42"), (ui.killedShips!.infoText!.Text, ui.killedShips.countText!.Text));
            Assert.Equal(("200", "1234"), (ui.totalShots!.countText!.Text, ui.earnedMoney!.countText!.Text));
            Assert.Equal("25%", ui.accuracy!.countText!.Text);
            // Slid into the middle.
            Assert.Equal(System.Numerics.Vector2.Zero, ui.panelTransform!.Offset);
        });
    }

    [Theory]
    // launches so far, rated before; the answer; whether the rating page opened
    [InlineData(2, false, "Rate & leave", true)]
    [InlineData(1, false, "Rate & leave", false)]
    [InlineData(5, true, "Rate & leave", false)]
    [InlineData(5, false, "Leave", false)]
    public void Both_rating_answers_leave_the_game_and_the_page_opens_only_from_the_third_launch_for_a_game_not_yet_rated(int launches, bool rated, string answer, bool opened) =>
        Sandbox.Run(WithArt, (launches, rated, answer, opened), static (game, row) =>
        {
            // The stored count covers earlier launches: with 2 this run is the third and the page
            // may open, with 1 it is the second and it may not.
            game.Store.SetInt(InitController.LaunchCountKey, row.launches);
            game.Store.SetInt(InitController.IsAppRatedKey, row.rated ? 1 : 0);
            var pages = new List<string>();
            // Replaces the way links are opened with a recorder, so the test can list the pages
            // asked for without opening one.
            Links.Store = new RecordingLinks(pages);
            File.WriteAllText(Path.Combine(game.Store.Folder!, StoreAddresses.FileName), """{ "Brinehold": "https://example.org/brinehold" }""");
            var menu = OpenMenu(game);
            // Added after the menu is open and never saved by the test itself, so finding 30 in
            // the store later shows that the money was stored by the time the game quit.
            NewDataController.instance!.AddMoney(30f);
            game.Back();
            Settle(game, menu);
            // Counted just before the answer, so events queued while the menu opened do not
            // distort the difference.
            var queued = FirebaseEvents.CachedCount;
            Click(game, row.answer);
            Assert.True(game.Runtime.HasQuit);
            // Rating is reported whether or not the page opens; leaving without it reports nothing.
            Assert.Equal(queued + (row.answer == "Leave" ? 0 : 1), FirebaseEvents.CachedCount);
            Assert.Equal(30f, game.Store.GetFloat("Money"));
            Assert.Equal(row.opened ? ["https://example.org/brinehold"] : [], pages);
            // The flag is set only when the page opened or was set before. Choosing "Rate & leave"
            // on the second launch leaves it 0.
            Assert.Equal(row.opened || row.rated ? 1 : 0, game.Store.GetInt(InitController.IsAppRatedKey));
        });

    /// <summary>
    /// The first row meets every condition and each other row breaks just one. Level 10 is the last
    /// without the offer, 11 the first with it.
    /// </summary>
    [Theory]
    // the current level, in the tutorial, rated; whether the rate-us pop-up opens
    [InlineData(11, false, false, true)]
    [InlineData(10, false, false, false)]
    [InlineData(11, true, false, false)]
    [InlineData(11, false, true, false)]
    public void The_rate_us_pop_up_is_offered_past_level_ten_outside_the_tutorial_to_a_game_not_rated(int level, bool tutorial, bool rated, bool offered) =>
        Sandbox.Run(WithArt, (level, tutorial, rated, offered), static (game, row) =>
        {
            game.Store.SetInt(InitController.IsAppRatedKey, row.rated ? 1 : 0);
            var menu = OpenMenu(game);
            // Level and tutorial state are set on the live managers after the menu opens, right
            // before the call that reads them.
            LevelManager.Instance!.SetCurrentLevel(row.level);
            TutorialManager.Instance!.isInTutorial = row.tutorial;
            menu.OpenRateUsOnMap();
            game.Frames(2);
            Assert.Equal(row.offered, PopupMenuManager.instance!.currentPopup is not null);
            if (!row.offered) return;
            // Its rate button reports the rating.
            var queued = FirebaseEvents.CachedCount;
            PopupMenuManager.instance.currentPopup!.yesButton!.Click();
            Assert.Equal(queued + 1, FirebaseEvents.CachedCount);
        });

    /// <summary>
    /// Appends each link to the list the test passed in, so the test reads the calls from its own
    /// list.
    /// </summary>
    sealed class RecordingLinks(List<string> opened) : IStoreLinks
    {
        public void Open(string link) => opened.Add(link);
    }
}
