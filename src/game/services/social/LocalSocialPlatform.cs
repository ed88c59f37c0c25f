using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The social platform this game ships with: the player at this computer is its local user, and its
/// leaderboards are this profile's best scores (<see cref="BestScores"/>), shown on the game's own board.
/// Nothing is sent anywhere. Answers come on a later frame, on the main thread, as a platform's would.
/// </summary>
public sealed class LocalSocialPlatform(Template<BestScoresBoard>? board) : ISocialPlatform
{
    SceneObject? showing;

    public bool IsAuthenticated { get; private set; }

    /// <summary>The board on screen now, if one is.</summary>
    public BestScoresBoard? Showing => showing.IsAlive() ? showing!.Get<BestScoresBoard>() : null;

    /// <summary>The local user is whoever plays here: authenticating succeeds whenever the game runs.</summary>
    public void Authenticate(Action<bool> done) => Later(() =>
    {
        IsAuthenticated = Runtime.Current is not null;
        done(IsAuthenticated);
    });

    /// <summary>A score counts only for an authenticated user, as on any platform.</summary>
    public void ReportScore(long score, string leaderboardId, Action<bool> done) => Later(() =>
    {
        if (!IsAuthenticated)
        {
            done(false);
            return;
        }
        BestScores.Add(Runtime.Require.Store, leaderboardId, score, WallClock.UtcNow);
        done(true);
    });

    public void ShowLeaderboard(string leaderboardId, Action closed) => Later(() =>
    {
        if (board is null || Showing is not null)
        {
            closed();
            return;
        }
        var screen = board.Spawn();
        showing = screen.Object;
        // The board takes input even where the caller switched the game's interface off to wait for it.
        UiInteractions.IsSystemEnabled = true;
        screen.Show(BestScores.Of(Runtime.Require.Store, leaderboardId), closed);
    });

    static void Later(Action action) => Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, action, 0f);
}
