using Brinehold.Engine;

namespace Logic;

/// <summary>The scenario of one campaign level: the waves it plays, in order (wave n, counted from 1, is entry n - 1).</summary>
public sealed class LevelScenarioData
{
    public List<WaveData> _waves = [];

    public List<WaveData> Waves => _waves;

    /// <summary>
    /// One wave: its ships in spawn order and the delays that pace them, in seconds. The first delays
    /// of the water, air and kamikaze queues are scaled by the global wave scaler, their intervals by
    /// the spawn scaler; the boss range is used as it stands.
    /// </summary>
    public sealed class WaveData
    {
        /// <summary>Never read.</summary>
        public int wave;
        /// <summary>The working copy of the ship list is shuffled when the wave starts.</summary>
        public bool randomSpawn;
        /// <summary>Never read: a boss wave is told by its ships (<see cref="HasBoss"/>).</summary>
        public bool isBossWave;
        public bool ifBossDieKillAll;
        public bool is_repeat_waterShips;
        public bool is_repeat_airShips;
        public float min_BossDelayTime;
        public float max_BossDelayTime;
        public float waterWaveDelay;
        public float kamikadzeWaveDelay;
        public float airWaveDelay;
        public float water_minDelayTime;
        public float water_maxDelayTime;
        public float fly_minDelayTime;
        public float fly_maxDelayTime;
        public float min_KamikadzeTime;
        public float max_KamikadzeTime;
        /// <summary>One entry is one ship; two entries may name the same template.</summary>
        public List<ShipSettingsContainer> _shipSettings = [];

        public bool HasBoss
        {
            get
            {
                foreach (var entry in _shipSettings)
                    if (entry.IsBoss) return true;
                return false;
            }
        }

        /// <summary>A copy with new containers and override records and the same ship templates.</summary>
        public WaveData DeepCopy()
        {
            var copy = (WaveData)MemberwiseClone();
            copy._shipSettings = new List<ShipSettingsContainer>(_shipSettings.Count);
            foreach (var entry in _shipSettings) copy._shipSettings.Add(entry.DeepCopy());
            return copy;
        }
    }

    /// <summary>One ship of a wave: its template and the level's tuning of it.</summary>
    public sealed class ShipSettingsContainer
    {
        public Template<ShipMain>? ship;
        public bool owerrideWeaponsSettings;
        /// <summary>Matched to a weapon by its cannon type.</summary>
        public List<WeaponOverrideSettings> weaponOverrideSettings = [];
        public bool owerrideMissileSettings;
        public MissileOverrideSettings? missileOverrideSettings;
        /// <summary>Applied in campaign levels only.</summary>
        public bool overrideMovementSettings;
        public ShipMovementOverrideSettings? movementOverrideSettings;

        /// <summary>The template's unwoken specimen, which the queues and spawners read flags from; none without a template.</summary>
        public ShipMain? Specimen => ship?.Specimen;

        public bool IsBoss => Specimen is { isBoss: true };

        public bool IsKamikaze => Specimen is { isKamikadze: true };

        /// <summary>An airship: the air spawner takes it.</summary>
        public bool IsFlying => Specimen is { } s && (s.isFlyingShip || s.shipCategory == ShipMain.ShipCategory.Flying);

        public ShipSettingsContainer DeepCopy()
        {
            var copy = (ShipSettingsContainer)MemberwiseClone();
            copy.weaponOverrideSettings = new List<WeaponOverrideSettings>(weaponOverrideSettings.Count);
            foreach (var w in weaponOverrideSettings) copy.weaponOverrideSettings.Add(w.Copy());
            copy.missileOverrideSettings = missileOverrideSettings?.Copy();
            copy.movementOverrideSettings = movementOverrideSettings is { } m ? new ShipMovementOverrideSettings { movementSpeedMultiplier = m.movementSpeedMultiplier } : null;
            return copy;
        }
    }
}
