using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Strips game behaviour from a template's copy as it wakes: with <see cref="destroyOnChildern"/>
/// every game component of its object and all descendants, itself included; without it only the
/// first game component of its own object. Engine parts (visuals, colliders, bodies) stay.
/// </summary>
public sealed class DestroyBehaviours : Component
{
    public bool destroyOnChildern;

    protected override void OnWake()
    {
        if (destroyOnChildern)
        {
            foreach (var c in Object.GetAllInChildren<Component>(includeInactive: true))
                if (IsScript(c)) c.Destroy();
            return;
        }
        foreach (var c in Object.Components)
        {
            if (!IsScript(c)) continue;
            c.Destroy();
            return;
        }
    }

    static bool IsScript(Component c) => c.GetType().Assembly != typeof(Component).Assembly;
}
