/*
 * Runs a two-step tween on an image's alpha: to the target, then back to the alpha read when the
 * play began. The shorter overloads lead to the one that takes a duration, which stores the tween
 * and that alpha. Stopping and completing work on these two fields, so they act on the latest
 * play.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>Fades an image to <see cref="_targetAlpha"/> and back, <see cref="_loops"/> times (-1 for ever), by default in real time.</summary>
public sealed class DOBlinkAnimation : Component, IDOAnimation
{
    public float _duration = 0.3f;
    public Ease _ease = Ease.Linear;
    public float _targetAlpha;
    public int _loops = -1;
    public bool _unscaledTime = true;

    Tween _tween;
    UiImage? _image;
    float _startAlpha = 1f;

    public float Duration { get => _duration; set => _duration = value; }

    protected override void OnWake() => _image = Get<UiImage>();

    public void DOAnimation() => DOAnimation(Duration, null);

    public void DOAnimation(Action? onAnimationCompleted) => DOAnimation(Duration, onAnimationCompleted);

    public void DOAnimation(float duration, Action? onAnimationCompleted)
    {
        var image = _image ??= Require<UiImage>();
        _startAlpha = image.Color.A;
        _tween = Tween.Sequence()
            .Then(image.FadeTo(_targetAlpha, duration).Eased(_ease))
            .Then(image.FadeTo(_startAlpha, duration).Eased(_ease))
            .Repeat(_loops).Unscaled(_unscaledTime).OwnedBy(this);
        if (onAnimationCompleted is not null) _tween.OnDone(onAnimationCompleted);
    }

    public void StopAnimation() => _tween.Stop();

    public void CompleteAnimation()
    {
        _tween.Stop(complete: true);
        // Puts the alpha back by hand, so the image ends as it was when the play began, wherever
        // the tween left it.
        if (_image is { } image) image.Color = image.Color.WithAlpha(_startAlpha);
    }
}
