namespace Brinehold.Engine;

/// <summary>
/// Settings for an element and everything below it: opacity, whether its controls react, and
/// whether it catches the pointer at all. Groups nest: alphas multiply and any group that is not
/// interactable switches off the controls below it.
/// </summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    /// <summary>
    /// When on, the controls below keep their own look while <see cref="Interactable"/> is off: they are
    /// held, not disabled, as a window's buttons are held while it fades in or out. Off, they show disabled.
    /// </summary>
    public bool HoldsLook { get; set; }

    /// <summary>When off, the pointer passes through this element and everything below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>False when any group that governs <paramref name="o"/> turns interaction off.</summary>
    public static bool AllowsInteraction(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (Of(t.Object) is { IsEnabledAndOn: true, Interactable: false }) return false;
        return true;
    }

    /// <summary>True when a group that governs <paramref name="o"/> turns interaction off without holding its controls' look.</summary>
    public static bool Disables(SceneObject o)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (Of(t.Object) is { IsEnabledAndOn: true, Interactable: false, HoldsLook: false }) return true;
        return false;
    }

    /// <summary>How opaque <paramref name="o"/> is drawn: the alphas of the groups that govern it, multiplied.</summary>
    public static float AlphaOf(SceneObject o)
    {
        var alpha = 1f;
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (Of(t.Object) is { IsEnabledAndOn: true } g) alpha *= g.Alpha;
        return alpha;
    }

    // Every control asks this of each of its ancestors every frame: a look for this one sealed kind
    // is much cheaper than the general lookup.
    internal static UiGroup? Of(SceneObject o)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UiGroup g && !g.IsDestroyed) return g;
        return null;
    }
}
