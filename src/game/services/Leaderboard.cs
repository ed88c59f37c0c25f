using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Reports scores to the game services' leaderboard and opens its screen, signing the player in first
/// when needed. Kept across scenes: the first instance stays, a later one removes its own object.
/// </summary>
public sealed class Leaderboard : KeptComponent<Leaderboard>
{
    /// <summary>The stored flag, 1 while the player signs in to the game services automatically.</summary>
    const string AutoSignInKey = "statplayservice";

    /// <summary>The game-services leaderboard the game reports to.</summary>
    public string leaderboardId = DefaultLeaderboardId;

    public const string DefaultLeaderboardId = "Brinehold_LeaderBoard";

    public static Leaderboard? Instance => Kept;

    /// <summary>
    /// Signed in (the stored flag is 1): opens the screen at once. Otherwise signs in first and opens
    /// it only when that succeeds; a refused sign-in gives <paramref name="callback"/> false at once.
    /// When the screen closes, the callback gets whether it reported a valid status.
    /// </summary>
    public void ShowLeaderboard(Action<bool>? callback)
    {
        if (Runtime.Require.Store.GetInt(AutoSignInKey) == 1)
        {
            Open(callback);
            return;
        }
        if (!Cloud_SavedGame.Instance.IsAlive())
        {
            callback?.Invoke(false);
            return;
        }
        Cloud_SavedGame.Instance.PlayService_SignIN(success =>
        {
            if (success) Open(callback);
            else callback?.Invoke(false);
        });
    }

    /// <summary>Reports the score while the player is signed in (the stored flag is 1); otherwise nothing.</summary>
    public static void IncludeScoreInLeaderboard(int score)
    {
        if (Runtime.Require.Store.GetInt(AutoSignInKey) == 1)
            Cloud_SavedGame.Services.ReportScore(Instance.IsAlive() ? Instance.leaderboardId : DefaultLeaderboardId, score);
    }

    /// <summary>The social platform's local user is authenticated.</summary>
    public static bool Authenticated => SocialPlatform.Current.IsAuthenticated;

    /// <summary>Authenticates the social platform's local user; <paramref name="callback"/> gets whether that succeeded.</summary>
    public void SignIn(Action<bool>? callback) => SocialPlatform.Current.Authenticate(success => callback?.Invoke(success));

    /// <summary>Reports a score to one of the social platform's leaderboards; <paramref name="callback"/> gets whether it was taken.</summary>
    public void ReportScore(int score, string leaderboardId, Action<bool>? callback) =>
        SocialPlatform.Current.ReportScore(score, leaderboardId, taken => callback?.Invoke(taken));

    /// <summary>Opens the social platform's leaderboard while its local user is authenticated; <paramref name="callback"/> gets true either way.</summary>
    public void Show_Leaderboard_IOS(Action<bool>? callback)
    {
        if (Authenticated) SocialPlatform.Current.ShowLeaderboard(leaderboardId, static () => { });
        callback?.Invoke(true);
    }

    void Open(Action<bool>? callback) => Cloud_SavedGame.Services.ShowLeaderboard(leaderboardId, valid => callback?.Invoke(valid));
}
