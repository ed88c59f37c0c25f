/*
 * Keeps a sign-in control in step with the login state that Cloud_SavedGame reports. OnBegin
 * subscribes Apply to the login state event and runs it once by hand; after that, each event
 * repaints the widgets through it. Click never changes the face itself: it only starts a sign-in
 * or opens the sign-out question, and the new look comes when the event reaches Apply.
 */
using Brinehold.Engine;
using CustomEngineEvents;
using Logic;

namespace View;

/// <summary>
/// The settings screen's sign-in button: its face, icon and word show whether the player is signed in,
/// the cloud save and load buttons work only while signed in, a click signs in (the button resting
/// until the answer) or asks whether to sign out.
/// </summary>
public sealed class PlayGamesUIControl : Component
{
    const string _loggedInText = "In";
    const string _loggedOutText = "Out";

    public UiImage? _loginImage;
    public UiImage? _loginButtonImage;
    public UiButton? _settingsButtonLogIn;
    public UiText? _loginText;
    public UiButton? settingsCloudSaveButton;
    public UiButton? settingsCloudLoadButton;
    public BoolEvent OnLogIn { get; } = new();
    public BoundEvent OnLoggedIn { get; } = new();
    public BoundEvent OnLoggedOut { get; } = new();
    public Sprite? _loggedOutButton;
    public Sprite? _loggedInButton;
    public Sprite? _loggedOutIcon;
    public Sprite? _loggedInIcon;

    /// <summary>
    /// True between OnBegin and OnRemove, so a removal without a begin skips the unsubscribing.
    /// </summary>
    bool listening;

    protected override void OnBegin()
    {
        EventManager.ZEMEvents.PlayServicesLoginStateChanged += Apply;
        listening = true;
        _settingsButtonLogIn?.Clicked.Add(Click);
        // The event tells only of later changes, so the present state is applied here.
        Apply(Cloud_SavedGame.IsAuthenticated);
    }

    protected override void OnRemove()
    {
        // Without this the event would go on holding this control and calling Apply after its
        // removal.
        if (listening) EventManager.ZEMEvents.PlayServicesLoginStateChanged -= Apply;
        listening = false;
    }

    void Apply(bool signedIn)
    {
        OnLogIn.Raise(signedIn);
        (signedIn ? OnLoggedIn : OnLoggedOut).Raise();
        // Enabled for both states, since this ends the rest that Click began, whichever way the
        // sign-in went.
        if (_settingsButtonLogIn.IsAlive()) _settingsButtonLogIn.Interactable = true;
        if (settingsCloudSaveButton.IsAlive()) settingsCloudSaveButton.Interactable = signedIn;
        if (settingsCloudLoadButton.IsAlive()) settingsCloudLoadButton.Interactable = signedIn;
        if (_loginText.IsAlive()) _loginText.Text = signedIn ? _loggedInText : _loggedOutText;
        if (_loginImage.IsAlive()) _loginImage.Sprite = signedIn ? _loggedInIcon : _loggedOutIcon;
        if (_loginButtonImage.IsAlive()) _loginButtonImage.Sprite = signedIn ? _loggedInButton : _loggedOutButton;
    }

    static void AskToSignOut()
    {
        var popups = PopupMenuManager.instance;
        if (!popups.IsAlive()) return;
        popups.OpenPopup(Strings.TITLE_SIGN_OUT, Strings.DESCRIPTION_SIGN_OUT, () =>
        {
            popups.CloseCurrentPopup();
            if (Cloud_SavedGame.Instance.IsAlive()) Cloud_SavedGame.Instance.PlayService_SignOUT();
        }, popups.CloseCurrentPopup);
    }

    void Click()
    {
        if (Cloud_SavedGame.IsAuthenticated)
        {
            AskToSignOut();
            return;
        }
        // Disabled before the one-frame wait, so a second click cannot queue another sign-in.
        if (_settingsButtonLogIn.IsAlive()) _settingsButtonLogIn.Interactable = false;
        Utilities.InvokeSkipOneFrame(this, () =>
        {
            // With no service there is no request to answer, so the button is given back here
            // instead of by Apply.
            if (Cloud_SavedGame.Instance.IsAlive()) Cloud_SavedGame.Instance.PlayService_SignIN(null);
            else if (_settingsButtonLogIn.IsAlive()) _settingsButtonLogIn.Interactable = true;
        });
    }
}
