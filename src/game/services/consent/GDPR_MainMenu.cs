using Brinehold.Engine;
using Rezodav;

namespace Logic;

/// <summary>
/// The menu's privacy pages: the privacy notice (the consent settings' address, the bundled page as
/// shipped), and the social network's privacy page, of which this game has none: it shares nothing
/// with any social network, and says so.
/// </summary>
public sealed class GDPR_MainMenu : Component
{
    public const string NoSocialNetwork = "Brinehold shares nothing with any social network, so there is nothing to opt out of.";

    public static GDPR_MainMenu? Instance { get; private set; }

    public void OpenPrivacePolicy() => Links.OpenURL(RezOdav.RezOdavin.Settings?.privacyPolicyUrl ?? HuxStrings.DefaultPrivacyUrl);

    public void OpenFacebookOptOut() => Notice.Show(NoSocialNetwork);

    protected override void OnWake() => Instance = this;

    protected override void OnRemove()
    {
        if (Instance == this) Instance = null;
    }
}
