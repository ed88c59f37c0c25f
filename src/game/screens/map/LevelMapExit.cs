using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// The map's way back to the main menu: the first request leaves through the loading screen, later
/// ones do nothing, and so does one after a tap has started a level.
/// </summary>
public sealed class LevelMapExit : Component
{
    public const string MainMenuScene = "MainScene";

    bool _leaving;

    public bool IsLeaving => _leaving;

    public void ToMainMenu()
    {
        if (_leaving || MapLevel.IsStartingLevel || !LoadingScreen.Instance.IsAlive()) return;
        _leaving = true;
        LoadingScreen.Instance.LoadScene(MainMenuScene);
    }
}
