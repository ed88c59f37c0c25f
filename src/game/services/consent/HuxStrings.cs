namespace Rezodav;

/// <summary>The consent plug-in's fixed names: resources, objects, the stored key and the default pages.</summary>
public static class HuxStrings
{
    /// <summary>The settings record's resource name.</summary>
    public const string SettingsResource = "RezOdavSettings";

    /// <summary>The terms-and-privacy pop-up's template, among the resources.</summary>
    public const string TermsPrivacyPopupResource = "TermsPrivacyPopup";

    /// <summary>The consent form's template, among the resources: the form the local consent service shows.</summary>
    public const string ConsentFormResource = "ConsentForm";

    public const string RuntimeCanvas = "RuntimeCanvas";

    /// <summary>Stored (1) when the terms-and-privacy pop-up is made; only its presence is tested.</summary>
    public const string TermsPrivacyPopupShownKey = "RezOdav_TermsPrivacyPopupShown";

    /// <summary>The bundled pages the pop-up opens when the settings name none.</summary>
    public const string DefaultPrivacyUrl = "page:privacy";
    public const string DefaultTermsUrl = "page:terms";
}
