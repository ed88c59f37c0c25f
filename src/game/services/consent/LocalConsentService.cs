using Brinehold.Engine;
using Logic;
using Rezodav;

namespace RezOdav.UMP;

/// <summary>
/// The consent service this game ships: on the machine, with its status stored. Its one question is
/// whether the game may keep its local event log; until it is answered the status is unknown, while
/// its form is open it is required, and once answered it is obtained. A request when the answer is
/// stored completes at once; without a form to show, nothing answers and the watchdog gives up.
/// </summary>
public sealed class LocalConsentService : IUmpBridge
{
    /// <summary>The stored status, 3 once the form has been answered.</summary>
    public const string StatusKey = "RezOdav_ConsentStatus";

    static ConsentForm? form;

    public int getConsentStatus()
    {
        if (form.IsAlive() && form!.IsOpen) return (int)RezOdavin.GdprConsentStatus.REQUIRED;
        var store = Runtime.Current?.Store;
        return store is not null && store.Has(StatusKey) ? store.GetInt(StatusKey) : (int)RezOdavin.GdprConsentStatus.UNKNOWN;
    }

    public void requestConsentIfRequired(IConsentCallback callback)
    {
        if (getConsentStatus() == (int)RezOdavin.GdprConsentStatus.OBTAINED) callback.onComplete();
        else Open(callback);
    }

    public void requestConsent(IConsentCallback callback) => Open(callback);

    public void stopProcess()
    {
        if (form.IsAlive()) form!.Close();
        form = null;
    }

    static void Open(IConsentCallback callback)
    {
        var template = RezOdavResources.Load<Template<ConsentForm>>(HuxStrings.ConsentFormResource);
        if (template is null)
        {
            Log.Warning($"The consent form's template '{HuxStrings.ConsentFormResource}' was not found; nothing asks, and the request waits for its watchdog.");
            return;
        }
        if (form.IsAlive()) form!.Close();
        form = template.Spawn();
        form.Ask(keep =>
        {
            form = null;
            EventLogConsent.Answer(keep);
            var store = Runtime.Require.Store;
            store.SetInt(StatusKey, (int)RezOdavin.GdprConsentStatus.OBTAINED);
            store.Save();
            callback.onComplete();
        });
        callback.onFormOpen();
    }

    internal static void Prepare() => form = null;
}
