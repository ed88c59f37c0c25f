using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Audio;

/// <summary>A runtime whose mixer is pulled one game frame of samples after each frame, as a device would.</summary>
public abstract class AudioFixture : EngineFixture
{
    protected const int Rate = AudioMixer.DefaultSampleRate;
    protected const int FrameSamples = Rate / 60;

    protected AudioMixer Mixer => Runtime.Audio;

    /// <summary>Runs <paramref name="frames"/> game frames and returns what the device heard, interleaved stereo.</summary>
    protected float[] Listen(int frames)
    {
        var heard = new float[frames * FrameSamples * 2];
        for (var f = 0; f < frames; f++)
        {
            Runtime.Frame();
            Mixer.Render(heard.AsSpan(f * FrameSamples * 2, FrameSamples * 2));
        }
        return heard;
    }

    /// <summary>The mean of the left channel over the last <paramref name="frames"/> sample frames: the level of steady (DC) clips.</summary>
    protected static float Level(float[] stereo, int frames = 400)
    {
        double sum = 0;
        for (var i = stereo.Length / 2 - frames; i < stereo.Length / 2; i++) sum += stereo[2 * i];
        return (float)(sum / frames);
    }

    protected static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    protected SoundSource Source(SoundClip clip, bool loop = true, int priority = SoundSource.DefaultPriority) =>
        new SceneObject("speaker").Add<SoundSource>(s => { s.Clip = clip; s.Loop = loop; s.Priority = priority; });

    /// <summary>A clip holding one value: mixed levels can then be read off directly.</summary>
    protected static SoundClip Steady(float value, float seconds = 1f)
    {
        var samples = new float[(int)(seconds * Rate)];
        Array.Fill(samples, value);
        return new SoundClip($"steady {value}", Rate, 1, samples);
    }

    /// <summary>A tone recorded at <paramref name="rate"/> frames a second, the mixer's own rate when none is given.</summary>
    protected static SoundClip Tone(float hertz, int frames, Func<double, float>? wave = null, int rate = Rate)
    {
        wave ??= p => (float)Math.Sin(2 * Math.PI * p);
        var samples = new float[frames];
        for (var i = 0; i < frames; i++) samples[i] = wave(hertz * i / rate % 1.0);
        return new SoundClip($"tone {hertz}", rate, 1, samples);
    }
}
