using System.Globalization;
using Brinehold.Engine;

namespace Logic;

public sealed partial class GameMenuControl
{
    const string DayCaption = "Day {0}";

    /// <summary>The level's progress bar; <see cref="ProgressBar.Current"/> when content sets none.</summary>
    public ProgressBar? progressBar;

    /// <summary>The level tutorial's text, hand and panel, hidden at the first kill.</summary>
    public SceneObject? levelTutorialText, levelTutorialHand, levelTutorialPanel;

    ProgressBar? Bar => progressBar.IsAlive() ? progressBar : ProgressBar.Current;

    /// <summary>A bar of <paramref name="totalEnemies"/> steps, captioned with the current level's day.</summary>
    public void InitProgressBar(float totalEnemies)
    {
        var level = LevelManager.Instance?.CurrentLevel ?? 1;
        Bar?.Init(totalEnemies, string.Format(CultureInfo.InvariantCulture, DayCaption, level));
    }

    /// <summary>In the level mode: one step on, or full with <paramref name="maxBar"/>.</summary>
    public void UpdateProgressBar(bool maxBar)
    {
        if (LevelManager.Instance is not { IsInLevelMode: true }) return;
        Bar?.Step(maxBar);
    }

    /// <summary>While the tutorial runs, hides its text, hand and panel.</summary>
    public void DisableLevelTutorial()
    {
        if (TutorialManager.Instance is not { isInTutorial: true }) return;
        levelTutorialText?.SetOn(false);
        levelTutorialHand?.SetOn(false);
        levelTutorialPanel?.SetOn(false);
    }
}
