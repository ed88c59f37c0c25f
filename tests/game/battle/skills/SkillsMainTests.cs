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

                var drawn = new List<int>();
                for (var i = 0; i < expected; i++)
                {
                    var index = rain.GetRandomProjectile();
                    drawn.Add(index);
                    rain.RemoveUnique(index);
                }
                Assert.Equal(Enumerable.Range(0, expected), drawn.Order());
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
            Assert.Equal(20f, rain.StatsByLevel(3)!.Cooldown);
        });
}
