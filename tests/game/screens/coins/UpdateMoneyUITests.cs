/*
 * Checks how a money counter's text follows the player's balance: counting up, snapping when a
 * second change interrupts, and freezing while updates are held back. Counter wires a balance, a
 * text and its counting animation together, and the tests change the balance, step game time and
 * read the text. The hold is a static flag on UpdateMoneyUI, so it reaches across counters, and
 * loading a scene sets it again.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens.Coins;

public sealed class UpdateMoneyUITests
{
    /// <summary>A balance of <paramref name="coins"/> and a counter that counts up on its text.</summary>
    static UiText Counter(int coins, out NewDataController data)
    {
        data = new SceneObject("data").Add<NewDataController>();
        data.SetPlayerMoney(coins);
        var o = new SceneObject("counter");
        var text = o.Add<UiText>();
        var count = o.Add<IncrementValueAnimation>(a => a.textField = text);
        o.Add<UpdateMoneyUI>(u => u._incrementValueAnimation = count);
        return text;
    }

    [Fact]
    public void A_change_counts_up_over_half_a_second_and_a_second_change_while_counting_snaps_to_the_balance()
    {
        Sandbox.Run(static game =>
        {
            var text = Counter(100, out var data);
            game.Frames(1);
            Assert.Equal("100", text.Text);
            data.AddMoney(50);
            game.Seconds(0.25f);
            // A plain integer parse rejects thousands separators, so this reading works only while
            // the shown amount stays below 1,000.
            var halfway = int.Parse(text.Text, System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(halfway, 101, 149);
            data.AddMoney(50);
            // No frame runs between the change and this check: the count towards 150 is cut short
            // and the text reads 100 + 50 + 50 at once.
            Assert.Equal("200", text.Text);
            game.Seconds(0.6f);
            Assert.Equal("200", text.Text);

            data.AddMoney(20);
            game.Seconds(0.6f);
            Assert.Equal("220", text.Text);

            // Thousands grouped, as the battle's wallet and the shop's prices write them.
            data.AddMoney(1030);
            game.Seconds(0.6f);
            Assert.Equal("1,250", text.Text);
        });
    }

    [Fact]
    public void While_coins_are_held_back_counters_keep_the_amount_last_shown_and_a_change_of_scene_lets_them_live_again()
    {
        Sandbox.Run(static game =>
        {
            var text = Counter(300, out var data);
            // The balance has to survive the scene load below, or the new counter would have no
            // 500 to show.
            data.Object.KeepAcrossScenes();
            game.Frames(1);
            UpdateMoneyUI.IsVisibleUiRegisteredToUpdate = false;
            data.AddMoney(200);
            game.Seconds(0.6f);
            Assert.Equal("300", text.Text);
            UpdateMoneyUI.UpdateAllActivePanels();
            Assert.Equal("300", text.Text);

            // A counter enabled while coins are held back shows the held amount too.
            text.Object.SetOn(false);
            text.Object.SetOn(true);
            Assert.Equal("300", text.Text);

            game.Load("next", () => { });
            Assert.True(UpdateMoneyUI.IsVisibleUiRegisteredToUpdate);
            var again = new SceneObject("counter").Add<UiText>();
            // This counter is given no animation, so the text on its own object has to receive the
            // balance directly.
            again.Object.Add<UpdateMoneyUI>();
            game.Frames(1);
            Assert.Equal("500", again.Text);
        });
    }
}
