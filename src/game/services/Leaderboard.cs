using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Opens the game services' leaderboard screen, signing the player in first when needed. Kept
/// across scenes: the first instance stays, a later one removes its own object.
/// </summary>
public sealed class Leaderboard : Component
{
    /// <summary>The stored flag, 1 while the player signs in to the game services automatically.</summary>
    const string AutoSignInKey = "statplayservice";

    /// <summary>The game-services leaderboard the game reports to.</summary>
    public string leaderboardId = DefaultLeaderboardId;

    const string DefaultLeaderboardId = "Brinehold_LeaderBoard";

    public static Leaderboard? Instance { get; private set; }

    /// <summary>The platform's game services; a device without them refuses every sign-in.</summary>
    public static IGameServices Services { get; set; } = new OfflineGameServices();

    protected override void OnWake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Object.Destroy();
            return;
        }
        Instance = this;
        Object.KeepAcrossScenes();
    }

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
        SignIn(success =>
        {
            if (success) Open(callback);
            else callback?.Invoke(false);
        });
    }

    /// <summary>Reports the score while the player is signed in (the stored flag is 1); otherwise nothing.</summary>
    public static void IncludeScoreInLeaderboard(int score)
    {
        if (Runtime.Require.Store.GetInt(AutoSignInKey) == 1) Services.ReportScore(Instance.IsAlive() ? Instance.leaderboardId : DefaultLeaderboardId, score);
    }

    void Open(Action<bool>? callback) => Services.ShowLeaderboard(leaderboardId, valid => callback?.Invoke(valid));

    /// <summary>
    /// The game services' sign-in as the cloud saved game makes it: the hub hears it start, a success
    /// marks the player signed in and stores the flag, and <paramref name="done"/> gets the result
    /// before the hub hears the end.
    /// </summary>
    static void SignIn(Action<bool> done)
    {
        EventManager.ZEMEvents.FireOnPlayServicesTryingToLogInEvent();
        Services.SignIn(success =>
        {
            if (success)
            {
                Cloud_SavedGame.isAuthenticated = true;
                Runtime.Require.Store.SetInt(AutoSignInKey, 1);
            }
            Log.Info(success
                ? "< --------------  Social Games Services Login - Success ----------------- >"
                : "< --------------  Social Games Services Login - Failure ----------------- >");
            EventManager.PlayGamesConnectEvent();
            done(success);
            EventManager.ZEMEvents.FireOnPlayServicesLogInEvent(success);
            EventManager.ZEMEvents.PlayServicesLoginStateChangedOutEvent(Cloud_SavedGame.isAuthenticated);
        });
    }
}
