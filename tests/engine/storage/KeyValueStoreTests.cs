/*
 * Checks the everyday work of KeyValueStore: kinds of value, delayed writing and the backup. Time
 * is a fake clock that moves when a test advances it, so a write falls due at an exact moment. The
 * writing itself runs in the background, so a test calls WaitForWriter after advancing and before
 * it looks at the disk.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : StoreFixture
{
    [Fact]
    public void Values_keep_their_kind_and_survive_reopening()
    {
        var store = Open();
        store.SetInt("coins", 12);
        store.SetFloat("volume", 0.35f);
        // JSON has no number for NaN, so this checks that the file format has its own way to keep
        // it.
        store.SetFloat("odd", float.NaN);
        store.SetString("name", "Brig \"Gull\" ☂");
        store.SetString("gone", "x");
        // Setting a key again with another kind replaces the old value and its kind.
        store.SetFloat("coins-then-float", 1f);
        store.SetInt("coins-then-float", 2);
        store.Delete("gone");

        Assert.Equal(0.35f, store.GetFloat("volume"));
        Assert.Equal(-1, store.GetInt("volume", -1)); // a float is not an int
        Assert.Equal("none", store.GetString("missing", "none"));
        Assert.True(store.Has("name"));
        Assert.False(store.Has("gone"));
        store.Dispose();

        var reopened = Open();
        Assert.Equal(12, reopened.GetInt("coins"));
        Assert.Equal(0.35f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal("Brig \"Gull\" ☂", reopened.GetString("name"));
        Assert.Equal(2, reopened.GetInt("coins-then-float"));
        Assert.False(reopened.Has("gone"));

        reopened.DeleteAll();
        reopened.Dispose();
        // Dispose alone wrote the change, and the emptied store still leaves a readable file.
        Assert.Empty(Ints(MainPath));
    }

    [Fact]
    public void A_change_is_written_within_a_second_even_while_changes_keep_coming()
    {
        var store = Open();
        store.SetInt("n", 0);
        Time.Advance(TimeSpan.FromSeconds(0.99));
        Assert.True(store.WaitForWriter(Wait));
        Assert.False(File.Exists(MainPath));

        Time.Advance(TimeSpan.FromSeconds(0.01));
        Assert.True(store.WaitForWriter(Wait));
        Assert.Equal(0, Ints(MainPath)["n"]);

        // A change every quarter second: each is on disk no more than a second after it was made.
        for (var i = 1; i <= 12; i++)
        {
            store.SetInt("n", i);
            Time.Advance(TimeSpan.FromSeconds(0.25));
            Assert.True(store.WaitForWriter(Wait));
            // After change i and its advance, change i - 3 has seen four quarter seconds, a full
            // second, so it must be on disk. For i = 5 the file may hold 2 to 5.
            Assert.InRange(Ints(MainPath)["n"], i - 3, i);
        }
    }

    [Fact]
    public void The_file_before_the_last_write_is_kept_as_the_backup()
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Flush();
        store.SetInt("n", 2);
        store.Flush();
        Assert.Equal(2, Ints(MainPath)["n"]);
        Assert.Equal(1, Ints(BackupPath)["n"]);
    }
}
