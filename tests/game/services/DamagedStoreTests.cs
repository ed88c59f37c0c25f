using System.Globalization;
using Brinehold.Content;
using Logic;
using static Brinehold.Game.Tests.Services.LaunchScreens;

namespace Brinehold.Game.Tests.Services;

/// <summary>Saved progress that no longer reads is told to the player at the start, never lost in silence.</summary>
public sealed class DamagedStoreTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    [Fact]
    public void A_damaged_store_is_told_once_at_the_start_naming_the_kept_copies_and_their_folder_and_a_restored_backup_is_told_too()
    {
        using var lives = new GameFolder(WithArt);
        // A first launch: the terms and the event-log question are answered and the store saved.
        lives.Run(static game =>
        {
            Launch(game);
            game.WaitUntil(() => Shown(game, "Continue"), 1f);
            Assert.DoesNotContain("Save", Words(game));
            Press(game, "Continue");
            game.WaitUntil(() => Shown(game, "Don't Keep"), 1f);
            Press(game, "Don't Keep");
            game.WaitUntil(() => Scene(game) == "InitScene", 3f);
            game.Store.Flush();
        });
        var main = Path.Combine(lives.DataFolder, "store.json");
        var good = File.ReadAllBytes(main);

        // The last save damaged, the one before it sound: the backup is loaded and the player told so.
        File.WriteAllBytes(main + ".bak", good);
        File.WriteAllText(main, "{\"coins\":");
        lives.Run(static game =>
        {
            Launch(game);
            game.WaitUntil(() => Shown(game, "OK"), 1f);
            Assert.Contains("Your last save was damaged, so the one before it was restored.", Words(game));
            Assert.False(Shown(game, "Continue"));
            Press(game, "OK");
            // The consent was given in the restored save: the start goes on to the init scene.
            game.WaitUntil(() => Scene(game) == "InitScene", 3f);
        });

        // Both files damaged: the game starts afresh at the terms, after one word naming the kept copy.
        File.WriteAllText(main, "{");
        File.WriteAllText(main + ".bak", "{");
        lives.Run(static game =>
        {
            game.ExpectError("no saved data");
            Launch(game);
            game.WaitUntil(() => Shown(game, "OK"), 1f);
            var words = Words(game);
            Assert.Contains("could not be restored, so the game starts afresh", words);
            // Both files are named, with the folder they were kept in, and the words fit their box.
            Assert.Contains($"The damaged copies were kept as store.json.damaged-2 and store.json.bak.damaged-1 in {game.DataFolder}.", words);
            Assert.Empty(LabelFit.Clipped(PopupMenuManager.instance!.currentPopup!.Object));
            Assert.False(Shown(game, "Continue"));
            Press(game, "OK");
            game.WaitUntil(() => Shown(game, "Continue"), 1f);
            Assert.DoesNotContain("damaged", Words(game));
            // The scene opened again in the same run says nothing more.
            game.Runtime.Scenes.Load(ContentScenes.First);
            game.Frames(3);
            Assert.False(Shown(game, "OK"));
        });
        Assert.Equal("{", File.ReadAllText(main + ".damaged-2"));

        // A damaged save that cannot be moved aside (its next name is taken by a folder) holds saving
        // back: the player hears that too, and saving comes back once the save can move it.
        File.WriteAllBytes(main + ".bak", good);
        File.WriteAllText(main, "{");
        Directory.CreateDirectory(main + ".damaged-3");
        lives.Run(static game =>
        {
            game.ExpectError("cannot be moved aside");
            Launch(game);
            game.WaitUntil(() => Shown(game, "OK"), 1f);
            Assert.Contains("the one before it was restored. It could not be moved aside, so the game does not save until it can be.", Words(game));
            Assert.Equal(StoreProblem.Unwritable, game.Store.Problem);
            Press(game, "OK");
            game.WaitUntil(() => Scene(game) == "InitScene", 3f);
            game.Store.Flush();
            Assert.Equal("{", File.ReadAllText(Path.Combine(game.DataFolder, "store.json")));

            Directory.Delete(Path.Combine(game.DataFolder, "store.json.damaged-3"));
            game.Store.SetInt("coins", 7);
            game.Store.Flush();
            Assert.Equal(StoreProblem.None, game.Store.Problem);
        });
        Assert.Equal("{", File.ReadAllText(main + ".damaged-3"));
    }

    [Theory]
    // The last save damaged with no backup to restore: set aside, or left where it is when its next name is taken.
    [InlineData(false, "The damaged copy was kept as store.json.damaged-1 in {0}.")]
    [InlineData(true, "The damaged copy was kept as store.json in {0}. It could not be moved aside, so the game does not save until it can be.")]
    public void A_store_that_starts_afresh_names_its_kept_copy_and_its_folder(bool nameTaken, string kept)
    {
        var folder = Directory.CreateTempSubdirectory("brinehold-test-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "store.json"), "{");
            if (nameTaken) Directory.CreateDirectory(Path.Combine(folder, "store.json.damaged-1"));
            using var store = new KeyValueStore(folder);
            var afresh = "Your saved progress was damaged and could not be restored, so the game starts afresh. ";
            Assert.Equal(("Save damaged", afresh + string.Format(CultureInfo.InvariantCulture, kept, folder)), GDPR.StoreNotice(store));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Saving_that_stops_during_play_is_told_once_in_plain_words_and_comes_back_once_the_file_can_be_written()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Screens.MainMenuStage.OpenMenu(game);
            Assert.False(Shown(game, "OK"));
            // The file a write goes through first is taken by a folder: every write fails.
            var temp = Path.Combine(game.DataFolder, "store.json.tmp");
            Directory.CreateDirectory(temp);
            game.ExpectError("Cannot save to");
            game.Store.SetInt("coins", 5);
            game.Store.Flush();
            Assert.Equal(StoreProblem.Unwritable, game.Store.Problem);
            game.WaitUntil(() => Shown(game, "OK"), 1f);
            var words = Words(game);
            Assert.Contains("Not saving", words);
            Assert.Contains("your progress is not being kept for now", words);
            Assert.DoesNotContain(game.DataFolder, words);
            Press(game, "OK");
            game.WaitUntil(() => !Shown(game, "OK"), 1f);

            // Saving keeps failing: nothing more is said.
            game.Store.SetInt("coins", 6);
            game.Store.Flush();
            game.Seconds(0.5f);
            Assert.False(Shown(game, "OK"));

            // The way clear again, the next change is saved.
            Directory.Delete(temp);
            game.Store.SetInt("coins", 7);
            game.Store.Flush();
            Assert.Equal(StoreProblem.None, game.Store.Problem);
            Assert.False(Shown(game, "OK"));
        });
    }
}
