using Brinehold.Engine;
using Logic;
using Fleet = Brinehold.Content.Ships.Ships;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class ShipScoringTests
{
    static GameOptions WithArt => new() { Art = true };

    // A ship destroyed by two paths at once is paid, counted and reported once; a boss pays its full
    // prize the first time in the campaign, its repeat prize after, and the battle doubles both.
    [Fact]
    public void A_ship_is_scored_once_and_a_boss_pays_its_repeat_prize_after_its_first_campaign_kill() =>
        Sandbox.Run(WithArt, static game =>
        {
            var ship = ShipMovementTests.SloopInBattle(game, 10f);
            LevelManager.Instance!.ToggleLevelMode(true);
            var wallet = NewDataController.instance!;
            int Coins() => wallet.PlayerMoney;
            var before = Coins();
            var points = InitController.instance!.GetPoint();
            var reports = 0;
            ship.FullyDestroyed += _ => reports++;
            ship.OnShipDestroy();
            ship.SecureDestroyWaterShip();
            Assert.Equal(before + 2 * ship.shipProperties.destroyShipPrize, Coins());
            Assert.Equal(points + 1, InitController.instance.GetPoint());
            Assert.Equal(1, reports);

            var y = ship.Transform.Position.Y;
            ShipMain Boss()
            {
                var boss = Fleet.Sloop.Spawn(new Vector3(0f, y, 0f));
                boss.isBoss = true;
                boss._shipId = "test-boss";
                boss.shipProperties = new ShipPropertiesTemplate { destroyShipPrize = 100, _repeatingDestroyingPriceMultiplier = 0.3f };
                return boss;
            }
            before = Coins();
            Boss().OnShipDestroy();
            Assert.Equal(before + 200, Coins());
            Assert.Equal(2, game.Store.GetInt("Ship-destroying-count-test-boss"));
            before = Coins();
            Boss().OnShipDestroy();
            Assert.Equal(before + 60, Coins());

            // In the endless mode the boss pays in full and its count stays.
            LevelManager.Instance.ToggleLevelMode(false);
            before = Coins();
            Boss().OnShipDestroy();
            Assert.Equal(before + 200, Coins());
            Assert.Equal(3, game.Store.GetInt("Ship-destroying-count-test-boss"));
        });
}
