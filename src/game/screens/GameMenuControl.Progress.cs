using System.Globalization;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The level progress bar, the "Day" caption, and the tutorial's texts and hands on the battle screen.
public sealed partial class GameMenuControl
{
    float? _tutorialPull;

    const string DayCaption = "Day {0}";
    const float CaptionSeconds = 2f;
    const float CaptionFadeSeconds = 1f;

    /// <summary>The level's progress bar; <see cref="ProgressBar.Current"/> when content sets none.</summary>
    public ProgressBar? progressBar;
    /// <summary>The "Day" caption shown as the level starts.</summary>
    public UiText? levelText;

    public SceneObject? tutorialPanel;
    public UiText? tutorialText;

    /// <summary>The line under the tutorial's word that says what the step asks for.</summary>
    public UiText? tutorialHint;
    /// <summary>The tutorial's hand for pointing and for the skill drag (a <see cref="TutorialHandMove"/>).</summary>
    public SceneObject? tutorialHand;
    /// <summary>The hand the tutorial's cut-outs click with (a <see cref="TutorialHandMove"/>).</summary>
    public SceneObject? tutorialClickHand;

    ProgressBar? Bar => progressBar.IsAlive() ? progressBar : ProgressBar.Current;

    void BeginProgress()
    {
        if (IsInLevelMode && levelText.IsAlive())
        {
            levelText.Text = string.Format(CultureInfo.InvariantCulture, DayCaption, CurrentLevel);
            levelText.Object.SetOn(true);
            StartRoutine(FadeCaption(levelText));
        }
        else levelText?.Object.SetOn(false);
        if (!IsInLevelMode) Bar?.DisableBar();
    }

    // Once the battle's level tutorial is over, the caption stays 2 s and fades in 1 s.
    IEnumerator<Wait?> FadeCaption(UiText caption)
    {
        while (GlobalLogic.instance.IsAlive() && !GlobalLogic.instance.hasFinisedLevelTutorial) yield return null;
        yield return Wait.Seconds(CaptionSeconds);
        if (!caption.IsAlive()) yield break;
        caption.FadeTo(0f, CaptionFadeSeconds).OwnedBy(this);
        var outline = caption.OutlineColor;
        Tween.Value(outline.A, 0f, CaptionFadeSeconds, a => caption.OutlineColor = outline.WithAlpha(a)).OwnedBy(this);
        yield return Wait.Seconds(CaptionFadeSeconds);
        if (caption.IsAlive()) caption.Object.SetOn(false);
    }

    /// <summary>A bar of <paramref name="totalEnemies"/> steps.</summary>
    public void InitProgressBar(float totalEnemies) => Bar?.InitProgressBar(totalEnemies);

    /// <summary>In level mode only: one step on, or full with <paramref name="maxBar"/>.</summary>
    public void UpdateProgressBar(bool maxBar)
    {
        if (!IsInLevelMode || Bar is not { } bar) return;
        if (maxBar) bar.MaxProgressBar();
        else bar.UpdateProgressBar();
    }

    TutorialManager? _queueWatched;

    // The tutorial's start: level 2 shows the first level's steps no more; level 1 begins with aiming,
    // directly; any other battle plays the requested steps, and plays them again whenever one is added.
    // Either way the battle goes on: the caption and the level's start follow.
    void BeginTutorial()
    {
        var tutorial = TutorialManager.Instance;
        if (!tutorial.IsAlive()) return;
        if (CurrentLevel == 2)
        {
            tutorial.MarkTutorialStateAsPassed(TutorialManager.TutorialSteps.AimingAndHand);
            tutorial.MarkTutorialStateAsPassed(TutorialManager.TutorialSteps.AimingIfStay);
            tutorial.MarkTutorialStateAsPassed(TutorialManager.TutorialSteps.GoToNextLevel2);
        }
        if (CurrentLevel == 1 && !tutorial.IsTutorialStatePassed(TutorialManager.TutorialSteps.AimingAndHand))
        {
            tutorial.SetTutorialStep(TutorialManager.TutorialSteps.AimingAndHand);
            return;
        }
        tutorial.StartExequtingTutorialQueue();
        _queueWatched = tutorial;
        tutorial.OnTutorialStepQueueChanged += TutorialQueueChanged;
    }

    void TutorialQueueChanged()
    {
        if (_queueWatched.IsAlive() && !_queueWatched.IsTutorialQeueExecuting) _queueWatched.StartExequtingTutorialQueue();
    }

    void StopWatchingTutorialQueue()
    {
        if (_queueWatched is not null) _queueWatched.OnTutorialStepQueueChanged -= TutorialQueueChanged;
        _queueWatched = null;
    }

    /// <summary>The tutorial panel, and 0.1 s later its hand and, when asked, its text.</summary>
    public void SetTutorialHand(bool showTutorialText)
    {
        tutorialPanel?.SetOn(true);
        PlaceTutorialPull();
        Utilities.InvokeDelayed(this, () =>
        {
            tutorialText?.Object.SetOn(showTutorialText);
            tutorialHand?.SetOn(true);
            tutorialHand?.Get<TutorialHandMove>()?.FadeOnHandOnly();
        }, 0.1f);
    }

    /// <summary>
    /// The first day's hand demonstrates a pull of <paramref name="pull"/> world units, the drag the
    /// catapult reads as that power, in the direction it was built to pull.
    /// </summary>
    public void SetTutorialPull(float pull)
    {
        _tutorialPull = pull;
        PlaceTutorialPull();
    }

    // The pull hand's slide: the hinted pull's length (the built one until a hint is found); in
    // right-hand play the catapult stands on the right, and the hand presses and pulls as in a mirror.
    void PlaceTutorialPull()
    {
        if (tutorialHand?.Get<TutorialHandMove>() is not { } hand) return;
        var (start, end) = hand.AuthoredSlide;
        if (end == start) return;
        var length = Vector2.Distance(start, end);
        // The drag is measured through the battle's camera in reference pixels, which the canvas lays out as they are.
        if (_tutorialPull is { } pull && _camera is not null)
            length = Vector2.Distance(_camera.WorldToScreen(Vector2.Zero), _camera.WorldToScreen(new Vector2(0f, pull)));
        hand.SetSlide(start, start + Vector2.Normalize(end - start) * length, mirrored: flipElement < 0);
    }

    /// <summary>While the tutorial runs, its text, hand and panel leave at the first kill.</summary>
    public void DisableLevelTutorial()
    {
        if (TutorialManager.Instance is not { isInTutorial: true }) return;
        if (tutorialText.IsAlive() && tutorialText.Object.IsOn) HideBackwards(tutorialText.Object);
        if (tutorialHand?.Get<TutorialHandMove>() is { } hand)
        {
            hand.Disable();
            hand.FadeHandOnly();
        }
        else tutorialHand?.SetOn(false);
        if (tutorialPanel.IsAlive() && tutorialPanel.IsOn) HideBackwards(tutorialPanel);
    }

    /// <summary>The tutorial panel leaves: its tween effect backwards, then off.</summary>
    public void HideTutorialPanel()
    {
        if (tutorialPanel.IsAlive() && tutorialPanel.IsOn) HideBackwards(tutorialPanel);
    }

    public void TutorialFinish_WellDone() => ShowTutorialText(Strings.TUTORIAL_WELL_DONE);

    public void Tutorial_StartText() => ShowTutorialText(Strings.TUTORIAL_START_TEXT);

    public void DisableTutorialText()
    {
        if (tutorialText.IsAlive() && tutorialText.Object.IsOnInTree && tutorialText.Get<TweenEffectBase>() is not null) HideBackwards(tutorialText.Object);
    }

    void ShowTutorialText(string text)
    {
        ShowTutorialHint("");
        if (!tutorialText.IsAlive()) return;
        tutorialText.Object.SetOn(true);
        tutorialText.Text = text;
    }

    /// <summary>Says under the tutorial's word what the step asks for; an empty line hides it.</summary>
    public void ShowTutorialHint(string hint)
    {
        if (!tutorialHint.IsAlive()) return;
        tutorialHint.Text = hint;
        tutorialHint.Object.SetOn(hint.Length > 0);
    }

    // Plays the object's tween effect backwards and switches it off at the end; off at once without one.
    static void HideBackwards(SceneObject o)
    {
        if (o.Get<TweenEffectBase>() is not { } effect)
        {
            o.SetOn(false);
            return;
        }
        void Off()
        {
            effect.onComplete.Remove(Off);
            o.SetOn(false);
        }
        effect.onComplete.Add(Off);
        effect.PlayReversed();
    }
}
