using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A component that exists once and is reached from anywhere through <see cref="Instance"/>. One
/// placed in a scene is found there and lives and dies with its scene; when there is none, one is
/// made on a new object named after the type and kept across scene loads.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    const string TooMany = "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.";

    static T? _instance;
    static readonly object _lock = new();

    /// <summary>The one instance: the cached one while it lives, else the one in the loaded scenes, else a new kept one.</summary>
    public static T Instance
    {
        get
        {
            lock (_lock)
            {
                if (_instance.IsAlive()) return _instance;
                var scenes = Runtime.Require.Scenes;
                _instance = scenes.Active.Find<T>() ?? scenes.Kept.Find<T>();
                if (CountLoaded(scenes) > 1)
                {
                    Log.Error(TooMany);
                    return _instance!;
                }
                if (_instance is null)
                {
                    var made = new SceneObject(typeof(T).ToString());
                    // A wake that asks for the instance finds this component in the scene already.
                    _instance = made.Add<T>();
                    made.KeepAcrossScenes();
                }
                return _instance;
            }
        }
    }

    static int CountLoaded(Scenes scenes)
    {
        var found = Spare<List<T>>.Rent();
        scenes.Active.FindAll(includeInactive: false, found);
        scenes.Kept.FindAll(includeInactive: false, found);
        var count = found.Count;
        found.Clear();
        Spare<List<T>>.Return(found);
        return count;
    }
}
