/*
 * Plays a collage intro in a headless game and checks the order and timing of its screens, and
 * that it is stored as seen whether it plays out, is skipped or is cut short by quitting. Boot
 * builds the scene and returns the intro. Where the collage has to advance, Watch must step the
 * frames, because it reports each screen as shown and the intro waits for that. The tests meet in
 * the stored Tutorial_Intro value: at 1, the intro shows nothing when its scene opens.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

public sealed class TutorialCinematicTests
{
    /// <summary>A collage intro: pages of screens (buttons, off until shown), a skip button, the kept loader and overlay.</summary>
    static TutorialCinematic Boot(Testing.Game game, int[] pages, bool seen = false)
    {
        // The intro ends by loading this scene by name, so an empty one is registered for it to
        // arrive in.
        game.Runtime.Scenes.Register("MainScene", static () => { });
        // Stored before the scene loads, so the intro finds the value from its first moment.
        if (seen) game.Store.SetInt("Tutorial_Intro", 1);
        TutorialCinematic? intro = null;
        game.Load("CinematicIntroScene", () =>
        {
            new SceneObject("player data").Add<NewDataController>();
            new SceneObject("loader").Add<DRU_ScenesLoader>();
            new SceneObject("loading screen").Add<LoadingScreen>();
            var canvas = new SceneObject("canvas").Add<UiCanvas>();
            var backdrop = new SceneObject("backdrop", canvas.Transform).Add<UiImage>(i => i.HitTarget = false);
            var skip = new SceneObject("skip", canvas.Transform).Add<UiButton>();
            skip.Object.SetOn(false);
            var groups = new List<UiGroup>();
            var screens = new List<UiButton>();
            for (var p = 0; p < pages.Length; p++)
            {
                var page = new SceneObject($"page {p}", canvas.Transform).Add<UiGroup>();
                page.Object.SetOn(p == 0);
                groups.Add(page);
                for (var s = 0; s < pages[p]; s++)
                {
                    // Numbers run on across the pages: with [3, 4], page 0 holds screens 0 to 2
                    // and page 1 holds screens 3 to 6.
                    var screen = new SceneObject($"screen {screens.Count}", page.Transform).Add<UiButton>();
                    screen.Object.SetOn(false);
                    screens.Add(screen);
                }
            }
            intro = new SceneObject("intro").Add<TutorialCinematic>(t =>
            {
                t.cinematicStyle = TutorialCinematic.CinematicStyle.Collage;
                t.darkBackground = backdrop;
                t.skipTutorialButton = skip;
                t.screensCollage = [.. screens];
                t.collagePages = [.. groups];
                // Needs at least one page; an empty array would throw here.
                t.currentCollagePage = groups[0];
            });
        });
        return intro!;
    }

    // Each screen reports itself shown half a second after it comes on, as its appearing effect would.
    static List<(int Screen, int Page, float At)> Watch(Testing.Game game, TutorialCinematic intro, float seconds)
    {
        var seen = new List<(int, int, float)>();
        var reported = new HashSet<UiButton>();
        var cameOn = new Dictionary<UiButton, float>();
        // The limit counts 60 frames to the second, so 30 seconds allow 1800 frames; leaving the
        // intro's scene ends the watch sooner.
        for (var frame = 0; frame < seconds * 60 && game.Runtime.Scenes.Active.Name == "CinematicIntroScene"; frame++)
        {
            game.Frames(1);
            // The frame just run may have taken the intro down with its scene, and its screens are
            // not to be read after that.
            if (intro.IsDestroyed) break;
            foreach (var screen in intro.screensCollage)
            {
                if (!screen.Object.IsOnInTree || reported.Contains(screen)) continue;
                // The time is stored on the first sighting and read back on later frames, so the
                // half second counts from when the screen came on.
                if (!cameOn.TryGetValue(screen, out var at)) cameOn[screen] = at = game.Clock.Time;
                if (game.Clock.Time - at < 0.5f) continue;
                reported.Add(screen);
                // The page is noted before the callback, so a page turned in answer to it is not
                // credited to this screen.
                seen.Add((Array.IndexOf(intro.screensCollage, screen), intro.currentPage, game.Clock.Time));
                intro.OnScreenHasShownCallback();
            }
        }
        return seen;
    }

    [Fact]
    public void A_collage_turns_its_page_once_after_the_first_page_and_ends_after_the_last_screen_into_the_main_menu()
    {
        Sandbox.Run(static game =>
        {
            var intro = Boot(game, [3, 4]);
            game.Frames(1);
            Assert.True(intro.skipTutorialButton!.Object.IsOn);
            game.Seconds(0.6f);
            Assert.Equal((1f, true), (intro.darkBackground!.Color.A, intro.darkBackground.HitTarget));

            var shown = Watch(game, intro, 30f);
            Assert.Equal([0, 1, 2, 3, 4, 5, 6], shown.Select(s => s.Screen));
            Assert.Equal([0, 0, 0, 1, 1, 1, 1], shown.Select(s => s.Page));
            // The first page holds 2 s after its last screen before the next page's first screen comes.
            Assert.True(shown[3].At - shown[2].At > 2f + 1f);
            // Half a second of this gap is the delay in Watch, so the next screen comes on 1.2 to
            // 1.3 s after the one before is reported.
            Assert.InRange(shown[2].At - shown[1].At, 1.7f, 1.8f);
            Assert.Equal("MainScene", game.Runtime.Scenes.Active.Name);
            Assert.Equal(1, game.Store.GetInt("Tutorial_Intro"));
        });
    }

    [Fact]
    public void Skipping_stores_the_intro_as_seen_at_once_and_loads_the_main_menu_once()
    {
        Sandbox.Run(static game =>
        {
            var intro = Boot(game, [3, 4]);
            var loads = 0;
            // Only requests for the main menu count, and only those made after Boot has loaded the
            // intro.
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, to) => loads += to == "MainScene" ? 1 : 0;
            game.Seconds(2.5f);
            intro.SkipTutorial_OnClick();
            Assert.Equal(1, game.Store.GetInt("Tutorial_Intro"));
            Assert.False(intro.skipTutorialButton!.Object.IsOn);
            // The last page's fade ends it; a second skip pressed meanwhile changes nothing.
            game.Seconds(0.3f);
            // The button is off by now, so the handler is called directly to stand for a late
            // press.
            intro.SkipTutorial_OnClick();
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MainScene", 3f);
            Assert.Equal(1, loads);
        });
    }

    [Fact]
    public void An_intro_already_seen_shows_nothing()
    {
        Sandbox.Run(static game =>
        {
            var intro = Boot(game, [3], seen: true);
            game.Seconds(4f);
            // Boot leaves the screens and the skip button off, so finding them off after 4 s means
            // the intro never started; an unseen one has its skip button on after a single frame.
            Assert.All(intro.screensCollage, s => Assert.False(s.Object.IsOn));
            Assert.False(intro.skipTutorialButton!.Object.IsOn);
        });
    }

    [Fact]
    public void Quitting_during_the_intro_marks_it_as_seen_for_the_next_launch()
    {
        // Both runs use one folder and so one store. The second boots no intro, so the 1 it reads
        // was written during or at the end of the first.
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            Boot(game, [3]);
            game.Seconds(1.5f);
        });
        lives.Run(static game => Assert.Equal(1, game.Store.GetInt("Tutorial_Intro")));
    }
}
