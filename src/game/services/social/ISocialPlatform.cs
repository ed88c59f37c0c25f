namespace Logic;

/// <summary>
/// The device's social platform as the game uses it: its local user, a leaderboard that takes scores
/// and a screen that shows it. Every answer comes later than the call.
/// </summary>
public interface ISocialPlatform
{
    /// <summary>The platform's local user is authenticated.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Authenticates the local user; <paramref name="done"/> gets whether that succeeded.</summary>
    void Authenticate(Action<bool> done);

    /// <summary>Reports a score to a leaderboard; <paramref name="done"/> gets whether it was taken.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> done);

    /// <summary>Shows a leaderboard's screen; <paramref name="closed"/> runs once it has gone (at once when none could open).</summary>
    void ShowLeaderboard(string leaderboardId, Action closed);
}

/// <summary>The social platform of the running game: none (everything refused) until content sets the local one.</summary>
public static class SocialPlatform
{
    public static ISocialPlatform Current { get; set; } = new OfflineSocialPlatform();

    /// <summary>A new game starts with no platform and nobody authenticated.</summary>
    public static void Prepare() => Current = new OfflineSocialPlatform();
}

/// <summary>A device without a social platform: every request is refused at once and no screen opens.</summary>
public sealed class OfflineSocialPlatform : ISocialPlatform
{
    public bool IsAuthenticated => false;

    public void Authenticate(Action<bool> done) => done(false);

    public void ReportScore(long score, string leaderboardId, Action<bool> done) => done(false);

    public void ShowLeaderboard(string leaderboardId, Action closed) => closed();
}
