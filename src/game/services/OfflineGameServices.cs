namespace Logic;

/// <summary>The game services of a device that has none: every sign-in is refused at once and no screen opens.</summary>
public sealed class OfflineGameServices : IGameServices
{
    public void SignIn(Action<bool> done) => done(false);

    public void ShowLeaderboard(string leaderboardId, Action<bool> closed) => closed(false);
}
