using Brinehold.Engine;

namespace Logic;

/// <summary>Plays every small animation on the coin panel's object: its shake whenever the not-enough-coins sound plays while it shows.</summary>
public sealed class NoCoinsPanelAnimation : Component
{
    IDOAnimation[] _animations = [];

    protected override void OnWake() => _animations = [.. Object.GetAll<IDOAnimation>()];

    protected override void OnEnable() => EventManager.ZEMEvents.OnNoCoinsSoundPlayed += PlayAnimation;

    protected override void OnDisable() => EventManager.ZEMEvents.OnNoCoinsSoundPlayed -= PlayAnimation;

    public void PlayAnimation()
    {
        foreach (var animation in _animations) animation.DOAnimation();
    }
}
