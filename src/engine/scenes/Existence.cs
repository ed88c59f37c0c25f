using System.Diagnostics.CodeAnalysis;

namespace Brinehold.Engine;

public static class Existence
{
    /// <summary>False for a missing object and for one that has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>False for a missing component and for one that, or whose object, has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Component? c) => c is not null && !c.IsDestroyed;
}
