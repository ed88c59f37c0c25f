namespace RezOdav;

/// <summary>
/// The consent plug-in's settings, in the resources as "RezOdavSettings". The three flags say which
/// steps the flow runs; the two addresses are what the pop-up's buttons open. The ad-network
/// identifiers belong to a build's manifest: nothing reads them while the game runs.
/// </summary>
public sealed class RezOdavSettingsData
{
    public string admobAppIdAndroid = "your - AdMob App ID for Android";
    public string admobAppIdIOS = "your - AdMob App ID for iOS";
    public bool showGdprOnFirstLaunch;
    public bool showAttOnFirstLaunch;
    public string textAttIOS = "This identifier will be used to deliver personalized ads to you.";
    public bool showTermsPrivacyOnFirstLaunch;
    public string privacyPolicyUrl = Rezodav.HuxStrings.DefaultPrivacyUrl;
    public string termsOfServiceUrl = Rezodav.HuxStrings.DefaultTermsUrl;
}
