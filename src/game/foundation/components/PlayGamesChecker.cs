using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

/// <summary>
/// Forwards the game services' sign-in events to designer-bound events, for the whole life of its
/// object (also while it is disabled), and answers on request whether the player is signed in.
/// </summary>
public sealed class PlayGamesChecker : Component
{
    public BoundEvent OnTryLogIn { get; } = new();
    public BoolEvent OnLogIn { get; } = new();
    public BoundEvent OnLogInSuccess { get; } = new();
    public BoundEvent OnLogInFailed { get; } = new();
    public BoundEvent OnSignOut { get; } = new();
    public BoolEvent OnCheckLogIn { get; } = new();
    public BoundEvent OnCheckLoggedIn { get; } = new();
    public BoundEvent OnCheckLoggedOut { get; } = new();

    /// <summary>Raises the check events with the game services' signed-in flag; bound to a button.</summary>
    public void CheckLoginn()
    {
        var signedIn = Cloud_SavedGame.isAuthenticated;
        OnCheckLogIn.Raise(signedIn);
        (signedIn ? OnCheckLoggedIn : OnCheckLoggedOut).Raise();
    }

    protected override void OnWake()
    {
        EventManager.ZEMEvents.OnPlayServicesTryingToLogIn += TryingToLogIn;
        EventManager.ZEMEvents.OnPlayServicesLogIn += LoggedIn;
        EventManager.ZEMEvents.OnPlayServicesSingOut += SignedOut;
    }

    protected override void OnRemove()
    {
        EventManager.ZEMEvents.OnPlayServicesTryingToLogIn -= TryingToLogIn;
        EventManager.ZEMEvents.OnPlayServicesLogIn -= LoggedIn;
        EventManager.ZEMEvents.OnPlayServicesSingOut -= SignedOut;
    }

    void TryingToLogIn() => OnTryLogIn.Raise();

    void LoggedIn(bool success)
    {
        OnLogIn.Raise(success);
        (success ? OnLogInSuccess : OnLogInFailed).Raise();
    }

    void SignedOut() => OnSignOut.Raise();
}
