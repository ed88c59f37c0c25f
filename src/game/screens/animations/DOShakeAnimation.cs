using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The shakes' common play: the state the object had at the first play is put back before every play,
/// so a shake started during another starts from rest, not from the shaken place.
/// </summary>
public abstract class DOShakeAnimation : Component, IDOAnimation
{
    /// <summary>Makes a shake: duration, strength, vibrato (jolts a second), randomness (degrees), snapping, fade-out.</summary>
    public delegate Tween ShakeMaker(float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut);

    public float _delay;
    public float _duration = 0.5f;
    public Vector2 strength = new(5f, 2f);
    public int _vibratto = 10;
    public float _randomness = 5f;
    public bool _sbapping;
    public bool _fadeOut = true;
    public Ease _ease = Ease.InOutExpo;
    public bool _unscaledTime;

    Tween _lastAnimation;
    bool _stateCached;

    public BoundEvent OnStart { get; } = new();

    public BoundEvent OnComplete { get; } = new();

    public float Duration { get => _duration; set => _duration = value; }

    public void DOAnimation() => DOAnimation(Duration, null);

    public void DOAnimation(Action? onAnimationCompleted) => DOAnimation(Duration, onAnimationCompleted);

    public void DOAnimation(float duration, Action? onAnimationCompleted)
    {
        if (!_stateCached)
        {
            CacheStateBeforePlay();
            _stateCached = true;
        }
        _lastAnimation.Stop();
        RestoreStateOnPlay();
        var shake = GetTweenerMethod()(duration, new Vector3(strength, 0f), _vibratto, _randomness, _sbapping, _fadeOut)
            .Delayed(_delay).Eased(_ease).Unscaled(_unscaledTime).OwnedBy(this)
            .OnBegin(OnStart.Raise)
            .OnDone(() =>
            {
                OnComplete.Raise();
                onAnimationCompleted?.Invoke();
            });
        _lastAnimation = shake;
    }

    public void StopAnimation() => _lastAnimation.Stop();

    public void CompleteAnimation() => _lastAnimation.Stop(complete: true);

    protected abstract void CacheStateBeforePlay();

    protected abstract void RestoreStateOnPlay();

    protected abstract ShakeMaker GetTweenerMethod();
}
