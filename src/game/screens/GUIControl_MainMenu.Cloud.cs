using Brinehold.Engine;
using Logic;

namespace View;

// The saved games from the main menu: sign in and out, save with a photo, pick a saved game and load it.
public sealed partial class GUIControl_MainMenu
{
    /// <summary>The photo that goes with a save.</summary>
    public SavegameScreenShot? savegameScreenShot;

    bool listensToSavedGames;

    static PopupMenuManager? Popups => PopupMenuManager.instance.IsAlive() ? PopupMenuManager.instance : null;

    static Cloud_SavedGame? Cloud => Cloud_SavedGame.Instance.IsAlive() ? Cloud_SavedGame.Instance : null;

    /// <summary>One frame later, signs in.</summary>
    public void PlayServicesButton_Click()
    {
        if (!CanClickOnButton()) return;
        Utilities.InvokeSkipOneFrame(this, () => Cloud?.PlayService_SignIN(null));
    }

    public void SignOutButton_Click()
    {
        if (!CanClickOnButton()) return;
        Ask(Strings.TITLE_SIGN_OUT, Strings.DESCRIPTION_SIGN_OUT, () => Cloud?.PlayService_SignOUT());
    }

    /// <summary>Signed in: asks whether to save; otherwise offers to sign in.</summary>
    public void CloudSaveButton_Click()
    {
        if (!CanClickOnButton()) return;
        if (!Cloud_SavedGame.IsAuthenticated)
        {
            AskToSignIn();
            return;
        }
        Popups?.OpenPopup(Strings.TITLE_SAVE_GAME, Strings.DESCRIPTION_SAVE_GAME, CloudSaveDialogButton_ClickYES, NoAnswer);
    }

    /// <summary>Signed in: the list of saved games; otherwise offers to sign in.</summary>
    public void CloudLoadButton_Click()
    {
        if (!CanClickOnButton()) return;
        Popups?.CloseCurrentPopup();
        if (Cloud_SavedGame.IsAuthenticated) Cloud?.ShowSelectUI();
        else AskToSignIn();
    }

    public void CloudSaveDialogButton_ClickYES()
    {
        if (!CanClickOnButton()) return;
        if (savegameScreenShot.IsAlive()) savegameScreenShot.TakeScreenshot();
        Popups?.CloseCurrentPopup();
    }

    /// <summary>Loads the picked saved game under the loading overlay; its end reloads the menu or lifts the overlay.</summary>
    public void CloudLoadDilogButton_ClickYes()
    {
        if (!CanClickOnButton()) return;
        Popups?.CloseCurrentPopup();
        Cloud?.SavedGame_Selected(1);
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.ActivateLoadingScreen(null);
    }

    public void CloudLoadDilogButton_ClickNo()
    {
        if (!CanClickOnButton()) return;
        Popups?.CloseCurrentPopup();
        Cloud?.SavedGame_Selected(0);
    }

    void AskToSignIn() => Ask(Strings.TITLE_SIGN_IN, Strings.DESCRIPTION_SIGN_IN, () => Cloud?.PlayService_SignIN(null));

    void Ask(string title, string question, Action yes) => Popups?.OpenPopup(title, question, () =>
    {
        if (!CanClickOnButton()) return;
        Popups?.CloseCurrentPopup();
        yes();
    }, NoAnswer);

    void NoAnswer()
    {
        if (CanClickOnButton()) Popups?.CloseCurrentPopup();
    }

    void SavedGamePicked()
    {
        if (!CanClickOnButton()) return;
        Popups?.OpenPopup(Strings.TITLE_LOAD_GAME, Strings.DESCRIPTION_LAOD_GAME, CloudLoadDilogButton_ClickYes, CloudLoadDilogButton_ClickNo);
    }

    void SavedGameLoaded()
    {
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.LoadScene("MainScene");
    }

    // The overlay lifts and the player is told why nothing was loaded.
    void SavedGameNotLoaded()
    {
        if (LoadingScreen.Instance.IsAlive()) LoadingScreen.Instance.DeactivateLoadingScreen();
        var problem = Cloud?.LastLoadProblem;
        Popups?.OpenErrorPopup("Not loaded", string.IsNullOrEmpty(problem) ? "The saved game could not be loaded." : problem);
    }

    void ListenToSavedGames(bool on)
    {
        if (on == listensToSavedGames) return;
        listensToSavedGames = on;
        if (on)
        {
            EventManager.LoadSaveGameSelected += SavedGamePicked;
            EventManager.LoadSaveGameSuccess += SavedGameLoaded;
            EventManager.LoadSaveGameFail += SavedGameNotLoaded;
        }
        else
        {
            EventManager.LoadSaveGameSelected -= SavedGamePicked;
            EventManager.LoadSaveGameSuccess -= SavedGameLoaded;
            EventManager.LoadSaveGameFail -= SavedGameNotLoaded;
        }
    }

    protected override void OnEnable() => ListenToSavedGames(true);

    protected override void OnDisable() => ListenToSavedGames(false);
}
