using Brinehold.Engine;
using Microsoft.Xna.Framework.Audio;

namespace Brinehold.Desktop;

/// <summary>
/// Plays the engine's <see cref="AudioMixer"/> on the sound device through a MonoGame
/// <see cref="DynamicSoundEffectInstance"/>. The window calls <see cref="Start"/> once, after the
/// runtime exists, and disposes the output when it closes.
/// <para>
/// MonoGame asks for buffers on the game thread, from <c>FrameworkDispatcher.Update</c>, which
/// <c>Game.Tick</c> calls before each update (a host without <c>Game</c> calls it itself once a
/// frame). The mixer is therefore pulled on the game thread here; its hand-over is thread-safe all
/// the same, for hosts whose device pulls from a thread of its own.
/// </para>
/// <para>
/// Without a device (no OpenAL library, no hardware, a driver that fails) the game runs silent after
/// one info line; a device lost later does the same with a warning. Sound never stops the game.
/// </para>
/// </summary>
public sealed class AudioOutput : IDisposable
{
    /// <summary>Frames per submitted buffer: 21 ms at 48 kHz.</summary>
    public const int BlockFrames = 1024;

    /// <summary>Buffers kept queued: about 64 ms of latency, enough to ride out two slow frames.</summary>
    public const int QueuedBlocks = 3;

    readonly AudioMixer mixer;
    readonly float[] mixed = new float[BlockFrames * 2];
    readonly byte[] pcm = new byte[BlockFrames * 2 * sizeof(short)];
    DynamicSoundEffectInstance? instance;

    AudioOutput(AudioMixer mixer) => this.mixer = mixer;

    /// <summary>True when no device is playing: the game goes on, unheard.</summary>
    public bool IsSilent => instance is null;

    /// <summary>Each buffer as it goes to the device (16-bit stereo PCM), for recording what was played; the array is reused, so copy it.</summary>
    internal event Action<byte[]>? Submitted;

    /// <summary>Opens the device and starts streaming <paramref name="mixer"/>; never throws for want of a device.</summary>
    public static AudioOutput Start(AudioMixer mixer)
    {
        var output = new AudioOutput(mixer);
        try
        {
            var device = new DynamicSoundEffectInstance(mixer.SampleRate, AudioChannels.Stereo);
            output.instance = device;
            device.BufferNeeded += output.OnBufferNeeded;
            output.Fill();
            device.Play();
        }
        catch (Exception e)
        {
            // Any failure of the audio stack is a missing device as far as the game is concerned.
            Log.Info($"Audio: no output device ({e.GetType().Name}: {e.Message}); the game plays silent.");
            output.Close();
        }
        return output;
    }

    void OnBufferNeeded(object? sender, EventArgs e)
    {
        try
        {
            Fill();
        }
        catch (Exception failure)
        {
            Log.Warning($"Audio: the device failed ({failure.GetType().Name}: {failure.Message}); the game plays silent from here.");
            Close();
        }
    }

    void Fill()
    {
        while (instance is { } device && device.PendingBufferCount < QueuedBlocks)
        {
            mixer.Render(mixed);
            for (var i = 0; i < mixed.Length; i++)
            {
                var s = (short)Math.Round(Math.Clamp(mixed[i], -1f, 1f) * short.MaxValue);
                pcm[2 * i] = (byte)s;
                pcm[2 * i + 1] = (byte)(s >> 8);
            }
            // OpenAL copies the samples before this returns, so one array serves every buffer.
            device.SubmitBuffer(pcm);
            Submitted?.Invoke(pcm);
        }
    }

    void Close()
    {
        var device = instance;
        instance = null;
        if (device is null) return;
        device.BufferNeeded -= OnBufferNeeded;
        device.Dispose();
    }

    public void Dispose() => Close();
}
