using System.Collections.Concurrent;
using System.Reflection;

namespace Brinehold.Engine;

/// <summary>Sets where a component type runs among others: lower first, for begin, tick, late tick and step.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>Which hooks a component type overrides, and which pointer handlers it takes, found once per type so the runtime calls no empty hook.</summary>
sealed class ComponentHooks
{
    static readonly ConcurrentDictionary<Type, ComponentHooks> cache = new();

    public bool Tick { get; private init; }
    public bool LateTick { get; private init; }
    public bool Step { get; private init; }
    public bool Begin { get; private init; }
    public bool Focus { get; private init; }
    public bool Quit { get; private init; }
    public bool Shown { get; private init; }
    public bool Hidden { get; private init; }

    /// <summary>Hears the hovering mouse: it handles the pointer's enter, exit or scroll.</summary>
    public bool Hover { get; private init; }

    public int Order { get; private init; }

    /// <summary>Which contact and trigger calls the type handles, as the physics hooks count them; -1 until they first ask.</summary>
    public int PhysicsHandles = -1;

    public static ComponentHooks For(Type type) => cache.GetOrAdd(type, static t => new ComponentHooks
    {
        Tick = Overrides(t, nameof(Component.OnTick)),
        LateTick = Overrides(t, nameof(Component.OnLateTick)),
        Step = Overrides(t, nameof(Component.OnStep)),
        Begin = Overrides(t, nameof(Component.OnBegin)),
        Focus = Overrides(t, nameof(Component.OnFocusChanged)),
        Quit = Overrides(t, nameof(Component.OnQuit)),
        Shown = Overrides(t, nameof(Component.OnShown)),
        Hidden = Overrides(t, nameof(Component.OnHidden)),
        Hover = typeof(IUiPointerEnter).IsAssignableFrom(t) || typeof(IUiPointerExit).IsAssignableFrom(t) || typeof(IUiScroll).IsAssignableFrom(t),
        Order = t.GetCustomAttribute<RunOrderAttribute>(inherit: true)?.Order ?? 0,
    });

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null)
            ?? type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
