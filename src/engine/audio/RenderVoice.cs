namespace Brinehold.Engine;

/// <summary>
/// One clip sounding on the audio thread: a read position that moves at its rate, with linear
/// interpolation between the clip's 16-bit samples, and a gain that ramps to its target so that no
/// start, stop or change clicks.
/// </summary>
sealed class RenderVoice
{
    short[] data = [];
    int frames;
    bool stereo;
    double position;
    float rate;
    bool loop;
    float gain;
    float target;
    float step;
    int rampLeft;
    bool stopping;

    public int Id { get; private set; }

    public bool IsActive { get; private set; }

    public bool IsStopping => stopping;

    public float Loudness => Math.Max(gain, target);

    public void Begin(in VoiceCommand c, int fadeFrames)
    {
        var clip = c.Clip!;
        Id = c.Voice;
        data = clip.Data;
        frames = clip.Frames;
        stereo = clip.IsStereo;
        position = Math.Clamp(c.Position, 0, Math.Max(0, frames - 1));
        rate = c.Rate;
        loop = c.Loop;
        gain = 0f;
        stopping = false;
        IsActive = frames > 0;
        Ramp(c.Gain, fadeFrames);
    }

    public void Change(in VoiceCommand c, int rampFrames)
    {
        if (stopping) return;
        rate = c.Rate;
        loop = c.Loop;
        if (c.Gain != target) Ramp(c.Gain, rampFrames);
    }

    public void Release(int fadeFrames)
    {
        if (stopping) return;
        stopping = true;
        Ramp(0f, fadeFrames);
    }

    void Ramp(float to, int length)
    {
        target = to;
        rampLeft = Math.Max(1, length);
        step = (to - gain) / rampLeft;
    }

    /// <summary>Adds this voice into interleaved stereo; frees the voice when it ends or has faded out.</summary>
    public void MixInto(Span<float> output)
    {
        var count = output.Length / 2;
        for (var i = 0; i < count; i++)
        {
            if (position >= frames)
            {
                if (!loop) { IsActive = false; return; }
                position %= frames;
            }
            var i0 = (int)position;
            var f = (float)(position - i0);
            // Across the seam of a loop the next frame is the first one, so the wrap is continuous.
            var i1 = i0 + 1 < frames ? i0 + 1 : loop ? 0 : i0;
            float left, right;
            if (stereo)
            {
                left = (data[2 * i0] + (data[2 * i1] - data[2 * i0]) * f) * SoundClip.Step;
                right = (data[2 * i0 + 1] + (data[2 * i1 + 1] - data[2 * i0 + 1]) * f) * SoundClip.Step;
            }
            else
            {
                left = right = (data[i0] + (data[i1] - data[i0]) * f) * SoundClip.Step;
            }
            if (rampLeft > 0)
            {
                gain += step;
                if (--rampLeft == 0)
                {
                    gain = target;
                    if (stopping) { IsActive = false; return; }
                }
            }
            output[2 * i] += left * gain;
            output[2 * i + 1] += right * gain;
            position += rate;
        }
    }
}
