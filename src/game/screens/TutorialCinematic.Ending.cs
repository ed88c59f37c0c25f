using Brinehold.Engine;
using Logic;

namespace View;

// How the intro ends: after its last screen, skipped, or with the application.
public sealed partial class TutorialCinematic
{
    /// <summary>Stops the screens and, after <paramref name="wait"/> seconds, fades the page (or the screen) out and finishes.</summary>
    void EndWithWait(float wait)
    {
        StopAllRoutines();
        if (currentScreen.IsAlive()) currentScreen.Interactable = false;
        if (cinematicStyle == CinematicStyle.Collage)
        {
            Utilities.InvokeDelayed(this, () =>
            {
                if (currentCollagePage.IsAlive()) Utilities.FadeCanvasGroup(currentCollagePage, PageFadeSeconds, 0f, Finish);
                else Finish();
            }, wait);
        }
        else if (wait > 0f)
        {
            Utilities.InvokeDelayed(this, FadeScreenAndFinish, wait);
        }
        else
        {
            FadeScreenAndFinish();
        }
    }

    void FadeScreenAndFinish()
    {
        if (currentScreen.IsAlive() && currentScreen.Get<UiImage>() is { } image) Utilities.FadeImage(image, PageFadeSeconds, 0f, Finish);
        else Finish();
    }

    /// <summary>The skip button: the intro is seen from now on, and it ends without waiting.</summary>
    public void SkipTutorial_OnClick()
    {
        if (finished) return;
        StopAllRoutines();
        if (skipTutorialButton.IsAlive()) skipTutorialButton.Object.SetOn(false);
        EndWithWait(0f);
        Data?.SetTutorialIntroState(1);
    }

    public void EnableTutorialSkipButton()
    {
        if (skipTutorialButton.IsAlive()) skipTutorialButton.Interactable = true;
    }

    /// <summary>The whip a screen cracks as it lands.</summary>
    public void PlaySound()
    {
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.WhipSound();
    }

    /// <summary>Stores the intro as seen.</summary>
    public void FinishTutorialIntro() => Data?.SetTutorialIntroState(1);

    /// <summary>
    /// Stores the intro as seen and loads the main menu. Only the first call counts: a skip pressed while
    /// the last page already fades out would otherwise load the menu twice.
    /// </summary>
    void Finish()
    {
        if (finished) return;
        finished = true;
        StopAllRoutines();
        if (cinematicStyle == CinematicStyle.Movie && currentScreen.IsAlive() && currentScreen.Transform.Parent is { } strip) strip.Object.SetOn(false);
        if (skipTutorialButton.IsAlive()) skipTutorialButton.Object.SetOn(false);
        FinishTutorialIntro();
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene("MainScene");
        else Log.Error("No loading screen to leave the intro.");
    }

    protected override void OnQuit() => FinishTutorialIntro();

    protected override void OnDisable() => StopAllRoutines();
}
