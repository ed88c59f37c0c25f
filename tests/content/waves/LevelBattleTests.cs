using Brinehold.Content.Battle;
using Brinehold.Content.Waves;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Waves;

/// <summary>The battle scene playing campaign levels of the shipped scenarios, with the shipped ships.</summary>
public sealed class LevelBattleTests : ContentFixture
{
    // Starts a campaign level as the level map does; the loading screen opens the battle again for it.
    void Play(int level)
    {
        Load(BattleScene.Name);
        // The battle opened first already plays the stored level; the reload brings a spawner of its own.
        var opened = ScenarioSpawner.Instance;
        LevelManager.Instance!.LoadLevel(level);
        for (var i = 0; i < 600 && !(ScenarioSpawner.Instance is { IsInitialized: true } s && s != opened); i++) Frames(1);
        Assert.True(ScenarioSpawner.Instance is { IsInitialized: true }, "the level never started");
    }

    static WavesSpawner Waves => WavesSpawner.Instance!;

    static List<ShipMain> Alive => [.. Waves.AliveEnemies.Select(e => e.enemy!)];

    [Fact]
    public void The_tutorial_level_sends_one_small_ship_at_once_then_more_and_sinking_them_all_wins_the_level()
    {
        Play(1);
        var start = Runtime.Clock.Time;
        while (Alive.Count == 0 && Runtime.Clock.Time - start < 1f) Frames(1);
        var first = Assert.Single(Alive);
        Assert.True(Runtime.Clock.Time - start <= 1f);
        Assert.InRange(first.ShipSize, 1, 4);
        Assert.Equal(1, Waves.CurrentWave);
        // It is in view within the second too: the tutorial's first boat rows in fast.
        while (!first.shipMovementController!.hasBeenSeenByCamera && Runtime.Clock.Time - start < 1f) Frames(1);
        Assert.True(first.shipMovementController.hasBeenSeenByCamera, "the first ship was not in view within a second");
        // Nothing else comes while the first wave's ship floats.
        Seconds(8f);
        Assert.Single(Alive);
        first.OnShipDestroy();
        Frames(1);
        Assert.Equal(2, Waves.CurrentWave);
        while (Waves.CurrentWave == 2 && !Waves.IsCompleted && Runtime.Clock.Time - start < 60f)
        {
            Frames(30);
            foreach (var ship in Alive.Where(s => s.IsArrivedAtDestinationPoint)) ship.OnShipDestroy();
        }
        Assert.True(Waves.IsCompleted, "the waves never ended");
        Assert.True(ScenarioSpawner.Instance!.IsLevelCompleted);
        Assert.Equal(1, Runtime.Store.GetInt(LevelManager.PASSED_LEVEL_PREF_KEY_PREFIX + 1));
        // The menu hears of it 0.2 s later and shows the victory 4.5 s after that.
        Seconds(0.3f);
        Assert.True(GameMenuControl.instance!.disableRevivePanel, "the in-game menu was not told of the win");
        Seconds(5f);
        Assert.True(GameMenuControl.instance.IsLevelWon);
    }
}
