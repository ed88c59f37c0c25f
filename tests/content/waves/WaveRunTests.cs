/*
 * Runs short scripted waves through the lane and checks when a wave is over, when the level is,
 * which scenario gets played and how long a boss's storm lasts. Wave and Scenario build the data,
 * the fixture's Open starts the lane with it, and Seconds or Frames advance the game between
 * checks. Ships are ended by calling OnShipDestroy directly, and at least a frame is run
 * afterwards before the resulting state is read.
 */
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Waves;

public sealed class WaveRunTests : LaneFixture
{
    /// <summary>
    /// Equal minimum and maximum leave no spread in the delay, so the tests can wait fixed times.
    /// </summary>
    static LevelScenarioData.WaveData Wave(params Template<ShipMain>[] ships) => new()
    {
        water_minDelayTime = 0.5f,
        water_maxDelayTime = 0.5f,
        _shipSettings = [.. ships.Select(Entry)],
    };

    static ScenarioSpawnerData Scenario(params LevelScenarioData.WaveData[] waves)
    {
        var data = new ScenarioSpawnerData();
        data._levels._levels.Add(new LevelScenarioData { _waves = [.. waves] });
        return data;
    }

    static WavesSpawner Waves => WavesSpawner.Instance!;

    /// <summary>
    /// Builds a new list on each read, so a ship taken from it can still be compared after it has
    /// left AliveEnemies.
    /// </summary>
    List<ShipMain> Alive => [.. Waves.AliveEnemies.Select(e => e.enemy!)];

    [Fact]
    public void A_ship_the_lane_cannot_take_waits_in_line_and_holds_its_wave_until_it_has_come_and_gone()
    {
        Open(Scenario(Wave(Rowboat, Rowboat), Wave(Rowboat)), shipsAfloat: 1, levelMode: true);
        Seconds(3f);
        var first = Assert.Single(Alive);
        Assert.Equal(1, Waves.CurrentWave);
        first.OnShipDestroy();
        // The second ship of the wave comes once the first has left the lane; the wave is not over before.
        Frames(1);
        Assert.Equal(1, Waves.CurrentWave);
        Seconds(2f);
        var second = Assert.Single(Alive);
        Assert.NotSame(first, second);
        second.OnShipDestroy();
        Frames(1);
        // With nothing alive or waiting, the first wave ends and the count moves from 1 to 2; the
        // level stays open because that second wave is still to play.
        Assert.Equal(2, Waves.CurrentWave);
        Assert.False(ScenarioSpawner.Instance!.IsLevelCompleted);
    }

    [Fact]
    public void The_last_wave_ends_the_level_only_when_no_bonus_bird_is_left_flying_and_only_once()
    {
        Open(Scenario(Wave(Rowboat)), levelMode: true);
        var passed = 0;
        LevelManager.Instance!.OnLevelPassed += () => passed++;
        // The bird alone must hold the level open once the only ship is gone.
        var bird = new SceneObject("crow").Add<BirdBonusLogic>();
        Seconds(2f);
        Assert.Single(Alive).OnShipDestroy();
        Frames(1);
        Assert.True(Waves.IsCompleted);
        Assert.False(ScenarioSpawner.Instance!.IsLevelCompleted);
        Assert.Equal(0, Runtime.Store.GetInt(LevelManager.PASSED_LEVEL_PREF_KEY_PREFIX + 1));

        bird.Object.Destroy();
        Frames(1);
        Assert.True(ScenarioSpawner.Instance.IsLevelCompleted);
        Assert.Equal(1, Runtime.Store.GetInt(LevelManager.PASSED_LEVEL_PREF_KEY_PREFIX + 1));
        // Winning a level that is already completed must not raise OnLevelPassed again, so the
        // count stays at 1.
        ScenarioSpawner.Instance.WinCheat();
        Assert.Equal(1, passed);
        Seconds(0.3f);
        Assert.True(GameMenuControl.instance!.disableRevivePanel);
    }

    [Fact]
    public void A_level_beyond_the_list_plays_the_last_scenario_and_shuffling_leaves_the_authored_order()
    {
        var shuffled = Wave(Rowboat, Galleon, Rowboat, Galleon);
        shuffled.randomSpawn = true;
        var data = Scenario(Wave(Galleon));
        data._levels._levels.Add(new LevelScenarioData { _waves = [shuffled] });
        Open(data);
        // The data holds two levels, so 7 runs past the end and must fall back to the second, the
        // shuffled one.
        LevelManager.Instance!.LoadLevel(7);
        Runtime.Scenes.Load("Lane");
        Frames(1);
        Assert.Same(shuffled, Waves.CurrentWaveData);
        Assert.Equal(["rowboat", "galleon", "rowboat", "galleon"], shuffled._shipSettings.Select(s => s.ship!.Name));
    }

    /// <summary>The sky darkens and the rain falls when a boss comes and clears when it is gone; its escort brings none.</summary>
    [Fact]
    public void A_boss_brings_the_storm_while_it_lives_and_its_escort_none()
    {
        Open(Scenario(Wave(Rowboat, FreeBoss)), levelMode: true);
        // The sky starts off and transparent and the rain idle, so the later checks show that the
        // storm was started.
        var weather = new SceneObject("weather").Add<RainControl>(r =>
        {
            r.darkBackground = new SceneObject("dark sky").Add<SpriteVisual>(v => v.Color = Color.Black.WithAlpha(0f));
            r.darkBackground.Object.SetOn(false);
            r.rainParticle = new SceneObject("rain").Add<ParticleEmitter>(e => { e.Looping = true; e.PlayOnEnable = false; });
        });
        GlobalLogic.instance!.rainControl = weather;
        var sky = weather.darkBackground!;
        Seconds(4f);
        var boss = Assert.Single(Alive, s => s.isBoss);
        Assert.True(sky.Object.IsOn);
        Assert.Equal(RainControl.DarkAlpha, sky.Color.A, 0.01f);
        Assert.True(weather.rainParticle!.IsEmitting);

        Assert.Single(Alive, s => !s.isBoss).OnShipDestroy();
        // Long enough to catch a wrongly started clearing: once the boss goes, the sky is off
        // within about 1.1 s.
        Seconds(1.5f);
        Assert.True(sky.Object.IsOn && weather.rainParticle.IsEmitting, "the escort's end cleared the boss's storm");

        boss.OnShipDestroy();
        Frames(1);
        Assert.False(weather.rainParticle.IsEmitting);
        Seconds(1.1f);
        Assert.False(sky.Object.IsOn);
    }
}
