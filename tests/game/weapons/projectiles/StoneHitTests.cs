/*
 * Measures what a stone's impact does to a cannon, above and at the speed threshold. Throw builds
 * the range, gives the cannon 100 health and sends a shipped stone at it; each test then lets time
 * run and reads the damage and the state of the stone.
 */
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class StoneHitTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>The shipped stone thrown flat at the deck cannon from 12 units away, as fast as <paramref name="speed"/>.</summary>
    static (ProjectileStone Stone, BigCannonLogic Cannon) Throw(Brinehold.Testing.Game game, float speed)
    {
        BigCannonLogic? cannon = null;
        game.Load("range", () =>
        {
            AppController.Template.Spawn();
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            cannon = Cannons.Deck.Spawn(new Vector3(0f, -1f, 0f));
        });
        game.Frames(1);
        cannon!.Settings = new ShipPropertiesTemplate.CannonData { CannonHealth = 100f, MinRepeatShootDelay = 1f, MaxRepeatShootDelay = 1f };
        var stone = ShotRig.Throw(Shots.SimpleStone, new Vector2(-12f, 0f), new Vector2(speed, 0f));
        // Without gravity the stone still has its throwing speed when it hits, and the expected
        // damage is worked out from that speed.
        stone.Body!.GravityScale = 0f;
        return (stone, cannon);
    }

    [Fact]
    public void A_fast_stone_hurts_the_cannon_by_its_speed_times_its_factor_breaks_and_goes_back_to_its_pool()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var (stone, cannon) = Throw(game, 30f);
            var damage = 0f;
            cannon.OnHealthChanged += (old, now) => damage = old - now;
            var factor = stone.damageFactor;
            Assert.True(factor > 0f, "the shipped table gives the stone a damage factor");
            // Twelve units at speed 30 take about 0.4 s, so 2 s is ample. The stone keeps
            // isDestroyed while it lies in the pool; only taking it out again clears it.
            game.WaitUntil(() => stone.IsInPool, 2f);
            Assert.True(stone.isDestroyed);
            Assert.Equal(30f * factor, damage, 1);
            Assert.Equal(100f - 30f * factor, cannon.Health, 1);
            Assert.False(cannon.isDead);

            var again = ObjectPools.GetOrCreate(Shots.SimpleStone);
            Assert.Same(stone, again);
            Assert.False(again.isDestroyed);
        });
    }

    [Fact]
    public void A_stone_as_slow_as_the_threshold_does_the_cannon_no_harm_and_stays_whole()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var (stone, cannon) = Throw(game, 7f);
            // At speed 7 the 12 units take about 1.7 s, so the stone has had time to arrive before
            // the checks.
            game.Seconds(2.5f);
            Assert.Equal(100f, cannon.Health);
            Assert.False(stone.isDestroyed);
        });
    }
}
