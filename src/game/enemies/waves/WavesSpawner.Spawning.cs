/*
 * Carries ships released by the wave's queues through the rate limiter to the water or air
 * spawner, and decides when the wave is over. A created ship is listed as alive until its
 * destruction, which delists it and tests for the wave's end. That test runs nowhere else, so a
 * queue running dry does not advance the wave.
 */
using Brinehold.Engine;

namespace Logic;

public sealed partial class WavesSpawner
{
    // Hands the ship to the rate limiter; a spawner that has no room sends it to the back of the line.
    void SpawnShip(LevelScenarioData.ShipSettingsContainer shipSettings)
    {
        void Attempt()
        {
            if (_airShipSpawner.IsAlive())
            {
                _airShipSpawner.canSpawnShips = true;
                _airShipSpawner.spawnerRunnning = true;
                _airShipSpawner.foundSuitableShip = false;
            }
            ShipMain? ship = null;
            if (shipSettings.IsFlying) ship = _airShipSpawner.IsAlive() ? _airShipSpawner.TryToSpawnScenarioShip(shipSettings) : null;
            else if (_waterShipSpawner.IsAlive()) ship = _waterShipSpawner.AISpawn(shipSettings);
            if (!ship.IsAlive())
            {
                // The limiter is already marked busy while an attempt runs, so this waits its turn
                // instead of recursing.
                _generagSpawnQueue.Enqueue(Attempt);
                return;
            }
            _spawnedShipsTotalCount++;
            _aliveEnemies.Add(new AliveEnemyData(ship, _spawnedShipsTotalCount));
            ship.FullyDestroyed += OnShipDestroyed;
            if (ship.isBoss) BossWeather?.RainStart();
            Spawned?.Invoke(ship);
        }
        _generagSpawnQueue.Enqueue(Attempt);
    }

    void OnShipDestroyed(ShipMain ship)
    {
        ship.FullyDestroyed -= OnShipDestroyed;
        // Delisting precedes the wave test below, which needs an empty list; entries whose ship is
        // already gone are swept out too.
        _aliveEnemies.RemoveAll(e => e.enemy == ship || !e.enemy.IsAlive());
        _killedShipsTotalCount++;
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.UpdateProgressBar(false);
        if (ship.isBoss) BossWeather?.RainStop();
        if (GlobalLogic.instance.IsAlive() && GlobalLogic.instance.IsInLevelTutorial() && GameMenuControl.instance.IsAlive())
            GameMenuControl.instance.DisableLevelTutorial();
        if (TutorialManager.Instance is { isInTutorial: true } tutorial) tutorial.killedShipsInTutorial++;
        if (IsWaveOver) CompleteWave();
    }

    /// <summary>A boss brings the battle's storm while it lives; a lane without a battle has none.</summary>
    static RainControl? BossWeather => GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.rainControl : null;

    bool IsWaveOver
    {
        get
        {
            foreach (var queue in _spawnerQueues)
                if (queue.Any) return false;
            // A queue is empty once its last ship is handed over, yet that ship may still wait in
            // the limiter.
            return _aliveEnemies.Count == 0 && !_generagSpawnQueue.Any;
        }
    }

    void CompleteWave()
    {
        if (_completed) return;
        // After the last of three waves this becomes 4, TryStartWave refuses it, and the list is
        // complete.
        _currentWave++;
        if (TryStartWave(_currentWave)) return;
        _completed = true;
        Completed?.Invoke();
    }
}
