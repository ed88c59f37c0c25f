using Brinehold.Engine;

namespace Logic;

/// <summary>Runs a level's waves; ships moving on the lane read which enemies are alive.</summary>
public sealed class WavesSpawner : Component
{
    static WavesSpawner? _instance;
    readonly List<ShipMain> _aliveEnemies = [];

    public static WavesSpawner? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The wave ships alive now, in the order they were spawned.</summary>
    public IReadOnlyList<ShipMain> AliveEnemies => _aliveEnemies;

    protected override void OnWake() => _instance = this;

    protected override void OnRemove()
    {
        if (_instance == this) _instance = null;
    }
}
