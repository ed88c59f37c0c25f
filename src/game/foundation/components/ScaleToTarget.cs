using System.Numerics;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// Stretches its sprite along one axis each frame so that, at world scale, the sprite is
/// <see cref="_influence"/> times as long as the distance to the target: a rope or a beam between
/// two points. The other world scales stay.
/// </summary>
public sealed class ScaleToTarget : Component
{
    public enum Type
    {
        x = 0,
        y = 1,
    }

    public Transform? _staleTarget;
    /// <summary>-1 to 1.</summary>
    public float _influence = 1f;
    public Type _type = Type.x;

    Transform? _transform;
    SpriteVisual? _renderer;

    protected override void OnWake()
    {
        _transform = Transform;
        _renderer = Get<SpriteVisual>();
    }

    protected override void OnTick()
    {
        if (_staleTarget is null || _transform is null || _renderer?.Sprite is not { } sprite) return;
        var dist = Vector3.Distance(_staleTarget.Position, _transform.Position);
        float size = _type == Type.x ? sprite.Width : sprite.Height;
        var s = dist / (size / (sprite.PixelsPerUnit * _influence));
        var scale = _transform.WorldScale;
        _transform.SetLossyScale(_type == Type.x ? scale with { X = s } : scale with { Y = s });
    }
}
