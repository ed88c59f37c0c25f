using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The shooting ball: a ball studded with spikes. In flight it predicts where it will be a few
/// units on; when a target lies there it fires the spikes of its front half forward, once a flight.
/// It never breaks on ship parts.
/// </summary>
public sealed partial class ProjectileShoot : Projectile
{
    public Template<ProjectileShootPart>? _shootPartPrefab;
    /// <summary>The ball's body sprite; its visibility and position decide the firing.</summary>
    public SpriteVisual? _projectileBaseRenderer;
    /// <summary>One mount point per spike; their own sprites are hidden at creation.</summary>
    public Transform[] _spikesPositions = [];
    /// <summary>Distance ahead (units) at which the target check looks.</summary>
    public float _shootDetonateCheckDistance = 8f;
    public float _shootDetonateCheckRadius = 1.5f;
    /// <summary>Layers that count as targets.</summary>
    public int _shootDetonateCheckLayer;

    public float pointEffectorTime;
    public bool spikesShooted;
    public bool isLaunched;
    public List<int> collidedObjects = [];
    Camera? _camera;
    ProjectileShootPart?[] _spikes = [];

    protected override void OnWake()
    {
        base.OnWake();
        pointEffectorTime = 0f;
        if (_pointEffector is { } effector) effector.Enabled = false;
        _camera = Camera.Main;
        foreach (var mount in _spikesPositions)
            if (mount.Object.Get<SpriteVisual>() is { } sprite) sprite.Enabled = false;
        _spikes = new ProjectileShootPart?[_spikesPositions.Length];
        FetchSpikes();
        isLaunched = false;
    }

    public override void InitOnGotFromPool()
    {
        base.InitOnGotFromPool();
        collidedObjects.Clear();
        spikesShooted = false;
        isLaunched = false;
        ResetSortingLayer(-31);
        FetchSpikes();
    }

    public override void DisposeOnReturnedToPool()
    {
        base.DisposeOnReturnedToPool();
        for (var i = 0; i < _spikes.Length; i++)
        {
            _spikes[i]?.Releace();
            _spikes[i] = null;
        }
    }

    void FetchSpikes()
    {
        if (_shootPartPrefab is null) return;
        for (var i = 0; i < _spikes.Length; i++)
        {
            if (_spikes[i] is null)
            {
                var spike = ObjectPools.GetOrCreate(_shootPartPrefab);
                spike.Transform.SetParent(_spikesPositions[i], keepWorldPose: false);
                spike.Transform.LocalPosition = Vector3.Zero;
                spike.Transform.LocalRotation = Quaternion.Identity;
                spike.Object.SetOn(true);
                _spikes[i] = spike;
            }
            _spikes[i]!.UseLegacyPool = false;
        }
    }

    protected override void OnEnable() => OnLaunched += LaunchedHandler;

    protected override void OnDisable() => OnLaunched -= LaunchedHandler;

    void LaunchedHandler(IProjectile projectile)
    {
        SetSortingLayer(5);
        SetSpikesSortingLayer(6);
        rotateAllowed = true;
        isLaunched = true;
    }

    protected override void OnTick()
    {
        if (Runtime.Require.Clock.Scale <= 0f) return;
        base.OnTick();
        if (pointEffectorTime > 0f && _pointEffector is { Enabled: true }) pointEffectorTime -= Runtime.Require.Clock.Delta;
        else if (_pointEffector is { } effector) effector.Enabled = false;
    }

    public override void IsInVisible() => ToggleTrail(false);

    protected override void OnStep()
    {
        base.OnStep();
        if (isLaunched && !spikesShooted && IsInShootRange()) ShootSpike();
    }

    /// <summary>Looks ahead along the flight curve for a target where the ball will be after covering the check distance.</summary>
    bool IsInShootRange()
    {
        if (Body is not { } body) return false;
        var physics = Runtime.Require.Physics;
        var v = body.Velocity;
        var speed = v.Length();
        var t = speed > 0f ? _shootDetonateCheckDistance / speed : 0f;
        var g = body.GravityScale * physics.Gravity;
        var ahead = body.Position + new Vector2(v.X * t + g.X * t * t / 2f, v.Y * t + g.Y * t * t / 2f);
        var hitTriggers = physics.HitTriggers;
        physics.HitTriggers = true;
        var found = physics.FindInCircle(ahead, _shootDetonateCheckRadius, _shootDetonateCheckLayer) is not null;
        physics.HitTriggers = hitTriggers;
        return found;
    }

    /// <summary>Fires the spikes on the ball's front half: right of its body for the player, left for anyone else.</summary>
    public void ShootSpike()
    {
        _camera ??= Camera.Main;
        if (_projectileBaseRenderer is not { } body || _camera is null || !Utilities.IsVisibleFrom(body, _camera)) return;
        spikesShooted = true;
        SoundMgr.instance?.ShootThorns();
        var x = body.Transform.Position.X;
        for (var i = 0; i < _spikes.Length; i++)
        {
            if (_spikes[i] is not { } spike) continue;
            // A held spike sits on its mount; the mount moves with the ball at once, the spike's own body a step later.
            var spikeX = _spikesPositions[i].Position.X;
            if (launchFrom == GameSides.Player1 ? spikeX <= x : spikeX >= x) continue;
            spike.ShootPart(this);
            _spikes[i] = null;
        }
    }

    public void SetSpikesSortingLayer(int layerIndex)
    {
        foreach (var spike in _spikes)
            if (spike is not null) spike.SortingOrder = layerIndex;
    }

    public void OnWaterHit() => SetSpikesSortingLayer(6);
}
