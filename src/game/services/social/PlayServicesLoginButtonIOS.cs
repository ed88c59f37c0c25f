using Brinehold.Engine;

namespace Logic;

/// <summary>Marks the social platform's sign-in button; the button's own click does the work, and its start has nothing to set up.</summary>
public sealed class PlayServicesLoginButtonIOS : Component
{
    protected override void OnBegin() { }
}
