/*
 * Tests how the campaign level and the share of sunk ships set a cannon's hits and criticals, and
 * how a cannon dies. CannonAtLevel loads a small scene with the level, a progress bar and a cannon
 * whose aiming boxes are single points. Aim draws offsets under the cannon's own constraints
 * without firing a ball. The constraints guarantee counts within a run, so the tests expect exact
 * numbers from whole runs.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

public sealed class CannonTests
{
    /// <summary>Boxes far apart: a hit lands on the target, a miss 20 to its right, a critical hit 5 above it.</summary>
    static ShootRangeProperties Boxes() => new()
    {
        _targetShootConstraints = [new() { _botConstraint = Vector2.Zero, _topConstraint = Vector2.Zero }],
        _missShootConstraints = [new() { _botConstraint = new Vector2(20f, 0f), _topConstraint = new Vector2(20f, 0f) }],
        _criticalShootConstraints = [new() { _botConstraint = new Vector2(0f, 5f), _topConstraint = new Vector2(0f, 5f) }],
    };

    static BigCannonLogic CannonAtLevel(Brinehold.Testing.Game game, int level)
    {
        BigCannonLogic? cannon = null;
        game.Load("deck", () =>
        {
            var levels = new SceneObject("levels").Add<LevelManager>();
            levels.ToggleLevelMode(true);
            levels.CurrentLevel = level;
            // The bar is set up for ten ships, so each later update stands for 10 percent of them.
            new SceneObject("progress").Add<ProgressBar>().InitProgressBar(10f);
            cannon = new SceneObject("cannon").Add<BigCannonLogic>(c => c._shootProps = Boxes());
        });
        game.Frames(1);
        return cannon!;
    }

    /// <summary>Where <paramref name="shots"/> shots of the cannon would land: (hits, criticals, misses).</summary>
    static (int Hits, int Criticals, int Misses) Aim(BigCannonLogic cannon, int shots)
    {
        var (hits, criticals, misses) = (0, 0, 0);
        for (var i = 0; i < shots; i++)
        {
            var at = cannon._shootProps!.GetShootOffset(Vector2.Zero, cannon.HitConstraint, cannon.CritHitConstraint);
            // The order of the checks follows the boxes: a miss gives (20, 0), a critical (0, 5)
            // and a plain hit (0, 0). Criticals are not counted among the hits, so shots on target
            // are the sum of both.
            if (at.X > 10f) misses++;
            else if (at.Y > 1f) criticals++;
            else hits++;
        }
        return (hits, criticals, misses);
    }

    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(8, 7, 0)]
    [InlineData(15, 4, 0)]
    [InlineData(25, 7, 2)]
    public void A_cannons_shots_hit_by_the_campaign_levels_bands(int level, int hitsInTen, int criticalsInEightHits)
    {
        // The static lambda can capture nothing, so the row's numbers travel as text and are
        // parsed again inside.
        Sandbox.Run($"{level} {hitsInTen} {criticalsInEightHits}", static (game, text) =>
        {
            var n = text.Split(' ').Select(int.Parse).ToArray();
            var cannon = CannonAtLevel(game, n[0]);
            // Eight runs of ten shots: the hit guarantee holds in every run, the critical one over every eight hits.
            var (hits, criticals, misses) = Aim(cannon, 80);
            Assert.Equal(8 * n[1], hits + criticals);
            Assert.Equal(80 - 8 * n[1], misses);
            // At level 25, eighty shots give 8 × 7 = 56 on target, and two criticals in every
            // eight of those make 14. In the other rows the critical count is zero.
            Assert.Equal(n[2] * (hits + criticals) / 8, criticals);
        });
    }

    [Fact]
    public void Between_levels_11_and_20_criticals_come_once_40_percent_of_the_ships_are_sunk()
    {
        Sandbox.Run(static game =>
        {
            var cannon = CannonAtLevel(game, 15);
            Assert.Equal(0, Aim(cannon, 20).Criticals);
            var bar = ProgressBar.Current!;
            // Four of ten ships sunk reaches the 40 percent threshold exactly.
            for (var i = 0; i < 4; i++) bar.UpdateProgressBar();
            Assert.Equal(2, cannon.CritHitConstraint.GuaranteedCount);
            Assert.Equal(8, cannon.CritHitConstraint.OfCount);
            Assert.Contains(cannon, GameHelper.Instance.Shooters);
            var (hits, criticals, _) = Aim(cannon, 80);
            // Level 15 grants four hits in ten, so 80 shots give 32, and two in eight of these are
            // 8 criticals.
            Assert.Equal(32, hits + criticals);
            Assert.Equal(8, criticals);
        });
    }

    [Fact]
    public void A_cannon_dies_once_an_immortal_one_never_and_a_cannoneers_loss_ends_a_mortal_one()
    {
        Sandbox.Run(static game =>
        {
            var cannon = CannonAtLevel(game, 25);
            var deaths = 0;
            cannon.OnDeath += _ => deaths++;
            cannon.Settings = new ShipPropertiesTemplate.CannonData { CannonHealth = 30f, MinRepeatShootDelay = 1f, MaxRepeatShootDelay = 1f };
            Assert.Equal(30f, cannon.Health);
            cannon.IsImmortal = true;
            // Losing the cannoneer would end a mortal cannon; an immortal one is left with 1
            // health instead.
            cannon.CannonierDied();
            Assert.Equal(1f, cannon.Health);
            Assert.False(cannon.isDead);
            cannon.IsImmortal = false;
            cannon.DealDamage(10f);
            // Health is not held at zero: 1 left minus 10 gives -9.
            Assert.Equal(-9f, cannon.Health);
            Assert.True(cannon.isDead);
            // Destroying a cannon that is already dead must not raise its death event again.
            cannon.CannonDestroyed();
            Assert.Equal(1, deaths);
            game.Seconds(3f);
            Assert.True(cannon.Object.IsDestroyed);
        });
    }
}
