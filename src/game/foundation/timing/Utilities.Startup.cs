using Brinehold.Engine;

namespace Logic;

public static partial class Utilities
{
    const float PurgeInterval = 5f;

    static Runtime? startedFor;
    static bool purgeStarted;

    /// <summary>
    /// The first use of the class while a game runs adds the game's sorting layers, makes the
    /// main-thread dispatcher, so it exists before any outside service can call back from another
    /// thread, and sets the purge of destroyed colliders from the ignore set going: after every scene
    /// load, and every five seconds of game time on the dispatcher. A first use while a scene is being
    /// built leaves the dispatcher to the end of the load, since an object made then belongs to that scene.
    /// </summary>
    internal static void EnsureStarted()
    {
        var runtime = Runtime.Current;
        if (runtime is null) return;
        if (startedFor != runtime)
        {
            startedFor = runtime;
            purgeStarted = false;
            AddSortingLayers(runtime);
            runtime.Scenes.Loaded += AfterLoad;
        }
        if (purgeStarted || !runtime.Scenes.Active.IsLoaded) return;
        purgeStarted = true;
        InvokeDelayedRepeating(MainThreadDispatcher.Instance, PurgeIgnored, PurgeInterval, PurgeInterval);
    }

    static void AfterLoad(Scene _)
    {
        PurgeIgnored();
        EnsureStarted();
    }
}
