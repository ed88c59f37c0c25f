namespace Logic;

/// <summary>The game services of a device that has none: every sign-in is refused at once, no screen opens and no score goes anywhere.</summary>
public sealed class OfflineGameServices : IGameServices
{
    public void SignIn(Action<bool> done) => done(false);

    public void ShowLeaderboard(string leaderboardId, Action<bool> closed) => closed(false);

    public void ReportScore(string leaderboardId, long score) { }
}
