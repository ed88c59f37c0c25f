using Brinehold.Engine;

namespace Logic;

// Leaving the end panel: on to the next day after a win, or the same day again. The battle's coins are
// in the wallet already, so nothing is left to pay on the way out.
public sealed partial class GameMenuControl
{
    /// <summary>The next level after a victory.</summary>
    public void LevelComplete_NextButton_Click()
    {
        SoundMgr.instance?.ButtonPress();
        var levels = LevelManager.Instance;
        if (levels.IsAlive()) levels.LoadLevelFromInGame(levels.CurrentLevel + 1);
    }

    /// <summary>The same level again; the tutorial's death step counts as seen.</summary>
    public void ReloadGame()
    {
        SoundMgr.instance?.ButtonPress();
        var tutorial = TutorialManager.Instance;
        if (tutorial.IsAlive()) tutorial.CompleteTutorialStep(TutorialManager.TutorialSteps.IfWeDie);
        var levels = LevelManager.Instance;
        if (levels.IsAlive()) levels.LoadLevelFromInGame(levels.CurrentLevel);
    }
}
