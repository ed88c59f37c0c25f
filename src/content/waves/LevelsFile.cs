using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// levels.json as a designer writes it: the two global scalers, the lane's cap and, per level, its
/// waves; a wave is its pacing and its ships in spawn order, each named by its template and tuned on
/// its own when asked. Ship templates are named, never embedded, so the file stays plain data.
/// </summary>
public sealed class LevelsFile
{
    public float spawnDelayScaler = 1f;
    public float waveDelayScaler = 1f;
    /// <summary>The lane's cap on water ships counted as present (a soft one: a sunk ship leaves it twice).</summary>
    public int shipsAfloat = 5;
    public List<LevelFile> levels = [];

    public sealed class LevelFile
    {
        /// <summary>The day this entry is, written beside it for whoever reads the file; 0 leaves it unsaid.</summary>
        public int day;
        /// <summary>What the day is about, for whoever tunes it; the game shows none of it.</summary>
        public string note = "";
        public List<WaveFile> waves = [];
    }

    /// <summary>A wave's ships and, under the wave record's own names, its pacing in seconds.</summary>
    public sealed class WaveFile
    {
        public bool randomSpawn;
        public float waterWaveDelay;
        public float water_minDelayTime;
        public float water_maxDelayTime;
        public float kamikadzeWaveDelay;
        public float min_KamikadzeTime;
        public float max_KamikadzeTime;
        public float airWaveDelay;
        public float fly_minDelayTime;
        public float fly_maxDelayTime;
        public float min_BossDelayTime;
        public float max_BossDelayTime;
        public List<ShipEntry> ships = [];

        public LevelScenarioData.WaveData ToWave() => new()
        {
            randomSpawn = randomSpawn,
            waterWaveDelay = waterWaveDelay,
            water_minDelayTime = water_minDelayTime,
            water_maxDelayTime = water_maxDelayTime,
            kamikadzeWaveDelay = kamikadzeWaveDelay,
            min_KamikadzeTime = min_KamikadzeTime,
            max_KamikadzeTime = max_KamikadzeTime,
            airWaveDelay = airWaveDelay,
            fly_minDelayTime = fly_minDelayTime,
            fly_maxDelayTime = fly_maxDelayTime,
            min_BossDelayTime = min_BossDelayTime,
            max_BossDelayTime = max_BossDelayTime,
        };
    }

    /// <summary>One ship: a template's name and, optionally, the level's tuning of it.</summary>
    public sealed class ShipEntry
    {
        public string ship = "";
        /// <summary>Multiplies the ship's sailing speed in campaign levels; 1 leaves it as built.</summary>
        public float speed = 1f;
        /// <summary>Weapon tuning by cannon type; none leaves the ship's own.</summary>
        public List<WeaponOverrideSettings>? weapons;
        public MissileOverrideSettings? missiles;
    }
}
