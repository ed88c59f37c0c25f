using Brinehold.Engine;

namespace Logic;

/// <summary>Fades the group on its object to <see cref="defaultTransparency"/>, or from it with the direction "from".</summary>
public sealed class FadeTweenEffect : TweenEffectBase
{
    /// <summary>The group's alpha at the end of a forwards run.</summary>
    public float defaultTransparency = 1f;

    protected override Tween ApplyConfigProperties(float duration, bool from)
    {
        var group = Require<UiGroup>();
        var current = group.Alpha;
        if (from) group.Alpha = defaultTransparency;
        return Tween.Value(from ? defaultTransparency : current, from ? current : defaultTransparency, duration, a => group.Alpha = a)
            .OwnedBy(group);
    }
}
