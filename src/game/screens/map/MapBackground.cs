using Brinehold.Engine;

namespace Logic;

/// <summary>One repeating background of the map; its bounds are a pixel narrower, so neighbours overlap by a pixel.</summary>
public sealed class MapBackground : Component
{
    public SpriteVisual? _renderer;

    public Bounds Bounds
    {
        get
        {
            var renderer = _renderer ?? Get<SpriteVisual>();
            if (renderer is null) return Bounds.Empty;
            var b = renderer.WorldBounds;
            var pixel = renderer.Sprite is { } sprite ? 1f / sprite.PixelsPerUnit : 0f;
            return Bounds.FromCenter(b.Center, b.Size - new System.Numerics.Vector2(pixel, 0f));
        }
    }
}
