using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A drawn spring stretched between two lengths: compressed by a loading motion, released by a
/// shot. Its sprite is scaled along x; its end mark rides at the spring's free end.
/// </summary>
public sealed class Spring : Component
{
    public Transform? _springHolder;
    public Transform? _springEnd;
    public SpriteVisual? _sprite;
    public float _maxLength = 9f;
    public float _minLength = 1.7f;
    /// <summary>0 at rest (longest), 1 fully compressed.</summary>
    public float _compression;
    public float _releaseDuration = 0.2f;
    public Curve _releaseEase = Curve.Linear((0f, 0f), (1f, 1f));
    /// <summary>Share of the release during which <see cref="OnRelease"/> is raised each update.</summary>
    public float _releaceEventTiming = 1f;
    public BoundEvent OnRelease { get; } = new();
    /// <summary>The sprite's width in world units.</summary>
    public float _spriteLenght = 1f;
    Tween _releaseTween, _releaseTimer;

    public float MaxLength { get => _maxLength; set { _maxLength = value; Apply(_compression); } }

    public float MinLength { get => _minLength; set { _minLength = value; Apply(_compression); } }

    public float Compression => _compression;

    public Transform? SpringEndContainer => _springEnd;

    /// <summary>The length the spring has now, in world units.</summary>
    public float Length => _maxLength + _compression * (_minLength - _maxLength);

    protected override void OnWake()
    {
        if (_sprite?.Sprite is { } sprite) _spriteLenght = sprite.Size.X;
        Apply(_compression);
    }

    public void Compress(float compression)
    {
        StopRelease();
        Apply(compression);
    }

    public void Release()
    {
        StopRelease();
        _releaseTween = Tween.Value(_compression, 0f, _releaseDuration, Apply).Eased(_releaseEase).OwnedBy(this);
        _releaseTimer = Tween.Value(0f, 1f, _releaseDuration * _releaceEventTiming, _ => OnRelease.Raise()).OwnedBy(this);
    }

    void StopRelease()
    {
        _releaseTween.Stop();
        _releaseTimer.Stop();
    }

    void Apply(float compression)
    {
        _compression = Math.Clamp(compression, 0f, 1f);
        var length = Length;
        if (_springHolder is { } holder && _spriteLenght > 0f)
        {
            var scale = holder.LocalScale;
            holder.LocalScale = new Vector3(length / _spriteLenght, scale.Y, scale.Z);
        }
        if (_springEnd is { } end) end.Position = Transform.PointToWorld(new Vector3(-length, 0f, 0f));
    }
}
