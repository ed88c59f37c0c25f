/*
 * Two scenarios change ships as they start: one overrides the hit and crit constraints of picked
 * weapons, the other scales the health of a boss's parts. The focus fire draws a weapon set,
 * counts the matching weapons in the wave data and builds a constraint from both numbers; Execute
 * then asks that constraint about each matching weapon and spends the set's counts. With a
 * per-level spread the draw happens in UpdateScenerio, and until it has run no weapon is forced;
 * with a per-wave spread it happens at the first ship of each wave in range.
 */
using Brinehold.Engine;
using static Logic.OffersScenarioSettings;

namespace Logic;

public sealed partial class OffersScenario
{
    /// <summary>
    /// Forces some weapons of chosen kinds in a wave range to hit, crit or miss, spread over the level
    /// or over each wave so that the set's counts are used within the weapons that could take part.
    /// </summary>
    public sealed class FocusFireScenario(OfferScenario?[] scenarios, ScenarioSettings settings, string id) : OfferScenario(scenarios, settings, id)
    {
        RandomizerConstraint _waveValidator = RandomizerConstraint.NewZero;
        int _lastWave = -1;
        int _weaponsCount;
        WeaponSettings[] _weapons = [];

        public override void UpdateScenerio()
        {
            if (_settings._randomWeapons.Spread != WeaponsSets.WeaponsSpread.PerLevel) return;
            TakeWeapons();
            var waves = WavesSpawner.Instance?.WavesData ?? [];
            var n = 0;
            // Waves count from 1 and the array from 0, and waves the level lacks add nothing: a
            // range of 2 to 5 with three waves reads indexes 1 and 2.
            for (var wave = _settings._waveRange.X; wave <= _settings._waveRange.Y; wave++)
                if (wave >= 1 && wave <= waves.Length) n += Matching(waves[wave - 1]);
            _waveValidator = new RandomizerConstraint(_weaponsCount, n, null);
        }

        public override void Execute(ShipMain ship)
        {
            // Availability is asked again for each ship, so an offer activated in mid-battle ends
            // the forcing.
            if (!IsAvailable || WavesSpawner.Instance is not { } spawner || !spawner.CurrentWave.IsInRange(_settings._waveRange)) return;
            if (_lastWave != spawner.CurrentWave)
            {
                _lastWave = spawner.CurrentWave;
                if (_settings._randomWeapons.Spread == WeaponsSets.WeaponsSpread.PerWave)
                {
                    TakeWeapons();
                    _waveValidator = new RandomizerConstraint(_weaponsCount, Matching(spawner.CurrentWaveData), null);
                }
            }
            foreach (var weapon in ship.Weapons)
            {
                // A spent entry is passed over, so a later entry of the same kind can still serve.
                // Weapons without an entry never reach the experiment, which was sized for
                // matching kinds alone.
                var entry = Array.Find(_weapons, w => w.type == weapon.Type && w.count > 0);
                if (entry is null || !_waveValidator.DoExperiment()) continue;
                entry.count--;
                Force(weapon);
                if (weapon is Component component) Executed(component.Object);
            }
        }

        void TakeWeapons()
        {
            // Execute counts these entries down, so they must be a copy; Matching reads them too
            // and has to run after this.
            _weapons = _settings._randomWeapons.SelectWeaponsCopy;
            _weaponsCount = _weapons.Sum(static w => w.count);
        }

        // The weapons of the wave's ship templates of a kind the set forces.
        int Matching(LevelScenarioData.WaveData wave)
        {
            var n = 0;
            foreach (var entry in wave._shipSettings)
                if (entry.Specimen is { } ship)
                    n += ship.Weapons.Count(weapon => Array.Exists(_weapons, w => w.type == weapon.Type));
            return n;
        }

        void Force(IShooter weapon)
        {
            (weapon.HitConstraint, weapon.CritHitConstraint) = _settings._focusFire switch
            {
                FocusFire.Crit => (RandomizerConstraint.NewOne, RandomizerConstraint.NewOne),
                FocusFire.Hit => (RandomizerConstraint.NewOne, RandomizerConstraint.NewZero),
                _ => (RandomizerConstraint.NewZero, RandomizerConstraint.NewZero),
            };
            if (!_settings.setCooldown) return;
            // One draw scales all four delays, keeping minimum and maximum in proportion: at 0.5,
            // delays of 2 to 4 become 1 to 2.
            var m = _settings.cooldownMultiplier.Random;
            var delays = weapon.Settings;
            delays.MinStartShootDelay *= m;
            delays.MaxStartShootDelay *= m;
            delays.MinRepeatShootDelay *= m;
            delays.MaxRepeatShootDelay *= m;
            weapon.Settings = delays;
        }
    }

    /// <summary>Multiplies the health of a boss ship's parts.</summary>
    public sealed class IncreaceBossHealthScenario(OfferScenario?[] scenarios, ScenarioSettings settings, string id) : OfferScenario(scenarios, settings, id)
    {
        public override void UpdateScenerio()
        {
        }

        public override void Execute(ShipMain ship)
        {
            if (!ship.isBoss || !_settings.setHealth) return;
            var m = _settings.helathMultiplier.Random;
            foreach (var part in ship.GetAllInChildren<ShipScrap>(includeInactive: true))
            {
                // Maximum and current health take the same factor, drawn once for the whole ship.
                part.maxHp *= m;
                part.Health *= m;
            }
            Executed(ship.Object);
        }
    }
}
