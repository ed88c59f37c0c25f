namespace RezOdav.UMP;

/// <summary>
/// The consent service's side: its status (0 unknown, 1 not required, 2 required, 3 obtained), the two
/// requests, and the stop of a pending request. A form that is completed or fails calls back exactly once;
/// it may call back on any thread.
/// </summary>
public interface IUmpBridge
{
    int getConsentStatus();

    /// <summary>Shows the form when the service needs an answer; otherwise calls back at once.</summary>
    void requestConsentIfRequired(IConsentCallback callback);

    /// <summary>Shows the form whatever the status: the player's own way back to the choice.</summary>
    void requestConsent(IConsentCallback callback);

    /// <summary>Ends a pending request without an answer.</summary>
    void stopProcess();
}

/// <summary>What the consent service calls back on.</summary>
public interface IConsentCallback
{
    void onFormOpen();

    void onComplete();

    void onError(string error);
}
