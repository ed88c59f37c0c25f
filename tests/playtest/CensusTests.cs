using Logic;

namespace Brinehold.Playtest.Tests;

/// <summary>The battlefield's census, which walks again only the trees that changed shape, against a find over the scene.</summary>
public class CensusTests
{
    static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    // The heaviest day, where ships break up, shots fly from pools and boarders leap ashore: every frame
    // the census holds what a find over the scene gives, in its order, and so do each ship's parts.
    [Fact]
    public void On_every_frame_of_a_heavy_battle_the_census_holds_what_a_find_over_the_scene_gives()
    {
        Sandbox.Run(ArtCache, static cache =>
        {
            using var errors = new ErrorWatch(echo: false);
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Art = Headless.Art(cache) });
            var setup = new BattleSetup { Level = 76, Seed = 1, Gear = GearKind.Max, Player = PlayerKind.Careful, LongestSeconds = 40f };
            var run = new BattleRun(runtime, setup, errors);
            run.Begin(null);
            Battlefield? field = null;
            var compared = 0;
            while (run.Step())
            {
                field ??= Battlefield.Find(runtime, setup.Level);
                if (!run.InBattle || field is null) continue;
                var scene = runtime.Scenes.Active;
                Same(scene.FindAll<IHealth>(), field.Healths, "health", runtime);
                Same(scene.FindAll<ShipMain>(), field.Ships, "ships", runtime);
                Same(scene.FindAll<Projectile>(), field.Projectiles, "shots", runtime);
                Same(scene.FindAll<ArrowLogic>(), field.Arrows, "arrows", runtime);
                Same(scene.FindAll<CharacterLogic>(), field.Stickmen, "stickmen", runtime);
                foreach (var ship in field.Ships)
                    if (ship.Object.IsOnInTree) Same(ship.Object.GetAllInChildren<ShipScrap>(), field.PartsOf(ship), $"parts of {ship.Object.Name}", runtime);
                compared++;
            }
            field?.StopHearing();
            runtime.Quit();
            Assert.Equal([], errors.Errors.Take(10));
            Assert.True(compared > 1500, $"the battle was looked at on {compared} frames");
        });
    }

    static void Same<T>(List<T> found, List<T> census, string kind, Runtime runtime) where T : class
    {
        if (found.SequenceEqual(census, ReferenceEqualityComparer.Instance)) return;
        Assert.Fail($"frame {runtime.Clock.Frame}: a find meets {found.Count} {kind}, the census {census.Count}, or another order");
    }
}
