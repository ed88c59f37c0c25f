using Brinehold.Engine;

namespace Logic;

public sealed partial class SoundMgr
{
    /// <summary>
    /// A pool entry for a request of <paramref name="priority"/>: the first idle one (volume 1, no
    /// loop), else the busy entry of the highest priority value when that is below the request's, which
    /// is stopped and handed over as it was. None while sound is off or when nothing may be taken.
    /// </summary>
    public PooledSource? GetFreeSource(int priority)
    {
        if (!soundEnabled || sourcePool.Length == 0) return null;
        var candidate = sourcePool[0];
        foreach (var entry in sourcePool)
        {
            var source = entry._source!;
            if (!source.IsPlaying && !entry._isPaused)
            {
                source.Volume = 1f;
                source.Loop = false;
                return HandOut(entry);
            }
            // Ties keep the earlier entry.
            if (source.Priority > candidate._source!.Priority) candidate = entry;
        }
        if (candidate._source!.Priority >= priority) return null;
        candidate._source.Stop();
        candidate._isPaused = false;
        if (candidate._relatedEffect is { } effect) StopEffect(effect, 0f, candidate);
        return HandOut(candidate);
    }

    /// <summary>
    /// The entry moves on: it no longer plays the effect it played, so no later stop or fade of that
    /// effect may reach it, and whoever kept it can tell by its hand-out count.
    /// </summary>
    PooledSource HandOut(PooledSource entry)
    {
        if (entry._relatedEffect is { } effect) _activeSources.Remove(effect, entry);
        for (var i = _smoothStops.Count - 1; i >= 0; i--)
        {
            if (_smoothStops[i]._source == entry._source) _smoothStops.RemoveAt(i);
        }
        entry._relatedEffect = null;
        entry._handOuts++;
        return entry;
    }

    /// <summary>Plays a random clip of <paramref name="clips"/> on a pool source. The pick is made even while sound is off; an empty list throws "empty array".</summary>
    public SoundSource? PlaySound(SoundClip[] clips, float volume = 1f, float delay = 0f, int priority = CuePriority, bool? looped = null) =>
        PlaySound(SoundDice.Pick(clips), volume, delay, priority, looped, null)?._source;

    /// <summary>
    /// Plays <paramref name="clip"/> on a pool source after <paramref name="delay"/> seconds (0 or less: at
    /// once). A null <paramref name="looped"/> leaves the source's loop flag as the pool left it.
    /// </summary>
    public PooledSource? PlaySound(SoundClip? clip, float volume, float delay, int priority, bool? looped = null, SoundGroup? group = null)
    {
        if (!soundEnabled || GetFreeSource(priority) is not { } pooled) return null;
        var source = pooled._source!;
        source.Group = group;
        source.Clip = clip;
        source.Volume = volume;
        if (looped is { } loop) source.Loop = loop;
        source.Priority = priority;
        Start(source, delay);
        return pooled;
    }

    /// <summary>Plays the first clip named <paramref name="specificSoundName"/>; with no such clip the source plays nothing.</summary>
    public void PlaySound(SoundClip[] clips, string specificSoundName, float volume, float delay)
    {
        if (!soundEnabled || GetFreeSource(CuePriority) is not { } pooled) return;
        var source = pooled._source!;
        source.Clip = GetSound(clips, specificSoundName);
        source.Volume = volume;
        Start(source, delay);
    }

    /// <summary>The first clip of the list with that name, or none.</summary>
    public static SoundClip? GetSound(SoundClip[] clips, string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name) return clip;
        }
        return null;
    }

    /// <summary>A random clip of the keyed lists at cue priority. A key without lists (<see cref="AudioClipKey.Unset"/>) plays nothing; lists without clips throw "empty array".</summary>
    public SoundSource? PlaySoundByKey(AudioClipKey key, float volume = 1f, float delay = 0f) =>
        audioCollection.GetClipsByKey(key) is { } clips ? PlaySound(clips, volume, delay, CuePriority) : null;

    static void Start(SoundSource source, float delay)
    {
        if (delay <= 0f) source.Play();
        else source.PlayDelayed(delay);
    }
}
