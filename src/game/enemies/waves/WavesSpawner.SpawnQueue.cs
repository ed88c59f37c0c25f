using Brinehold.Engine;

namespace Logic;

public sealed partial class WavesSpawner
{
    /// <summary>
    /// One of a wave's four queues of ships: after its first delay it hands its ships over one by one,
    /// an interval apart. It counts as empty as soon as its last ship is handed over.
    /// </summary>
    public sealed class SpawnQueue
    {
        readonly Queue<LevelScenarioData.ShipSettingsContainer> _shipsSettings;
        readonly RangedFloat _firstDelay;
        readonly RangedFloat _spawnRate;
        readonly WavesSpawner _owner;
        Routine? _spawnRoutine;

        /// <summary>Starts handing the ships over at once.</summary>
        public SpawnQueue(WavesSpawner owner, IEnumerable<LevelScenarioData.ShipSettingsContainer> ships, RangedFloat firstDelay, RangedFloat spawnRate)
        {
            _owner = owner;
            _shipsSettings = new Queue<LevelScenarioData.ShipSettingsContainer>(ships);
            _firstDelay = firstDelay;
            _spawnRate = spawnRate;
            _spawnRoutine = owner.IsAlive() ? owner.StartRoutine(Run()) : null;
        }

        public bool Any => _shipsSettings.Count > 0;

        public void Stop()
        {
            _spawnRoutine?.Stop();
            _spawnRoutine = null;
        }

        IEnumerator<Wait?> Run()
        {
            if (_shipsSettings.Count == 0) yield break;
            yield return Wait.Seconds(_firstDelay.Random);
            while (true)
            {
                _owner.SpawnShip(_shipsSettings.Dequeue());
                if (_shipsSettings.Count == 0) yield break;
                yield return Wait.Seconds(_spawnRate.Random);
            }
        }
    }

    /// <summary>A wave ship that is still alive, with its place in the order of everything this spawner made (1 for the first).</summary>
    public sealed class AliveEnemyData(ShipMain enemy, int orderInWave)
    {
        public ShipMain? enemy = enemy;
        public int orderInWave = orderInWave;
    }
}
