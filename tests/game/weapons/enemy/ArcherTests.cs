/*
 * Puts one pirate archer in a battle with the player's catapult and checks how well its bow aims
 * and when it shoots. Every test starts from ArcherBeforeTheCatapult, which gives the bow short
 * delays and lets it shoot, then polls the active scene for arrows. An arrow counts as flying
 * while its velocity is not zero, and object ids separate new arrows from those already seen. Aim
 * is judged by calculating each arrow's path from the state it was first seen in, not by waiting
 * for a collision.
 */
using Brinehold.Content.Characters;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

public sealed class ArcherTests
{
    static readonly Vector2 CatapultAt = EnemyFireStage.CatapultAt;

    /// <summary>
    /// The second number is the exact count of hits among the first ten arrows, not a lower bound,
    /// so an aiming change that moves one arrow across the 2.5 limit fails the test.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(25, 4)]
    public void An_archer_allowed_to_shoot_looses_arrows_that_fly_through_the_catapult_as_its_level_says(int level, int hitsInTen)
    {
        Sandbox.Run(new GameOptions { Art = true }, $"{level} {hitsInTen}", static (game, text) =>
        {
            // The static lambda captures nothing, so both numbers travel as one text: "25 4" gives
            // level 25 and 4 hits.
            var n = text.Split(' ').Select(int.Parse).ToArray();
            var bow = ArcherBeforeTheCatapult(game, n[0]);

            // Every arrow is a fresh one within this run: note each as it first flies.
            var seen = new Dictionary<int, (Vector2 From, Vector2 Velocity, float Gravity)>();
            game.WaitUntil(() =>
            {
                // Position and velocity are taken at the same moment, so the calculated path holds
                // even if the arrow left the bow slightly earlier. The Y of Resistance is used as
                // the arrow's vertical acceleration.
                foreach (var arrow in Runtime.Require.Scenes.Active.FindAll<ArrowControllerD>())
                    if (arrow.Velocity != Vector2.Zero && !seen.ContainsKey(arrow.Object.Id))
                        seen[arrow.Object.Id] = (arrow.Transform.Position2, arrow.Velocity, arrow.Resistance.Y);
                return seen.Count >= 10;
            }, 20f);
            // One pass may note several arrows and end with more than ten, so the count is cut to
            // ten to match the expected number.
            var hits = seen.Values.Take(10).Count(a => ClosestApproach(a.From, a.Velocity, a.Gravity) < 2.5f);
            Assert.Equal(n[1], hits);
        });
    }

    [Fact]
    public void An_archer_that_jumps_overboard_drops_its_bow_and_shoots_no_more() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var bow = ArcherBeforeTheCatapult(game, level: null);
            var archer = bow.GetInParent<StickmanAnimationController>()!;
            int Flying() => Runtime.Require.Scenes.Active.FindAll<ArrowControllerD>().Count(a => a.Velocity != Vector2.Zero);
            game.WaitUntil(() => Flying() > 0, 10f);

            archer.GetDecision(true);
            game.Seconds(1f);
            // Arrows still in the air a second after the jump were not necessarily loosed after
            // it, so their ids are set aside and only others count in the next six seconds.
            var before = new HashSet<int>(Runtime.Require.Scenes.Active.FindAll<ArrowControllerD>().Where(a => a.Velocity != Vector2.Zero).Select(a => a.Object.Id));
            game.Seconds(6f);
            var loosed = Runtime.Require.Scenes.Active.FindAll<ArrowControllerD>().Count(a => a.Velocity != Vector2.Zero && !before.Contains(a.Object.Id));
            Assert.Equal(0, loosed);
            Assert.False(bow.isShooting);
        });

    [Fact]
    public void An_archer_held_by_a_ceasefire_shoots_again_once_enemy_fire_is_back_but_not_while_the_player_is_down() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var bow = ArcherBeforeTheCatapult(game, level: null);
            var battle = GlobalLogic.instance!;
            var seen = new HashSet<int>();
            // Counting also marks: each flying arrow's id goes into seen, so an arrow is reported
            // once. A call whose result is ignored therefore discards all arrows flying so far.
            int NewArrows()
            {
                var fresh = 0;
                foreach (var arrow in Runtime.Require.Scenes.Active.FindAll<ArrowControllerD>())
                    if (arrow.Velocity != Vector2.Zero && seen.Add(arrow.Object.Id)) fresh++;
                return fresh;
            }
            game.WaitUntil(() => NewArrows() > 0, 10f);

            // A lesson holds enemy fire, as the item bar's lessons do, then gives it back.
            battle.ToggleEnemiesShootImmediate(false);
            game.Seconds(1f);
            // Without this discard, an arrow loosed before the ceasefire could satisfy the wait
            // below and hide a bow that stays silent.
            NewArrows();
            battle.ToggleEnemiesShootImmediate(true);
            game.WaitUntil(() => NewArrows() > 0, 5f);

            // Held while the player is down, fire coming back does not wake the bow before the respawn does.
            battle.DestroyPlayer();
            battle.ToggleEnemiesShootImmediate(false);
            game.Seconds(1f);
            battle.ToggleEnemiesShootImmediate(true);
            game.Seconds(0.5f);
            NewArrows();
            // Three seconds is many times the 0.1 s between arrows, so a bow that had woken would
            // show itself here.
            game.Seconds(3f);
            Assert.Equal(0, NewArrows());
            // The flag stays true although no arrow flies, unlike after the jump overboard, where
            // it turns false: a held bow is still in its shooting state.
            Assert.True(bow.isShooting);
        });

    /// <summary>
    /// A battle with the player's catapult and one pirate archer out at sea, allowed to shoot at once
    /// with a tenth of a second between arrows; in level mode at <paramref name="level"/> when given.
    /// </summary>
    static EnemyAimingD ArcherBeforeTheCatapult(Testing.Game game, int? level)
    {
        EnemyFireStage.Open(game, level);
        var archer = Stickmen.Pirate.Archer.Spawn(new Vector3(10f, -12f, 0f));
        game.Frames(1);
        var bow = archer.Object.GetInChildren<EnemyAimingD>()!;
        // The delays are replaced before CanShoot is set, so shooting starts with them. Equal
        // minimum and maximum leave no spread in the timing.
        bow.Settings = new ShipPropertiesTemplate.CannonData
        {
            MinStartShootDelay = 0.1f,
            MaxStartShootDelay = 0.1f,
            MinRepeatShootDelay = 0.1f,
            MaxRepeatShootDelay = 0.1f,
        };
        bow.CanShoot = true;
        return bow;
    }

    /// <summary>
    /// Samples from + v·t + g·t²/2 every 0.01 s for six seconds and keeps the smallest distance. At
    /// a speed of 20 the samples lie 0.2 apart, fine enough for a limit of 2.5. Gravity is signed,
    /// negative pulling down. Obstacles are ignored, so an arrow blocked on its way still counts by
    /// its path.
    /// </summary>
    static float ClosestApproach(Vector2 from, Vector2 velocity, float gravity)
    {
        var best = float.MaxValue;
        for (var t = 0f; t < 6f; t += 0.01f)
            best = MathF.Min(best, Vector2.Distance(from + velocity * t + new Vector2(0f, gravity * t * t / 2f), CatapultAt));
        return best;
    }
}
