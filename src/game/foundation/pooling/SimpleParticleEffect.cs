using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An effect that plays a particle emitter and completes after the emitter's cycle, or after its own
/// <see cref="_duration"/> when <see cref="_overrideDuration"/> is set (enough for the last particles
/// to live out, since putting the copy away clears them).
/// </summary>
public sealed class SimpleParticleEffect : AEffect
{
    public ParticleEmitter? _particles;
    public bool _initOnAwake = true;
    public bool _overrideDuration;
    /// <summary>Seconds.</summary>
    public float _duration = 1f;

    Action? complete;

    public override event Action? Completed;

    public override event Action? Got;

    public override event Action? Returned;

    ParticleEmitter? Particles => _particles ??= GetInChildren<ParticleEmitter>(includeInactive: true);

    /// <summary>The emitter's cycle in seconds; 0 without an emitter. A playing emitter restarts with the new cycle.</summary>
    public override float Duration
    {
        get => Particles?.Duration ?? 0f;
        set
        {
            var particles = Particles;
            if (particles is null || particles.Duration == value) return;
            if (!particles.IsPlaying)
            {
                particles.Duration = value;
                return;
            }
            particles.Stop();
            particles.Duration = value;
            particles.Play();
        }
    }

    /// <summary>Plays from the start; the completion is hosted here, so giving the copy back before its time drops it.</summary>
    public override void InitOnGotFromPool()
    {
        Object.SetOn(true);
        var particles = Particles;
        if (particles is null) Log.Error($"{Object.Name}: a particle effect without a particle emitter shows nothing.");
        else
        {
            particles.Stop(clear: true);
            particles.Play();
        }
        Utilities.InvokeDelayed(this, complete ??= RaiseCompleted, _overrideDuration ? _duration : Duration);
        Got?.Invoke();
    }

    public override void DisposeOnReturnedToPool()
    {
        Object.SetOn(false);
        Transform.SetParent(null);
        Returned?.Invoke();
    }

    public override void Releace() => RaiseCompleted();

    protected override void OnWake()
    {
        if (_initOnAwake) InitOnGotFromPool();
    }

    void RaiseCompleted() => Completed?.Invoke();
}
