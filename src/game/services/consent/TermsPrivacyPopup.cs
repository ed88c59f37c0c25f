using Brinehold.Engine;
using Rezodav;

namespace RezOdav.TermPriv;

/// <summary>
/// The terms-and-privacy pop-up: continue goes on with the flow; the two other buttons open the
/// privacy and the terms pages (bundled pages unless the settings name others).
/// </summary>
public sealed class TermsPrivacyPopup : Component
{
    public UiButton? continueButton;
    public UiButton? privacyButton;
    public UiButton? termsButton;
    public string privacyUrl = HuxStrings.DefaultPrivacyUrl;
    public string termsUrl = HuxStrings.DefaultTermsUrl;
    public Action? onComplete;

    protected override void OnWake()
    {
        if (RezOdavin.Settings is { } settings)
        {
            privacyUrl = settings.privacyPolicyUrl;
            termsUrl = settings.termsOfServiceUrl;
        }
        else Log.Error("RezOdavSettings not found in Resources");
        continueButton?.Clicked.Add(OnContinue);
        privacyButton?.Clicked.Add(() => Logic.Links.OpenURL(privacyUrl));
        termsButton?.Clicked.Add(() => Logic.Links.OpenURL(termsUrl));
    }

    public void OnContinue()
    {
        onComplete?.Invoke();
        Object.SetOn(false);
    }
}
