namespace Brinehold.Engine;

/// <summary>
/// A recipe for an object tree. Spawning runs the recipe again, so inner references and event
/// bindings are right by construction. The template keeps one unwoken specimen for code that only
/// reads it (mass, bounds, flags); the specimen never lives in a scene.
/// </summary>
public abstract class Template
{
    protected Template(string name) => Name = name;

    public string Name { get; }

    /// <summary>The root of the unwoken specimen, built on first use.</summary>
    public abstract SceneObject SpecimenObject { get; }

    /// <summary>Builds a live copy under <paramref name="parent"/> (or at the scene's root) and wakes it.</summary>
    public abstract Component SpawnComponent(Transform? parent = null);

    /// <summary>Builds a live copy placed at a world position and z-turn, so its bodies start there.</summary>
    public abstract Component SpawnComponent(System.Numerics.Vector3 position, float angle = 0f, Transform? parent = null);

    public override string ToString() => Name;
}

public sealed class Template<T> : Template where T : Component
{
    readonly Func<SceneObject, T> build;
    T? specimen;

    public Template(string name, Func<SceneObject, T> build) : base(name) => this.build = build;

    public T Specimen => specimen ??= BuildSpecimen();

    public override SceneObject SpecimenObject => Specimen.Object;

    T BuildSpecimen()
    {
        using var scope = Construction.Open();
        var root = new SceneObject(Name);
        var result = build(root);
        root.Template = this;
        return result;
    }

    public override Component SpawnComponent(Transform? parent = null) => Spawn(parent);

    public override Component SpawnComponent(System.Numerics.Vector3 position, float angle = 0f, Transform? parent = null) => Spawn(position, angle, parent);

    /// <summary>A live copy at the template's authored local pose under <paramref name="parent"/>.</summary>
    public T Spawn(Transform? parent = null) => Spawn(parent, null, null);

    /// <summary>A live copy placed at a world position and z-turn.</summary>
    public T Spawn(System.Numerics.Vector3 position, float angle = 0f, Transform? parent = null) => Spawn(parent, position, angle);

    T Spawn(Transform? parent, System.Numerics.Vector3? position, float? angle)
    {
        var runtime = Runtime.Require;
        // Spawned while another template or a scene is being built: it comes to life with that build.
        var outer = Construction.Current;
        var started = outer is null ? runtime.Profile.Now() : 0;
        SceneObject root;
        T result;
        using (Construction.Open())
        {
            root = new SceneObject(Name);
            result = build(root);
            root.Template = this;
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
            if (position is { } p) root.Transform.Position = p;
            if (angle is { } a) root.Transform.Angle = a;
        }
        if (parent is null)
        {
            if (outer is not null)
            {
                outer.AdoptRoot(root);
                return result;
            }
            root.Scene = runtime.Scenes.Active;
            root.Scene.AddRoot(root);
            runtime.Lifecycle.MakeLive(root);
        }
        else if (parent.Object.IsLive && outer is null)
        {
            runtime.Lifecycle.MakeLive(root);
        }
        if (outer is null) runtime.Profile.Spawned(this, started);
        return result;
    }
}
