using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// The photo of a save on screen: the flash, the photo shrinking and tilting onto the screen, then
/// the caption with the tick when the save was written, or the reason with the cross when it was not
/// (the answer may come after the photo; the caption waits for it), and everything put away again.
/// </summary>
public sealed class UISaveScreenshot : Component
{
    public SceneObject? photoBackground;
    public UiImage? photoImage;
    public TweenEffectBase? flashTween;
    public UiText? text;
    public UiImage? tickImage;

    /// <summary>Shown in place of the tick when the save was not written.</summary>
    public UiImage? failImage;

    /// <summary>The caption's colour after a failed save.</summary>
    public Color failColor = new(1f, 0.55f, 0.45f);

    /// <summary>How the save shown ended; none while the answer is awaited.</summary>
    public CloudSaveResult? Result { get; private set; }

    /// <summary>The photo's caption and marks are being shown.</summary>
    public bool ShowsOutcome => (tickImage.IsAlive() && tickImage.Object.IsOn && tickImage.Transform.LocalScale.X > 0.99f)
        || (failImage.IsAlive() && failImage.Object.IsOn && failImage.Transform.LocalScale.X > 0.99f);

    public void AwaitResult() => Result = null;

    public void ShowResult(CloudSaveResult result) => Result = result;

    /// <summary>
    /// The flash comes on (its effect plays as it is enabled) and, once bright, plays back to nothing;
    /// the object stays on, clear, until the reset. The way back starts on the next frame: a run
    /// turned round inside its own end would be finished over.
    /// </summary>
    public void FlashScreen()
    {
        if (!flashTween.IsAlive()) return;
        var flash = flashTween;
        void Back()
        {
            flash.onComplete.RemoveAll();
            Utilities.InvokeSkipOneFrame(this, flash.PlayReversed);
        }
        flash.onComplete.Add(Back);
        flash.Object.SetOn(true);
    }

    public void SetImage(Sprite sprite)
    {
        if (!photoImage.IsAlive()) return;
        photoImage.Object.SetOn(true);
        photoImage.PreserveAspect = true;
        photoImage.Sprite = sprite;
        if (photoImage.Get<UiGroup>() is { } group) group.Alpha = 1f;
    }

    public void AnimateSnapshot(Action? callback)
    {
        if (!photoImage.IsAlive())
        {
            ResetAll(callback);
            return;
        }
        var angle = Rand.Cosmetic.Next(0, 100) <= 50 ? Between(6.5f, 7.5f) : -Between(6.5f, 7.5f);
        photoImage.Transform.ScaleTo(0.55f, 0.4f).Eased(Ease.OutSine).OwnedBy(this);
        photoImage.Transform.RotateLocalTo(angle, 0.4f).OwnedBy(this).OnDone(() => StartRoutine(WhenAnswered(callback)));
    }

    // A save answers on a later frame; the caption says nothing until it has.
    IEnumerator<Wait?> WhenAnswered(Action? callback)
    {
        while (Result is null) yield return null;
        AnimateTextAndTick(callback);
    }

    public void AnimateTextAndTick(Action? callback)
    {
        var result = Result ?? CloudSaveResult.NotWritten;
        var mark = result.Saved ? tickImage : failImage;
        var other = result.Saved ? failImage : tickImage;
        if (other.IsAlive()) other.Object.SetOn(false);
        if (text.IsAlive())
        {
            text.Text = result.Message;
            text.Color = result.Saved ? Color.White : failColor;
            text.Transform.ScaleTo(1f, 0.35f).Delayed(0.2f).Eased(Ease.OutBack).OwnedBy(this);
        }
        if (!mark.IsAlive())
        {
            DisableSnapshot(callback);
            return;
        }
        mark.Object.SetOn(true);
        mark.Transform.ScaleTo(1f, 0.35f).Delayed(0.5f).Eased(Ease.OutBack).OwnedBy(this).OnDone(() => DisableSnapshot(callback));
    }

    // A failure stays up longer: its words are longer than "Game saved".
    public void DisableSnapshot(Action? callback) =>
        Utilities.InvokeDelayed(this, () => ScaleDownSnapshot(callback), Result is { Saved: false } ? 3f : 1.2f);

    public void ScaleDownSnapshot(Action? callback)
    {
        if (!photoImage.IsAlive())
        {
            ResetAll(callback);
            return;
        }
        photoImage.Transform.ScaleTo(0f, 0.2f).OwnedBy(this).OnDone(() => ResetAll(callback));
    }

    public void ResetAll(Action? callback)
    {
        photoBackground?.SetOn(false);
        if (photoImage.IsAlive())
        {
            photoImage.Transform.LocalScale = System.Numerics.Vector3.One;
            photoImage.Transform.LocalAngle = 0f;
            photoImage.Object.SetOn(false);
            if (photoImage.Get<UiGroup>() is { } group) group.Alpha = 0f;
        }
        if (text.IsAlive()) text.Transform.LocalScale = System.Numerics.Vector3.Zero;
        foreach (var mark in new[] { tickImage, failImage })
            if (mark.IsAlive()) mark.Transform.LocalScale = System.Numerics.Vector3.Zero;
        if (flashTween.IsAlive()) flashTween.Object.SetOn(false);
        callback?.Invoke();
    }

    static float Between(float low, float high) => low + (float)Rand.Cosmetic.NextDouble() * (high - low);

    protected override void OnBegin() => ResetAll(null);
}
