using Brinehold.Engine;

namespace Logic;

/// <summary>The battle screen's leaderboard button.</summary>
public sealed class UI_GameSceneController : Component
{
    /// <summary>Plays the button sound and opens the leaderboard, signing in first when needed.</summary>
    public void Button_ShowLeaderbord()
    {
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.ButtonPress();
        if (Leaderboard.Instance.IsAlive()) Leaderboard.Instance.ShowLeaderboard(null);
    }
}
