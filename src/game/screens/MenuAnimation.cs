using Brinehold.Engine;

namespace Logic;

/// <summary>The leave animation of a menu: the tween effects of its current screen, the first of which tells when a screen change runs.</summary>
public sealed class MenuAnimation : Component
{
    public List<TweenEffectBase?>? animatedObjects;

    /// <summary>Starts with an empty list; the owning screen calls it when it wakes.</summary>
    public void Init() => animatedObjects = [];

    /// <summary>True while the first effect of the list runs.</summary>
    public bool IsInAnimation() => animatedObjects is { Count: > 0 } list && list[0].IsAlive() && list[0]!.isAnimating;
}
