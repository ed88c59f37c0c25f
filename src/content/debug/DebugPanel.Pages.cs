/*
 * Fills the debug panel's six pages with rows of buttons, typed fields, switches and sliders.
 * Pages is the way in: it gives five of the page methods a fresh column, and they add their rows
 * from top to bottom in the order of the calls. Most controls get an empty action and are stored
 * in a field of the DebugCanvas, so the fields must be set before that canvas wakes and wires
 * them. The resets and the camera sliders are bound here directly to the canvas's methods instead.
 */
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Debug;

// The tools on the panel's pages, each control handed to the panel, which wires it when it wakes.
public static partial class DebugPanel
{
    /// <summary>
    /// The index decides which page gets which tools, so the caller's array must keep this order
    /// and hold at least six entries; a shorter one throws.
    /// </summary>
    static void Pages(Transform[] pages, DebugCanvas d, Action close)
    {
        Progress(DebugKit.Column(pages[0]).Transform, d, close);
        Player(DebugKit.Column(pages[1]).Transform, d);
        Rewards(DebugKit.Column(pages[2]).Transform, d);
        Time(DebugKit.Column(pages[3]).Transform, d);
        Resets(DebugKit.Column(pages[4]).Transform, d);
        // The offer list gets the bare page, without a column around it, and the close action to
        // use from there.
        OfferList.Build(pages[5], close);
    }

    // The buttons that leave for a battle close the panel too, so the battle opens in view.
    static void Progress(Transform page, DebugCanvas d, Action close)
    {
        var coins = DebugKit.Row(page);
        d._addCoinsField = DebugKit.Field(coins.Transform, "5000");
        d._addCoinsButton = DebugKit.Button(coins.Transform, "Add coins", Nothing, Role.Gold);
        var level = DebugKit.Row(page);
        d._loadLevelField = DebugKit.Field(level.Transform, "1");
        // The click given here only closes the panel; the level itself is started by what the
        // canvas adds to the button through this field.
        d._loadLevelButton = DebugKit.Button(level.Transform, "Play level", close, Role.Green);
        var unlock = DebugKit.Row(page);
        d._unlockLevelsField = DebugKit.Field(unlock.Transform, "10");
        d._unlockLevelsButton = DebugKit.Button(unlock.Transform, "Open up to", Nothing);
        var all = DebugKit.Row(page);
        d._unlockAllLevelsButton = DebugKit.Button(all.Transform, "Open all", Nothing);
        d._lockAllLevelsButton = DebugKit.Button(all.Transform, "Lock all", Nothing);
        var battle = DebugKit.Row(page);
        d._debugSceneButton = DebugKit.Button(battle.Transform, "Free battle", close, Role.Green);
        d.WinButton = DebugKit.Button(battle.Transform, "Win level", Nothing, Role.Gold);
        Assist(page);
    }

    // The difficulty assist's readout: the shield lit while it helps, its state, and the failures of
    // the level counted against the range it starts in, or, while the first level is helped on every
    // try, a word that says so.
    static void Assist(Transform page)
    {
        var row = DebugKit.Row(page, 60f);
        Kit.Label(row.Transform, "Difficulty assist", Theme.Text.OnParchment);
        var line = Kit.Element("state", row.Transform);
        // The 120 width holds the 48 shield at the left edge and the 64 wide state at the right,
        // which leaves 8 between them.
        line.Get<UiRect>()!.Size = new System.Numerics.Vector2(120f, 60f);
        var shield = Kit.Icon(line.Transform, "shield", 48f);
        shield.Rect.Place(Anchor.Left, shield.Rect.Size);
        var state = Kit.Label(line.Transform, "off", Theme.Text.OnParchment, new System.Numerics.Vector2(64f, 60f), HorizontalAlign.Left);
        state.Rect.Place(Anchor.Right, state.Rect.Size, default, Anchor.Right);
        var failures = Kit.Row(row.Transform, 12f, "failures");
        failures.Get<UiRect>()!.Size = new System.Numerics.Vector2(420f, 60f);
        Kit.Label(failures.Transform, "Failures", Theme.Text.Quiet);
        var count = Kit.Label(failures.Transform, "0", Theme.Text.OnParchment, new System.Numerics.Vector2(56f, 60f));
        var range = Kit.Label(failures.Transform, "[0..0]", Theme.Text.Quiet);
        // As wide as the failures group, 420, so either can stand in the other's place. Both
        // together with the state and three gaps of 18 would take 1014 of the row's 1100.
        var tip = Kit.Label(row.Transform, "First level: helped on every try", Theme.Text.Quiet, new System.Numerics.Vector2(420f, 60f));
        row.Object.Add<GameHelperActivationIndicator>(g =>
        {
            g._indicator = shield;
            g._indicatorText = state;
            g._failuresCount = count;
            g._failuresRange = range;
            // The group is handed over as a whole object, so its caption, count and range go with
            // it.
            g._failsCointPanel = failures.Object;
            g._tip = tip.Object;
        });
    }

    /// <summary>
    /// The true or false given to a switch is the position it is built in: only the level timer and
    /// the frame counter start on.
    /// </summary>
    static void Player(Transform page, DebugCanvas d)
    {
        var health = DebugKit.Row(page);
        d._customPlayerHealthField = DebugKit.Field(health.Transform, "1");
        d._customPlayerHealthButton = DebugKit.Button(health.Transform, "Set health", Nothing);
        var first = DebugKit.Row(page, 66f);
        d._customPlayerHealthToggle = Kit.Toggle(first.Transform, "Own health", false, Quiet);
        d._playerImmortalityToggle = Kit.Toggle(first.Transform, "Immortal", false, Quiet);
        var second = DebugKit.Row(page, 66f);
        d._cheatClickToggle = Kit.Toggle(second.Transform, "Tap destroys", false, Quiet);
        d._displayHealthToggle = Kit.Toggle(second.Transform, "Health labels", false, Quiet);
        var third = DebugKit.Row(page, 66f);
        d._displayDamageToggle = Kit.Toggle(third.Transform, "Damage numbers", false, Quiet);
        d._displayLevelTimerToggle = Kit.Toggle(third.Transform, "Level timer", true, Quiet);
        var fourth = DebugKit.Row(page, 66f);
        d._displayFpsToggle = Kit.Toggle(fourth.Transform, "Frame counter", true, Quiet);
    }

    /// <summary>
    /// The four cooldown switches are built on.
    /// </summary>
    static void Rewards(Transform page, DebugCanvas d)
    {
        var first = DebugKit.Row(page, 66f);
        d._dailyRewardToggle = Kit.Toggle(first.Transform, "Daily cooldown", true, Quiet);
        d._freeGiftToggle = Kit.Toggle(first.Transform, "Gift cooldown", true, Quiet);
        var second = DebugKit.Row(page, 66f);
        d._freeSpinnerToggle = Kit.Toggle(second.Transform, "Wheel cooldown", true, Quiet);
        d._rewardedAdToggle = Kit.Toggle(second.Transform, "Video cooldown", true, Quiet);
        var counts = DebugKit.Row(page);
        d._countInterstitial = DebugKit.Button(counts.Transform, "Count a break", Nothing, width: 300f);
        d._countRewarded = DebugKit.Button(counts.Transform, "Count a video", Nothing, width: 300f);
        var reminders = DebugKit.Row(page);
        d._playReminderNotifacationButton = DebugKit.Button(reminders.Transform, "Play notice", Nothing, width: 300f);
        d._wheelReminderNotifacationButton = DebugKit.Button(reminders.Transform, "Wheel notice", Nothing, width: 300f);
        var custom = DebugKit.Row(page);
        d._customNotificationTextField = DebugKit.Field(custom.Transform, "Come back!", 420f);
        d._customNotifacationButton = DebugKit.Button(custom.Transform, "Own notice", Nothing, width: 300f);
    }

    static void Time(Transform page, DebugCanvas d)
    {
        d._timeScale = DebugKit.Slider(page, "Time scale", 0f, 4f, "0.00");
        // In seconds: 0.005 makes 200 physics steps a second, 0.05 makes 20.
        d._fixedTimeStamp = DebugKit.Slider(page, "Physics step", 0.005f, 0.05f, "0.000 s");
        // The value is shown in seconds and is not a count, whatever the caption says: 0.5 s has
        // room for ten steps of 0.05 s.
        d._maximumTimeStamp = DebugKit.Slider(page, "Most steps a frame", 0.02f, 0.5f, "0.00 s");
        var scale = DebugKit.Row(page);
        Kit.Label(scale.Transform, "Camera shift scale", Theme.Text.OnParchment);
        d._cameraPosInputField = DebugKit.Field(scale.Transform, "10");
        var x = DebugKit.Slider(page, "Camera left, right", -1f, 1f, "0.00");
        // Centred before the handler is added, and without notice, so building the page does not
        // move the camera. The same order holds for the second slider.
        x.SetWithoutNotify(0f);
        x.Changed.AddAuthored(d.CameraPositionShiftX);
        var y = DebugKit.Slider(page, "Camera down, up", -1f, 1f, "0.00");
        y.SetWithoutNotify(0f);
        y.Changed.AddAuthored(d.CameraPositionShiftY);
    }

    static void Resets(Transform page, DebugCanvas d)
    {
        // Each inner array becomes one row. Three buttons of 300 with two gaps of 18 take 936 of
        // the row's 1100; a fourth would need 1254. Catapults and upgrades are reset one enum
        // value at a time, because their methods take the kind to reset.
        var rows = new (string Caption, Action Reset)[][]
        {
            [("Coins", d.ResetMoney), ("Tutorial", d.ResetTutorial), ("Catapults", () => ForEach<CatapultType>(d.ResetCatapult))],
            [("Upgrades", () => ForEach<UpgradeType>(d.ResetUpgrades)), ("Helmets", d.ResetHelmets), ("Mails", d.ResetMails)],
            [("Shields", d.ResetShields), ("Skills", d.ResetSkills), ("Offers", d.ResetAllOffers)],
        };
        foreach (var line in rows)
        {
            var row = DebugKit.Row(page);
            foreach (var (caption, reset) in line) DebugKit.Button(row.Transform, caption, reset, Role.Parchment, 300f);
        }
        var all = DebugKit.Row(page);
        // Calls the canvas's own ResetAll and does not walk the table above, so a reset added to
        // the table is not part of it by that alone.
        DebugKit.Button(all.Transform, "Reset everything", d.ResetAll, Role.Red, 420f);
    }

    /// <summary>
    /// Runs over the values declared in the enum, so a kind added later is reset without a change
    /// here. An exception from one value leaves the ones after it untouched.
    /// </summary>
    static void ForEach<T>(Action<T> reset) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>()) reset(value);
    }

    // The panel wires these controls itself when it wakes; the kit wants an action to start from.
    static void Nothing()
    {
    }

    /// <summary>
    /// The counterpart of Nothing for switches, whose action takes the new position.
    /// </summary>
    static void Quiet(bool on)
    {
    }
}
