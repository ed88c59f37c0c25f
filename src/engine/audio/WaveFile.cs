using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Brinehold.Engine;

/// <summary>
/// Reads and writes RIFF WAVE files: 16-bit PCM on writing, the clip's own samples, so a clip survives
/// a write and a read bit for bit; 16-bit and 32-bit float PCM, plain or extensible, on reading, float
/// quantised to 16 bits as a clip made of floats is (files of earlier builds' sound cache are float).
/// </summary>
public static class WaveFile
{
    public static void Write(SoundClip clip, Stream stream)
    {
        var data = clip.Pcm;
        var header = new byte[44];
        var span = header.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], header.Length - 8 + data.Length * 2);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], data.Length * 2);
        stream.Write(header);
        // The file's order is the machine's on every platform the game runs on: one copy writes it all.
        if (BitConverter.IsLittleEndian)
        {
            stream.Write(MemoryMarshal.AsBytes(data));
            return;
        }
        var body = new byte[data.Length * 2];
        for (var i = 0; i < data.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(body.AsSpan(i * 2), data[i]);
        stream.Write(body);
    }

    /// <summary>Reads a whole file; throws <see cref="InvalidDataException"/> for anything it cannot play.</summary>
    public static SoundClip Read(Stream stream, string name)
    {
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return Read(memory.GetBuffer().AsSpan(0, (int)memory.Length), name);
    }

    static SoundClip Read(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{name}: not a WAVE file.");
        int channels = 0, rate = 0, bits = 0, format = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = bytes.Slice(at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(at + 4)..]);
            // A damaged length would step back over the chunks for ever.
            if (size < 0) throw new InvalidDataException($"{name}: a chunk of negative length.");
            var body = bytes.Slice(at + 8, Math.Clamp(size, 0, bytes.Length - at - 8));
            if (id.SequenceEqual("fmt "u8) && body.Length >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                // Extensible: the real format is the first two bytes of the sub-format GUID.
                if (format == 0xFFFE && body.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A file cut short, or a length damaged to nothing, would play cut short or silent for good.
                if (size > bytes.Length - at - 8) throw new InvalidDataException($"{name}: {size} bytes of sound said, {bytes.Length - at - 8} there.");
                if (size == 0) throw new InvalidDataException($"{name}: no sound in its data.");
                if (rate is < SoundClip.LowestRate or > SoundClip.HighestRate) throw new InvalidDataException($"{name}: a rate of {rate} Hz.");
                return new SoundClip(name, rate, channels, Decode(body, format, bits, channels, name));
            }
            // A length that runs past the file's end (a damaged one may be near 2^31) ends the walk instead of
            // overflowing the position.
            var next = (long)at + 8 + size + (size & 1);
            if (next > bytes.Length) break;
            at = (int)next;
        }
        throw new InvalidDataException($"{name}: no sound data.");
    }

    public static SoundClip Read(string path) => Read(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    static short[] Decode(ReadOnlySpan<byte> body, int format, int bits, int channels, string name)
    {
        if (channels is not (1 or 2)) throw new InvalidDataException($"{name}: {channels} channels.");
        if (format == 3 && bits == 32)
        {
            var samples = new short[body.Length / 4 / channels * channels];
            for (var i = 0; i < samples.Length; i++) samples[i] = SoundClip.Quantise(BinaryPrimitives.ReadSingleLittleEndian(body[(i * 4)..]));
            return samples;
        }
        if (format == 1 && bits == 16)
        {
            var samples = new short[body.Length / 2 / channels * channels];
            if (BitConverter.IsLittleEndian) body[..(samples.Length * 2)].CopyTo(MemoryMarshal.AsBytes(samples.AsSpan()));
            else for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]);
            return samples;
        }
        throw new InvalidDataException($"{name}: format {format} at {bits} bits is not read.");
    }
}
