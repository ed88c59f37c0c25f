using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The first scene's script: runs the consent flow, then shows the loading bar and the logo and loads
/// the init scene. The bar and the logo stay hidden until the flow has finished.
/// </summary>
public sealed class GDPR : Component
{
    public Loader? progressBar;
    public SceneObject? logo;

    protected override void OnBegin() => RezOdav.RezOdavin.InitConsentFlowOnFirstLaunch(OnConsentFinished);

    void OnConsentFinished() => StartLoading();

    void StartLoading()
    {
        logo?.SetOn(true);
        if (progressBar is null) return;
        progressBar.Object.SetOn(true);
        progressBar.ForceLoad(false);
    }
}
