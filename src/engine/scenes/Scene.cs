namespace Brinehold.Engine;

/// <summary>A loaded scene: its root objects in sibling order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => roots;

    public bool IsLoaded { get; internal set; }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    /// <summary>
    /// Lets go of the roots of a scene that has been unloaded: one stale reference to any of its objects
    /// (a pool's, a scratch list's) would otherwise keep every object of the scene in memory.
    /// </summary>
    internal void ForgetRoots() => roots.Clear();

    internal int RootIndex(SceneObject o) => roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        if (!roots.Remove(o)) return;
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    /// <summary>Every component of type T in the scene, depth first in sibling order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var root in roots.ToArray()) root.GetAllInChildren(includeInactive, into);
        return into;
    }

    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first active object with the tag, depth first in sibling order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = SearchTag(root, tag);
            if (found is not null) return found;
        }
        return null;
    }

    static SceneObject? SearchTag(SceneObject o, string tag)
    {
        if (!o.IsOnInTree) return null;
        if (o.Tag == tag) return o;
        foreach (var child in o.Transform.Children)
        {
            var found = SearchTag(child.Object, tag);
            if (found is not null) return found;
        }
        return null;
    }

    public SceneObject? FindObject(string name)
    {
        foreach (var root in roots)
        {
            if (root.Name == name) return root;
            var found = Search(root.Transform, name);
            if (found is not null) return found;
        }
        return null;

        static SceneObject? Search(Transform t, string name)
        {
            foreach (var child in t.Children)
            {
                if (child.Object.Name == name) return child.Object;
                var found = Search(child, name);
                if (found is not null) return found;
            }
            return null;
        }
    }

    public override string ToString() => Name;
}
