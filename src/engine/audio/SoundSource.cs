namespace Brinehold.Engine;

/// <summary>
/// Plays one clip at a time on its object. The game side keeps the authoritative state (playing,
/// position, end of clip) in real seconds, so a headless run behaves as a run with a device:
/// sounds end on time and a pool of sources frees up even when nothing is listening. The mixer
/// hands the audible ones to the audio thread. Time scale does not touch a source; only
/// <see cref="Pause"/> does. A disabled or removed source stops.
/// </summary>
public sealed partial class SoundSource : Component
{
    public const int HighestPriority = 0;
    public const int LowestPriority = 256;
    public const int DefaultPriority = 128;

    SoundClip? clip;
    float volume = 1f;
    int priority = DefaultPriority;

    /// <summary>The clip to play. Changing it stops the source.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            Stop();
            clip = value;
        }
    }

    /// <summary>Linear gain in [0, 1].</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Wraps to the start at the end of the clip, seamlessly.</summary>
    public bool Loop { get; set; }

    /// <summary>0 (most important) to 256 (least). When more sources play than the mixer has voices, the least important fall silent while their time runs on.</summary>
    public int Priority
    {
        get => priority;
        set => priority = Math.Clamp(value, HighestPriority, LowestPriority);
    }

    /// <summary>The mixer group the source outputs to; none means straight to the master.</summary>
    public SoundGroup? Group { get; set; }

    /// <summary>Skips the master volume: music keeps playing when the sound switch turns the master to 0.</summary>
    public bool IgnoreMasterVolume { get; set; }

    /// <summary>True while playing and while waiting out a delayed start; false when paused or stopped.</summary>
    public bool IsPlaying => state is SourceState.Waiting or SourceState.Playing;

    public bool IsPaused => state == SourceState.Paused;

    /// <summary>Seconds into the clip. Setting it seeks a playing or paused source; a stopped one starts from 0 anyway.</summary>
    public float Time
    {
        get => (float)position;
        set
        {
            if (clip is null || state == SourceState.Stopped || !float.IsFinite(value)) return;
            position = Math.Clamp(value, 0f, clip.Length);
            seeked = true;
        }
    }

    /// <summary>Plays the clip from its start, at once; a playing source restarts.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>
    /// Plays the clip from its start after <paramref name="seconds"/> of real time. While it waits it
    /// counts as playing. Ignored without a clip or on a source that is not active and enabled.
    /// </summary>
    public void PlayDelayed(float seconds)
    {
        if (clip is null || !IsEnabledAndOn || Runtime.Current is not { } runtime) return;
        delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        state = delay > 0 ? SourceState.Waiting : SourceState.Playing;
        position = 0;
        restarted = true;
        ranOut = false;
        runtime.Audio.Track(this);
    }

    /// <summary>Holds a playing or waiting source where it is; it no longer counts as playing.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        resumeAs = state;
        state = SourceState.Paused;
    }

    /// <summary>Resumes a paused source from where it was held.</summary>
    public void Unpause()
    {
        if (state == SourceState.Paused) state = resumeAs;
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        state = SourceState.Stopped;
        position = 0;
        ranOut = false;
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnRemove() => Stop();
}
