using Brinehold.Engine;
using RezOdav.ConsentFlow;

namespace RezOdav.ATT;

/// <summary>
/// The tracking-permission step. This game asks no tracking permission on any platform it runs on: the
/// step waits one frame and reports that nothing was decided.
/// </summary>
public sealed class AttController : IConsentStep
{
    public bool IsRequired => RezOdavin.Settings is { showAttOnFirstLaunch: true };

    public void Init(Action onFinished) => RequestAttConsent(onFinished);

    public static void RequestAttConsent(Action onFinished) => HuxThreadDispatcher.Instance().StartRoutine(YieldThenPost(onFinished));

    public static RezOdavin.AttStatus GetAttConsentStatus() => RezOdavin.AttStatus.NOT_DETERMINED;

    static IEnumerator<Wait?> YieldThenPost(Action onFinished)
    {
        yield return null;
        try
        {
            HuxThreadDispatcher.Instance().Enqueue(onFinished);
        }
        catch (InvalidOperationException e)
        {
            // The dispatcher went with its game; the completion has nowhere to run.
            Log.Exception(e, "the tracking step's completion");
        }
    }
}
