/*
 * Checks three rules of a skill without opening a battle: how many projectiles a kind and level
 * give, which stats a level yields, and which sunk ships are recorded. Each test adds
 * RainOfProjectiles to a bare object in a sandbox and calls Init before reading from it. Only the
 * ship test loads a scene, as it goes on to switch the game mode through
 * NewDataController.instance.
 */
using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

public sealed class SkillsMainTests
{
    // A rain's projectiles by kind and level, including levels outside 0..5.
    [Fact]
    public void A_rain_counts_its_projectiles_by_kind_and_level_and_fires_each_once() =>
        Sandbox.Run(static () =>
        {
            (SkillType Type, int Level, int Expected)[] cases =
            [
                (SkillType.RainOfArrows, 0, 5), (SkillType.RainOfArrows, 5, 10), (SkillType.RainOfStones, 1, 5),
                (SkillType.RainOfStones, 2, 7), (SkillType.RainOfBombs, 2, 5), (SkillType.RainOfBombs, 5, 6),
                (SkillType.RainOfBombs, 9, 6), (SkillType.RainOfFireArrows, 3, 7), (SkillType.RainOfFireArrows, 6, 0),
                (SkillType.RainOfArrows, -1, 0), (SkillType.AreaStorm, 2, 0),
            ];
            foreach (var (type, level, expected) in cases)
            {
                var rain = new SceneObject("rain").Add<RainOfProjectiles>();
                rain.Init(level, type, null);
                Assert.True(expected == rain.ProjectilesCount, $"{type} at level {level}: {rain.ProjectilesCount} projectiles");

                // RemoveUnique takes a drawn index out of play, so the draws may come in any order
                // but must cover 0 to expected - 1 without a repeat.
                var drawn = new List<int>();
                for (var i = 0; i < expected; i++)
                {
                    var index = rain.GetRandomProjectile();
                    drawn.Add(index);
                    rain.RemoveUnique(index);
                }
                Assert.Equal(Enumerable.Range(0, expected), drawn.Order());
                // A spent rain answers -1; cases expecting 0 skip the loop and so check the same
                // answer before any draw.
                Assert.Equal(-1, rain.GetRandomProjectile());
            }
        });

    [Fact]
    public void A_template_gives_the_stats_of_the_level_asked_whatever_level_it_holds() =>
        Sandbox.Run(static () =>
        {
            var rain = new SceneObject("rain").Add<RainOfProjectiles>(r => r._upgradeSettings = new DefaultUpgradeSettings
            {
                _statsPerLevels = [new BaseSkillStats { _cooldown = 30f }, new BaseSkillStats { _cooldown = 20f }],
            });
            rain.Init(0, SkillType.RainOfStones, null);
            Assert.Equal(30f, rain.CurrentStats!.Cooldown);
            Assert.Equal(20f, rain.StatsByLevel(1)!.Cooldown);
            // Only levels 0 and 1 have an entry, so level 3 must yield the last one, 20.
            Assert.Equal(20f, rain.StatsByLevel(3)!.Cooldown);
        });

    // The same ship twice counts once; outside the single-player mode nothing is counted.
    [Fact]
    public void A_skill_counts_each_ship_it_sinks_once_and_only_in_the_single_player_mode() =>
        Sandbox.Run(static game =>
        {
            game.Load("ships", static () => Brinehold.Content.Persistence.Progress.Place());
            game.Frames(1);
            var ships = Enumerable.Range(0, 4).Select(i => new SceneObject("ship " + i).Add<DrownShip>()).ToArray();
            var rain = new SceneObject("rain").Add<RainOfProjectiles>();
            rain.Init(0, SkillType.RainOfStones, null);

            NewDataController.instance!.SetGameMode(GameMode.None);
            rain.KillShip(ships[0]);
            Assert.Empty(rain.killedShips);

            NewDataController.instance.SetGameMode(GameMode.Single);
            // Six calls name four ships, whose ids must be listed in the order of first sinking.
            // The final repeat of ships[1] follows two other ships, so comparing with the latest
            // entry alone would not pass.
            foreach (var ship in new[] { ships[0], ships[0], ships[1], ships[2], ships[3], ships[1] }) rain.KillShip(ship);
            Assert.Equal(ships.Select(s => s.Object.Id), rain.killedShips);
        });
}
