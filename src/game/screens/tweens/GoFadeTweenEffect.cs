using Brinehold.Engine;

namespace Logic;

/// <summary>Tints the sprite on its object to <see cref="_color"/>, or from it with the direction "from".</summary>
public sealed class GoFadeTweenEffect : TweenEffectBase
{
    public Color _color = Color.White;

    protected override Tween ApplyConfigProperties(float duration, bool from)
    {
        var tween = Require<SpriteVisual>().ColorTo(_color, duration);
        return from ? tween.From() : tween;
    }
}
