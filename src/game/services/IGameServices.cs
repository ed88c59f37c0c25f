namespace Logic;

/// <summary>
/// The platform's game services as the game uses them: signing the player in, showing the
/// leaderboard screen and reporting scores to it. Each answer may come later, on the thread that delivers it.
/// </summary>
public interface IGameServices
{
    /// <summary>Signs the local player in; <paramref name="done"/> gets whether that succeeded.</summary>
    void SignIn(Action<bool> done);

    /// <summary>Opens the leaderboard screen; <paramref name="closed"/> gets whether the screen reported a valid status when it closed.</summary>
    void ShowLeaderboard(string leaderboardId, Action<bool> closed);

    /// <summary>Reports a score to the leaderboard.</summary>
    void ReportScore(string leaderboardId, long score);
}
