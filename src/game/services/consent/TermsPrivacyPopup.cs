using Brinehold.Engine;
using Rezodav;
using RezOdav.UMP;

namespace RezOdav.TermPriv;

/// <summary>
/// The terms-and-privacy pop-up: continue goes on with the flow; the two other buttons open the
/// privacy and the terms pages (bundled pages unless the settings name others). Within the flow the
/// next step's page comes some frames after Continue (the tracking step waits a frame, and every
/// completion goes through the dispatcher), so the pop-up stays on screen, no longer answering, until
/// the consent form has opened over it or the flow has ended: the sky never shows bare between them.
/// </summary>
public sealed class TermsPrivacyPopup : Component
{
    public UiButton? continueButton;
    public UiButton? privacyButton;
    public UiButton? termsButton;
    public string privacyUrl = HuxStrings.DefaultPrivacyUrl;
    public string termsUrl = HuxStrings.DefaultTermsUrl;
    public Action? onComplete;

    bool continued;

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
        if (continued) return;
        continued = true;
        // Held, not disabled: the answered pop-up keeps its look for the frames it still stands.
        if (Get<UiGroup>() is { } group) (group.Interactable, group.HoldsLook) = (false, true);
        onComplete?.Invoke();
        StartRoutine(LeaveOnceCovered());
    }

    IEnumerator<Wait?> LeaveOnceCovered()
    {
        while (RezOdavin.IsConsentFlowRunning && !UmpAndroid.IsFormOpen) yield return null;
        Object.SetOn(false);
    }
}
