using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Copies a world position from one transform to another, on the chosen axes only.</summary>
public sealed class PositionSetter : Component
{
    /// <summary>By default this object's own transform.</summary>
    public Transform? _targetTransform;
    public Transform? _sourceTransform;
    public bool _x = true;
    public bool _y = true;
    public bool _z = true;

    protected override void OnWake() => _targetTransform ??= Transform;

    public void CopyPosition(Transform? target, Transform? source)
    {
        if (target is null || source is null) return;
        var to = target.Position;
        var from = source.Position;
        target.Position = new Vector3(_x ? from.X : to.X, _y ? from.Y : to.Y, _z ? from.Z : to.Z);
    }

    public void CopyPositionCached() => CopyPosition(_targetTransform ?? Transform, _sourceTransform);

    public void CopyPositionCachedSource(Transform? source) => CopyPosition(_targetTransform ?? Transform, source);
}
