/*
 * Turns a physics body through tweened angle values passed to its TurnTo, rather than by writing
 * the transform. Each play builds a sequence of one or two turns around the object's current angle
 * and keeps it in a field, through which a later play, a stop or a completion ends it.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>Rocks a physics body by <see cref="_additionalRotatonAngle"/> degrees one way and, two-way, the other, by default in the physics step.</summary>
public sealed class DOBodyRotationAnimation : Component, IDOAnimation
{
    public float _duration = 0.3f;
    public Ease _ease = Ease.InOutBack;
    public float _additionalRotatonAngle = 30f;
    public bool _twoWays = true;
    public int _loops = -1;
    public bool _unscaledTime;
    public TweenUpdate _updateType = TweenUpdate.Step;
    public Body? _body;

    Tween _tween;

    public float Duration { get => _duration; set => _duration = value; }

    protected override void OnWake() => _body ??= Get<Body>();

    public void DOAnimation() => DOAnimation(Duration, null);

    public void DOAnimation(Action? onAnimationCompleted) => DOAnimation(Duration, onAnimationCompleted);

    public void DOAnimation(float duration, Action? onAnimationCompleted)
    {
        // Comes before the angle is read, so the stored tween no longer turns the body once the
        // new one is built.
        _tween.Stop();
        var body = _body ??= Require<Body>();
        // The % operator keeps the sign of its left side, so a turn is added and the remainder
        // taken again: -30 stays -30, then becomes 330.
        var z = ((Transform.Angle % 360f) + 360f) % 360f;
        var sequence = Tween.Sequence().Then(Turn(body, z, z + _additionalRotatonAngle, duration));
        // Covers twice the angle through the middle: from 10 with the default 30, the body turns
        // to 40, then to -20.
        if (_twoWays) sequence.Then(Turn(body, z + _additionalRotatonAngle, z - _additionalRotatonAngle, duration));
        _tween = sequence.Repeat(_loops).RunOn(_updateType).Unscaled(_unscaledTime).OwnedBy(this);
        if (onAnimationCompleted is not null) _tween.OnDone(onAnimationCompleted);
    }

    Tween Turn(Body body, float from, float to, float duration) =>
        Tween.Value(from, to, duration, body.TurnTo).Eased(_ease);

    public void StopAnimation() => _tween.Stop();

    public void CompleteAnimation() => _tween.Stop(complete: true);
}
