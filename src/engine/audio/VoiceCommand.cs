namespace Brinehold.Engine;

enum VoiceOp : byte
{
    /// <summary>Begin sounding a clip at a position, fading in.</summary>
    Start,
    /// <summary>Fade out and free.</summary>
    Stop,
    /// <summary>Move towards a new gain, rate and loop flag.</summary>
    Set,
    /// <summary>The game side lost track of the renderer: fade out every voice.</summary>
    Reset,
}

/// <summary>
/// One change handed from the game thread to the audio thread. It carries only values and the
/// immutable clip, never a game object, so the audio thread cannot reach into the game.
/// </summary>
readonly record struct VoiceCommand(VoiceOp Op, int Voice, SoundClip? Clip, double Position, float Gain, float Rate, bool Loop)
{
    public static VoiceCommand Start(int voice, SoundClip clip, double positionFrames, float gain, float rate, bool loop) =>
        new(VoiceOp.Start, voice, clip, positionFrames, gain, rate, loop);

    public static VoiceCommand Stop(int voice) => new(VoiceOp.Stop, voice, null, 0, 0, 0, false);

    public static VoiceCommand Set(int voice, float gain, float rate, bool loop) => new(VoiceOp.Set, voice, null, 0, gain, rate, loop);

    public static readonly VoiceCommand Reset = new(VoiceOp.Reset, 0, null, 0, 0, 0, false);
}
