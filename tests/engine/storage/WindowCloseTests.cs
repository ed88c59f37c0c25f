/*
 * Checks that what a game saves while its window closes is on disk for the next run. Keeper saves
 * in three hooks, and each later hook records what the one before it had stored, so the numbers
 * prove both the saving and the order. The first run writes them and a second run on the same
 * folder reads them back.
 */
using Brinehold.Engine;
using Brinehold.Testing;

namespace Brinehold.Engine.Tests.Storage;

public sealed class WindowCloseTests
{
    /// <summary>Saves something in each hook of a window close, noting what the earlier hooks had saved.</summary>
    sealed class Keeper : Component
    {
        static KeyValueStore Store => Runtime.Require.Store;

        protected internal override void OnFocusChanged(bool focused)
        {
            // Counts instead of setting a flag, so being told twice would show as 2.
            if (!focused) Store.SetInt("focus lost", Store.GetInt("focus lost") + 1);
        }

        /// <summary>
        /// Copies the count as it stands at quitting: 1 means the loss of focus was told first.
        /// </summary>
        protected internal override void OnQuit() => Store.SetInt("quit after focus", Store.GetInt("focus lost"));

        protected internal override void OnRemove() => Store.SetInt("destroyed after quit", Store.Has("quit after focus") ? 1 : 0);
    }

    /// <summary>
    /// Closed with focus, the close itself must tell the loss; closed without, it must not tell it
    /// again. Both end at a count of 1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_each_step_of_a_window_close_saves_is_there_after_a_restart(bool focusedAtClose)
    {
        using var lives = new GameFolder();
        lives.Run(focusedAtClose, static (game, focused) =>
        {
            new SceneObject("keeper").Add<Keeper>();
            game.Frames(2);
            // A window closed from elsewhere lost its focus before: it is told once.
            if (!focused) game.Focus(false);
        });
        lives.Run(static game =>
        {
            Assert.Equal(1, game.Store.GetInt("focus lost"));
            Assert.Equal(1, game.Store.GetInt("quit after focus"));
            Assert.Equal(1, game.Store.GetInt("destroyed after quit"));
        });
    }

    [Fact]
    public void Losing_focus_saves_at_once_without_waiting_for_the_write_delay()
    {
        Sandbox.Run(static game =>
        {
            game.Store.SetInt("coins", 9);
            // The test doesn't wait out the write delay; losing focus alone must start the write.
            game.Focus(false);
            Assert.True(game.Store.WaitForWriter(TimeSpan.FromSeconds(10)));
            var file = Path.Combine(game.DataFolder, "store.json");
            Assert.Equal(9, StoreFormat.Decode(File.ReadAllBytes(file))["coins"].Int);
        });
    }

    [Fact]
    public void A_second_copy_of_the_game_on_the_same_folder_is_told_at_boot()
    {
        using var lives = new GameFolder();
        Sandbox.Run(new GameOptions { DataFolder = lives.DataFolder }, lives.DataFolder, static (first, folder) =>
        {
            Assert.Equal(StoreProblem.None, first.Store.Problem);
            // Runs inside the first game's callback, so the first copy still holds the folder
            // while the second one boots.
            Sandbox.Run(new GameOptions { DataFolder = folder }, static second =>
            {
                second.ExpectError("Another copy");
                Assert.Equal(StoreProblem.InUse, second.Store.Problem);
            });
        });
    }
}
