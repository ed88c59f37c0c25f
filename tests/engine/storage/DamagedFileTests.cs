/*
 * Checks what KeyValueStore does when it opens a folder whose files are damaged, missing or half
 * written. The tests call Saved twice, which leaves coins at 2 in the main file and at 1 in the
 * backup, so the number read back tells which file was used. They then spoil the files on disk,
 * open a store and look at its values, its log lines and the files it set aside under a
 * ".damaged-" name. Saved closes its store, so the folder is free when the test opens its own.
 */
using System.Security.Cryptography;
using System.Text;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Storage;

public sealed class DamagedFileTests : StoreFixture
{
    public static TheoryData<string> Damages =>
    [
        "bad JSON", "truncated", "wrong checksum", "empty", "a byte flipped", "not UTF-8", "an array", "no format", "a later format",
        "no checksum", "no values", "values not an object", "a value of no kind", "an int that is text", "a huge int", "a huge float",
        "a float that is no number",
    ];

    /// <summary>
    /// The text replacements count on the exact spelling and spacing the store writes, and on coins
    /// being 2; if the text isn't found, the file stays good and the test fails. "wrong checksum"
    /// alters a value but keeps the old sum, so the JSON still parses. 0xFF can't occur in UTF-8.
    /// 1e40 is beyond an int and also beyond the largest float, about 3.4e38.
    /// </summary>
    static byte[] Damage(byte[] good, string how) => how switch
    {
        "bad JSON" => Encoding.UTF8.GetBytes("{\"format\":1,\"checksum\":"),
        "truncated" => good[..(good.Length / 2)],
        "wrong checksum" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("\"int\":2", "\"int\":9", StringComparison.Ordinal)),
        "a byte flipped" => Flipped(good, good.Length / 2),
        "not UTF-8" => [0xFF, 0xFE, 0x7B, 0x00, 0x7D],
        "an array" => Encoding.UTF8.GetBytes("[1,2]"),
        "no format" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("\"format\":1,", "", StringComparison.Ordinal)),
        "a later format" => Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(good).Replace("\"format\":1,", "\"format\":2,", StringComparison.Ordinal)),
        "no checksum" => Encoding.UTF8.GetBytes("{\"format\":1,\"values\":{\"coins\":{\"int\":2}}}"),
        "no values" => Encoding.UTF8.GetBytes("{\"format\":1,\"checksum\":\"00\"}"),
        // The rest carry a checksum that matches, as a careful hand edit would: what they hold must still be read with care.
        "values not an object" => Sealed("[1,2]"),
        "a value of no kind" => Sealed("{\"coins\":{\"bool\":true}}"),
        "an int that is text" => Sealed("{\"coins\":{\"int\":\"two\"}}"),
        "a huge int" => Sealed("{\"coins\":{\"int\":1e40}}"),
        "a huge float" => Sealed("{\"coins\":{\"float\":1e40}}"),
        _ => Sealed("{\"coins\":{\"float\":\"lots\"}}"),
    };

    /// <summary>
    /// Works on a copy, since the caller goes on using the good bytes. Flipping the lowest bit
    /// always changes the byte: '2' (0x32) becomes '3' (0x33).
    /// </summary>
    static byte[] Flipped(byte[] good, int at)
    {
        var bytes = (byte[])good.Clone();
        bytes[at] ^= 0x01;
        return bytes;
    }

    /// <summary>
    /// The checksum is the lowercase hex SHA-256 of the values' exact text, and that same text goes
    /// into the file, so even an added space would break the match.
    /// </summary>
    static byte[] Sealed(string values)
    {
        var checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(values)));
        return Encoding.UTF8.GetBytes($"{{\"format\":1,\"checksum\":\"{checksum}\",\"values\":{values}}}");
    }

    [Fact]
    public void Any_one_byte_flipped_anywhere_in_the_file_is_told_and_the_backup_used()
    {
        Saved(("coins", 1));
        Saved(("coins", 2));
        var good = File.ReadAllBytes(MainPath);
        for (var at = 0; at < good.Length; at++)
        {
            File.WriteAllBytes(MainPath, Flipped(good, at));
            // The position sits in both tuples just so that a failure names the byte. The inner
            // block closes the store before the files are touched again.
            using (var store = new KeyValueStore(Folder, Time)) Assert.Equal((at, 1), (at, store.GetInt("coins")));
            // Frees the name, so the next round sets its file aside as number 1 again.
            File.Delete(MainPath + ".damaged-1");
            File.WriteAllBytes(MainPath, good);
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_set_aside_and_the_backup_used_and_the_log_says_so(string how)
    {
        Saved(("coins", 1));
        Saved(("coins", 2));
        var damaged = Damage(File.ReadAllBytes(MainPath), how);
        File.WriteAllBytes(MainPath, damaged);

        var store = Open();
        Assert.Equal(1, store.GetInt("coins"));
        // Set aside byte for byte, so nothing the player had is lost.
        Assert.Equal(damaged, File.ReadAllBytes(MainPath + ".damaged-1"));
        Assert.Contains(Lines(LogLevel.Warning), l => l.Contains("damaged", StringComparison.Ordinal) && l.Contains("backup", StringComparison.Ordinal));

        // The next save makes a new main file and leaves the good backup alone.
        store.SetInt("coins", 3);
        store.Flush();
        Assert.Equal(3, Ints(MainPath)["coins"]);
        Assert.Equal(1, Ints(BackupPath)["coins"]);
        // Must be closed before the folder is opened again, as a second open store would find it
        // in use.
        store.Dispose();

        // A second damage finds the first one's name taken and picks the next.
        File.WriteAllBytes(MainPath, damaged);
        // 1 and not 3: the last save went to the main file, now damaged, and the backup still
        // dates from before it.
        Assert.Equal(1, Open().GetInt("coins"));
        Assert.Equal(damaged, File.ReadAllBytes(MainPath + ".damaged-1"));
        Assert.Equal(damaged, File.ReadAllBytes(MainPath + ".damaged-2"));
    }

    [Fact]
    public void A_missing_main_file_falls_back_to_the_backup()
    {
        Saved(("coins", 1));
        Saved(("coins", 2));
        // There is no file to set aside here, and the warning speaks of a missing file instead of
        // a damaged one.
        File.Delete(MainPath);
        Assert.Equal(1, Open().GetInt("coins"));
        Assert.Contains(Lines(LogLevel.Warning), l => l.Contains("missing", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_backup_damaged_too_the_game_starts_empty_and_logs_an_error()
    {
        // Without this the fixture fails the test at Dispose for the error it logs.
        ExpectErrors = true;
        Saved(("coins", 1));
        Saved(("coins", 2));
        File.WriteAllText(MainPath, "{");
        File.WriteAllText(BackupPath, "{");

        var store = Open();
        Assert.False(store.Has("coins"));
        Assert.Contains(Lines(LogLevel.Error), l => l.Contains("no saved data", StringComparison.Ordinal));
        Assert.Equal("{", File.ReadAllText(MainPath + ".damaged-1"));
        Assert.Equal("{", File.ReadAllText(BackupPath + ".damaged-1"));
    }

    [Fact]
    public void A_damaged_main_file_that_cannot_be_set_aside_holds_saving_back_and_says_so_until_a_save_can_move_it()
    {
        ExpectErrors = true;
        Saved(("coins", 1));
        Saved(("coins", 2));
        File.WriteAllText(MainPath, "{");
        // A folder under the name it would be set aside as: the rename fails, as it does on a locked file.
        Directory.CreateDirectory(MainPath + ".damaged-1");

        var store = Open();
        // The value comes from the backup although the main file couldn't be moved; the store
        // remembers that it still lies there.
        Assert.Equal((1, StoreRecovery.FromBackup, true), (store.GetInt("coins"), store.Recovery, store.HoldsDamagedMain));
        Assert.Equal(["store.json"], store.LeftDamaged);
        Assert.Equal(StoreProblem.Unwritable, store.Problem);
        Assert.Contains("cannot be moved aside", store.ProblemMessage);
        Assert.Contains(store.ProblemMessage, Lines(LogLevel.Error));
        // This save must not overwrite the damaged file, so the main file still reads "{" and the
        // problem stays.
        store.SetInt("coins", 3);
        store.Flush();
        Assert.Equal(("{", StoreProblem.Unwritable), (File.ReadAllText(MainPath), store.Problem));

        // With the obstacle gone, the next save moves the damaged file aside and then writes. The
        // backup keeps 1: the damaged file must not take its place.
        Directory.Delete(MainPath + ".damaged-1");
        store.SetInt("coins", 4);
        store.Flush();
        Assert.Equal(StoreProblem.None, store.Problem);
        Assert.Equal(("{", 4, 1), (File.ReadAllText(MainPath + ".damaged-1"), Ints(MainPath)["coins"], Ints(BackupPath)["coins"]));
    }

    [Fact]
    public void A_damaged_backup_that_cannot_be_set_aside_is_kept_as_it_is_and_saving_goes_on_without_a_backup()
    {
        ExpectErrors = true;
        Saved(("coins", 1));
        Saved(("coins", 2));
        File.WriteAllText(MainPath, "{");
        File.WriteAllText(BackupPath, "[");
        // Blocks the backup's new name but not the main file's, so one file is set aside and the
        // other stays where it is.
        Directory.CreateDirectory(BackupPath + ".damaged-1");

        var store = Open();
        Assert.Equal((false, StoreRecovery.Afresh, StoreProblem.None), (store.Has("coins"), store.Recovery, store.Problem));
        Assert.Equal(["store.json.damaged-1"], store.KeptDamaged);
        Assert.Equal(["store.json.bak"], store.LeftDamaged);
        // Two saves are needed. At the first there is no main file that could become the backup;
        // at the second there is, and it must not replace the damaged backup.
        for (var coins = 3; coins <= 4; coins++)
        {
            store.SetInt("coins", coins);
            store.Flush();
        }
        Assert.Equal((4, "["), (Ints(MainPath)["coins"], File.ReadAllText(BackupPath)));
    }

    [Fact]
    public void A_write_killed_half_way_leaves_the_last_complete_file_in_use()
    {
        Saved(("coins", 1));
        Saved(("coins", 2));
        var newer = File.ReadAllBytes(MainPath);
        File.WriteAllBytes(TempPath, newer[..(newer.Length / 2)]); // the kill came before the rename

        var store = Open();
        // 2 shows that the main file was read, not the backup; the half-written temp file is
        // removed without a warning.
        Assert.Equal(2, store.GetInt("coins"));
        Assert.False(File.Exists(TempPath));
        Assert.Empty(Lines(LogLevel.Warning));
        store.SetInt("coins", 3);
        store.Flush();
        Assert.Equal(3, Ints(MainPath)["coins"]);
        // The main file was good, so it becomes the backup as in any other save.
        Assert.Equal(2, Ints(BackupPath)["coins"]);
    }
}
