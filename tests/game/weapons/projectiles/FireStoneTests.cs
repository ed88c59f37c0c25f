using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Brinehold.Game.Tests.Enemies.Ships;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class FireStoneTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>
    /// A fire stone thrown flat at a deck cannon breaks on it, and its burning shards set the gun's
    /// carriage alight: the fire burns for the balance's time, wearing the gun down by its damage each
    /// second, then goes out; the shards light it only once.
    /// </summary>
    [Fact]
    public void A_fire_stone_sets_a_deck_cannon_alight_for_the_balances_time() =>
        Sandbox.Run(WithArt, static game =>
        {
            BigCannonLogic? cannon = null;
            game.Load("range", () =>
            {
                AppController.Template.Spawn();
                Brinehold.Content.Config.Balance.Keeper.Spawn();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                cannon = Cannons.Deck.Spawn(new Vector3(0f, -1f, 0f));
            });
            game.Frames(1);
            cannon!.Settings = new ShipPropertiesTemplate.CannonData { CannonHealth = 100f, MinRepeatShootDelay = 1f, MaxRepeatShootDelay = 1f };
            var fire = cannon.Get<Flammable>()!;
            var stone = ShotRig.Throw(FireStones.FireStone, new Vector2(-12f, 0f), new Vector2(30f, 0f));
            stone.Body!.GravityScale = 0f;
            game.WaitUntil(() => fire.IsOnFire, 2f);
            var lit = game.Runtime.Clock.Time;
            var atLight = cannon.Health;
            var balance = GameBalance.data!;
            game.WaitUntil(() => !fire.IsOnFire, balance.SCRAP_PART_ON_FIRE_DURATION + 1f);
            Assert.Equal(balance.SCRAP_PART_ON_FIRE_DURATION, game.Runtime.Clock.Time - lit, 1);
            var burnt = atLight - cannon.Health;
            Assert.InRange(burnt, balance.SCRAP_PART_ON_FIRE_DAMAGE * (balance.SCRAP_PART_ON_FIRE_DURATION - 1f), balance.SCRAP_PART_ON_FIRE_DAMAGE * (balance.SCRAP_PART_ON_FIRE_DURATION + 1f));
            game.Seconds(2f);
            Assert.False(fire.IsOnFire);
            Assert.Equal(atLight - burnt, cannon.Health, 2);
        });
}
