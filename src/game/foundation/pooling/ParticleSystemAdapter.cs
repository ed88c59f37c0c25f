using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Lets designers swell, thin and restore a group of emitters: emission rate and particle lifetime
/// are scaled from the values the emitters had when this object woke.
/// </summary>
public sealed class ParticleSystemAdapter : Component
{
    public ParticleEmitter[] _particles = [];

    float[] _cachedEmission = [];
    FloatRange[] _cachedLifetime = [];

    public void RestoreEmission()
    {
        for (var i = 0; i < _particles.Length; i++) _particles[i].Rate = _cachedEmission[i];
    }

    public void RestoreLifetime()
    {
        for (var i = 0; i < _particles.Length; i++) _particles[i].Lifetime = _cachedLifetime[i];
    }

    /// <summary><paramref name="percent"/> is a fraction: 0.5 makes each particle live half as long again.</summary>
    public void IncrementLifetimeBy(float percent)
    {
        foreach (var p in _particles) p.Lifetime *= 1f + percent;
    }

    /// <summary><paramref name="percent"/> is a fraction: 0.5 adds half the current rate.</summary>
    public void IncrementEmissionBy(float percent)
    {
        foreach (var p in _particles) p.Rate += p.Rate * percent;
    }

    /// <summary>Particles a second; 0 or less stops emission over time.</summary>
    public void SetEmissionOverTime(float value)
    {
        foreach (var p in _particles) p.Rate = value > 0f ? value : 0f;
    }

    public void Play()
    {
        foreach (var p in _particles) p.Play();
    }

    public void Stop()
    {
        foreach (var p in _particles) p.Stop();
    }

    public void Pause()
    {
        foreach (var p in _particles) p.Pause();
    }

    protected override void OnWake()
    {
        _cachedEmission = new float[_particles.Length];
        _cachedLifetime = new FloatRange[_particles.Length];
        for (var i = 0; i < _particles.Length; i++)
        {
            _cachedEmission[i] = _particles[i].Rate;
            _cachedLifetime[i] = _particles[i].Lifetime;
        }
    }
}
