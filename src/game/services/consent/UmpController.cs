using RezOdav.ConsentFlow;

namespace RezOdav.UMP;

/// <summary>The data-protection step: asks the consent service, which shows its form when it needs an answer.</summary>
public sealed class UmpController : IConsentStep
{
    static IUmpPlatform umpPlatform = new UmpAndroid();

    public UmpController() => umpPlatform = new UmpAndroid();

    public bool IsRequired => RezOdavin.Settings is { showGdprOnFirstLaunch: true };

    public void Init(Action onComplete) => RequestGdprConsentIfRequired(onComplete);

    /// <summary>The result may come on the service's own thread; the completion is posted to the plug-in's dispatcher.</summary>
    public static void RequestGdprConsentIfRequired(Action onComplete) =>
        umpPlatform.RequestConsentIfRequired(() => HuxThreadDispatcher.Instance().Enqueue(onComplete));

    /// <summary>The privacy-options form, whatever the status.</summary>
    public static void RequestGdprConsent(Action callback) =>
        umpPlatform.RequestConsent(() => HuxThreadDispatcher.Instance().Enqueue(callback));

    public static RezOdavin.GdprConsentStatus GetGdprConsentStatus()
    {
        var status = umpPlatform.GetConsentStatus();
        return Enum.IsDefined(typeof(RezOdavin.GdprConsentStatus), status) ? (RezOdavin.GdprConsentStatus)status : RezOdavin.GdprConsentStatus.UNKNOWN;
    }
}
