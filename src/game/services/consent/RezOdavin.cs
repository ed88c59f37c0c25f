using Rezodav;
using RezOdav.ATT;
using RezOdav.ConsentFlow;
using RezOdav.TermPriv;
using RezOdav.UMP;

namespace RezOdav;

/// <summary>
/// The consent plug-in's face. The flow runs on every launch: the terms-and-privacy pop-up (once per
/// installation through its stored key), the tracking step (it only waits a frame), and the
/// data-protection step, whose form the consent service shows when it needs an answer.
/// </summary>
public static class RezOdavin
{
    public enum GdprConsentStatus
    {
        UNKNOWN = 0,
        NOT_REQUIRED = 1,
        REQUIRED = 2,
        OBTAINED = 3,
    }

    public enum AttStatus
    {
        AUTHORIZED = 0,
        DENIED = 1,
        NOT_DETERMINED = 2,
        RESTRICTED = 3,
    }

    /// <summary>The settings record; null when the resources hold none, and then no step runs.</summary>
    public static RezOdavSettingsData? Settings { get; set; }

    static UmpController? umpController;
    static TermsPrivacyController? termsPrivacyController;
    static AttController? attController;
    static bool isConsentFlowRunning;

    /// <summary>Readies the plug-in before the first scene: its settings, its three steps and its dispatcher.</summary>
    public static void Init()
    {
        Settings = RezOdavResources.Load<RezOdavSettingsData>(HuxStrings.SettingsResource);
        umpController = new UmpController();
        termsPrivacyController = new TermsPrivacyController();
        attController = new AttController();
        if (!HuxThreadDispatcher.Exists()) HuxThreadDispatcher.Create();
    }

    /// <summary>Runs the flow; a call while it runs is ignored and its <paramref name="onFinished"/> never runs.</summary>
    public static void InitConsentFlowOnFirstLaunch(Action? onFinished)
    {
        if (isConsentFlowRunning) return;
        isConsentFlowRunning = true;
        IConsentStep[] steps = [termsPrivacyController ??= new(), attController ??= new(), umpController ??= new()];
        new HuxConsentFlow().Start(() =>
        {
            isConsentFlowRunning = false;
            onFinished?.Invoke();
        }, steps);
    }

    public static bool IsConsentFlowRunning => isConsentFlowRunning;

    /// <summary>Opens the consent service's form again, whatever its status: the player's way back to the choice.</summary>
    public static void RequestGdprConsent(Action onFinished) => UmpController.RequestGdprConsent(onFinished);

    public static GdprConsentStatus GetGdprConsentStatus() => UmpController.GetGdprConsentStatus();

    public static void RequestAttConsent(Action onFinished) => AttController.RequestAttConsent(onFinished);

    public static AttStatus GetAttConsentStatus() => AttController.GetAttConsentStatus();

    /// <summary>Shows the terms-and-privacy pop-up whatever its key says.</summary>
    public static void ShowTermsPrivacyPopup(Action onFinished) => TermsPrivacyController.InstantiateTermsPrivacyPopup(onFinished);

    /// <summary>A game that starts has no flow running and no dispatcher, request or watchdog of an ended one.</summary>
    internal static void Prepare()
    {
        isConsentFlowRunning = false;
        Settings = null;
        umpController = null;
        termsPrivacyController = null;
        attController = null;
        HuxThreadDispatcher.Prepare();
        UmpAndroid.Prepare();
        LocalConsentService.Prepare();
    }
}
