using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Cues that handle their source themselves: each takes a pool entry at cue priority and does nothing
/// without one. With an empty list they play no clip rather than fail.
/// </summary>
public sealed partial class SoundMgr
{
    const float RainVolume = 0.25f, BleedVolume = 0.125f;

    /// <summary>The catapult's throw. The player's own shot also ends the aiming sound, if that still plays.</summary>
    public void CatapultLaunch(bool playerShoot, float volume)
    {
        if (TakeSource(CuePriority) is not { } source) return;
        if (playerShoot)
        {
            if (currentAimingSource is { IsPlaying: true } aiming && aiming.Clip == currentAimingSound) aiming.Stop();
            currentAimingSource = null;
            currentAimingSound = null;
        }
        Play(source, SoundDice.PickOrNone(audioCollection.catapultLaunch), volume);
    }

    /// <summary>The winch while the player charges; a second call is ignored until the player's shot forgets the first.</summary>
    public void AimingSound(float volume)
    {
        if (currentAimingSource is not null || TakeSource(CuePriority) is not { } source) return;
        currentAimingSource = source;
        currentAimingSound = SoundDice.PickOrNone(audioCollection.catapultAiming);
        Play(source, currentAimingSound, volume);
    }

    /// <summary>A caw, answered half a second later on a second source when one is free.</summary>
    public void CrowScream()
    {
        if (TakeSource(CuePriority) is not { } source) return;
        Play(source, SoundDice.PickOrNone(audioCollection.crowScream), 1f);
        if (TakeSource(CuePriority) is { } echo) Play(echo, SoundDice.PickOrNone(audioCollection.crowScream), 1f, 0.5f);
    }

    /// <summary>Sounds on every second call at most: a call that plays clears the permission, the next one restores it.</summary>
    public void PlayerBleed()
    {
        if (!bloodSoundAllowed)
        {
            bloodSoundAllowed = true;
            return;
        }
        if (TakeSource(CuePriority) is not { } source) return;
        Play(source, SoundDice.PickOrNone(audioCollection.playerBleed), BleedVolume);
        bloodSoundAllowed = false;
    }

    /// <summary>Loops the rain on an idle source; it never takes over a busy one. A rain already playing is stopped first.</summary>
    public void StartRainSound()
    {
        StopRainSound();
        if (TakeSource(0) is not { } source) return;
        rainAudioSource = source;
        source.Loop = true;
        Play(source, SoundDice.PickOrNone(audioCollection.rainSound), RainVolume);
    }

    public void StopRainSound()
    {
        rainAudioSource?.Stop();
        rainAudioSource = null;
    }

    /// <summary>The whirlpool's roar; one at a time.</summary>
    public void StartWhirlpoolMain()
    {
        StopWhirlpoolMain();
        if (TakeSource(CuePriority) is not { } source) return;
        whirlpoolMainAudioSource = source;
        Play(source, SoundDice.PickOrNone(audioCollection.whirlpoolMain), 1f);
    }

    public void StopWhirlpoolMain()
    {
        whirlpoolMainAudioSource?.Stop();
        whirlpoolMainAudioSource = null;
    }

    // Clips for the loops that play on projectiles' and boats' own sources.
    public SoundClip GetBombFireSound() => SoundDice.Pick(audioCollection.bombFire);
    public SoundClip GetRocketSound() => SoundDice.Pick(audioCollection.rocketSound);
    public SoundClip GetFireSound() => SoundDice.Pick(audioCollection.fireProjectile);
    public SoundClip GetBoatEngineSound() => SoundDice.Pick(audioCollection.boatEngine);
    public SoundClip GetAcidSound() => SoundDice.Pick(audioCollection.acidExplode);

    SoundSource? TakeSource(int priority) => GetFreeSource(priority)?._source;

    static void Play(SoundSource source, SoundClip? clip, float volume, float delay = 0f)
    {
        source.Clip = clip;
        source.Volume = volume;
        source.Priority = CuePriority;
        Start(source, delay);
    }
}
