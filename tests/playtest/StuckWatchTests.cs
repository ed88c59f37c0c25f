/*
 * Plays 130 seconds of frames for each case, reports a press to the watch every second, and
 * collects what the watch says after each frame. The words of the case's name switch the behaviour
 * on, so renaming a case changes what it does.
 */
namespace Brinehold.Playtest.Tests;

/// <summary>When the monkey counts the game as offering no way on.</summary>
public sealed class StuckWatchTests
{
    [Theory]
    // What the game does while the monkey presses a reachable button every second for 130 s; what is told, how often.
    [InlineData("the button answers", "", 0)]
    [InlineData("the button is deaf", "input blocked", 4)]
    [InlineData("the clock stands, the button answers", "time stopped", 1)]
    [InlineData("the scene changes now and then, the clock stands", "", 0)]
    public void Tells_input_blocked_and_time_stopped_only_with_no_way_on(string game, string kind, int times)
    {
        Sandbox.Run((game, kind, times), static (driver, c) =>
        {
            var game = c.game;
            driver.Runtime.Scenes.Register("other", static () => new SceneObject("nothing"));
            driver.Load("screen", static () =>
            {
                new SceneObject("canvas") { Layer = Layers.Ui }.Add<UiCanvas>();
                new SceneObject("button").Add<UiButton>();
            });
            var button = driver.Runtime.Scenes.Active.Find<UiButton>()!;
            // Matches two cases; they differ in whether the button answers or the scene changes.
            if (game.Contains("clock stands")) driver.Clock.Scale = 0f;
            var watch = new StuckWatch();
            var told = new List<string>();
            for (var frame = 1; frame <= 130 * 60; frame++)
            {
                if (frame % 60 == 0)
                {
                    // The press is reported even when the button is deaf; only the click itself is
                    // held back.
                    watch.Pressed();
                    if (game.Contains("answers")) button.Click();
                }
                // Changes scene every 20 seconds, six times in all: "other" at frame 1200,
                // "screen" at 2400, and so on in turn.
                if (game.Contains("scene changes") && frame % (20 * 60) == 0) driver.Runtime.Scenes.Load(frame % (40 * 60) == 0 ? "screen" : "other");
                driver.Frames(1);
                if (watch.AfterFrame(driver.Runtime) is { } what) told.Add(what);
            }
            Assert.Equal(c.times, told.Count);
            // Passes on an empty list, so where nothing should be told the count above decides.
            Assert.All(told, what => Assert.StartsWith(c.kind, what, StringComparison.Ordinal));
        });
    }
}
