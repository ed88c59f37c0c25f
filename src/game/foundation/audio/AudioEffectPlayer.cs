using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Plays an <see cref="AudioEffect"/> for the object it sits on (catapult parts, the tower, fire, menu
/// clicks) through the scene's sound manager, and stops it again, at once or with a fade. It remembers
/// the last effect it played so; a remembered pool entry that the pool has since handed to another sound
/// is no longer this player's, and neither a stop nor the volume scaler reaches it.
/// </summary>
public sealed class AudioEffectPlayer : Component
{
    public AudioEffect? _effect;
    public bool _playOnAwake, _playOnEnable, _stopOnDisable, _stopOnDestroy;

    /// <summary>The volume at which the remembered source started.</summary>
    float _volume = 1f;
    SoundMgr.PooledSource? _lastEffect;
    /// <summary>The remembered entry's hand-out count when it was remembered.</summary>
    int _lastHandOuts;

    /// <summary>The remembered source's volume relative to the one it started at; 0 without one.</summary>
    public float VolumeScaler
    {
        get => OwnSource() is { } source && _volume != 0f ? source.Volume / _volume : 0f;
        set
        {
            if (OwnSource() is { } source) source.Volume = _volume * value;
        }
    }

    /// <summary>Stops the remembered effect at once, then plays this player's effect and remembers it.</summary>
    public void PlayEffect() => PlayEffect(_effect);

    public void PlayEffect(AudioEffect? effect)
    {
        Stop(0f);
        Play(effect, remember: true);
    }

    /// <summary>Plays without remembering: a stop does not reach it.</summary>
    public void PlayOneShotEffect() => Play(_effect, remember: false);

    public void PlayOneShotEffect(AudioEffect? effect) => Play(effect, remember: false);

    public void Stop() => Stop(0f);

    /// <summary>Stops the remembered effect, fading over <paramref name="duration"/> seconds when the manager handles it, and forgets it.</summary>
    public void Stop(float duration)
    {
        if (_lastEffect is not { } last) return;
        _lastEffect = null;
        // Its sound ended and the entry plays someone else's now; that one's own stop accounts for it.
        if (last._handOuts != _lastHandOuts) return;
        var handled = SoundMgr.instance.IsAlive() && SoundMgr.instance.StopEffect(last._relatedEffect, duration, last);
        if (!handled) last._source?.Stop();
    }

    void Play(AudioEffect? effect, bool remember)
    {
        if (effect is null || !SoundMgr.instance.IsAlive()) return;
        var pooled = SoundMgr.instance.PlayEffect(effect);
        if (pooled is null || !remember) return;
        _lastEffect = pooled;
        _lastHandOuts = pooled._handOuts;
        if (pooled._source is { } source) _volume = source.Volume;
    }

    SoundSource? OwnSource() => _lastEffect is { } last && last._handOuts == _lastHandOuts ? last._source : null;

    protected override void OnWake()
    {
        if (_playOnAwake) PlayEffect();
    }

    protected override void OnEnable()
    {
        if (_playOnEnable) PlayEffect();
    }

    protected override void OnDisable()
    {
        if (_stopOnDisable) Stop(0f);
    }

    protected override void OnRemove()
    {
        if (_stopOnDestroy) Stop(0f);
    }
}
