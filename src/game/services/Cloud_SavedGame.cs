using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The game-services sign-in state and the stored auto-sign-in flag. Kept across scenes: the first
/// instance stays, a later one removes its own object.
/// </summary>
public sealed class Cloud_SavedGame : Component
{
    /// <summary>Signed in to the game services during this run.</summary>
    public static bool isAuthenticated;

    public string pp_statusPlayService = "statplayservice";

    public static Cloud_SavedGame? Instance { get; private set; }

    public static bool IsAuthenticated => isAuthenticated;

    /// <summary>The platform's game services; a device without them refuses every sign-in.</summary>
    public static IGameServices Services { get; set; } = new OfflineGameServices();

    /// <summary>The stored flag: 1 signs the player in automatically at start.</summary>
    public bool IsAutoLoginEnabled
    {
        get => Runtime.Require.Store.GetInt(pp_statusPlayService) == 1;
        set => Runtime.Require.Store.SetInt(pp_statusPlayService, value ? 1 : 0);
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Object.Destroy();
            return;
        }
        Instance = this;
        isAuthenticated = false;
        Object.KeepAcrossScenes();
    }

    /// <summary>Signs in; <paramref name="callback"/>, when given, gets the result before the hub hears of it.</summary>
    public void PlayService_SignIN(Action<bool>? callback)
    {
        EventManager.ZEMEvents.FireOnPlayServicesTryingToLogInEvent();
        Services.SignIn(success =>
        {
            if (success)
            {
                isAuthenticated = true;
                IsAutoLoginEnabled = true;
                EventManager.PlayGamesConnectEvent();
                Log.Info("< --------------  Social Games Services Login - Success ----------------- >");
            }
            else
            {
                Log.Info("< --------------  Social Games Services Login - Failure ----------------- >");
                EventManager.PlayGamesConnectEvent();
            }
            callback?.Invoke(success);
            EventManager.ZEMEvents.FireOnPlayServicesLogInEvent(success);
            EventManager.ZEMEvents.PlayServicesLoginStateChangedOutEvent(isAuthenticated);
        });
    }
}
