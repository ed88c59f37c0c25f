using System.Runtime.CompilerServices;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// What every running game needs before its first frame, done as soon as the game's code is loaded,
/// for the running game and for each one started afterwards: the layer pairs that never meet, none
/// of an ended game's kept state, the sorting layers and the main-thread dispatcher, and the touch
/// manager, which must step before anything polls an input (made later, on first use inside some
/// input's poll, it would miss the frame a finger went down in).
/// </summary>
public static class GameStartup
{
    static bool installed;

#pragma warning disable CA2255 // This is the game's own code, and this is its start-up.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void InstallOnLoad() => Install();

    /// <summary>Installs the start-up; hosts call it before their first scene, and loading the game's code does too.</summary>
    public static void Install()
    {
        if (installed) return;
        installed = true;
        Runtime.Started += Prepare;
        if (Runtime.Current is { } running) Prepare(running);
    }

    // Statics outlive a game: what one that ended left in them is dropped before anything of this one runs.
    static void Prepare(Runtime runtime)
    {
        Layers.KeepApart(runtime.Physics.Matrix);
        MainThreadDispatcher.Prepare(runtime);
        SoundEffect.ForgetSharedCooldowns();
        KeyboardListener.ForgetListeners();
        // A game that ended paused would leave its count behind, and this game's first pause would not stop it.
        PauseStack.Restore();
        Utilities.EnsureStarted();
        TouchManager.Prepare(runtime);
        // The outside services start afresh with each game: no start answer, queued event, video
        // listener or pending video request of an ended game reaches this one.
        FirebaseRootWrap.Prepare();
        FirebaseEvents.Prepare();
        DRUAnalyticsManager.Prepare(runtime);
        Start_Admob.Prepare();
        ZEM.AdThreadSafe.AdRewarded.Prepare();
        RemoteConfig.Prepare();
        Cloud_SavedGame.Prepare();
        SocialPlatform.Prepare();
        DRU_iCloudSaved.Prepare();
        // A launch's counters start from the stored record, not from the ended game's run.
        ZEM.Offers.GameStatistics.Prepare();
        ZEM.Offers.BaseOffer.Prepare();
        OffersScenario.Prepare();
        ZEM.Shop.ShopProduct.Prepare();
        FreeGiftManager.Prepare();
        DailyRewardsManager.Prepare();
        EndlessModeLocker.Prepare();
        WheelManager.Prepare();
        RewardedAdSettings.Prepare();
        RewardedAdManager.Prepare();
        RevardedAdUi.Prepare();
        Logic.Global.GameNotificationManager.Prepare();
        ZEM.Shop.UI.ShopUI.Prepare();
        ShopControl.Prepare();
        // No consent flow, request or watchdog of an ended game; no promotion chosen for it.
        RezOdav.RezOdavin.Prepare();
        PromoBanner.Prepare();
        PromoSmall.Prepare();
        // The debug panel of an ended game is gone with it.
        DebugCanvas.Prepare();
    }
}
