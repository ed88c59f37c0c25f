using Brinehold.Engine;
using Rezodav;
using RezOdav.ConsentFlow;

namespace RezOdav.TermPriv;

/// <summary>
/// The terms-and-privacy step: the pop-up, once per installation. Its key is stored as soon as the
/// pop-up is made, before the player answers, so a pop-up closed with the game does not come back.
/// </summary>
public sealed class TermsPrivacyController : IConsentStep
{
    public const int CanvasOrder = 32767;

    public bool IsRequired => RezOdavin.Settings is { showTermsPrivacyOnFirstLaunch: true };

    public void Init(Action onComplete) => HuxThreadDispatcher.Instance().StartRoutine(WhenSceneLoaded(onComplete));

    static IEnumerator<Wait?> WhenSceneLoaded(Action onComplete)
    {
        while (!Runtime.Require.Scenes.Active.IsLoaded) yield return null;
        InstantiateTermsPrivacyPopupIfRequired(onComplete);
    }

    public static void InstantiateTermsPrivacyPopupIfRequired(Action onComplete)
    {
        if (Runtime.Require.Store.Has(HuxStrings.TermsPrivacyPopupShownKey)) Post(onComplete);
        else InstantiateTermsPrivacyPopup(() => Post(onComplete));
    }

    /// <summary>Shows the pop-up over everything; without its template the step completes and nothing is stored.</summary>
    public static void InstantiateTermsPrivacyPopup(Action onComplete)
    {
        var template = RezOdavResources.Load<Template<TermsPrivacyPopup>>(HuxStrings.TermsPrivacyPopupResource);
        if (template is null)
        {
            Log.Error($"The terms-and-privacy pop-up's template '{HuxStrings.TermsPrivacyPopupResource}' was not found.");
            Post(onComplete);
            return;
        }
        var canvas = RuntimeCanvas();
        var popup = template.Spawn(canvas.Transform);
        popup.onComplete = onComplete;
        if (popup.Get<UiRect>() is { } rect) rect.Offset = System.Numerics.Vector2.Zero;
        var store = Runtime.Require.Store;
        store.SetInt(HuxStrings.TermsPrivacyPopupShownKey, 1);
        store.Save();
    }

    /// <summary>A screen-wide canvas above every other; it goes with the scene.</summary>
    static UiCanvas RuntimeCanvas()
    {
        var o = new SceneObject(HuxStrings.RuntimeCanvas) { Layer = Layers.Ui };
        return o.Add<UiCanvas>(c => (c.OverrideSort, c.SortingLayer, c.Order) = (true, (int)Logic.Utilities.SortingLayers.UI, CanvasOrder));
    }

    static void Post(Action onComplete) => HuxThreadDispatcher.Instance().Enqueue(onComplete);
}
