using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Text;

/// <summary>The check of a TrueType file before it is read: a face cut short or emptied is told, never drawn as nothing.</summary>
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

    // The file with the table of the tag filled with zeros.
    static byte[] Emptied(byte[] font, string tag)
    {
        var copy = (byte[])font.Clone();
        var count = copy[4] << 8 | copy[5];
        for (var i = 0; i < count; i++)
        {
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(copy, record, 4) != tag) continue;
            var offset = copy[record + 8] << 24 | copy[record + 9] << 16 | copy[record + 10] << 8 | copy[record + 11];
            var length = copy[record + 12] << 24 | copy[record + 13] << 16 | copy[record + 14] << 8 | copy[record + 15];
            Array.Clear(copy, offset, length);
            return copy;
        }
        throw new InvalidOperationException($"the face has no table '{tag}'");
    }
}
