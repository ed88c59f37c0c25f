using System.Diagnostics.CodeAnalysis;

namespace Brinehold.Engine;

/// <summary>
/// A node of a scene: a name, a tag, a physics layer, a transform and an ordered list of components.
/// Objects are live once they are part of a scene; a template's specimen never is.
/// </summary>
public sealed class SceneObject
{
    static int nextId;

    readonly List<Component> components = [];
    bool isOn = true;
    bool isOnInTree;
    int layer;

    /// <summary>Makes an object; with a parent it is placed under it at zero local pose.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
    {
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        Transform = new Transform(this);
        var runtime = Runtime.Current;
        var scope = Construction.Current;
        if (parent is not null)
        {
            Transform.SetParent(parent, keepWorldPose: false);
        }
        else if (scope is not null)
        {
            scope.AdoptRoot(this);
        }
        else if (runtime is not null)
        {
            Scene = runtime.Scenes.Active;
            Scene.AddRoot(this);
            IsLive = true;
            isOnInTree = true;
        }
    }

    /// <summary>Unique for the life of the process; never reused.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public int Layer
    {
        get => layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "Layers are 0..31.");
            if (layer == value) return;
            layer = value;
            foreach (var c in components) c.LayerChanged();
        }
    }

    public Transform Transform { get; }

    public SceneObject? Parent => Transform.Parent?.Object;

    /// <summary>The scene this object lies in; none for a template's specimen or an object being built.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The template this object was spawned from, if it is a template's root.</summary>
    public Template? Template { get; internal set; }

    public bool IsOn => isOn;

    public bool IsOnInTree => isOnInTree;

    public bool IsDestroyed { get; private set; }

    internal bool IsLive { get; private set; }

    internal bool PendingDestroy { get; set; }

    public ListView<Component> Components => new(components);

    /// <summary>
    /// Grows whenever the tree this object heads changes shape: a component is added to or removed from
    /// it or any object below it, or any of them takes, gives up or reorders a child. While it stands
    /// still, a walk of the tree that passes switched-off objects too meets the same objects and
    /// components in the same order.
    /// </summary>
    public uint ShapeVersion { get; private set; }

    internal void ShapeChanged()
    {
        for (var t = Transform; t is not null; t = t.Parent) t.Object.ShapeVersion++;
    }

    // ---- components ----------------------------------------------------------------

    /// <summary>
    /// Adds a component. <paramref name="configure"/> runs before the component wakes, so authored
    /// values are in place when its wake and enable hooks run.
    /// </summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var component = new T();
        if (IsDestroyed)
        {
            // A stray call through an old reference: the component comes back already destroyed.
            component.Object = this;
            component.MarkDestroyed();
            return component;
        }
        AttachComponent(component);
        configure?.Invoke(component);
        if (IsLive && isOnInTree) Runtime.Require.Lifecycle.Activate(component);
        return component;
    }

    void AttachComponent(Component component)
    {
        component.Object = this;
        components.Add(component);
        ShapeChanged();
        component.Attached();
        PhysicsHooks.ComponentsChanged(this);
    }

    internal void DetachComponent(Component component)
    {
        if (components.Remove(component)) ShapeChanged();
        PhysicsHooks.ComponentsChanged(this);
    }

    /// <summary>Which contact and trigger calls the components take together, as the physics hooks count them; -1 until asked after a change.</summary>
    internal int PhysicsHandles { get; set; } = -1;

    /// <summary>
    /// Grows whenever any object takes a new parent, so the drawing can keep the draw group each visual
    /// sorts in until one does. Shared by every runtime in the process, so it only ever causes a look too many.
    /// </summary>
    internal static uint Reparents => (uint)Volatile.Read(ref reparents);

    static int reparents;

    /// <summary>The drawing's sort pass that last found <see cref="GroupAround"/>; the group is forgotten once the pass is over.</summary>
    internal long GroupPass { get; set; } = -1;

    internal DrawGroup? GroupAround { get; set; }

    public T? Get<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public List<T> GetAll<T>(List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        return into;
    }

    /// <summary>This object's component, or the nearest ancestor's.</summary>
    public T? GetInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (!includeInactive && !t.Object.IsOnInTree && t.Object.IsLive) continue;
            var found = t.Object.Get<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>This object's component, or the first found depth-first among its descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !Counts(this)) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        Collect(this, includeInactive, into);
        return into;

        static void Collect(SceneObject o, bool includeInactive, List<T> into)
        {
            if (!includeInactive && !Counts(o)) return;
            o.GetAll(into);
            foreach (var child in o.Transform.Children) Collect(child.Object, includeInactive, into);
        }
    }

    // Objects that are not live yet (a specimen, or mid-build) are read as they are authored.
    static bool Counts(SceneObject o) => o.IsLive ? o.isOnInTree : o.IsOnInAuthoredTree;

    bool IsOnInAuthoredTree
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.Object.isOn) return false;
            return true;
        }
    }

    // ---- hierarchy -------------------------------------------------------------------

    public SceneObject? Find(string path) => Transform.Find(path)?.Object;

    public IEnumerable<SceneObject> Children
    {
        get
        {
            foreach (var c in Transform.Children) yield return c.Object;
        }
    }

    public bool HasTag(string tag) => Tag == tag;

    /// <summary>Switches the object on or off; waking, enabling and disabling run inside this call.</summary>
    public void SetOn(bool active)
    {
        if (IsDestroyed || isOn == active) return;
        isOn = active;
        // The canvases place only the elements that are on; any switch may be one of theirs.
        UiTree.NoteChange();
        if (IsLive) Runtime.Require.Lifecycle.RefreshActivity(this);
    }

    internal void SetOnInTree(bool value) => isOnInTree = value;

    internal bool ParentOnInTree => Transform.Parent is null || Transform.Parent.Object.isOnInTree;

    internal void ParentChanged(Transform? oldParent)
    {
        Interlocked.Increment(ref reparents);
        var runtime = Runtime.Current;
        if (Transform.Parent is { } p)
        {
            Scene?.RemoveRoot(this);
            SetSceneRecursive(p.Object.Scene);
            if (p.Object.IsLive && !IsLive && Construction.Current is null) runtime?.Lifecycle.MakeLive(this);
            else if (IsLive) runtime?.Lifecycle.RefreshActivity(this);
        }
        else if (oldParent is not null)
        {
            var scene = oldParent.Object.Scene;
            SetSceneRecursive(scene);
            if (IsLive)
            {
                scene?.AddRoot(this);
                runtime?.Lifecycle.RefreshActivity(this);
            }
        }
        HierarchyChanged();
    }

    internal void HierarchyChanged()
    {
        foreach (var c in components) c.HierarchyChanged();
    }

    void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.Object.SetSceneRecursive(scene);
    }

    internal void MarkLive(Scene? scene)
    {
        IsLive = true;
        Scene = scene;
        foreach (var child in Transform.Children) child.Object.MarkLive(scene);
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void KeepAcrossScenes()
    {
        if (Transform.Parent is not null) Transform.SetParent(null);
        Runtime.Require.Scenes.Keep(this);
    }

    // ---- destruction -----------------------------------------------------------------

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public void Destroy(float delay = 0f)
    {
        if (IsDestroyed) return;
        if (!IsLive) { DestroyNow(); return; }
        Runtime.Require.Lifecycle.ScheduleDestroy(this, delay);
    }

    /// <summary>Destroys the object and its descendants now: disable hooks, then destroy hooks, parent first.</summary>
    public void DestroyNow()
    {
        if (IsDestroyed) return;
        Runtime.Current?.Lifecycle.DestroyTree(this);
        if (Runtime.Current is null) MarkDestroyedTree();
    }

    internal void MarkDestroyedTree()
    {
        IsDestroyed = true;
        isOnInTree = false;
        foreach (var c in components) c.MarkDestroyed();
        foreach (var child in Transform.Children) child.Object.MarkDestroyedTree();
    }

    internal void SetDestroyed()
    {
        IsDestroyed = true;
        isOnInTree = false;
    }

    public override string ToString() => IsDestroyed ? $"{Name} (destroyed)" : Name;
}
