/*
 * Checks the coins that fly to the wallet and the number that counts up beside them. The first
 * test covers how the interval between coins is worked out, the second follows three coins from
 * launch to landing, and the third covers starting, ending and stopping a count. A run of coins
 * and the flight of each coin end at different times, and a count belongs to its first start until
 * it ends or is stopped.
 */
using Brinehold.Content.Ui;
using Logic;

namespace Brinehold.Game.Tests.Screens.Coins;

public sealed class CoinEffectTests
{
    /// <summary>
    /// The interval is the run's length less one flight, shared among the coins, with the length
    /// raised to two flights if shorter. For 4 coins, 0.5 s and 3 s: (3 - 0.5) / 4 = 0.625. For 10
    /// coins, 0.7 s and 0 s: (1.4 - 0.7) / 10 = 0.07.
    /// </summary>
    [Theory]
    [InlineData(10, 0.7f, 0f, 0.07f)]
    [InlineData(10, 0.3f, 0.6f, 0.03f)]
    [InlineData(4, 0.5f, 3f, 0.625f)]
    public void The_full_length_of_a_run_sets_the_interval_between_coins_but_a_run_is_never_shorter_than_two_flights(int coins, float flight, float full, float interval)
    {
        // The case travels as an argument because a static lambda cannot capture the test's
        // parameters.
        Sandbox.Run((coins, flight, full, interval), static (game, c) =>
        {
            var effect = new SceneObject("coins").Add<CoinEffect>(e => { e._coinCount = c.coins; e._flyDyration = c.flight; });
            effect.SetFullDurationByFlyDuration(c.full);
            Assert.Equal(c.interval, effect._createCoinsRate, 4);
        });
    }

    [Fact]
    public void Coins_fly_to_the_wallet_in_a_paused_game_the_run_ends_after_the_last_is_out_and_each_lands_and_goes()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var canvas = Content.Ui.Kit.Canvas("screen", 10, camera);
            var wallet = Content.Ui.Kit.Wallet(canvas.Transform);
            wallet.Get<UiRect>()!.Place(Anchor.TopRight, Theme.Size.CoinCounter, new Vector2(-200f, -60f));
            var from = Content.Ui.Kit.Element("chest", canvas.Transform);
            var flight = Content.Ui.Kit.CoinFlight(from.Transform, canvas, coins: 3);
            flight._createCoinsRate = 0.1f;
            flight._flyDyration = 0.5f;
            game.Frames(1);
            // The target is set before Action, so the coins have the wallet's place to fly to.
            flight.end = MoneyPanelUI.TopActivePanel!.CoinEffectEndPosition;
            var ends = new List<float>();
            game.Runtime.Clock.Scale = 0f;
            flight.Action(1f, null, () => ends.Add(game.Clock.RealTime));
            var started = game.Clock.RealTime;
            game.Frames(1);
            Assert.Single(canvas.Object.GetAllInChildren<CoinEffectItem>());
            var first = canvas.Object.GetAllInChildren<CoinEffectItem>()[0].Transform;
            var leaving = first.Position2;
            game.Frames(6);
            Assert.True(Vector2.Distance(leaving, first.Position2) > 0.5f, $"the first coin stays at {first.Position2}");
            // About 0.47 s have passed since the start: all three coins are out and the first,
            // with its 0.5 s flight, has not landed yet.
            game.Seconds(0.35f);
            Assert.Equal(3, canvas.Object.GetAllInChildren<CoinEffectItem>().Count);
            Assert.Single(ends);
            // Three intervals of 0.1 s make 0.3 s: the run reports its end while coins are still
            // in the air.
            Assert.InRange(ends[0] - started, 0.28f, 0.36f);
            Assert.True(flight.AllCoinsSpawned() || flight.counter == 0);
            // The last coin leaves at about 0.2 s and lands at about 0.7 s, well before this wait
            // is over.
            game.Seconds(0.6f);
            Assert.Empty(canvas.Object.GetAllInChildren<CoinEffectItem>());
            Assert.Single(ends);
        });
    }

    [Fact]
    public void A_count_shows_only_values_on_its_way_ends_on_its_target_and_calls_back_once_and_a_second_start_changes_nothing_of_it()
    {
        Sandbox.Run(static game =>
        {
            var o = new SceneObject("count");
            var text = o.Add<UiText>();
            var count = o.Add<IncrementValueAnimation>();
            var heard = new List<string>();
            var shown = new List<int>();
            count.StartIncrement(120, 150, 0.5f, unscaledTime: false, () => heard.Add("first"));
            game.Frames(1);
            // Ignored because the first count is still running: neither its values nor its
            // callback may turn up below.
            count.StartIncrement(0, 999, 5f, unscaledTime: false, () => heard.Add("second"));
            // 40 frames are about 0.67 s, past the end of the 0.5 s count.
            for (var i = 0; i < 40; i++)
            {
                game.Frames(1);
                shown.Add(int.Parse(text.Text, System.Globalization.CultureInfo.InvariantCulture));
            }
            Assert.All(shown, v => Assert.InRange(v, 120, 150));
            Assert.Equal("150", text.Text);
            Assert.Equal(["first"], heard);

            // A fraction is cut off, not rounded: 7.9 shows as 7.
            count.SetValueImmediate(7.9f);
            Assert.Equal("7", text.Text);

            count.StartIncrement(0, 100, 1f, unscaledTime: false, () => heard.Add("stopped"));
            game.Seconds(0.3f);
            // Stopping is not completing: the callback stays silent, and the text is left to
            // whoever writes it next.
            count.StopIncrementing();
            text.Text = "100";
            game.Seconds(1f);
            Assert.Equal("100", text.Text);
            Assert.False(count.IsIncrementing());
            Assert.Equal(["first"], heard);
        });
    }
}
