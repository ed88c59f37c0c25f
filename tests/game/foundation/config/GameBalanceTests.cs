/*
 * Checks the balance record that GameBalance reads from JSON: loading and reloading, the debug
 * switch, the god mode toggle, the rule of one surviving instance, and the shipped file itself.
 * Place adds a component holding the given text, and LoadBalanceFrom swaps that text and loads
 * again. The record, the debug switch and the instance are static members of GameBalance, so a
 * test sets them up through a component but reads them through the type. Every test therefore puts
 * its own component in place before it looks at them.
 */
using System.Reflection;
using System.Text.Json;
using Brinehold.Content.Config;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Config;

public sealed class GameBalanceTests
{
    /// <summary>
    /// The asset is assigned in the configure callback, so the component already holds its text
    /// when Add returns.
    /// </summary>
    static GameBalance Place(string text) =>
        new SceneObject("balance").Add<GameBalance>(b => b._balanceAsset = TextAsset.FromText("balance.json", text));

    // Every field of the record, in declared order: the JSON keys.

    static FieldInfo[] Fields => typeof(GameBalance.Data).GetFields();

    [Fact]
    public void Each_load_reads_a_new_record_with_absent_keys_at_zero_and_only_exactly_1_turns_debug_on()
    {
        Sandbox.Run(static game =>
        {
            var balance = Place("");
            Assert.Null(GameBalance.data);
            Assert.False(GameBalance.IS_DEBUG_MODE);

            // Each step reloads from new text; an empty text drops the record but leaves the debug switch.
            (string Text, bool Record, bool Debug)[] steps =
            [
                ("""{"IS_DEBUG_MODE":2}""", true, false),
                ("""{"IS_DEBUG_MODE":1}""", true, true),
                ("", false, true),
                ("""{"IS_DEBUG_MODE":0,"SHIP_1_SINK_SPEED":2.5,"NOT_A_KEY":7}""", true, false),
            ];
            // Holds the record of the step before, so that a load which refilled the same object
            // would be caught by NotSame. After the empty text it is null again.
            GameBalance.Data? previous = null;
            // The switch follows the key when a record is read: 2 leaves it off, 1 turns it on, 0
            // turns it off. The third step reads no record and so still shows True from the
            // second. The unknown key in the last step is skipped without failing the load.
            foreach (var (text, record, debug) in steps)
            {
                balance.LoadBalanceFrom(text);
                Assert.Equal(record, GameBalance.data is not null);
                Assert.Equal(debug, GameBalance.IS_DEBUG_MODE);
                if (record) Assert.NotSame(previous, GameBalance.data);
                previous = GameBalance.data;
            }

            balance.LoadBalanceFrom("""{"IS_DEBUG_MODE":1}""");
            foreach (var field in Fields)
                if (field.Name != "IS_DEBUG_MODE") Assert.Equal(0d, Convert.ToDouble(field.GetValue(GameBalance.data)));
        });
    }

    [Fact]
    public void Without_a_record_every_reader_with_a_built_in_value_is_warned_each_time()
    {
        Sandbox.Run(static game =>
        {
            Place("");
            // Counted after the placement, so messages logged while loading are left out of the
            // comparison.
            var before = game.Logged.Count;
            Assert.False(GameBalance.TryGetData(out _));
            Assert.False(GameBalance.TryGetData(out _));
            // Does nothing without a record and logs nothing either: three calls, but just the two
            // warnings from TryGetData are expected.
            GameBalance.ToggleGodMode();
            Assert.Equal([(LogLevel.Warning, "GameBalance.data == null"), (LogLevel.Warning, "GameBalance.data == null")],
                game.Logged.Skip(before).Select(e => (e.Level, e.Message)));

            GameBalance.Instance!.LoadBalanceFrom("""{"SUBMARINE_SINK_SPEED":3.25}""");
            before = game.Logged.Count;
            Assert.True(GameBalance.TryGetData(out var record));
            Assert.Equal(3.25f, record.SUBMARINE_SINK_SPEED);
            Assert.Equal(before, game.Logged.Count);
        });
    }

    [Fact]
    public void God_mode_toggles_between_0_and_1_and_leaves_any_other_value()
    {
        Sandbox.Run(static game =>
        {
            var balance = Place("");
            // Traced over two toggles: 0 goes to 1 and back, 1 goes to 0 and back, and 3 stays 3
            // both times.
            foreach (var (start, once) in new[] { (0, 1), (1, 0), (3, 3) })
            {
                // With two dollar signs only doubled braces interpolate, so the single outer
                // braces remain part of the JSON: a start of 3 gives {"GOD_MODE":3}.
                balance.LoadBalanceFrom($$"""{"GOD_MODE":{{start}}}""");
                GameBalance.ToggleGodMode();
                Assert.Equal(once, GameBalance.data!.GOD_MODE);
                GameBalance.ToggleGodMode();
                Assert.Equal(start, GameBalance.data.GOD_MODE);
            }
        });
    }

    [Fact]
    public void A_later_copy_removes_only_its_own_component_and_does_not_reload()
    {
        Sandbox.Run(static game =>
        {
            var first = Place("""{"GOD_MODE":1}""");
            var record = GameBalance.data;
            // The second scene brings its own copy, whose text would turn debug on if it were
            // read. The first copy has to outlive the scene change for the checks below to hold.
            game.Load("Later", static () => Place("""{"IS_DEBUG_MODE":1}"""));
            var later = game.Runtime.Scenes.Active.Find<GameBalance>()!;
            // One frame runs before the checks, so a removal deferred to the end of the frame has
            // taken place too.
            game.Frames(1);

            Assert.Same(record, GameBalance.data);
            Assert.False(GameBalance.IS_DEBUG_MODE);
            Assert.Same(first, GameBalance.Instance);
            Assert.True(first.IsAlive());
            Assert.False(later.IsAlive());
            // The later component is gone while its object lives on, so other components sharing
            // that object would not be lost with it.
            Assert.True(later.Object.IsAlive());
        });
    }

    [Fact]
    public void The_shipped_balance_names_every_field_as_its_type_and_leaves_debug_and_god_mode_off()
    {
        Sandbox.Run(static game =>
        {
            Balance.Keeper.Spawn();
            var data = GameBalance.data!;
            using var file = JsonDocument.Parse(Balance.Asset.Text);
            var keys = file.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value);
            // Compared in both directions on purpose. A key without a field is ignored by the
            // reader and a field without a key stays at zero, so neither mistake would show up
            // when loading.
            Assert.Equal(Fields.Select(f => f.Name).Order(), keys.Keys.Order());
            foreach (var field in Fields)
            {
                var value = keys[field.Name];
                if (field.FieldType == typeof(int)) Assert.True(value.TryGetInt32(out _), $"{field.Name} must be a whole number");
                // The tolerance absorbs the widening of a float to a double: 0.1 stored as a float
                // reads back as about 0.1000000015.
                Assert.Equal(value.GetDouble(), Convert.ToDouble(field.GetValue(data)), 1e-6);
            }

            Assert.Equal((0, 0, false), (data.IS_DEBUG_MODE, data.GOD_MODE, GameBalance.IS_DEBUG_MODE));
            // Random draws between these bounds need them in order; the scare's upper bound is excluded.
            Assert.True(data.STICKMAN_MIN_SCARE_PERCENT < data.STICKMAN_MAX_SCARE_PERCENT);
            Assert.True(data.MENU_RAVEN_SPAWN_TIME_MIN <= data.MENU_RAVEN_SPAWN_TIME_MAX);
            Assert.True(data.INGAME_RAVEN_SPAWN_TIME_MIN <= data.INGAME_RAVEN_SPAWN_TIME_MAX);
        });
    }
}

/// <summary>
/// File scoped, so the extension is visible to the tests here and cannot clash with a helper of the
/// same name elsewhere.
/// </summary>
file static class BalanceLoading
{
    public static void LoadBalanceFrom(this GameBalance balance, string text)
    {
        // Assigned before LoadBalance is called, since the load reads whatever asset the component
        // holds at that moment.
        balance._balanceAsset = TextAsset.FromText("balance.json", text);
        balance.LoadBalance();
    }
}
