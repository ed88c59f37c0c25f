using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The leave animation of a menu: the tween effects of its current screen, played backwards. The first
/// effect of the list tells when the screen has left, so button handlers act only after it.
/// A screen switch is <see cref="RemoveListenersFromAnimatedObject"/>, <see cref="ClearAnimationObjects"/>,
/// then <see cref="AddAnimationObjects"/> with the new screen.
/// </summary>
public sealed class MenuAnimation : Component
{
    public List<TweenEffectBase?>? animatedObjects;

    /// <summary>Starts with an empty list; the owning screen calls it when it wakes.</summary>
    public void Init() => animatedObjects = [];

    /// <summary>
    /// Appends the effects of the screen and of its children switched on (whether or not the screen
    /// itself shows yet), then those of every marked child that does not show.
    /// </summary>
    public void AddAnimationObjects(SceneObject? currentScreen)
    {
        if (currentScreen is null || currentScreen.IsDestroyed) return;
        animatedObjects ??= [];
        Collect(currentScreen, animatedObjects);
        foreach (var marker in currentScreen.GetAllInChildren<ForceGetGomponentTag>(includeInactive: true))
            if (!marker.Object.IsOnInTree && marker.Object.Get<TweenEffectBase>() is { } effect) animatedObjects.Add(effect);

        static void Collect(SceneObject o, List<TweenEffectBase?> into)
        {
            foreach (var c in o.Components)
                if (c is TweenEffectBase effect) into.Add(effect);
            foreach (var child in o.Transform.Children)
                if (child.Object.IsOn) Collect(child.Object, into);
        }
    }

    /// <summary>
    /// Plays every effect backwards; the callbacks go on the first effect's begin and completion. With
    /// no effect nothing runs and neither callback is ever called: callers that must go on check first.
    /// </summary>
    public void AnimateMenuItems(Action? OnBeginCallback, Action? OnCompleteCallback)
    {
        if (animatedObjects is not { Count: > 0 } list) return;
        foreach (var effect in list)
            if (effect.IsAlive()) effect.PlayReversed();
        if (!list[0].IsAlive()) return;
        if (OnBeginCallback is not null) list[0]!.onBegin.Add(OnBeginCallback);
        if (OnCompleteCallback is not null) list[0]!.onComplete.Add(OnCompleteCallback);
    }

    public void RemoveListenersFromAnimatedObject()
    {
        if (animatedObjects is not { Count: > 0 } list || !list[0].IsAlive()) return;
        list[0]!.onBegin.RemoveAll();
        list[0]!.onComplete.RemoveAll();
    }

    /// <summary>True while the first effect runs; screens refuse clicks meanwhile.</summary>
    public bool IsInAnimation() => animatedObjects is { Count: > 0 } list && list[0].IsAlive() && list[0]!.isAnimating;

    public bool HasAnimationObjects => animatedObjects is { Count: > 0 };

    public void ClearAnimationObjects() => animatedObjects?.Clear();
}
