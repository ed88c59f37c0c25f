namespace Logic;

/// <summary>The scalers that pace every level's waves.</summary>
public sealed class GlobalLevelsScenarioGinfirutations
{
    public GlobalScenarioSettings _settings = new();

    public GlobalScenarioSettings Settings => _settings;

    public sealed class GlobalScenarioSettings
    {
        /// <summary>Multiplies the interval ranges between the ships of the water, air and kamikaze queues.</summary>
        public float _spawnDelayScaler = 1f;
        /// <summary>Multiplies the first delays of the water, air and kamikaze queues.</summary>
        public float _waveDelayScaler = 1f;

        public float SpawnDelayScaler => _spawnDelayScaler;

        public float WaveDelayScaler => _waveDelayScaler;
    }
}
