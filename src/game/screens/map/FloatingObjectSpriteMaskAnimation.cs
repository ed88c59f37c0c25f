using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A vertically flipped, tiled picture (a reflection in the water) as tall as its object stands above a
/// water line, up to the picture's own height: nothing at or below the line, all of it far above.
/// </summary>
public sealed class FloatingObjectSpriteMaskAnimation : Component
{
    public Transform? _waterLevelProvider;

    public bool _initOnAwake = true;

    public SpriteVisual? _renderer;

    public Transform? _transform;

    /// <summary>World y of the water line.</summary>
    public float _waterLevel;

    /// <summary>The picture's height and width in world units.</summary>
    public float _maximumHeight;

    public float _width;

    protected override void OnWake()
    {
        if (_initOnAwake) Init();
    }

    /// <summary>Takes the picture, tiles and flips it, and reads the water line and the picture's size.</summary>
    public void Init()
    {
        _transform = Transform;
        _renderer ??= Get<SpriteVisual>();
        if (_renderer is null) return;
        _renderer.DrawMode = SpriteDrawMode.Tiled;
        _renderer.FlipY = true;
        if (_waterLevelProvider is not null) _waterLevel = _waterLevelProvider.Position.Y;
        if (_renderer.Sprite is { } sprite)
        {
            _maximumHeight = sprite.Size.Y;
            _width = sprite.Size.X;
        }
    }

    protected override void OnTick()
    {
        if (_renderer is null) return;
        var height = Math.Clamp(Transform.Position.Y - _waterLevel, 0f, _maximumHeight);
        _renderer.Size = new Vector2(_width, height);
        Transform.LocalPosition = Transform.LocalPosition with { X = 0f };
    }
}
