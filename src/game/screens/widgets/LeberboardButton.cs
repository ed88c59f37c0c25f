using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A button that opens the leaderboard. The interface takes no input while the request runs and
/// takes it again when the request ends, whether it succeeded, failed or the sign-in failed.
/// </summary>
public sealed class LeberboardButton : Component
{
    public bool _autoSubscribe = true;

    UiButton? _button;

    protected override void OnWake()
    {
        _button = Get<UiButton>();
        if (_autoSubscribe) _button?.Clicked.Add(ShowLeaderboardUI);
    }

    protected override void OnRemove() => _button?.Clicked.RemoveAll();

    public void ShowLeaderboardUI()
    {
        UiInteractions.IsSystemEnabled = false;
        if (!Leaderboard.Instance.IsAlive())
        {
            UiInteractions.IsSystemEnabled = true;
            return;
        }
        Leaderboard.Instance.ShowLeaderboard(_ => UiInteractions.IsSystemEnabled = true);
    }
}
