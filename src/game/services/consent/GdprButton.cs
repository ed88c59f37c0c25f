using Brinehold.Engine;

namespace Logic;

/// <summary>The privacy-choices button: opens the consent form again; a second press while it is open does nothing.</summary>
public sealed class GdprButton : Component
{
    public void OpenGDPR() => RezOdav.RezOdavin.RequestGdprConsent(static () => { });
}
