using System.Numerics;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// Remembers a transform's world position (x and y), turn and scale, and puts back the parts it is
/// told to keep: by default every frame, x and y and the turn. A restored position always has depth 0.
/// </summary>
public sealed class CachedPositionKeeper : Component
{
    /// <summary>By default this object's own transform.</summary>
    public Transform? _target;
    public bool _cachePositionOnAwake = true;
    public bool _cachePositionOnStart;
    public bool _restoreOnEnable;
    public bool _restoreOnUpdate = true;
    public bool _keepPosition = true;
    public bool _keepX = true;
    public bool _keepY = true;
    public bool _keepRotation = true;
    public bool _keepScale;
    public bool _useLocalScale = true;

    Vector2 _cahcedPosition;
    Vector3 _cachedRotation;
    Vector3 _cachedScale;
    bool _isCached;

    public bool RestoreOnUpdate { get => _restoreOnUpdate; set => _restoreOnUpdate = value; }

    public bool KeepX { get => _keepX; set => _keepX = value; }

    public bool KeepY { get => _keepY; set => _keepY = value; }

    protected override void OnWake()
    {
        _target ??= Transform;
        if (_cachePositionOnAwake) Cache();
    }

    protected override void OnBegin()
    {
        if (_cachePositionOnStart) Cache();
    }

    protected override void OnEnable()
    {
        if (_restoreOnEnable) Restore();
    }

    protected override void OnTick()
    {
        if (_restoreOnUpdate) Restore();
    }

    public void Cache()
    {
        var t = _target ?? Transform;
        _cahcedPosition = t.Position2;
        _cachedRotation = EulerAngles.World(t);
        _cachedScale = _useLocalScale ? t.LocalScale : t.WorldScale;
        _isCached = true;
    }

    /// <summary>Nothing until something has been cached.</summary>
    public void Restore()
    {
        if (!_isCached) return;
        var t = _target ?? Transform;
        if (_keepPosition)
        {
            var now = t.Position;
            t.Position = new Vector3(_keepX ? _cahcedPosition.X : now.X, _keepY ? _cahcedPosition.Y : now.Y, 0f);
        }
        if (_keepRotation) EulerAngles.SetWorld(t, _cachedRotation);
        if (!_keepScale) return;
        if (_useLocalScale) t.LocalScale = _cachedScale;
        else t.SetLossyScale(_cachedScale);
    }
}
