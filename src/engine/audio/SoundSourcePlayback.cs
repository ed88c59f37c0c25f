namespace Brinehold.Engine;

enum SourceState : byte { Stopped, Waiting, Playing, Paused }

/// <summary>The game-side playback state that the mixer advances each frame.</summary>
public sealed partial class SoundSource
{
    SourceState state;
    SourceState resumeAs;
    double delay;
    double position;
    bool restarted;
    bool seeked;
    bool ranOut;

    /// <summary>Order of the latest start; among equal priorities the earlier start keeps its voice.</summary>
    internal long StartOrder { get; set; }

    internal bool IsTracked { get; set; }

    /// <summary>The mixer update in which this source last won a voice.</summary>
    internal long AudibleUpdate { get; set; }

    /// <summary>The render voice sounding this source, 0 for none.</summary>
    internal int Voice { get; set; }

    internal float SentGain { get; set; }

    internal float SentRate { get; set; }

    internal bool SentLoop { get; set; }

    internal bool IsSounding => state == SourceState.Playing;

    internal bool IsStopped => state == SourceState.Stopped;

    /// <summary>Stopped by reaching the end of its clip: the render voice ends by itself, unfaded.</summary>
    internal bool RanOut => ranOut && state == SourceState.Stopped;

    internal double PositionFrames => position * (clip?.SampleRate ?? 0);

    /// <summary>Takes the restart and seek marks: the sounding voice, if any, must be replaced.</summary>
    internal bool TakeRestart()
    {
        var r = restarted || seeked;
        restarted = seeked = false;
        return r;
    }

    /// <summary>Started since the mixer last looked: its clock starts next frame, at 0.</summary>
    internal bool IsFresh => restarted;

    /// <summary>Moves the clock of a source on by <paramref name="seconds"/> of real time.</summary>
    internal void Advance(double seconds)
    {
        if (clip is null) { state = SourceState.Stopped; return; }
        if (state == SourceState.Waiting)
        {
            delay -= seconds;
            if (delay > 1e-9) return;
            state = SourceState.Playing;
            seconds = -delay;
            delay = 0;
            restarted = true;
        }
        if (state != SourceState.Playing) return;
        position += seconds;
        var length = (double)clip.Length;
        if (position < length) return;
        if (Loop && length > 0) position %= length;
        else { Stop(); ranOut = true; }
    }

    /// <summary>The gain the mixer should apply now, master and groups included.</summary>
    internal float Gain(float master)
    {
        var gain = volume * (Group?.EffectiveVolume ?? 1f);
        return IgnoreMasterVolume ? gain : gain * master;
    }

    /// <summary>Clip frames per output frame at the given output rate.</summary>
    internal float Rate(int outputRate) => clip is null ? 0f : (float)clip.SampleRate / outputRate;
}
