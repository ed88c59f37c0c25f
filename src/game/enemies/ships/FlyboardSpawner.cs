using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Keeps one flyboard out for its carrier: it makes the flyboard under its parent, ties the hose's far
/// end to the carrier, hands the flyboard's weapons the carrier's settings and makes a new one as soon
/// as the old one is gone. Once the spawner itself is gone its flyboard's crew dies and no new one comes.
/// </summary>
public sealed class FlyboardSpawner : Component
{
    public Template<Flybord>? _prefab;
    public Transform? _parent;
    /// <summary>The carrier's end of the hose.</summary>
    public Transform? _hoseEnd;
    public BoundEvent OnSpawn { get; } = new();
    public BoundEvent OnLaunch { get; } = new();
    Flybord? _instance;
    ShipPropertiesTemplate? _shipSettings;

    public Flybord? Instance => _instance.IsAlive() ? _instance : null;

    protected override void OnWake() => _shipSettings = GetInParent<ShipMain>(includeInactive: true)?.shipProperties;

    /// <summary>A flyboard, unless the spawner is gone or one is out.</summary>
    public void Spawn()
    {
        if (!this.IsAlive() || _instance.IsAlive() || _prefab is null) return;
        var flyboard = _prefab.Spawn(_parent ?? Transform);
        _instance = flyboard;
        if (flyboard.Hose is { } hose) hose._endPosition = _hoseEnd;
        flyboard.Destroyed += Respawn;
        flyboard.Launched += OnLaunch.Raise;
        if (_shipSettings is { } settings)
            foreach (var shooter in flyboard.GetAllInChildren<IShooter>(includeInactive: true))
                if (settings.TryGetShooterSettings(shooter.Type, out var row)) shooter.Settings = row;
        OnSpawn.Raise();
    }

    void Respawn()
    {
        _instance = null;
        Spawn();
    }

    protected override void OnRemove()
    {
        if (_instance is not { } flyboard || !flyboard.IsAlive()) return;
        flyboard.Destroyed -= Respawn;
        flyboard.Kill();
    }
}
