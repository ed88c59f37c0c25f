using Brinehold.Engine;

namespace Logic;

public sealed partial class SoundMgr
{
    /// <summary>Stored keys of the two switches: integers, 1 on and 0 off.</summary>
    const string SoundKey = "Sound", MusicKey = "Music";

    /// <summary>Music plays at this volume; it ignores the listener's, so the sound switch leaves it alone.</summary>
    const float MusicVolume = 0.75f;

    static KeyValueStore Store => Runtime.Require.Store;

    /// <summary>Reads the stored switch (on when never stored). Writing stores it and sets the listener's volume to 1 or 0.</summary>
    public bool IsSoundEnabled
    {
        get => Store.GetInt(SoundKey, 1) == 1;
        set
        {
            soundEnabled = value;
            Store.SetInt(SoundKey, value ? 1 : 0);
            Runtime.Require.Audio.MasterVolume = value ? 1f : 0f;
        }
    }

    /// <summary>Reads the stored switch (off when never stored). Writing stores it and starts or stops the music.</summary>
    public bool IsMusicEnabled
    {
        get => Store.GetInt(MusicKey, 0) == 1;
        set
        {
            musicEnabled = value;
            Store.SetInt(MusicKey, value ? 1 : 0);
            if (musicDedicatedSource is null) return;
            musicDedicatedSource.Volume = value ? MusicVolume : 0f;
            if (value) PlayMusic();
            else musicDedicatedSource.Stop();
        }
    }

    /// <summary>The settings screen's sound toggle.</summary>
    public void HandleSound()
    {
        soundEnabled = !soundEnabled;
        Runtime.Require.Audio.MasterVolume = soundEnabled ? 1f : 0f;
        Store.SetInt(SoundKey, soundEnabled ? 1 : 0);
    }

    /// <summary>The settings screen's music toggle.</summary>
    public void HandleMusic()
    {
        if (musicEnabled)
        {
            musicEnabled = false;
            if (musicDedicatedSource is not null)
            {
                musicDedicatedSource.Volume = 0f;
                musicDedicatedSource.Stop();
            }
            Store.SetInt(MusicKey, 0);
            return;
        }
        musicEnabled = true;
        if (musicDedicatedSource is not null) musicDedicatedSource.Volume = MusicVolume;
        PlayMusic();
        Store.SetInt(MusicKey, 1);
    }

    /// <summary>Sets the switch in force without storing it or touching the music.</summary>
    public void ToggleStartWithMusic(bool isOn) => musicEnabled = isOn;

    /// <summary>While music is on: loops a random background track; with no tracks the source stays silent.</summary>
    public void PlayMusic()
    {
        if (!musicEnabled || musicDedicatedSource is not { } music) return;
        music.Loop = true;
        music.IgnoreMasterVolume = true;
        music.Volume = MusicVolume;
        music.Clip = SoundDice.PickOrNone(audioCollection.backgroundMusic);
        music.Play();
    }
}
