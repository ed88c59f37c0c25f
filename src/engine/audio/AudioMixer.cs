namespace Brinehold.Engine;

/// <summary>
/// Mixes every playing <see cref="SoundSource"/> into interleaved stereo float samples.
/// The game thread calls <see cref="Update"/> once a frame; it advances the sources, chooses which
/// of them get one of the <see cref="Voices"/> voices and posts the changes. The device pulls
/// samples with <see cref="Render"/> from its own thread, which sees only those posted values.
/// Output passes a soft limiter, so however busy the game gets, no sample leaves above 1.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 48000;
    public const int DefaultVoices = 32;

    readonly List<SoundSource> tracked = [];
    readonly List<VoiceCommand> batch = new(256);
    readonly VoiceInbox inbox = new();
    readonly MixRenderer renderer;
    SoundSource[] ranking = new SoundSource[DefaultVoices];
    float[] rankGain = new float[DefaultVoices];
    float masterVolume = 1f;
    long startOrder;
    long updates;
    int nextVoice;

    public AudioMixer(int sampleRate = DefaultSampleRate, int voices = DefaultVoices)
    {
        if (sampleRate is < 8000 or > 192000) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (voices < 1) throw new ArgumentOutOfRangeException(nameof(voices));
        SampleRate = sampleRate;
        Voices = voices;
        renderer = new MixRenderer(sampleRate, voices, inbox);
    }

    /// <summary>Output frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>Sources that sound at once; the least important beyond this play on unheard.</summary>
    public int Voices { get; }

    /// <summary>The listener's volume in [0, 1]; sources that ignore the master (music) are spared.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    internal void Track(SoundSource source)
    {
        source.StartOrder = ++startOrder;
        if (source.IsTracked) return;
        source.IsTracked = true;
        tracked.Add(source);
    }

    /// <summary>Game thread, once a frame: advances every source by <paramref name="seconds"/> of real time and posts the changes.</summary>
    public void Update(float seconds)
    {
        updates++;
        for (var i = 0; i < tracked.Count; i++)
        {
            if (!tracked[i].IsFresh) tracked[i].Advance(seconds);
        }
        Rank();
        for (var i = 0; i < tracked.Count; i++) Publish(tracked[i], tracked[i].AudibleUpdate == updates);
        Untrack();
        // Nobody pulled for a long while: the renderer starts over, so every voice is sent anew next frame.
        if (!inbox.Post(batch)) ForgetVoices();
        batch.Clear();
    }

    /// <summary>
    /// Audio thread (one at a time): fills <paramref name="stereo"/> (left, right, left, ...) with the
    /// next samples. Deterministic: the same updates and the same number of frames between them give
    /// the same samples, however the frames are split across calls.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        if ((stereo.Length & 1) != 0) throw new ArgumentException("Stereo output needs an even number of samples.", nameof(stereo));
        renderer.Render(stereo);
    }

    /// <summary>Sorts the sounding sources by importance and marks the first ones as audible this update.</summary>
    void Rank()
    {
        if (ranking.Length < tracked.Count)
        {
            ranking = new SoundSource[tracked.Count * 2];
            rankGain = new float[tracked.Count * 2];
        }
        var count = 0;
        foreach (var s in tracked)
        {
            if (!s.IsSounding) continue;
            var gain = s.Gain(masterVolume);
            var at = count++;
            // Insertion sort: silent ones last, then by priority, then the earlier start first.
            while (at > 0 && Before(s, gain, ranking[at - 1], rankGain[at - 1]))
            {
                ranking[at] = ranking[at - 1];
                rankGain[at] = rankGain[at - 1];
                at--;
            }
            ranking[at] = s;
            rankGain[at] = gain;
        }
        for (var i = 0; i < Math.Min(count, Voices); i++) ranking[i].AudibleUpdate = updates;
        // Drop references so a destroyed source is not kept alive by the ranking.
        Array.Clear(ranking, 0, count);
    }

    static bool Before(SoundSource a, float gainA, SoundSource b, float gainB)
    {
        if ((gainA > 0) != (gainB > 0)) return gainA > 0;
        if (a.Priority != b.Priority) return a.Priority < b.Priority;
        return a.StartOrder < b.StartOrder;
    }

    void Publish(SoundSource s, bool audible)
    {
        var replace = s.TakeRestart();
        if (s.Voice != 0 && (replace || !audible))
        {
            if (!s.RanOut) batch.Add(VoiceCommand.Stop(s.Voice));
            s.Voice = 0;
        }
        if (!audible || s.Clip is not { } clip) return;
        var gain = s.Gain(masterVolume);
        var rate = s.Rate(SampleRate);
        if (s.Voice == 0)
        {
            s.Voice = ++nextVoice;
            batch.Add(VoiceCommand.Start(s.Voice, clip, s.PositionFrames, gain, rate, s.Loop));
        }
        else if (gain != s.SentGain || rate != s.SentRate || s.Loop != s.SentLoop)
        {
            batch.Add(VoiceCommand.Set(s.Voice, gain, rate, s.Loop));
        }
        s.SentGain = gain;
        s.SentRate = rate;
        s.SentLoop = s.Loop;
    }

    void Untrack()
    {
        var kept = 0;
        for (var i = 0; i < tracked.Count; i++)
        {
            var s = tracked[i];
            if (s.IsStopped && s.Voice == 0) { s.IsTracked = false; continue; }
            tracked[kept++] = s;
        }
        tracked.RemoveRange(kept, tracked.Count - kept);
    }

    /// <summary>After a reset every sounding source needs a fresh voice, started where its clock is.</summary>
    void ForgetVoices()
    {
        foreach (var s in tracked) s.Voice = 0;
    }
}
