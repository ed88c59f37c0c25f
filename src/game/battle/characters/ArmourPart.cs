using Brinehold.Engine;

namespace Logic;

/// <summary>One sprite of a crew member that armour dresses: the helmet, the mail or a shoulder.</summary>
public sealed class ArmourPart : Component
{
    public SpriteVisual? _sprite;

    public Sprite? Sprite
    {
        get => Renderer?.Sprite;
        set
        {
            if (Renderer is { } renderer) renderer.Sprite = value;
        }
    }

    SpriteVisual? Renderer => _sprite ??= Get<SpriteVisual>();
}
