using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Counted pause: the game stands (time scale 0) while at least one pause is held, and every screen
/// lifts only its own. A pop with none held resumes too, so a stray pop can never leave the game stuck.
/// </summary>
public static class PauseStack
{
    public delegate void PauseChangedHandler(bool paused);

    static int _pauseCalls;

    /// <summary>Raised with true when the game stops and false when it goes on again.</summary>
    public static event PauseChangedHandler? PauseChanged;

    /// <summary>The number of pauses held.</summary>
    public static int StackState => _pauseCalls;

    public static void Push()
    {
        if (_pauseCalls == 0) ForcePause();
        _pauseCalls++;
        Log.Info($"PauseStack push: {_pauseCalls}");
    }

    public static void Pop()
    {
        _pauseCalls--;
        if (_pauseCalls <= 0)
        {
            _pauseCalls = 0;
            ForceUnpause();
        }
        Log.Info($"PauseStack pop: {_pauseCalls}");
    }

    /// <summary>Forgets every pause held and leaves the time scale as it is; scene set-up follows it with <see cref="ForceUnpause"/>.</summary>
    public static void Restore() => _pauseCalls = 0;

    /// <summary>Stops the game now; the count is left alone.</summary>
    public static void ForcePause()
    {
        Runtime.Require.Clock.Scale = 0f;
        PauseChanged?.Invoke(true);
    }

    /// <summary>Lets the game go on now; the count is left alone.</summary>
    public static void ForceUnpause()
    {
        Runtime.Require.Clock.Scale = 1f;
        PauseChanged?.Invoke(false);
    }
}
