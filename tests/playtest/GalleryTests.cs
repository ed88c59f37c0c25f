using Brinehold.Content;

namespace Brinehold.Playtest.Tests;

/// <summary>
/// The gallery's pages on a headless runtime: every template spawns without an error and what it
/// draws is fitted inside its cell. (Drawing the sheets needs a window, which would take the display's
/// focus from the desktop tests that click theirs; the tool's own runs cover that.)
/// </summary>
public class GalleryTests
{
    static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    [Fact]
    public void Every_template_spawns_on_a_page_without_an_error_and_is_fitted_inside_its_cell()
    {
        Sandbox.Run(ArtCache, static cache =>
        {
            using var errors = new ErrorWatch(echo: false);
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Art = Headless.Art(cache) });
            ContentScenes.Register(runtime.Scenes);
            runtime.Physics.Gravity = Vector2.Zero;
            var all = ContactSheet.Listed();
            Assert.True(all.Count > ContactSheet.PerSheet, $"only {all.Count} templates listed");
            var pages = (all.Count + ContactSheet.PerSheet - 1) / ContactSheet.PerSheet;
            var drawn = 0;
            for (var page = 0; page < pages; page++)
            {
                var number = page;
                runtime.Scenes.Register($"Gallery {page + 1}", _ => ContactSheet.BuildScene(number, pages));
                runtime.Scenes.Load($"Gallery {page + 1}");
                var sheet = new ContactSheet();
                sheet.Spawn([.. all.Skip(page * ContactSheet.PerSheet).Take(ContactSheet.PerSheet)], errors);
                runtime.Frame();
                var empty = sheet.Fit();
                runtime.Frame();
                var cell = 0;
                foreach (var copy in sheet.Copies)
                {
                    var bounds = Bounds.Empty;
                    if (copy is not null)
                        foreach (var visual in copy.Object.Transform.Root.Object.GetAllInChildren<Visual>()) bounds = bounds.Encapsulate(visual.WorldBounds);
                    if (!bounds.IsEmpty && !empty.Contains(copy!.Object.Transform.Root.Object.Name))
                    {
                        var room = ContactSheet.Cell(cell).Expand(0.5f);
                        Assert.True(room.Contains(bounds.Min) && room.Contains(bounds.Max), $"{copy.Object.Name} lies at {bounds}, outside its cell {room}");
                        drawn++;
                    }
                    cell++;
                }
            }
            runtime.Quit();
            Assert.Empty(errors.Errors);
            Assert.True(drawn > all.Count / 2, $"only {drawn} of {all.Count} templates drew anything");
        });
    }
}
