/*
 * Builds each gallery page as a scene in one sandboxed runtime, runs it for a frame so its labels
 * can be measured, and checks the errors gathered over the whole run at the end.
 */
using Brinehold.Content;

namespace Brinehold.Playtest.Tests;

/// <summary>The widget kit's gallery pages on a headless runtime: every widget builds from the art without an error, and no words overflow their box.</summary>
public class WidgetSheetTests
{
    static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    [Fact]
    public void Every_widget_builds_without_an_error_and_no_words_overflow()
    {
        Sandbox.Run(ArtCache, static cache =>
        {
            using var errors = new ErrorWatch(echo: false);
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Art = Headless.Art(cache) });
            ContentScenes.Register(runtime.Scenes);
            var labels = 0;
            for (var page = 0; page < WidgetSheet.Pages; page++)
            {
                // The loop variable is one variable shared by all rounds, so the builder captures
                // this copy and keeps its own page number whenever it runs.
                var number = page;
                runtime.Scenes.Register(WidgetSheet.SceneName(page), () => WidgetSheet.BuildScene(number));
                runtime.Scenes.Load(WidgetSheet.SceneName(page));
                runtime.Frame();
                var canvas = runtime.Scenes.Active.Find<UiCanvas>()!;
                labels += canvas.Object.GetAllInChildren<UiText>().Count;
                Assert.Empty(LabelFit.Clipped(canvas.Object));
            }
            // Quitting before the check lets errors logged while closing count too.
            runtime.Quit();
            Assert.Empty(errors.Errors);
            // Pages without labels would pass the overflow check with nothing measured.
            Assert.True(labels > 60, $"only {labels} labels on the pages");
        });
    }
}
