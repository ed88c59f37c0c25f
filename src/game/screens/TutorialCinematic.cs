using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// The first-launch intro: picture screens shown one by one (a movie) or onto collage pages, over a
/// dark backdrop, with a skip button. Each screen must report <see cref="OnScreenHasShownCallback"/>
/// once it is fully shown; the end of the sequence is found there. At the end the intro is stored as
/// seen and the main menu loads through the loading screen.
/// </summary>
public sealed partial class TutorialCinematic : Component
{
    public enum CinematicStyle
    {
        Movie = 0,
        Collage = 1,
    }

    const float BackdropFadeSeconds = 0.5f;
    const float PageFadeSeconds = 0.75f;
    /// <summary>Seconds the last screen, or the end of the first page, stays before the intro moves on.</summary>
    const float HoldSeconds = 2f;

    public UiImage? darkBackground;
    public UiButton? skipTutorialButton;
    public CinematicStyle cinematicStyle;
    public UiButton[] screensMovie = [];
    public UiButton[] screensCollage = [];
    public int screenShown;
    /// <summary>Screens of the first collage page; only the end of that page turns a page.</summary>
    public int screensPerPage;
    public UiGroup[] collagePages = [];
    public UiGroup? currentCollagePage;
    public int currentPage;
    public UiButton? currentScreen;
    public UiButton? previousScreen;
    public float startDelay = 1f;
    public float repeatScreenRateMovie = 3f;
    public float repeatScreenRateCollage = 1.75f;

    bool finished;

    UiButton[] Screens => cinematicStyle == CinematicStyle.Movie ? screensMovie : screensCollage;

    float RepeatRate => cinematicStyle == CinematicStyle.Movie ? repeatScreenRateMovie : repeatScreenRateCollage;

    static NewDataController? Data => NewDataController.instance.IsAlive() ? NewDataController.instance : null;

    protected override void OnBegin()
    {
        if (Data is { } data && data.HasFinishedTutorialIntro()) return;
        if (darkBackground.IsAlive())
        {
            var backdrop = darkBackground;
            backdrop.Color = backdrop.Color.WithAlpha(0f);
            Utilities.FadeImage(backdrop, BackdropFadeSeconds, 1f, () => backdrop.HitTarget = true);
        }
        if (skipTutorialButton.IsAlive()) skipTutorialButton.Object.SetOn(true);
        if (cinematicStyle == CinematicStyle.Movie)
        {
            currentScreen = screensMovie.Length > 0 ? screensMovie[0] : null;
        }
        else
        {
            currentPage = 0;
            currentScreen = screensCollage.Length > 0 ? screensCollage[0] : null;
            currentCollagePage ??= collagePages.Length > 0 ? collagePages[0] : null;
            screensPerPage = currentCollagePage.IsAlive() ? currentCollagePage.Transform.Children.Count : 0;
        }
        StartScreens();
    }

    void StartScreens() => Utilities.InvokeDelayedRepeating(this, ScreenStep, startDelay, RepeatRate);

    /// <summary>Shows the next screen; the one shown before no longer takes clicks.</summary>
    void ScreenStep()
    {
        if (currentScreen.IsAlive()) currentScreen.Interactable = false;
        var screens = Screens;
        if (screenShown >= screens.Length) return;
        var next = screens[screenShown];
        next.Object.SetOn(true);
        previousScreen = currentScreen;
        currentScreen = next;
        screenShown++;
    }

    /// <summary>A screen reports that it is fully shown: the last one ends the intro, the end of the first page turns it.</summary>
    public void OnScreenHasShownCallback()
    {
        if (finished) return;
        if (screenShown >= Screens.Length)
        {
            EndWithWait(HoldSeconds);
        }
        else if (cinematicStyle == CinematicStyle.Collage && screenShown == screensPerPage)
        {
            StopAllRoutines();
            Utilities.InvokeDelayed(this, TurnPage, HoldSeconds);
        }
        else if (cinematicStyle == CinematicStyle.Movie && previousScreen.IsAlive() && previousScreen != currentScreen)
        {
            previousScreen.Object.SetOn(false);
        }
    }

    void TurnPage()
    {
        StartScreens();
        if (!currentCollagePage.IsAlive()) return;
        Utilities.FadeCanvasGroup(currentCollagePage, PageFadeSeconds, 0f, () =>
        {
            currentPage++;
            if (currentPage >= collagePages.Length) return;
            currentCollagePage = collagePages[currentPage];
            currentCollagePage.Object.SetOn(true);
        });
    }
}
