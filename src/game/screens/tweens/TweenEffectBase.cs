using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The common base of the screens' tween components. The tween is built once, when the component
/// wakes, and not started; it is then played forwards or backwards as screens open and leave. Every
/// run raises <see cref="onBegin"/> as it starts moving and <see cref="onComplete"/> as it ends.
/// </summary>
public abstract class TweenEffectBase : Component
{
    public enum TweenDirection
    {
        To = 0,
        From = 1,
    }

    /// <summary>Seconds of one run.</summary>
    public float animationDuration;
    /// <summary>Seconds waited before the first forwards run after waking; later runs and backwards runs start at once.</summary>
    public float animationDelay;
    public TweenDirection direction = TweenDirection.To;
    public Ease animationEaseType = Ease.Linear;
    public TweenUpdate updateType = TweenUpdate.Frame;
    /// <summary>Plays forwards every time the component is enabled.</summary>
    public bool autoPlayOnEnable;
    /// <summary>True from the start of a run to its end.</summary>
    public bool isAnimating;

    protected Tween tween;
    bool started;
    Action? disableWhenDone;

    public BoundEvent onBegin { get; } = new();

    public BoundEvent onComplete { get; } = new();

    /// <summary>The run's length with its delay: what a caller waits for.</summary>
    public float Duration => animationDuration + animationDelay;

    public bool IsAnimating => tween.IsPlaying;

    /// <summary>Changes how the effect's tween advances, also after it has been built.</summary>
    public void SetUpdateType(TweenUpdate update)
    {
        updateType = update;
        if (tween.IsActive) tween.RunOn(update);
    }

    /// <summary>Makes the kind's property tween over <paramref name="duration"/>, from the configured value when <paramref name="from"/>.</summary>
    protected abstract Tween ApplyConfigProperties(float duration, bool from);

    /// <summary>Kinds that loop for ever begin again after each end, so every half cycle raises both events.</summary>
    protected virtual bool LoopsForever => false;

    protected override void OnWake()
    {
        tween = ApplyConfigProperties(animationDuration, direction == TweenDirection.From)
            .Eased(animationEaseType).Delayed(animationDelay).RunOn(updateType).OwnedBy(this).Keep()
            .OnBegin(Began).OnLoop(Ended);
        tween.Pause();
    }

    protected override void OnEnable()
    {
        if (autoPlayOnEnable) Play();
    }

    protected override void OnRemove() => Cleanup();

    /// <summary>Plays forwards: continues a forwards run, restarts any other from the beginning.</summary>
    public virtual void Play()
    {
        if (tween.IsPlaying) tween.Pause();
        else if (started) tween.Rewind();
        if (tween.IsBackwards)
        {
            tween.Reverse();
            tween.Rewind();
        }
        started = true;
        tween.PlayToEnd();
    }

    /// <summary>Plays backwards from the end: continues a backwards run; a forwards one turns round from its end.</summary>
    public virtual void PlayReversed()
    {
        if (IsDestroyed || !tween.IsActive) return;
        if (tween.IsPlaying) tween.Pause();
        else if (started) tween.Rewind();
        if (!tween.IsBackwards)
        {
            tween.Reverse();
            tween.JumpTo(tween.TotalDuration);
        }
        started = true;
        tween.PlayToStart();
    }

    /// <summary>Plays backwards and switches the object off when that run ends; however often it is asked, it switches off once.</summary>
    public void PlayReversedAndDisable()
    {
        disableWhenDone ??= SwitchOff;
        onComplete.Remove(disableWhenDone);
        onComplete.Add(disableWhenDone);
        PlayReversed();
    }

    /// <summary>Jumps the run to its end, with its events.</summary>
    public void Stop()
    {
        if (tween.IsActive) tween.Complete();
    }

    public virtual void Cleanup()
    {
        tween.Stop();
        tween = default;
    }

    void SwitchOff()
    {
        onComplete.Remove(disableWhenDone!);
        Object.SetOn(false);
    }

    void Began()
    {
        isAnimating = true;
        onBegin.Raise();
    }

    void Ended()
    {
        isAnimating = false;
        onComplete.Raise();
        if (LoopsForever && tween.IsPlaying) Began();
    }
}
