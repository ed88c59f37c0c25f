namespace Brinehold.Engine;

/// <summary>
/// The audio-thread half of the mixer: applies posted commands at the start of each pull, mixes
/// the voices and limits the sum. It owns its voices outright; the game side knows them only by id.
/// </summary>
sealed class MixRenderer
{
    readonly VoiceInbox inbox;
    readonly RenderVoice[] voices;
    readonly Limiter limiter;
    List<VoiceCommand> taken = new(256);

    /// <summary>Fade lengths in frames: a fresh start is kept sharp; a resume mid-clip, a stop and a change are eased.</summary>
    readonly int attackFrames, fadeFrames, changeFrames;

    public MixRenderer(int sampleRate, int voiceCount, VoiceInbox inbox)
    {
        this.inbox = inbox;
        // Room for voices still fading out beside a full set of fresh ones.
        voices = new RenderVoice[voiceCount * 2 + 4];
        for (var i = 0; i < voices.Length; i++) voices[i] = new RenderVoice();
        limiter = new Limiter(sampleRate, 2);
        attackFrames = sampleRate / 1000;
        fadeFrames = sampleRate / 200;
        changeFrames = sampleRate / 60;
    }

    public void Render(Span<float> stereo)
    {
        inbox.Take(ref taken);
        foreach (var c in taken) Apply(c);
        taken.Clear();
        stereo.Clear();
        foreach (var v in voices)
        {
            if (v.IsActive) v.MixInto(stereo);
        }
        limiter.Process(stereo);
    }

    void Apply(in VoiceCommand c)
    {
        switch (c.Op)
        {
            case VoiceOp.Start:
                Free().Begin(c, c.Position > 0 ? fadeFrames : attackFrames);
                break;
            case VoiceOp.Stop:
                Find(c.Voice)?.Release(fadeFrames);
                break;
            case VoiceOp.Set:
                Find(c.Voice)?.Change(c, changeFrames);
                break;
            case VoiceOp.Reset:
                foreach (var v in voices)
                {
                    if (v.IsActive) v.Release(fadeFrames);
                }
                break;
        }
    }

    RenderVoice? Find(int id)
    {
        foreach (var v in voices)
        {
            if (v.IsActive && v.Id == id) return v;
        }
        return null;
    }

    /// <summary>A free voice; failing that the quietest one, preferring one already fading out.</summary>
    RenderVoice Free()
    {
        RenderVoice? best = null;
        foreach (var v in voices)
        {
            if (!v.IsActive) return v;
            if (best is null || (v.IsStopping && !best.IsStopping) || (v.IsStopping == best.IsStopping && v.Loudness < best.Loudness)) best = v;
        }
        return best!;
    }
}
