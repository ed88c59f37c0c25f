using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// levels.json as a designer writes it: the two global scalers and, per level, its waves; a wave is
/// its pacing (the wave record's own fields, in seconds) and its ships in spawn order, each named by
/// its template and tuned on its own when asked.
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
        public List<WaveFile> waves = [];
    }

    public sealed class WaveFile
    {
        /// <summary>The wave's delays and its shuffle flag; its ship list comes from <see cref="ships"/>.</summary>
        public LevelScenarioData.WaveData pacing = new();
        public List<ShipEntry> ships = [];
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
