/*
 * Shows each variant of the message screen and closes it by button or by Escape. A case registers
 * the screen with its text and title, loads it by name, reads the visible labels, then sends the
 * closing input and expects the runtime to have quit. Registration has to come before the load,
 * which looks the scene up by that name.
 */
using Brinehold.Content.Config;
using Brinehold.Content.Screens;

namespace Brinehold.Game.Tests.Screens;

/// <summary>The window's word when a data file of the game is damaged: the message on a panel, closed by its button or Escape.</summary>
public sealed class DamagedDataScreenTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    [Theory]
    [InlineData("damaged", "button")]
    [InlineData("damaged", "escape")]
    [InlineData("running", "button")]
    [InlineData("running", "escape")]
    [InlineData("broken", "button")]
    public void The_message_is_shown_whole_and_the_button_or_escape_ends_the_game(string why, string how)
    {
        // Sandbox.Run hands its static lambda one value, so both words travel in a single string
        // and are split at the space; neither may contain one.
        Sandbox.Run(WithArt, $"{why} {how}", static (game, row) =>
        {
            var (why, how) = (row.Split(' ')[0], row.Split(' ')[1]);
            // No title is passed here, so the default "Cannot start" must appear; the other two
            // variants pass their own.
            if (why == "damaged")
                DamagedDataScreen.Register(game.Runtime.Scenes, ShippedData.Message(["'levels.json' is not whole JSON (an open array)", "'ships.json' is empty"]));
            else if (why == "broken")
                DamagedDataScreen.Register(game.Runtime.Scenes, DamagedDataScreen.CannotGoOn("GameScene", "There is no drawing 'catapult-simple-wood' in the art."),
                    DamagedDataScreen.CannotGoOnTitle);
            else
                DamagedDataScreen.Register(game.Runtime.Scenes, DamagedDataScreen.AlreadyRunning(Path.Combine(Path.GetTempPath(), "a rather long name for a data folder", "Brinehold")),
                    DamagedDataScreen.AlreadyRunningTitle);
            game.Runtime.Scenes.Load(DamagedDataScreen.Name);
            game.Frames(3);
            // Labels on objects that are switched off, directly or through a parent, are left out,
            // so only text the player can see counts.
            var texts = game.Runtime.Scenes.Active.FindAll<UiText>().Where(t => t.Object.IsOnInTree).Select(t => t.Text).ToList();
            if (why == "damaged")
            {
                Assert.Contains("Cannot start", texts);
                var body = Assert.Single(texts, t => t.Contains("Reinstalling the game repairs them.", StringComparison.Ordinal));
                // Each damaged file has a line of its own, in the order given.
                Assert.Contains("\n'levels.json' is not whole JSON (an open array)\n'ships.json' is empty", body);
            }
            else if (why == "broken")
            {
                Assert.Contains("Cannot go on", texts);
                var body = Assert.Single(texts, t => t.Contains("Reinstalling the game may repair it.", StringComparison.Ordinal));
                Assert.Contains("(GameScene)", body);
                Assert.Contains("\nThere is no drawing 'catapult-simple-wood' in the art.", body);
            }
            else
            {
                Assert.Contains("Already running", texts);
                var body = Assert.Single(texts, t => t.StartsWith("Brinehold is already running with the data folder ", StringComparison.Ordinal));
                // Only this part of the path is checked, because the temporary folder before it
                // differs between machines.
                Assert.Contains("a rather long name for a data folder", body);
            }
            // No label may be cut off, which the long folder name puts to the test in the running
            // variant.
            Assert.Empty(LabelFit.Clipped(game.Runtime.Scenes.Active.Find<UiCanvas>()!.Object));
            // Makes sure the game is still running, so the quit checked at the end comes from the
            // button or Escape.
            Assert.False(game.Runtime.HasQuit);

            if (how == "button")
            {
                var close = game.Runtime.Scenes.Active.FindAll<UiButton>().Single(b => b.Object.Name == "Close");
                // Clicks at the button's place on screen instead of calling its handler, so the
                // button has to be reachable there.
                game.Click(game.ScreenOf(close.Get<UiRect>()!.WorldCenter));
            }
            else game.Back();
            Assert.True(game.Runtime.HasQuit);
        });
    }
}
