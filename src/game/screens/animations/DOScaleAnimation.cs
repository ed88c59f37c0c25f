/*
 * Plays a scale tween on the object's own transform, on request or each time the component is
 * enabled. Every way in ends in the overload that takes a duration, which reads the starting
 * scale, builds the sequence and stores it. Stopping and completing then act on that stored tween.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Pulses the local scale to <see cref="_targetScale"/> and, in and out, back; by default once, in real time.</summary>
public sealed class DOScaleAnimation : Component, IDOAnimation
{
    public bool _playOnEnable;
    public float _delay;
    public float _duration = 0.3f;
    public Ease _ease = Ease.InOutBack;
    public Vector3 _targetScale = new(1.5f, 1.5f, 1.5f);
    public bool _inAndOut = true;
    public int _loops;
    public bool _unscaledTime = true;
    public bool _setInitScale;
    public Vector3 _initialScale = Vector3.One;

    Tween _tween;

    public float Duration { get => _duration; set => _duration = value; }

    protected override void OnEnable()
    {
        if (_playOnEnable) StartRoutine(PlayNextFrame());
    }

    IEnumerator<Wait?> PlayNextFrame()
    {
        // Lets the enabling call finish first; the starting scale is read only when the routine
        // resumes.
        yield return null;
        DOAnimation();
    }

    public void DOAnimation() => DOAnimation(Duration, null);

    public void DOAnimation(Action? onAnimationCompleted) => DOAnimation(Duration, onAnimationCompleted);

    public void DOAnimation(float duration, Action? onAnimationCompleted)
    {
        // Must come before the scale is read below, so that the pulse both starts from and returns
        // to the set scale.
        if (_setInitScale) Transform.LocalScale = _initialScale;
        var start = Transform.LocalScale;
        var sequence = Tween.Sequence().Then(Transform.ScaleTo(_targetScale, duration).Eased(_ease));
        // The way back takes a full duration too: with the defaults, a scale of 1 grows to 1.5 in
        // 0.3 seconds and shrinks back in another 0.3.
        if (_inAndOut) sequence.Then(Transform.ScaleTo(start, duration).Eased(_ease));
        if (_delay > 0f) sequence.Delayed(_delay);
        _tween = sequence.Repeat(_loops).Unscaled(_unscaledTime).OwnedBy(this);
        if (onAnimationCompleted is not null) _tween.OnDone(onAnimationCompleted);
    }

    public void StopAnimation() => _tween.Stop();

    public void CompleteAnimation() => _tween.Stop(complete: true);
}
