namespace Brinehold.Engine;

/// <summary>A scene load under way. Progress holds at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }

    public float Progress { get; internal set; }

    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    public event Action<SceneLoad>? Completed;

    internal void Complete()
    {
        IsDone = true;
        Progress = 1f;
        Completed?.Invoke(this);
    }
}

/// <summary>
/// The scene table and the one active scene. Content registers a builder for each scene name;
/// loading unloads the active scene (objects kept across scenes survive) and builds the next.
/// </summary>
public sealed class Scenes
{
    // Frames a load spends before it is ready to activate, so loading screens have something to show.
    const int LoadFrames = 4;

    readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);
    readonly Lifecycle lifecycle;
    readonly List<SceneLoad> loads = [];
    int loadFramesDone;

    internal Scenes(Lifecycle lifecycle)
    {
        this.lifecycle = lifecycle;
        Active = new Scene("(none)") { IsLoaded = true };
    }

    public Scene Active { get; private set; }

    /// <summary>Holds the roots kept across scene loads.</summary>
    public Scene Kept { get; } = new("(kept)") { IsLoaded = true };

    /// <summary>Raised after the new scene's objects have woken and been enabled, before any begins.</summary>
    public event Action<Scene>? Loaded;

    public event Action<Scene, Scene>? ActiveChanged;

    public event Action<Scene>? Unloaded;

    /// <summary>
    /// Raised with a scene's name and what stopped its builder, after the scene, left empty, has become
    /// the active one (see <see cref="Loaded"/>). A handler may load another scene, such as one that
    /// tells the player; without one the window shows the empty scene and the failure is in the log.
    /// </summary>
    public event Action<string, Exception>? BuildFailed;

    public IReadOnlyCollection<string> Names => builders.Keys;

    public bool IsLoading => loads.Count > 0;

    /// <summary>
    /// Registers the builder of a scene. It needs no handle on the scene: what it makes while the scene
    /// is built lands in it.
    /// </summary>
    public void Register(string name, Action build) => builders[name] = build;

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Starts loading over the next frames; the returned load reports progress.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        var load = new SceneLoad(name);
        loads.Add(load);
        return load;
    }

    /// <summary>Loads a scene at once, inside this call.</summary>
    public void Load(string name)
    {
        if (!builders.ContainsKey(name)) throw new ArgumentException($"No scene named '{name}'.", nameof(name));
        Activate(name);
    }

    internal void Keep(SceneObject root)
    {
        root.Scene?.RemoveRoot(root);
        SetScene(root, Kept);
        Kept.AddRoot(root);
    }

    static void SetScene(SceneObject o, Scene scene)
    {
        o.Scene = scene;
        foreach (var child in o.Transform.Children) SetScene(child.Object, scene);
    }

    internal void Advance()
    {
        if (loads.Count == 0) return;
        var load = loads[0];
        if (loadFramesDone < LoadFrames)
        {
            loadFramesDone++;
            load.Progress = 0.9f * loadFramesDone / LoadFrames;
            return;
        }
        if (!load.AllowActivation) return;
        loads.RemoveAt(0);
        loadFramesDone = 0;
        Activate(load.Name);
        load.Complete();
    }

    void Activate(string name)
    {
        var old = Active;
        UnloadActive();
        var scene = new Scene(name);
        Active = scene;
        Exception? failure = null;
        using (var scope = Construction.Open())
        {
            try
            {
                builders[name]();
            }
            catch (Exception e)
            {
                failure = e;
                Log.Exception(e, $"building scene {name}");
            }
            foreach (var root in scope.Roots)
            {
                root.Scene = scene;
                scene.AddRoot(root);
            }
        }
        // A scene whose builder stopped part way is not played: its objects would wake half made, and
        // it would most often stand as an empty window with nothing to say why. They go unwoken, the
        // scene stays empty, and BuildFailed, raised once it is active, lets the host say what happened.
        if (failure is not null)
            foreach (var root in scene.Roots.ToArray()) lifecycle.DestroyTree(root);
        foreach (var root in scene.Roots.ToArray())
            if (!root.IsDestroyed) lifecycle.MakeLive(root);
        // The glyphs of the scene's texts, hidden ones too, are drawn now, under the load.
        foreach (var text in scene.FindAll<UiText>(includeInactive: true)) text.PrepareStrike();
        scene.IsLoaded = true;
        Safe.Run(() => ActiveChanged?.Invoke(old, scene), "active scene changed");
        Safe.Run(() => Loaded?.Invoke(scene), "scene loaded");
        if (failure is not null) Safe.Run(() => BuildFailed?.Invoke(name, failure), "scene build failed");
    }

    void UnloadActive()
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray()) lifecycle.DestroyTree(root);
        old.IsLoaded = false;
        old.ForgetRoots();
        Safe.Run(() => Unloaded?.Invoke(old), "scene unloaded");
    }

    /// <summary>
    /// Marks every object that is left, kept ones too, destroyed without calling a hook: the runtime
    /// has ended and runs nothing more. Whatever still holds one of them (a static instance, a pool)
    /// then sees it gone instead of using it in the next runtime.
    /// </summary>
    internal void Abandon()
    {
        foreach (var root in Active.Roots.ToArray()) root.MarkDestroyedTree();
        foreach (var root in Kept.Roots.ToArray()) root.MarkDestroyedTree();
    }

    /// <summary>Destroys every object, kept ones too, as the application closes.</summary>
    internal void DestroyAll()
    {
        UnloadActive();
        foreach (var root in Kept.Roots.ToArray()) lifecycle.DestroyTree(root);
    }
}
