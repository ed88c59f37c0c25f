/*
 * Checks how KeyValueStore reports that it can't save, and that play goes on in memory meanwhile.
 * Each test brings about a real failure in the file system, then reads Problem, ProblemMessage and
 * the log, and compares the values in memory with those on disk. The tests set ExpectErrors, since
 * the fixture otherwise fails on a logged error.
 */
using System.Diagnostics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Storage;

public sealed class StoreProblemTests : StoreFixture
{
    [Fact]
    public void A_folder_that_cannot_be_made_gives_a_clear_message_and_play_goes_on_in_memory()
    {
        ExpectErrors = true;
        var file = Path.Combine(Folder, "a-file");
        // A regular file stands where a parent folder is needed, so the data folder can't be
        // created.
        File.WriteAllText(file, "");
        var store = Open(Path.Combine(file, "data"));

        Assert.Equal(StoreProblem.Unwritable, store.Problem);
        Assert.Contains("Cannot save to", store.ProblemMessage);
        Assert.Contains(store.ProblemMessage, Lines(LogLevel.Error));
        store.SetInt("coins", 4);
        store.Flush();
        Assert.Equal(4, store.GetInt("coins"));
    }

    [Fact]
    public void Losing_the_folder_mid_game_is_reported_once_and_saving_resumes_when_it_is_back()
    {
        ExpectErrors = true;
        var store = Open();
        var seen = new List<StoreProblem>();
        store.ProblemChanged += seen.Add;
        store.SetInt("coins", 1);
        store.Flush();

        var away = Folder + "-away";
        Directory.Move(Folder, away);
        // A file takes the folder's name, so the store can't simply create the folder anew.
        File.WriteAllText(Folder, "not a folder");
        // Two writes fail in a row, yet one error is logged and one change of problem is seen: a
        // lasting problem isn't told again.
        for (var i = 2; i <= 3; i++)
        {
            store.SetInt("coins", i);
            Time.Advance(KeyValueStore.WriteDelay);
            Assert.True(store.WaitForWriter(Wait));
            store.Update();
        }
        Assert.Equal(StoreProblem.Unwritable, store.Problem);
        Assert.Single(Lines(LogLevel.Error));
        Assert.Equal(3, store.GetInt("coins"));

        File.Delete(Folder);
        Directory.Move(away, Folder);
        store.SetInt("coins", 4);
        store.Flush();
        Assert.Equal(StoreProblem.None, store.Problem);
        Assert.Equal([StoreProblem.Unwritable, StoreProblem.None], seen);
        Assert.Equal(4, Ints(MainPath)["coins"]);
    }

    [Fact]
    public void A_full_disk_is_named_as_such_and_the_main_file_is_untouched()
    {
        ExpectErrors = true;
        var store = Open();
        store.SetInt("coins", 1);
        store.Flush();

        // Needs a system with this device, as Linux has. The main file stays whole because new
        // content goes to the temp file first.
        File.CreateSymbolicLink(TempPath, "/dev/full"); // every write into the temp file meets a full disk
        store.SetInt("coins", 2);
        store.Flush();
        Assert.Equal(StoreProblem.DiskFull, store.Problem);
        Assert.Contains("disk is full", store.ProblemMessage);
        Assert.Equal(1, Ints(MainPath)["coins"]);
        Assert.Equal(2, store.GetInt("coins"));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_detected_but_a_stale_lock_file_is_not()
    {
        ExpectErrors = true;
        Saved(("coins", 5));
        Assert.True(File.Exists(Path.Combine(Folder, "store.lock"))); // left behind, held by nobody

        var first = Open();
        Assert.Equal(StoreProblem.None, first.Problem);
        var second = Open();
        Assert.Equal(StoreProblem.InUse, second.Problem);
        Assert.Contains("Another copy", second.ProblemMessage);
        Assert.Equal(5, second.GetInt("coins")); // it can still show what was saved
        second.SetInt("coins", 6);
        second.Flush();
        Assert.Equal(5, Ints(MainPath)["coins"]);
        // Both stores let go of the folder here, so the lock met below can be the other process's
        // alone.
        first.Dispose();
        second.Dispose();

        // A lock held by another process counts the same.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["store.lock", "-c", "echo held; sleep 30"])
        {
            WorkingDirectory = Folder,
            RedirectStandardOutput = true,
        })!;
        try
        {
            // The line is printed once flock has the lock, so reading it waits until the lock is
            // really held.
            Assert.Equal("held", holder.StandardOutput.ReadLine());
            Assert.Equal(StoreProblem.InUse, Open().Problem);
        }
        finally
        {
            // The whole tree must go: the sleeping child inherits the lock and would keep it for
            // up to 30 seconds after flock itself had died.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }
    }
}
