using Brinehold.Content;
using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>Saved progress that no longer reads is told to the player at the start, never lost in silence.</summary>
public sealed class DamagedStoreTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static string Scene(Testing.Game game) => game.Runtime.Scenes.Active.Name;

    static bool Shown(Testing.Game game, string name) =>
        game.Runtime.Scenes.Active.FindAll<UiButton>().Any(b => b.Object.Name == name && b.Object.IsOnInTree);

    static void Press(Testing.Game game, string name)
    {
        var button = game.Runtime.Scenes.Active.FindAll<UiButton>().Single(b => b.Object.Name == name && b.Object.IsOnInTree);
        game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));
    }

    static void Launch(Testing.Game game)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(ContentScenes.First);
        game.Frames(3);
    }

    static string Words(Testing.Game game) =>
        string.Join(" ", game.Runtime.Scenes.Active.FindAll<UiText>().Where(t => t.Object.IsOnInTree).Select(t => t.Text));

    [Fact]
    public void A_damaged_store_is_told_once_at_the_start_naming_the_kept_copy_and_a_restored_backup_is_told_too()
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
            Assert.Contains("The damaged copy was kept as store.json.damaged-2.", words);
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
    }
}
