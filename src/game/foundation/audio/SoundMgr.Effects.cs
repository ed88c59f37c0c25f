namespace Logic;

public sealed partial class SoundMgr
{
    /// <summary>
    /// Plays a designer effect: nothing while it is inside its repeat guard; for a looped effect past its
    /// same-time limit, a placeholder that plays nothing but stands for the request until it is stopped.
    /// Otherwise a random clip at the clip's random volume after the random delay, remembered under the effect.
    /// </summary>
    public PooledSource? PlayEffect(AudioEffect? effect)
    {
        if (!AudioEffectaEnabled || effect is null) return null;
        if (effect.PrewentSpamming)
        {
            foreach (var guard in _spamTreshold)
            {
                if (guard._effect == effect) return null;
            }
            _spamTreshold.Add(new TresholdTimer(effect, effect.SpamTreshold));
        }
        if (effect.IsLooped)
        {
            var requests = _sameTimeEffectsRequests.GetValueOrDefault(effect) + 1;
            _sameTimeEffectsRequests[effect] = requests;
            if (requests > effect.MaxSameTimePlayedInstances) return new PooledSource(null, effect);
        }
        var clip = effect.RandomClip;
        var pooled = PlaySound(clip, effect.GetRandomVolume(clip), effect.RandomDelay, effect.Proority, effect.IsLooped, effect.MixerGroup);
        if (pooled is null) return null;
        _activeSources.Add(effect, pooled);
        pooled._relatedEffect = effect;
        return pooled;
    }

    /// <summary>
    /// Ends one request of a looped effect: a placeholder's first, then the oldest playing instance, at
    /// once or fading over <paramref name="duration"/> seconds (more than 0.1). False when it is not the
    /// manager's to stop (effects off, none, not looped): the caller stops its own source.
    /// </summary>
    public bool StopEffect(AudioEffect? effect, float duration) => StopEffect(effect, duration, null);

    /// <summary>
    /// As <see cref="StopEffect(AudioEffect?, float)"/> for the request that <paramref name="own"/> was
    /// handed out for. That request is the one that ends: a playing instance stops, a placeholder stops
    /// nothing. Ending the oldest instead would silence another player's sound and leave this one
    /// looping with nobody left to stop it.
    /// </summary>
    internal bool StopEffect(AudioEffect? effect, float duration, PooledSource? own)
    {
        if (!AudioEffectaEnabled || effect is null || !effect.IsLooped) return false;
        var requests = Math.Max(0, _sameTimeEffectsRequests.GetValueOrDefault(effect) - 1);
        _sameTimeEffectsRequests[effect] = requests;
        PooledSource? ending;
        if (own is not null) ending = own._source is not null && own._relatedEffect == effect ? own : null;
        else if (requests >= effect.MaxSameTimePlayedInstances || !_activeSources.TryGetValue(effect, out ending)) ending = null;
        if (ending is null) return true;
        var source = ending._source!;
        if (duration <= 0.1f) source.Stop();
        else _smoothStops.Add(new SmoothStop(source, source.Volume, duration));
        ending._relatedEffect = null;
        _activeSources.Remove(effect, ending);
        return true;
    }
}
