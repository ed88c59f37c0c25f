using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Fits a sprite mask over a group of sprites each frame: the mask's scale becomes the size of the
/// box around them, and it moves to the box's horizontal centre at its own height and depth 0. A
/// position keeper on the mask, if given, stops restoring by itself and pins only the height, after
/// the fit.
/// </summary>
public sealed class DynamicSpriteMaskBounds : Component
{
    /// <summary>By default this object's own transform.</summary>
    public Transform? _target;
    public SpriteVisual?[] _targetRenderers = [];
    public CachedPositionKeeper? _keeper;
    public bool _recalculateOnUpdate = true;

    MaskVisual? _mask;

    public SpriteVisual?[] TargetRenderers { get => _targetRenderers; set => _targetRenderers = value ?? []; }

    protected override void OnWake() => Init();

    public void Init()
    {
        _target ??= Transform;
        _mask = Get<MaskVisual>();
        if (!_keeper.IsAlive()) return;
        _keeper.RestoreOnUpdate = false;
        _keeper.KeepX = false;
    }

    protected override void OnTick()
    {
        if (!_recalculateOnUpdate) return;
        RecalculateMaskBounds();
        if (_keeper.IsAlive()) _keeper.Restore();
    }

    public void RecalculateMaskBounds()
    {
        if (_target is null) return;
        var b = _targetRenderers.GetBounds();
        var size = b.Size;
        _target.LocalScale = new Vector3(size.X, size.Y, 0f);
        _target.Position = new Vector3(b.Center.X, _target.Position.Y, 0f);
    }
}
