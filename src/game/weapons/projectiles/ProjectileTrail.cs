using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

/// <summary>
/// Fades a projectile's trails with its speed, shows them from its launch on and hides them when it
/// is taken from its pool.
/// </summary>
public sealed class ProjectileTrail : Component
{
    public TrailVisual?[] _renderers = [];
    /// <summary>Speeds (units a second) mapped onto the fade.</summary>
    public RangedFloat _speedRange;
    /// <summary>Trail alpha factor at the low and at the high end of the speed range.</summary>
    public RangedFloat _colorAlphaRange;
    public FloatEvent AlphaChanged { get; } = new();

    IProjectile? _projectile;
    IPoolable? _poolable;
    // Each renderer's authored alpha at the trail's head and tail.
    float[] _initialStartAlpha = [], _initialEndAlpha = [];

    protected override void OnWake()
    {
        _projectile = null;
        foreach (var p in Object.GetAll<IProjectile>())
            if (p is not Projectile) { _projectile = p; break; }
        _projectile ??= Get<Projectile>();
        _initialStartAlpha = new float[_renderers.Length];
        _initialEndAlpha = new float[_renderers.Length];
        for (var i = 0; i < _renderers.Length; i++)
        {
            if (_renderers[i] is not { } trail) continue;
            _initialStartAlpha[i] = trail.StartColor.A;
            _initialEndAlpha[i] = trail.EndColor.A;
        }
        _poolable = _projectile as IPoolable;
        if (_poolable is not null) _poolable.Got += TrailsOff;
        if (_projectile is not null) _projectile.OnLaunched += TrailsOn;
    }

    protected override void OnRemove()
    {
        if (_poolable is not null) _poolable.Got -= TrailsOff;
        if (_projectile is not null) _projectile.OnLaunched -= TrailsOn;
    }

    void TrailsOff() => SetTrailsEnabled(false);

    void TrailsOn(IProjectile projectile) => SetTrailsEnabled(true);

    public void SetTrailsEnabled(bool enabled)
    {
        foreach (var trail in _renderers)
            if (trail is not null) trail.Enabled = enabled;
    }

    protected override void OnTick()
    {
        if (_renderers.Length == 0 || _projectile is null) return;
        var t = _projectile.Velocity.Length().RemapZEM(_speedRange.MinValue, _speedRange.MaxValue, 0f, 1f);
        var factor = _colorAlphaRange.MinValue + (_colorAlphaRange.MaxValue - _colorAlphaRange.MinValue) * t;
        for (var i = 0; i < _renderers.Length; i++)
        {
            if (_renderers[i] is not { } trail) continue;
            trail.StartColor = trail.StartColor.WithAlpha(_initialStartAlpha[i] * factor);
            trail.EndColor = trail.EndColor.WithAlpha(_initialEndAlpha[i] * factor);
        }
        AlphaChanged.Raise(factor);
    }
}
