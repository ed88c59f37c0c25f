/*
 * Opens a game on the data copy with debug on and drives the panel's overlays: health labels with
 * floating damage numbers, the level timer and the frame counter; a separate theory checks the
 * number text on its own. The health tests set the toggles first and then call InitHealthUI by
 * hand, because that call registers components according to the toggles as they stand. After that
 * they change a Dummy's health and read the resulting objects back from the kept scene.
 */
using Logic;

namespace Brinehold.Game.Tests.Debug;

public sealed class DebugOverlayTests
{
    /// <summary>
    /// Floating numbers are looked up in the kept scene, so one still afloat outlives a change of
    /// the active scene and would be counted.
    /// </summary>
    static List<DebugPopUpText> Numbers() => Runtime.Require.Scenes.Kept.FindAll<DebugPopUpText>();

    /// <summary>
    /// A tap flips the toggle, so it is tapped only when its state differs from the wanted one. The
    /// closing assertion catches a tap that did not land.
    /// </summary>
    static void Switch(Testing.Game game, UiToggle toggle, bool on)
    {
        if (toggle.IsOn != on) PanelDriver.Tap(game, toggle);
        Assert.Equal(on, toggle.IsOn);
    }

    [Fact]
    public void A_fall_of_health_floats_its_amount_and_flashes_the_label_red_a_rise_green_and_a_dropped_registration_takes_its_handlers() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            DebugData.Open(game, folder, "MainScene");
            var d = DebugData.Panel;
            var dummy = Dummy.Place(new Vector2(0f, 5f), Layers.Default);
            Switch(game, d._displayDamageToggle!, true);
            Switch(game, d._displayHealthToggle!, true);
            d.InitHealthUI();
            var label = d.HealthDisplays[dummy].healthUi!;
            Assert.Equal(("100", "100"), (label.LeftText, label.RightText));

            // The setter raises OnHealthChanged at once, so the number (100 - 62.5 = 37.5) is
            // there before a frame has run. The label is read only after the next frame.
            dummy.Health = 62.5f;
            Assert.Equal("37.5", Assert.Single(Numbers()).Text);
            game.Frames(1);
            var current = label._f2tCurrentHealth!;
            Assert.Equal("62.5", current.Text);
            Assert.True(current.Color.R > 0.9f && current.Color.G < 0.1f, "The fall shows red.");
            // After 1.1 seconds both effects must be over: the label is white again and the number
            // is gone, which leaves a clean start for the rise.
            game.Seconds(1.1f);
            Assert.Equal(Color.White, current.Color);
            Assert.Empty(Numbers());
            dummy.Health = 80f;
            game.Frames(1);
            Assert.True(current.Color.G > 0.9f && current.Color.R < 0.1f, "The rise shows green.");

            // Labels off and on again: the component is registered afresh, and a change still floats one number.
            Switch(game, d._displayHealthToggle!, false);
            // With labels off but damage numbers still on, the component stays registered and only
            // its label goes. The old label object counts as destroyed a frame later.
            d.InitHealthUI();
            Assert.All(d.HealthDisplays.Values, r => Assert.Null(r.healthUi));
            game.Frames(1);
            Assert.True(label.IsDestroyed);
            Switch(game, d._displayHealthToggle!, true);
            d.InitHealthUI();
            // Assert.Single counts every number still afloat, so time passes before the next hit.
            game.Seconds(0.6f);
            dummy.Health = 70f;
            // 80 - 70 = 10. A handler left over from the earlier registration would float a second
            // number and fail the Single.
            Assert.Equal("10", Assert.Single(Numbers()).Text);

            // Its death takes the label and the registration.
            var second = d.HealthDisplays[dummy].healthUi!;
            // Die only raises OnDeath and leaves the object in place, so the clean-up checked
            // below comes from the event and not from the dummy being destroyed.
            dummy.Die();
            game.Frames(1);
            Assert.False(d.HealthDisplays.ContainsKey(dummy));
            Assert.True(second.IsDestroyed);
        });

    [Fact]
    public void With_only_damage_numbers_on_components_are_registered_without_labels_and_a_scene_change_drops_them() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            DebugData.Open(game, folder, "MainScene");
            var d = DebugData.Panel;
            var dummy = Dummy.Place(new Vector2(0f, 5f), Layers.Default);
            Switch(game, d._displayDamageToggle!, true);
            // The health toggle is left alone here, so the entry is made with a null label and no
            // DebugHealth exists, yet a loss of 1 still floats its number.
            d.InitHealthUI();
            Assert.Null(d.HealthDisplays[dummy].healthUi);
            Assert.Empty(Runtime.Require.Scenes.Kept.FindAll<DebugHealth>());
            dummy.Health = 99f;
            Assert.Equal("1", Assert.Single(Numbers()).Text);

            game.Runtime.Scenes.Load("MapScene");
            game.Frames(2);
            Assert.DoesNotContain(d.HealthDisplays.Keys, h => h == dummy);
            // The "1" from before lives in the kept scene, so it needs this time to go before
            // Numbers can be empty.
            game.Seconds(0.6f);
            // The dummy's setter still raises its event after the scene change. A handler that was
            // still attached would float "49".
            dummy.Health = 50f;
            Assert.Empty(Numbers());
        });

    [Fact]
    public void In_the_scene_the_game_opens_on_the_regular_pass_puts_labels_over_what_has_health() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            // The panel wakes inside this scene, so no change of scene starts its passes.
            DebugData.Open(game, folder, "MainScene");
            var d = DebugData.Panel;
            Switch(game, d._displayHealthToggle!, true);
            // InitHealthUI is not called in this test, so labels can come only from the panel's
            // own repeated pass, which must fall within these 5.5 seconds.
            game.Seconds(5.5f);
            Assert.NotEmpty(Runtime.Require.Scenes.Kept.FindAll<DebugHealth>());
            Assert.Contains(d.HealthDisplays.Values, r => r.healthUi.IsAlive());
        });

    /// <summary>
    /// 100000 is itself still shown and only a value above it becomes the mark. 3.04 rounds to one
    /// decimal and drops the zero, giving "3".
    /// </summary>
    [Theory]
    [InlineData(62.5f, "62.5")]
    [InlineData(100000f, "100000")]
    [InlineData(100000.5f, "*")]
    [InlineData(3.04f, "3")]
    public void A_number_shows_in_its_format_or_as_a_mark_above_the_largest_shown(float value, string shown) =>
        Sandbox.Run((value, shown), static (game, c) =>
        {
            var text = new SceneObject("number") { Layer = Layers.Ui }.Add<UiText>();
            var number = text.Object.Add<FloatToTextUI>();
            // Setting Float writes the text straight away; no frame runs before the check.
            number.Float = c.value;
            Assert.Equal(c.shown, text.Text);
        });

    [Fact]
    public void The_level_timer_runs_from_a_level_start_to_its_end_and_shows_minutes_seconds_and_milliseconds() =>
        Sandbox.Run(DebugData.WithArt, DebugData.Folder(true), static (game, folder) =>
        {
            DebugData.Open(game, folder, "MainScene");
            var timer = DebugData.Panel._timer!;
            // 75.25 seconds is one minute and 15.25 seconds, hence "1:15.250".
            Assert.Equal("1:15.250", timer.Format(75.25f));
            Assert.False(timer.IsTimerRunning);
            // The events are fired directly, so the timer is tested without a level being played.
            EventManager.ZEMEvents.FireOnLevelStartsEvent();
            game.Seconds(2f);
            EventManager.ZEMEvents.FireOnLevelCompletedEvent(true);
            Assert.False(timer.IsTimerRunning);
            Assert.InRange(timer._timer, 1.95f, 2.05f);
            // The text shows the last tenth it counted and is not refreshed by the stop.
            var shown = TimeSpan.ParseExact(timer._text!.Text, timer._format, System.Globalization.CultureInfo.InvariantCulture).TotalSeconds;
            // The text may lag the stopped timer by up to a tenth, with 0.01 to spare. The small
            // upper margin covers rounding to milliseconds.
            Assert.InRange(shown, timer._timer - 0.11, timer._timer + 0.001);

            // The switch off unhooks it.
            PanelDriver.Tap(game, DebugData.Panel._displayLevelTimerToggle!);
            // The tap above turns the toggle off because it starts on. A new level start must then
            // leave the timer stopped.
            EventManager.ZEMEvents.FireOnLevelStartsEvent();
            Assert.False(timer.IsTimerRunning);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_frame_counter_follows_the_application_controllers_switch(bool shown) =>
        Sandbox.Run(DebugData.WithArt, (DebugData.Folder(true), shown), static (game, c) =>
        {
            DebugData.Open(game, c.Item1, "MainScene");
            var counter = DebugData.Panel.Object.GetInChildren<FPSScript>(includeInactive: true)!;
            InitController.instance!.ShowFps = c.shown;
            // The counter was already enabled when the scene opened, so it is switched off and on
            // to take up the ShowFps value set just above.
            counter.Enabled = false;
            counter.Enabled = true;
            game.Frames(120);
            // With the switch off it is enough that either the component or its text is disabled;
            // with it on, both must be enabled.
            Assert.Equal(c.shown, counter.Enabled && counter.text!.Enabled);
            if (c.shown) Assert.Equal("60 fps", counter.text!.Text);
        });
}
