using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>One-shot tweens for code that has no tween component at hand. Every call starts at once.</summary>
public sealed class TweenUtilities : Singleton<TweenUtilities>
{
    /// <summary>Moves <paramref name="target"/> to a world position, each frame.</summary>
    public void GoTo(Transform target, Vector3 position, float time, Ease easeType, Action? onBegin = null, Action? onComplete = null) =>
        Hooked(target.MoveTo(position, time).Eased(easeType), onBegin, onComplete);

    /// <summary>Tweens a float that <paramref name="get"/> reads and <paramref name="set"/> writes to <paramref name="endvalue"/>, from its value when called.</summary>
    public void FloatProp(object target, Func<float> get, Action<float> set, float endvalue, float time, Ease easeType, Action? onBegin = null, Action? onComplete = null) =>
        Hooked(Tween.Value(get(), endvalue, time, set).OwnedBy(target).Eased(easeType), onBegin, onComplete);

    /// <summary>
    /// Punches the local scale towards <paramref name="scaleVector"/> and back, with the transform's
    /// button switched off for the whole punch; at the end the caller's completion runs, the button
    /// takes clicks again and every tween of the transform is stopped.
    /// </summary>
    public void PunchScaleButton(Transform transform, Vector3 scaleVector, float duration, bool isTimeScaleIndependentUpdate, Action? onBegin = null, Action? onComplete = null)
    {
        var button = transform.Object.Get<UiButton>();
        Punch(transform, scaleVector, duration, isTimeScaleIndependentUpdate,
            () => { onBegin?.Invoke(); if (button is not null) button.Interactable = false; },
            () => { onComplete?.Invoke(); if (button is not null) button.Interactable = true; });
    }

    /// <summary>As <see cref="PunchScaleButton"/>, leaving any button alone.</summary>
    public void PunchScale(Transform transform, Vector3 scaleVector, float duration, bool isTimeScaleIndependentUpdate, Action? onBegin = null, Action? onComplete = null) =>
        Punch(transform, scaleVector, duration, isTimeScaleIndependentUpdate, onBegin, onComplete);

    /// <summary>Scales evenly to <paramref name="scaleVector"/>; at the end the completion runs and every tween of the transform is stopped.</summary>
    public void ScaleTo(Transform transform, Vector3 scaleVector, float duration, Action? onBegin = null, Action? onComplete = null) =>
        Hooked(transform.ScaleTo(scaleVector, duration), onBegin, () => { onComplete?.Invoke(); transform.StopTweens(); });

    /// <summary>
    /// Feeds <paramref name="toValue"/> one value a frame from <paramref name="start"/> towards
    /// <paramref name="end"/> over <paramref name="time"/> seconds of game time, on a routine of
    /// <paramref name="host"/> (it ends with the host). The first value is <paramref name="start"/>;
    /// <paramref name="end"/> itself is never fed, so a caller that needs it sets it in <paramref name="onComplete"/>.
    /// </summary>
    public void LerpValue(Component host, Action<float> toValue, float start, float end, float time, Action? onComplete = null) =>
        host.StartRoutine(Lerp(toValue, start, end, time, onComplete));

    static IEnumerator<Wait?> Lerp(Action<float> toValue, float start, float end, float time, Action? onComplete)
    {
        var clock = Runtime.Require.Clock;
        var elapsed = 0f;
        while (elapsed < time)
        {
            toValue(start + Math.Clamp(elapsed / time, 0f, 1f) * (end - start));
            elapsed += clock.Delta;
            yield return Wait.EndOfFrame;
        }
        onComplete?.Invoke();
    }

    static void Punch(Transform transform, Vector3 scaleVector, float duration, bool unscaled, Action? onBegin, Action? onComplete) =>
        Hooked(transform.ScaleTo(scaleVector, duration).Eased(Ease.Punch).Unscaled(unscaled), onBegin, () => { onComplete?.Invoke(); transform.StopTweens(); });

    static void Hooked(Tween tween, Action? onBegin, Action? onComplete)
    {
        if (onBegin is not null) tween.OnBegin(onBegin);
        if (onComplete is not null) tween.OnDone(onComplete);
    }
}
