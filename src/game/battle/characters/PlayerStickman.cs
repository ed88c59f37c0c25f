/*
 * Listens for the catapult's Destroyed event from waking until the first event or removal,
 * whichever comes first, so the animator reaction runs at most once per wake.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>A crew member's start when its catapult is destroyed: a random animator value for one frame.</summary>
public sealed class PlayerStickman : Component
{
    public AnimatorRandomIntParameter? _looseParameterSetter;
    public CharacterLogic? _character;

    protected override void OnWake()
    {
        _character = Get<CharacterLogic>();
        if (_character?._catapult is { } catapult) catapult.Destroyed += CatapultDestroedHandler;
    }

    protected override void OnRemove()
    {
        if (_character?._catapult is { } catapult) catapult.Destroyed -= CatapultDestroedHandler;
    }

    public void CatapultDestroedHandler()
    {
        // Unsubscribes before the setter check, so it happens even without a setter; OnRemove may
        // then unsubscribe again without effect.
        if (_character?._catapult is { } catapult) catapult.Destroyed -= CatapultDestroedHandler;
        if (_looseParameterSetter is not { } setter) return;
        setter.SetParameterRandomValue();
        Utilities.InvokeSkipOneFrame(this, setter.Restore);
    }
}
