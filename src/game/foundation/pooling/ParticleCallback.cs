using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Sits on every object the particle manager keeps ready and takes the object back to its queue: when
/// its emitter stops by itself (for objects whose end is their emitter's), or after a delay that the
/// user of the object asks for.
/// </summary>
public sealed class ParticleCallback : Component
{
    public bool isParticleSystem = true;
    public Queue<SceneObject>? fromQueue;
    public ParticleEmitter? particleMain;

    Routine? _delayer;
    Action<ParticleEmitter>? onStopped;
    Action? onDelayed;

    /// <summary>Runs once when the object is next taken back, then is cleared.</summary>
    public Action? OnCallback { get; set; }

    /// <summary>Names the queue to go back to and, for emitter-ended objects, listens for the emitter's stop.</summary>
    public void Init(Queue<SceneObject> queue)
    {
        fromQueue = queue;
        if (!isParticleSystem || particleMain is null) return;
        onStopped ??= Stopped;
        particleMain.Stopped -= onStopped;
        particleMain.Stopped += onStopped;
    }

    /// <summary>Takes the object back after <paramref name="delayTime"/> seconds of game time.</summary>
    public void OnParticleCallbackDelayed(float delayTime)
    {
        CancelDelayed();
        _delayer = Utilities.InvokeDelayed(MainThreadDispatcher.Instance, onDelayed ??= Delayed, delayTime);
    }

    public void OnParticleCallback()
    {
        if (!this.IsAlive()) return;
        // Whichever way the object comes home first, it comes home once.
        CancelDelayed();
        var callback = OnCallback;
        OnCallback = null;
        callback?.Invoke();
        if (fromQueue is not null && ParticleManager.instance.IsAlive())
            ParticleManager.instance.OnParticleDisableCallback(fromQueue, Object);
    }

    protected override void OnWake() => particleMain ??= Get<ParticleEmitter>();

    protected override void OnRemove() => CancelDelayed();

    void Stopped(ParticleEmitter emitter)
    {
        if (isParticleSystem) OnParticleCallback();
    }

    void Delayed()
    {
        _delayer = null;
        OnParticleCallback();
    }

    void CancelDelayed()
    {
        _delayer?.Stop();
        _delayer = null;
    }
}
