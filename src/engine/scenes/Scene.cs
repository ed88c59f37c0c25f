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
