using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Text;

/// <summary>The check of a TrueType file before it is read: a face cut short, emptied or damaged is told, never drawn as nothing nor read past its places.</summary>
public sealed class FontTests
{
    public static TheoryData<string, string?> Damages => new()
    {
        { "whole", null },
        // A download or a copy that stopped part way: the table list is whole, the tables are not.
        { "cut to 5 KB", "is cut short: its table" },
        { "cut by its last bytes", "is cut short: its table" },
        { "cut within its table list", "is cut short: it lists" },
        { "not a font", "is not a TrueType font" },
        // Every outline's place zeroed: the tables stand, every character is empty.
        { "outlines emptied", "has no outline for 'A'" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_face_is_read_only_when_its_tables_lie_within_it_and_its_characters_have_outlines(string damage, string? said)
    {
        var whole = File.ReadAllBytes(Fonts.BrineholdFile);
        var file = damage switch
        {
            "whole" => whole,
            "cut to 5 KB" => whole[..5120],
            "cut by its last bytes" => whole[..^4],
            "cut within its table list" => whole[..40],
            "not a font" => "<svg xmlns=\"http://www.w3.org/2000/svg\"></svg>"u8.ToArray(),
            _ => Emptied(whole, "loca"),
        };
        var problem = Font.Problem(file);
        if (said is null)
        {
            Assert.Null(problem);
            Assert.True(new Font("whole", file).Has('A'));
            return;
        }
        Assert.NotNull(problem);
        Assert.StartsWith(said, problem, StringComparison.Ordinal);
        var thrown = Assert.Throws<InvalidDataException>(() => new Font("damaged", file));
        Assert.Contains(problem, thrown.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_face_damaged_in_its_character_map_or_its_outlines_places_or_cut_anywhere_is_told_or_draws()
    {
        // The rasteriser reads through the file's own offsets unchecked: a face the check lets through must
        // draw every character the game reads, at a size and outlined, and measure text, or the game stops
        // where no handler can catch it. Every 2-byte value a byte pair of these tables is likely left with
        // by a bad copy or an edit, a seeded sample of pairs anywhere in the file, and every cut.
        var whole = File.ReadAllBytes(Fonts.BrineholdFile);
        var damaged = new List<(string What, byte[] File)>();
        foreach (var tag in new[] { "loca", "cmap" })
        {
            var (offset, length) = Table(whole, tag);
            for (var at = offset; at + 2 <= offset + length; at++)
            {
                var was = whole[at] << 8 | whole[at + 1];
                foreach (var value in new[] { 0, 1, 0x7FFF, 0x8000, 0xFFFF, was + 1, was - 1, was ^ 0xFF00, was >> 8 | (was & 0xFF) << 8 })
                    if ((value & 0xFFFF) != was) damaged.Add(($"'{tag}' byte {at - offset} set to 0x{value & 0xFFFF:X4}", Mutated(whole, at, value)));
            }
        }
        var random = new Random(1);
        for (var i = 0; i < 4000; i++)
        {
            var at = random.Next(12, whole.Length - 1);
            var value = random.Next(0x10000);
            damaged.Add(($"byte {at} set to 0x{value:X4}", Mutated(whole, at, value)));
        }
        for (var length = 0; length < whole.Length; length++) damaged.Add(($"cut to {length} bytes", whole[..length]));

        var wrong = new List<string>();
        var drawn = 0;
        foreach (var (what, file) in damaged)
        {
            try
            {
                if (Font.Problem(file) is not null) continue;
                var font = new Font("damaged", file);
                font.StrikeFor(12f, 0.1f);
                font.Measure("Brinehold's day 12: 1,250 ∞ «Fire!» — ok?", new TextSettings(12f));
                drawn++;
            }
            catch (Exception e)
            {
                wrong.Add($"{what}: {e.GetType().Name} {e.Message}");
            }
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(20)));
        Assert.InRange(drawn, 1, damaged.Count - 1);
    }

    static byte[] Mutated(byte[] font, int at, int value)
    {
        var copy = (byte[])font.Clone();
        copy[at] = (byte)(value >> 8);
        copy[at + 1] = (byte)value;
        return copy;
    }

    // Where the table of the tag lies in the file.
    static (int Offset, int Length) Table(byte[] font, string tag)
    {
        var count = font[4] << 8 | font[5];
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(font, record, 4) == tag)
                return (font[record + 8] << 24 | font[record + 9] << 16 | font[record + 10] << 8 | font[record + 11],
                    font[record + 12] << 24 | font[record + 13] << 16 | font[record + 14] << 8 | font[record + 15]);
        }
        throw new InvalidOperationException($"the face has no table '{tag}'");
    }

    // The file with the table of the tag filled with zeros.
    static byte[] Emptied(byte[] font, string tag)
    {
        var copy = (byte[])font.Clone();
        var (offset, length) = Table(font, tag);
        Array.Clear(copy, offset, length);
        return copy;
    }
}
