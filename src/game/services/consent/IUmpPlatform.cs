namespace RezOdav.UMP;

/// <summary>The consent service as the data-protection step sees it.</summary>
public interface IUmpPlatform
{
    int GetConsentStatus();

    void RequestConsent(Action callback);

    void RequestConsentIfRequired(Action callback);
}
