using Brinehold.Content;
using Brinehold.Content.Audio;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// One life of the game under the monkey: a start on the data folder as a launch makes it (the first
/// scene, the stored progress), the monkey's gestures for the given game seconds, then a window close.
/// The life ends early when the game quits itself (its own "Leave"). After every frame each live
/// object's position and each body's must be a finite number; one that is not is an error.
/// </summary>
static class MonkeyLife
{
    public static LifeReport Live(string data, int seed, float seconds)
    {
        using var errors = new ErrorWatch();
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed, DataFolder = data, Art = Headless.Art(ToolFolders.HeadlessArt) });
        GameAudio.CacheFolder = ToolFolders.Sounds;
        ContentScenes.Register(runtime.Scenes);
        runtime.Scenes.Load(ContentScenes.First);

        var hand = new MonkeyHand(seed);
        var watch = new StuckWatch();
        var positions = new PositionWatch();
        var scenes = new List<string>();
        var stuck = new List<StuckReport>();
        var frames = (int)(seconds * 60f);
        var frame = 0;
        for (; frame < frames && !runtime.HasQuit; frame++)
        {
            if (hand.Act(runtime)) watch.Pressed();
            runtime.Frame();
            var scene = runtime.Scenes.Active.Name;
            if (!scenes.Contains(scene)) scenes.Add(scene);
            foreach (var wrong in positions.AfterFrame(runtime)) errors.Add($"[{runtime.Clock.Frame}] not a finite position: {wrong}");
            if (watch.AfterFrame(runtime) is { } what)
            {
                var screen = ScreenState.Describe(runtime);
                stuck.Add(new StuckReport(scene, what, Math.Round(frame / 60.0, 1), [.. hand.Recent]) { Screen = screen });
                Console.Error.WriteLine($"[{runtime.Clock.Frame}] stuck in {scene}: {what}; the screen: {screen}; last gestures: {string.Join("; ", hand.Recent)}");
            }
        }
        var quitByGame = runtime.HasQuit;
        runtime.Quit();
        return new LifeReport
        {
            Seconds = Math.Round(frame / 60.0, 2),
            QuitByGame = quitByGame,
            Presses = hand.Presses,
            Errors = errors.Errors,
            Stuck = stuck,
            Scenes = scenes,
        };
    }
}
