/*
 * Checks where the start-up loader leads and how its progress bar behaves on the way. Boot builds
 * an init scene with a loader wired to a bar; the first test reads Progress once a frame until the
 * scene changes, then judges the whole curve at once. The second test puts a loader in another
 * scene, from which it must lead back to the init scene without the slow fill.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

public sealed class LoaderTests
{
    /// <summary>
    /// Both targets are registered before the init scene loads, so either choice can be followed; a
    /// stored Tutorial_Intro of 1 switches the choice from the intro to the main scene.
    /// </summary>
    static Loader Boot(Testing.Game game, bool introSeen, float start = 0f)
    {
        foreach (var name in new[] { "MainScene", "CinematicIntroScene" }) game.Runtime.Scenes.Register(name, static () => { });
        if (introSeen) game.Store.SetInt("Tutorial_Intro", 1);
        Loader? loader = null;
        game.Load("InitScene", () =>
        {
            new SceneObject("player data").Add<NewDataController>();
            var bar = new SceneObject("bar").Add<UiImage>(i => i.FillAmount = 0.5f);
            loader = new SceneObject("loader").Add<Loader>(l => { l.isInInitScene = true; l.progressBar = bar; l.startValue = start; });
        });
        return loader!;
    }

    [Theory]
    [InlineData(false, "CinematicIntroScene", 0f)]
    [InlineData(true, "MainScene", 0f)]
    // A first start's window filled the bar's first share: the bar goes on from there.
    [InlineData(false, "CinematicIntroScene", 0.35f)]
    public void The_init_bar_fills_to_a_random_stop_waits_for_the_load_then_fills_and_lets_the_next_scene_in(bool introSeen, string next, float start) =>
        Sandbox.Run((introSeen, next, start), static (game, arg) =>
        {
            var (introSeen, next, start) = arg;
            var loader = Boot(game, introSeen, start);
            Assert.Equal(next, loader.GetSceneToLoad());
            var readings = new List<float>();
            while (game.Runtime.Scenes.Active.Name == "InitScene" && readings.Count < 400)
            {
                game.Frames(1);
                // The frame just run may have changed the scene, so the name is checked again
                // before reading the bar.
                if (game.Runtime.Scenes.Active.Name == "InitScene") readings.Add(loader.Progress);
            }
            Assert.Equal(next, game.Runtime.Scenes.Active.Name);
            var stop = loader.randomStopValue;
            Assert.InRange(stop, 0.4f, 0.6f);
            // Never backwards; a second to the stop, held there no longer than the load needs, a second more to full.
            Assert.All(readings.Zip(readings.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
            Assert.InRange(readings[0], start, start + 0.02f);
            Assert.Equal(1f, readings[^1]);
            var toStop = readings.FindIndex(r => r >= stop);
            // At 60 frames a second the stop comes near reading 60 and the end near 120, with a
            // few frames to spare for the load itself.
            Assert.InRange(toStop, 57, 62);
            Assert.InRange(readings.Count, 118, 126);
            // Only the last reading is full, so the scene changes without lingering on a finished
            // bar.
            Assert.True(readings[^2] < 1f);
        });

    [Fact]
    public void Outside_the_init_scene_a_loader_leads_to_the_init_scene_and_loads_it_at_once()
    {
        Sandbox.Run(static game =>
        {
            game.Runtime.Scenes.Register("InitScene", static () => { });
            Loader? loader = null;
            game.Load("GDPR_Scene", () => loader = new SceneObject("loader").Add<Loader>());
            Assert.Equal("InitScene", loader!.GetSceneToLoad());
            loader.ForceLoad(false);
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "InitScene", 0.2f);
        });
    }
}
