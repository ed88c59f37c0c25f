using System.Drawing;
using Brinehold.Engine;
using ZEM.Offers;

namespace Logic;

/// <summary>
/// The scripted difficulty of chosen campaign levels while a linked offer still waits to be shown:
/// forced hits (or crits, or misses) of some enemy weapons in a wave range, or stronger bosses.
/// </summary>
public sealed class OffersScenarioSettings
{
    public enum ScenarioType
    {
        FocusFire = 0,
        StrongBossHelath = 1,
    }

    public enum FocusFire
    {
        Crit = 0,
        Hit = 1,
        Miss = 2,
    }

    public ScenarioSettings[] _settings = [];

    public IReadOnlyList<ScenarioSettings> Settings => _settings;

    /// <summary>One scenario: where it runs, what it forces, and what completes it.</summary>
    public sealed class ScenarioSettings
    {
        public ScenarioType type;

        /// <summary>Campaign levels, both ends included.</summary>
        public Point _levelRange;

        /// <summary>Waves a focus fire acts in, counted from 1, both ends included.</summary>
        public Point _waveRange;
        public bool setHealth;
        public RangedFloat helathMultiplier = new(1f, 1f);
        public bool setCooldown;
        public RangedFloat cooldownMultiplier = new(1f, 1f);
        public WeaponsSets _randomWeapons = new();
        public FocusFire _focusFire;

        /// <summary>The offer the scenario waits on; none means it runs until stored as completed.</summary>
        public BaseOffer? _offer;
        public bool completeOnPlayerDeath;

        /// <summary>Indexes into the settings of scenarios completed with this one.</summary>
        public int[] completeOthersOnPlayerDeath = [];

        /// <summary>The scenario's own copy: its weapon queue position starts afresh, the authored sets are shared and never changed.</summary>
        public ScenarioSettings Copy()
        {
            var copy = (ScenarioSettings)MemberwiseClone();
            copy._randomWeapons = _randomWeapons.Copy();
            return copy;
        }
    }

    /// <summary>The weapon sets a focus fire picks from, and how.</summary>
    public sealed class WeaponsSets
    {
        public enum WeaponSelector
        {
            Random = 0,
            RandomStartsQueue = 1,
        }

        public enum WeaponsSpread
        {
            PerWave = 0,
            PerLevel = 1,
        }

        public WeaponSelector selector;
        public WeaponsSpread spread;
        public WeaponsSet[] _weapons = [];

        // The queue position of RandomStartsQueue.
        public int prevIndex;
        public bool inited;

        public WeaponsSpread Spread => spread;

        /// <summary>A fresh copy of one set's weapons, whose counts may be used up; none without sets.</summary>
        public WeaponSettings[] SelectWeaponsCopy
        {
            get
            {
                if (_weapons.Length == 0) return [];
                WeaponsSet set;
                if (selector == WeaponSelector.RandomStartsQueue)
                {
                    if (!inited)
                    {
                        inited = true;
                        prevIndex = Rand.Range(0, _weapons.Length);
                    }
                    set = _weapons[prevIndex];
                    prevIndex = (prevIndex + 1) % _weapons.Length;
                }
                else
                {
                    set = _weapons.Random();
                }
                return Json.Read<WeaponsSet>(Json.Write(set)).weapons;
            }
        }

        public WeaponsSets Copy() => new() { selector = selector, spread = spread, _weapons = _weapons };
    }

    public sealed class WeaponsSet
    {
        public WeaponSettings[] weapons = [];
    }

    /// <summary>How many weapons of one kind to force.</summary>
    public sealed class WeaponSettings
    {
        public int count;
        public CannonType type;
    }
}
