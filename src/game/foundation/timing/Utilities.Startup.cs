using Brinehold.Engine;

namespace Logic;

public static partial class Utilities
{
    static bool started;

    /// <summary>
    /// The first use of the class while the game runs makes the main-thread dispatcher, so it exists
    /// before any outside service can call back from another thread.
    /// </summary>
    static void EnsureStarted()
    {
        if (started || Runtime.Current is null) return;
        started = true;
        _ = MainThreadDispatcher.Instance;
    }
}
