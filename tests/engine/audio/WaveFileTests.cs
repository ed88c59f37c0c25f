using System.Buffers.Binary;
using Brinehold.Engine;
using Brinehold.Testing;

namespace Brinehold.Engine.Tests.Audio;

public sealed class WaveFileTests
{
    /// <summary>Floats off the 16-bit grid, past full scale both ways, and full scale's last step itself.</summary>
    static readonly float[] Floats = [0f, 0.25f, -0.3f, 1e-6f, 0.99999f, -0.99999f, 1f, -1f, 1.7f, -2f, 32767f / 32768f, 0.5f / 32768f];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_clip_made_of_floats_survives_a_write_and_a_read_bit_for_bit(int channels)
    {
        var clip = new SoundClip("probe", 44100, channels, Floats);
        using var file = new MemoryStream();
        WaveFile.Write(clip, file);
        file.Position = 0;
        var read = WaveFile.Read(file, "probe");
        Assert.Equal((44100, channels), (read.SampleRate, read.Channels));
        Assert.Equal(clip.Pcm.ToArray(), read.Pcm.ToArray());
        Assert.Equal(clip.ToFloats(), read.ToFloats());
        // Clamped to full scale, each float lands on its nearest step, the last one short of +1.
        Assert.Equal([0, 8192, -9830, 0, 32767, -32768, 32767, -32768, 32767, -32768, 32767, 0], read.Pcm.ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_float_file_an_earlier_build_wrote_reads_quantised_as_a_float_clip_is(bool extensible)
    {
        var read = WaveFile.Read(new MemoryStream(FloatFile(Floats, extensible)), "old");
        Assert.Equal(new SoundClip("old", 48000, 1, Floats).Pcm.ToArray(), read.Pcm.ToArray());
    }

    /// <summary>
    /// Damage a file of the sound cache may come to carry, a number of the header overwritten: each is
    /// told as a file that cannot be played, which the sound bank renders again, and never thrown as
    /// anything else, which would stop the game at every start.
    /// </summary>
    [Theory]
    [InlineData("the format chunk's length near 2^31", 16, int.MaxValue)]
    [InlineData("the format chunk's length negative", 16, -8)]
    [InlineData("a rate of 0 Hz", 24, 0)]
    [InlineData("three channels", 20, 0x0003_0001)]
    [InlineData("the RIFF tag gone", 0, 0)]
    [InlineData("the sound's length near 2^31", 40, int.MaxValue)]
    [InlineData("the sound's length 0", 40, 0)]
    public void A_damaged_header_is_told_as_unreadable(string damage, int at, int value)
    {
        using var file = new MemoryStream();
        WaveFile.Write(new SoundClip("probe", 44100, 1, Floats), file);
        var bytes = file.ToArray();
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        var thrown = Record.Exception(() => WaveFile.Read(new MemoryStream(bytes), "probe"));
        Assert.True(thrown is InvalidDataException, $"{damage}: {thrown?.GetType().Name ?? "read as a clip"}");
    }

    /// <summary>Mono 32-bit float at 48 kHz, as the sound cache used to be written, or with the extensible format block.</summary>
    static byte[] FloatFile(float[] samples, bool extensible)
    {
        var format = extensible ? 40 : 18;
        var bytes = new byte[12 + 8 + format + 8 + 4 + 8 + samples.Length * 4];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], bytes.Length - 8);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], format);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], extensible ? (ushort)0xFFFE : (ushort)3);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], 48000);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], 48000 * 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 4);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 32);
        if (extensible)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[36..], 22);
            BinaryPrimitives.WriteInt16LittleEndian(span[38..], 32);
            BinaryPrimitives.WriteInt16LittleEndian(span[44..], 3);
        }
        var at = 20 + format;
        "fact"u8.CopyTo(span[at..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 4)..], 4);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 8)..], samples.Length);
        "data"u8.CopyTo(span[(at + 12)..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[(at + 16)..], samples.Length * 4);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(span[(at + 20 + i * 4)..], samples[i]);
        return bytes;
    }
}
