using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Whether the interface takes input, answered by the scene's raycast blocker: input is on while the
/// blocker's picture is off. A scene without a live blocker always takes input.
/// </summary>
public static class UiInteractions
{
    static RaycastBlocker? _currentOrLastBlocker;

    /// <summary>The blocker that woke last, remembered after it is gone so callers can tell it is no longer live.</summary>
    public static RaycastBlocker? CurrentOrLastBlocker
    {
        get
        {
            var current = RaycastBlocker.Current;
            if (current.IsAlive()) _currentOrLastBlocker = current;
            return _currentOrLastBlocker;
        }
        set => _currentOrLastBlocker = value;
    }

    /// <summary>Setting it without a live blocker does nothing.</summary>
    public static bool IsSystemEnabled
    {
        get
        {
            var blocker = CurrentOrLastBlocker;
            return !blocker.IsAlive() || !blocker.IsEnabled;
        }
        set
        {
            var blocker = CurrentOrLastBlocker;
            if (blocker.IsAlive()) blocker.IsEnabled = !value;
        }
    }
}
