using Brinehold.Engine;

namespace Logic;

/// <summary>Pausing with the battle, and clearing everything before the scene changes.</summary>
public sealed partial class SoundMgr
{
    /// <summary>Holds every playing pool source and every outside source; the music too when <paramref name="pauseAll"/> is set.</summary>
    public void PauseGame(bool pauseAll)
    {
        foreach (var entry in sourcePool)
        {
            if (!entry._source!.IsPlaying) continue;
            entry._source.Pause();
            entry._isPaused = true;
        }
        if (pauseAll && musicEnabled) musicDedicatedSource?.Pause();
        PauseAll(bombSounds);
        PauseAll(fireSounds);
        PauseAll(fireDebrisSounds);
        PauseAll(rocketSounds);
        PauseAll(boatEngineSounds);
        rainAudioSource?.Pause();
        whirlpoolMainAudioSource?.Pause();
    }

    /// <summary>Resumes the music when it is on; everything else only while sound is on.</summary>
    public void UnPauseGame()
    {
        if (musicEnabled) musicDedicatedSource?.Unpause();
        if (!soundEnabled) return;
        foreach (var entry in sourcePool)
        {
            entry._source!.Unpause();
            entry._isPaused = false;
        }
        ResumeAll(bombSounds);
        ResumeAll(fireSounds);
        ResumeAll(fireDebrisSounds);
        ResumeAll(rocketSounds);
        rainAudioSource?.Unpause();
        whirlpoolMainAudioSource?.Unpause();
        ResumeAll(boatEngineSounds);
    }

    /// <summary>
    /// Silences the pool and forgets the outside sources, guards, fades and effect counts. The loading
    /// screen calls it before every scene change; the battle menu before it reloads or leaves the battle.
    /// </summary>
    public void UnregisterAll()
    {
        foreach (var entry in sourcePool)
        {
            entry._source!.Clip = null;
            entry._source.Stop();
            entry._relatedEffect = null;
            entry._isPaused = false;
        }
        bombSounds = [];
        fireSounds = [];
        fireDebrisSounds = [];
        rocketSounds = [];
        bombSound = currentFireDebrisSounds = arrowWaterHits = rocketSound = 0;
        _spamTreshold.Clear();
        _smoothStops.Clear();
        _sameTimeEffectsRequests.Clear();
        _activeSources.Clear();
    }

    static void PauseAll(List<SoundSource> sources)
    {
        foreach (var source in sources) source.Pause();
    }

    static void ResumeAll(List<SoundSource> sources)
    {
        foreach (var source in sources) source.Unpause();
    }
}
