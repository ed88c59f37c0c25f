/*
 * Plays paid spins on a small wheel screen built in code, without the menu or the art. Open loads
 * the managers and wires eight sectors, a needle and a pay label while the screen is off, then
 * turns it on. One test follows the disc through a whole turn and compares the coins with the
 * sector the needle reads; the other checks that a spin the player can't afford changes nothing.
 */
using Brinehold.Content.Economy;
using Brinehold.Content.Persistence;
using Brinehold.Content.Services;
using Logic;

namespace Brinehold.Game.Tests.Economy.Wheel;

public sealed class WheelSpinTests
{
    // sizes of the eight sectors, counter-clockwise from the needle
    static readonly WheelPrize.WheelPrizeSize[] Sizes =
    [
        WheelPrize.WheelPrizeSize.Small, WheelPrize.WheelPrizeSize.SkillReward, WheelPrize.WheelPrizeSize.Medium, WheelPrize.WheelPrizeSize.NoPrize,
        WheelPrize.WheelPrizeSize.Big, WheelPrize.WheelPrizeSize.SkillReward, WheelPrize.WheelPrizeSize.Huge, WheelPrize.WheelPrizeSize.Medium,
    ];

    // A wheel of eight sectors with no skill product to offer, the shipped prize table and the player's data.
    static WheelUI Open(Testing.Game game)
    {
        WheelUI? screen = null;
        game.Load("Menu", () =>
        {
            Progress.PlayerData.Spawn();
            OutsideServices.Place();
            PrizeWheel.Manager.Spawn();
            var o = new SceneObject("wheel screen");
            // The screen stays off while its parts are put together, so it is first enabled with
            // its disc, sectors and needle in place.
            o.SetOn(false);
            var disc = new SceneObject("disc", o.Transform);
            var ui = o.Add<WheelUI>();
            // ToArray matters here: Select is lazy, and without it the screen and the needle would
            // each build sectors of their own instead of sharing the same eight.
            var sectors = Sizes.Select((size, i) =>
            {
                var s = new SceneObject("sector " + i, disc.Transform).Add<WheelPrize>(p =>
                {
                    p.wheelUI = ui;
                    p.prizeSize = size;
                });
                s.prizeAmountText = new SceneObject("amount", s.Transform).Add<UiText>();
                return s;
            }).ToArray();
            ui.wheel = disc.Transform;
            ui.prizes = sectors;
            ui.wheelNeedle = o.Add<WheelNeedle>(n =>
            {
                n.wheel = disc.Transform;
                n.sectors = sectors;
                n.wheelUI = ui;
            });
            ui.paidButtonText = new SceneObject("pay", o.Transform).Add<UiText>();
            screen = ui;
        });
        game.Frames(2);
        screen!.Object.SetOn(true);
        game.Frames(1);
        return screen;
    }

    [Fact]
    public void A_paid_spin_turns_five_turns_or_more_and_pays_the_sector_left_under_the_needle_once_then_draws_new_prizes()
    {
        Sandbox.Run(static game =>
        {
            var wheel = Open(game);
            var data = NewDataController.instance!;
            // Adding the difference sets the balance to exactly 2000, whatever the player's data
            // starts with.
            data.AddMoney(2000f - data.GetMoney());
            var cost = WheelManager.instance!.paidSpinCost;
            // Taken before the spin, since the starting angle is needed to work out the drawn
            // amount of a turn to the left.
            var start = wheel.wheel!.LocalAngle;
            wheel.PaidSpin();
            Assert.False(wheel.CanSpin());
            wheel.PaidSpin(); // ignored while the wheel turns
            // The price is taken as the spin starts, and the second call has not taken it again.
            Assert.Equal(2000f - cost, data.GetMoney());
            // The turn, summed frame by frame (each step well under half a turn).
            var turned = 0f;
            var last = wheel.wheel!.LocalAngle;
            // The 300 frames are only a limit: a wheel that never stops ends the loop and fails
            // the assertion after it.
            for (var i = 0; i < 300 && wheel.isRotating; i++)
            {
                game.Frames(1);
                var step = (wheel.wheel.LocalAngle - last) % 360f;
                // Brings a step over the 0/360 seam back to its short way round: from 350 to 10
                // the difference is -340, which becomes 20.
                turned += step > 180f ? step - 360f : step < -180f ? step + 360f : step;
                last = wheel.wheel.LocalAngle;
            }
            Assert.False(wheel.isRotating);
            // The drawn amount of five to seven turns; a turn to the left also flips the starting angle, as the wheel always did.
            var amount = turned + (wheel.Direction == -1 ? 2f * start : 0f);
            Assert.InRange(amount, 5f * 360f - 1f, 7f * 360f + 1f);
            var won = wheel.wheelNeedle!.Read()!;
            // Kept before the wait, because the sectors have drawn new prizes by the time the
            // wheel can spin again.
            var prize = won.prizeAmount;
            game.WaitUntil(wheel.CanSpin, 5f);
            // No skill is offered, so a skill sector pays nothing, like the empty sector.
            var paid = won.HasPrize && won.prizeSize != WheelPrize.WheelPrizeSize.SkillReward ? prize : 0;
            Assert.Equal(2000f - cost + paid, data.GetMoney());
            Assert.Equal($"Pay {cost}", wheel.paidButtonText!.Text);
        });
    }

    [Fact]
    public void A_paid_spin_without_the_coins_spends_nothing_and_does_not_turn_and_skill_sectors_without_skills_offer_nothing()
    {
        Sandbox.Run(static game =>
        {
            var wheel = Open(game);
            var data = NewDataController.instance!;
            // 100 coins are fewer than the shipped price of 300, so the spin must be refused.
            data.AddMoney(100f - data.GetMoney());
            var angle = wheel.wheel!.LocalAngle;
            wheel.PaidSpin();
            game.Frames(2);
            Assert.Equal((100f, angle, true), (data.GetMoney(), wheel.wheel.LocalAngle, wheel.CanSpin()));
            foreach (var sector in wheel.prizes.Where(static p => p.prizeSize == WheelPrize.WheelPrizeSize.SkillReward))
                Assert.Equal((false, ""), (sector.HasPrize, sector.prizeAmountText!.Text));
            // The range test relies on the order in which the sizes are declared, with the coin
            // sizes running from Small to Huge. Their amounts must be positive multiples of ten.
            foreach (var sector in wheel.prizes.Where(static p => p.prizeSize is >= WheelPrize.WheelPrizeSize.Small and <= WheelPrize.WheelPrizeSize.Huge))
                Assert.True(sector.prizeAmount > 0 && sector.prizeAmount % 10 == 0, $"{sector.prizeSize}: {sector.prizeAmount}");
        });
    }
}
