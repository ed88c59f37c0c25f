namespace Brinehold.Engine;

/// <summary>
/// While a template or a scene is being built, new objects wait: nothing wakes until the whole tree
/// stands, so builders can set fields after adding components. Closing the scope brings the roots to life.
/// </summary>
sealed class Construction : IDisposable
{
    // The game builds on its one main thread; a thread-static here lived in the tests' unloadable
    // contexts, which run side by side and are thrown away, and was seen to come back as something else.
    static Construction? current;

    readonly Construction? outer;
    readonly List<SceneObject> roots = [];

    Construction()
    {
        outer = current;
        current = this;
    }

    public static Construction? Current => current;

    public IReadOnlyList<SceneObject> Roots => roots;

    public static Construction Open() => new();

    public void AdoptRoot(SceneObject root) => roots.Add(root);

    public void Dispose()
    {
        if (current == this) current = outer;
    }
}
