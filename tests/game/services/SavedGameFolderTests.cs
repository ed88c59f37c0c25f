/*
 * Checks SavedGameFolder on real files: which names it accepts, how a write replaces a saved game
 * and its cover, and how damaged files are listed, refused and set aside. The folder under test
 * sits one level below a temporary root, so that a write that escaped it would show up beside it.
 * Each test calls Prepare before its first write, then works through Write, Read, Describe, List
 * and Delete. Raw file calls serve to plant damage and to see what is really on disk.
 */
using System.Text;
using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>The local profile's saved-game files: names that stay inside the folder, whole replacements, damage found.</summary>
public sealed class SavedGameFolderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case has its own root, and Dispose
    /// removes it with all it holds.
    /// </summary>
    readonly string root = Directory.CreateTempSubdirectory("brinehold-test-saves-").FullName;

    /// <summary>
    /// Each access builds a new SavedGameFolder over the same path, so the tests keep one in a
    /// local.
    /// </summary>
    SavedGameFolder Folder => new(Path.Combine(root, SavedGameFolder.FolderName));

    /// <summary>
    /// The cover is three arbitrary bytes, not a picture: the folder stores and returns them
    /// without decoding.
    /// </summary>
    static readonly SavedGameUpdate First = new(TimeSpan.FromMinutes(5), "first", [1, 2, 3]);

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The refused names include path steps, separators of both kinds, a drive, a dot, Windows
    /// device names in any case, a letter outside ASCII, an embedded null character and a name of
    /// 65 characters.
    /// </summary>
    [Theory]
    [InlineData("Autosaved_ships", true)]
    [InlineData("save-8584635846393471232", true)]
    [InlineData("a", true)]
    [InlineData("", false)]
    [InlineData(" ", false)]
    [InlineData("..", false)]
    [InlineData("../store", false)]
    [InlineData("..\\store", false)]
    [InlineData("a/b", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("C:", false)]
    [InlineData("name.save", false)]
    [InlineData("trailing ", false)]
    [InlineData("-starts-with-dash", false)]
    [InlineData("CON", false)]
    [InlineData("com1", false)]
    [InlineData("Lpt9", false)]
    [InlineData("naïve", false)]
    [InlineData("nul\0l", false)]
    [InlineData("01234567890123456789012345678901234567890123456789012345678901234", false)]
    public void Only_plain_names_become_files_directly_inside_the_folder(string name, bool valid)
    {
        var folder = Folder;
        Assert.True(folder.Prepare());
        Assert.Equal(valid, SavedGameName.IsValid(name));
        var path = folder.PathOf(name);
        Assert.Equal(valid, path is not null);
        // The direct parent is compared, so a path in a subfolder would fail too.
        if (valid) Assert.Equal(folder.Folder, Path.GetDirectoryName(path));
        // Write and Read are called with the bad names as well: each must refuse by itself,
        // whether or not its caller asked IsValid first.
        var written = folder.Write(name, First, [42], DateTime.UnixEpoch);
        Assert.Equal(valid ? SavedGameStatus.Success : SavedGameStatus.BadName, written);
        Assert.Equal(valid ? SavedGameStatus.Success : SavedGameStatus.BadName, folder.Read(name).Status);
        // Nothing was written anywhere but inside the folder.
        Assert.Equal([Path.Combine(root, SavedGameFolder.FolderName)], Directory.GetFileSystemEntries(root));
    }

    [Fact]
    public void A_commit_replaces_the_saved_game_whole_keeps_its_cover_and_a_failed_one_leaves_the_last_good_one()
    {
        var folder = Folder;
        Assert.True(folder.Prepare());
        Assert.Equal(SavedGameStatus.Success, folder.Write("Autosaved_ships", First, Encoding.UTF8.GetBytes("one"), new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc)));
        // This update has a null cover, which keeps the one stored by the first write, while
        // description, time and data are replaced.
        Assert.Equal(SavedGameStatus.Success, folder.Write("Autosaved_ships", new SavedGameUpdate(TimeSpan.MinValue, "second", null), Encoding.UTF8.GetBytes("two"), new DateTime(2026, 2, 2, 0, 0, 0, DateTimeKind.Utc)));

        var game = folder.Describe("Autosaved_ships");
        // TimeSpan.MinValue must come back as it was given.
        Assert.Equal(("second", new DateTime(2026, 2, 2, 0, 0, 0, DateTimeKind.Utc), TimeSpan.MinValue, false), (game.Description, game.SavedAtUtc, game.PlayedTime, game.IsDamaged));
        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(game.CoverPath!));
        Assert.Equal("two", Encoding.UTF8.GetString(folder.Read("Autosaved_ships").Data!));
        // The exact list also shows that no scratch file stays behind after two writes.
        Assert.Equal(["Autosaved_ships.png", "Autosaved_ships.save"], Directory.GetFiles(folder.Folder).Select(Path.GetFileName).Order());

        // A save that cannot be written whole (its scratch file cannot be made) changes nothing.
        Directory.CreateDirectory(folder.PathOf("Autosaved_ships") + ".tmp");
        Assert.Equal(SavedGameStatus.StorageError, folder.Write("Autosaved_ships", First, Encoding.UTF8.GetBytes("three"), DateTime.UnixEpoch));
        Assert.Equal("two", Encoding.UTF8.GetString(folder.Read("Autosaved_ships").Data!));

        // A cover replaced by something else is no longer shown as this saved game's.
        File.WriteAllBytes(folder.PathOf("Autosaved_ships", SavedGameFolder.CoverExtension)!, [9, 9]);
        // The picture file still exists, so a null path means that Describe checks it against the
        // saved game and not just for being there.
        Assert.Null(folder.Describe("Autosaved_ships").CoverPath);
        // Tuple members are evaluated from left to right, so the delete has run before the read.
        Assert.Equal((SavedGameStatus.Success, SavedGameStatus.NotFound), (folder.Delete("Autosaved_ships"), folder.Read("Autosaved_ships").Status));
    }

    [Fact]
    public void A_save_over_a_damaged_file_sets_it_aside_first_lists_the_copy_as_damaged_and_writes_nothing_over_one_it_cannot_move()
    {
        var folder = Folder;
        Assert.True(folder.Prepare());
        folder.Write("older", First, Encoding.UTF8.GetBytes("kept"), new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var path = folder.PathOf("hurt")!;
        // Each damage is kept under the next free number by the save after it.
        foreach (var (damage, kept) in new[] { ("{", "hurt.save.damaged-1"), ("[1, 2]", "hurt.save.damaged-2") })
        {
            File.WriteAllText(path, damage);
            Assert.Equal(SavedGameStatus.Success, folder.Write("hurt", First, Encoding.UTF8.GetBytes("new"), DateTime.UnixEpoch));
            Assert.Equal(damage, File.ReadAllText(Path.Combine(folder.Folder, kept)));
            Assert.Equal("new", Encoding.UTF8.GetString(folder.Read("hurt").Data!));
        }
        // Sorted here by ordinal name, so index 1 below is the copy numbered 1.
        var listed = folder.List().OrderBy(g => g.FileName, StringComparer.Ordinal).ToArray();
        Assert.Equal([("hurt", false), ("hurt.save.damaged-1", true), ("hurt.save.damaged-2", true), ("older", false)], listed.Select(g => (g.FileName, g.IsDamaged)));
        Assert.Equal("Damaged saved game, kept as hurt.save.damaged-1", listed[1].Description);

        // A kept copy is removed as a saved game is, leaving the saved game; a name only like one's reaches no file.
        Assert.Equal(SavedGameStatus.Success, folder.Delete("hurt.save.damaged-1"));
        // The refused names have number zero, no digits, no number, a path step and another
        // extension. The listing below shows that copy 2 survived them.
        foreach (var name in new[] { "hurt.save.damaged-0", "hurt.save.damaged-x", "hurt.save.damaged-", "../hurt.save.damaged-2", "hurt.png.damaged-2" })
            Assert.Equal(SavedGameStatus.BadName, folder.Delete(name));
        // The pattern takes in saves and kept copies and leaves out the covers.
        Assert.Equal(["hurt.save", "hurt.save.damaged-2", "older.save"], Directory.GetFiles(folder.Folder, "*.save*").Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // A damaged file that cannot be moved aside (its next name is taken by a folder) is not written over.
        File.WriteAllText(path, "{");
        // The delete above freed number 1, so that is the next name tried even though copy 2
        // exists.
        Directory.CreateDirectory(Path.Combine(folder.Folder, "hurt.save.damaged-1"));
        Assert.Equal(SavedGameStatus.StorageError, folder.Write("hurt", First, Encoding.UTF8.GetBytes("lost"), DateTime.UnixEpoch));
        Assert.Equal("{", File.ReadAllText(path));
    }

    public enum Damage { Truncated, FlippedDataByte, OtherName, NotJson, Empty, DataWithoutChecksum, TooLarge }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.FlippedDataByte)]
    [InlineData(Damage.OtherName)]
    [InlineData(Damage.NotJson)]
    [InlineData(Damage.Empty)]
    [InlineData(Damage.DataWithoutChecksum)]
    [InlineData(Damage.TooLarge)]
    public void A_damaged_file_is_listed_as_damaged_and_its_data_refused(Damage damage)
    {
        var folder = Folder;
        folder.Prepare();
        folder.Write("older", First, Encoding.UTF8.GetBytes("kept"), new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        folder.Write("hurt", First, Encoding.UTF8.GetBytes("{\"mainData\":{\"playerMoney\":500}}"), new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        var path = folder.PathOf("hurt")!;
        // Read while the file is still sound; the text cases below are edits of this copy.
        var text = File.ReadAllText(path);
        switch (damage)
        {
            case Damage.Truncated: File.WriteAllText(path, text[..(text.Length / 2)]); break;
            case Damage.FlippedDataByte:
                // The searched text is 9 characters long, so adding 12 lands on the fourth
                // character of the encoded data. Swapping one letter there leaves the JSON and the
                // base64 well formed, and only the checksum can tell. The A or B choice makes sure
                // that the character changes.
                var at = text.IndexOf("\"data\": \"", StringComparison.Ordinal) + 12;
                File.WriteAllText(path, text[..at] + (text[at] == 'A' ? 'B' : 'A') + text[(at + 1)..]);
                break;
            // Everything but the name inside the file stays as written, so the mismatch with the
            // file's own name is the only damage.
            case Damage.OtherName: File.WriteAllText(path, text.Replace("\"hurt\"", "\"older\"", StringComparison.Ordinal)); break;
            case Damage.NotJson: File.WriteAllBytes(path, [0xFF, 0xD8, 0xFF, 0x00]); break;
            case Damage.Empty: File.WriteAllBytes(path, []); break;
            // The pattern takes the trailing comma too, so that what remains is still valid JSON.
            case Damage.DataWithoutChecksum: File.WriteAllText(path, System.Text.RegularExpressions.Regex.Replace(text, "\"dataSha256\": \"[0-9a-f]+\",", "")); break;
            case Damage.TooLarge:
                // OpenWrite does not truncate, so the saved game stays at the front and the file
                // is stretched to one byte over the limit.
                using (var stream = File.OpenWrite(path)) stream.SetLength(SavedGameFolder.LargestFile + 1);
                break;
        }
        Assert.Equal((SavedGameStatus.Damaged, (byte[]?)null), folder.Read("hurt"));
        var listed = folder.List();
        // The order is the one List gives, as nothing sorts it here.
        Assert.Equal(["hurt", "older"], listed.Select(g => g.FileName));
        Assert.True(listed[0].IsDamaged);
        // Damage to one file must not spread to its neighbour.
        Assert.Equal("kept", Encoding.UTF8.GetString(folder.Read("older").Data!));
    }
}
