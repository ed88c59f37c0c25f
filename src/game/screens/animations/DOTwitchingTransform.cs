using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Now and then swells the object by <see cref="_scaleFactor"/> and turns it by
/// <see cref="_rotationAngles"/> degrees, then back: each move takes (1 - delay share) of half the
/// duration after a rest of the delay share of half the duration. Game time; endless by default.
/// </summary>
public sealed class DOTwitchingTransform : Component, IDOAnimation
{
    public float _duration = 2f;
    public float _delayInPercent = 0.6f;
    public int _loopCount = -1;
    public bool _autoPlayOnEnabled = true;
    public float _scaleFactor = 1.3f;
    public float _rotationAngles = 10f;
    public Ease _ease = Ease.InOutQuad;

    Tween _tween1, _tween2;

    public float Duration { get => _duration; set => _duration = value; }

    protected override void OnEnable()
    {
        if (_autoPlayOnEnabled) DOAnimation(Duration, null);
    }

    public void DOAnimation() => DOAnimation(Duration, null);

    public void DOAnimation(Action? onAnimationCompleted) => DOAnimation(Duration, onAnimationCompleted);

    public void DOAnimation(float duration, Action? onAnimationCompleted)
    {
        var move = (1f - _delayInPercent) * duration / 2f;
        var rest = _delayInPercent * duration / 2f;
        var scale = Transform.LocalScale;
        var angle = Transform.LocalAngle;
        _tween1 = Tween.Sequence()
            .ThenWait(rest).Then(Transform.ScaleTo(scale * _scaleFactor, move).Eased(_ease))
            .ThenWait(rest).Then(Transform.ScaleTo(scale, move).Eased(_ease))
            .Repeat(_loopCount).OwnedBy(this);
        _tween2 = Tween.Sequence()
            .ThenWait(rest).Then(Transform.RotateLocalTo(angle + _rotationAngles, move).Eased(_ease))
            .ThenWait(rest).Then(Transform.RotateLocalTo(angle, move).Eased(_ease))
            .Repeat(_loopCount).OwnedBy(this);
        if (onAnimationCompleted is not null) _tween1.OnDone(onAnimationCompleted);
    }

    public void StopAnimation()
    {
        _tween1.Stop();
        _tween2.Stop();
    }

    public void CompleteAnimation()
    {
        _tween1.Stop(complete: true);
        _tween2.Stop(complete: true);
    }
}
