using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Loops that play on the sources of projectiles and ships. Registering starts the loop on the given
/// source and counts it against its kind's cap; a refused source stays silent. The owner unregisters
/// it when the object ends, which stops it and gives its place back. While sound is off they still
/// start, silenced by the listener's volume.
/// </summary>
public sealed partial class SoundMgr
{
    public void RegisterBombSound(SoundSource? source) => RegisterBomb(source, 0.35f, null);

    public void RegisterBombSound(SoundSource? source, bool canLoop) => RegisterBomb(source, 0.6f, canLoop);

    public void UnregisterBombSound(SoundSource? source) => Unregister(source, bombSounds, ref bombSound);

    public void RegisterRocketSound(SoundSource? source, bool canLoop)
    {
        if (source is null || rocketSound >= maxRocketSounds) return;
        Start(source, GetRocketSound(), 0.4f, canLoop);
        rocketSounds.Add(source);
        rocketSound++;
    }

    public void UnregisterRocketSound(SoundSource? source) => Unregister(source, rocketSounds, ref rocketSound);

    /// <summary>Burning projectiles are not capped.</summary>
    public void RegisterFireSound(SoundSource? source)
    {
        if (source is null) return;
        Start(source, GetFireSound(), 0.75f, null);
        fireSounds.Add(source);
    }

    public void UnregisterFireSound(SoundSource? source)
    {
        var uncounted = 0;
        Unregister(source, fireSounds, ref uncounted);
    }

    public void RegisterBoatEngineSound(SoundSource? source)
    {
        if (source is null || engineSounds >= maxengineSounds) return;
        Start(source, GetBoatEngineSound(), 0.3f, true);
        boatEngineSounds.Add(source);
        engineSounds++;
    }

    public void UnregisterBoatEngineSound(SoundSource? source) => Unregister(source, boatEngineSounds, ref engineSounds);

    /// <summary>Burning debris plays its own sound; the manager only keeps count, so that no more than three burn audibly.</summary>
    public void RegisterFireDebris(SoundSource? source)
    {
        if (currentFireDebrisSounds >= maxFireSounds) return;
        if (source is not null) fireDebrisSounds.Add(source);
        currentFireDebrisSounds++;
    }

    public void UnregisterFireDebris(SoundSource? source)
    {
        if (source is not null) fireDebrisSounds.Remove(source);
        currentFireDebrisSounds = Math.Max(0, currentFireDebrisSounds - 1);
    }

    /// <summary>True while fewer burning pieces sound than their cap allows.</summary>
    public bool CanPlayDebrisSounds() => currentFireDebrisSounds < maxFireSounds;

    void RegisterBomb(SoundSource? source, float volume, bool? loop)
    {
        if (source is null || bombSound >= maxBombSounds) return;
        Start(source, GetBombFireSound(), volume, loop);
        bombSounds.Add(source);
        bombSound++;
    }

    static void Start(SoundSource source, SoundClip clip, float volume, bool? loop)
    {
        source.Clip = clip;
        source.Volume = volume;
        if (loop is { } looped) source.Loop = looped;
        source.Play();
    }

    /// <summary>Stops and forgets the source; the count drops whether or not the source had been let in.</summary>
    static void Unregister(SoundSource? source, List<SoundSource> list, ref int count)
    {
        if (source is null) return;
        source.Stop();
        list.Remove(source);
        count = Math.Max(0, count - 1);
    }
}
