using Brinehold.Engine;

namespace Brinehold.Desktop;

/// <summary>
/// Writes what the sound output hands the device into a wave file as the game plays: 16-bit stereo
/// PCM at the mixer's rate, buffer by buffer, so the recording is exactly what the device was given.
/// For measuring the mix (its peaks in a busy battle) and listening back. The file's header is
/// brought up to date about once a second, so a game that is killed still leaves a readable file.
/// </summary>
sealed class AudioRecorder : IDisposable
{
    const int HeaderBytes = 44;

    readonly AudioOutput output;
    readonly FileStream file;
    readonly int rate;
    long dataBytes;
    int sinceHeader;

    AudioRecorder(AudioOutput output, FileStream file, int rate)
    {
        this.output = output;
        this.file = file;
        this.rate = rate;
        WriteHeader();
        output.Submitted += OnSubmitted;
    }

    /// <summary>Starts recording into <paramref name="path"/>; none, after a line in the log, when there is no device or the file cannot be made.</summary>
    public static AudioRecorder? Start(AudioOutput output, string path, int rate)
    {
        if (output.IsSilent)
        {
            Log.Info($"Audio: no output device, so nothing is recorded into {path}.");
            return null;
        }
        try
        {
            return new AudioRecorder(output, new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), rate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Audio: cannot record into {path} ({e.Message}).");
            return null;
        }
    }

    void OnSubmitted(byte[] pcm)
    {
        file.Write(pcm);
        dataBytes += pcm.Length;
        // About a second of buffers between two header updates.
        if (++sinceHeader * AudioOutput.BlockFrames >= rate)
        {
            sinceHeader = 0;
            WriteHeader();
        }
    }

    void WriteHeader()
    {
        var end = file.Position;
        var header = new byte[HeaderBytes];
        var size = (int)Math.Min(dataBytes, int.MaxValue - HeaderBytes);
        "RIFF"u8.CopyTo(header);
        BitConverter.TryWriteBytes(header.AsSpan(4), size + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(header.AsSpan(8));
        BitConverter.TryWriteBytes(header.AsSpan(16), 16);
        BitConverter.TryWriteBytes(header.AsSpan(20), (short)1);
        BitConverter.TryWriteBytes(header.AsSpan(22), (short)2);
        BitConverter.TryWriteBytes(header.AsSpan(24), rate);
        BitConverter.TryWriteBytes(header.AsSpan(28), rate * 2 * sizeof(short));
        BitConverter.TryWriteBytes(header.AsSpan(32), (short)(2 * sizeof(short)));
        BitConverter.TryWriteBytes(header.AsSpan(34), (short)16);
        "data"u8.CopyTo(header.AsSpan(36));
        BitConverter.TryWriteBytes(header.AsSpan(40), size);
        file.Position = 0;
        file.Write(header);
        file.Position = Math.Max(end, HeaderBytes);
        file.Flush();
    }

    public void Dispose()
    {
        output.Submitted -= OnSubmitted;
        WriteHeader();
        file.Dispose();
    }
}
