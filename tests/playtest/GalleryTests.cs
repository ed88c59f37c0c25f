/*
 * Builds the contact sheets and the fleet pages as scenes in a headless runtime, spawns what each
 * page shows and compares the world bounds of its visuals with the cell or camera view that must
 * hold them. Both tests take the same path: register the content scenes, switch gravity off, then
 * for each page load its scene, spawn, run a frame, fit or settle, run another frame and measure.
 * One ErrorWatch gathers errors over all the pages, and they are asserted only after the runtime
 * has quit.
 */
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
            // Declared before the runtime, so it is already there while the runtime starts and is
            // disposed after it.
            using var errors = new ErrorWatch(echo: false);
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Art = Headless.Art(cache) });
            ContentScenes.Register(runtime.Scenes);
            // With gravity on, spawned bodies could fall during the frames that run before their
            // bounds are read.
            runtime.Physics.Gravity = Vector2.Zero;
            var all = ContactSheet.Listed();
            Assert.True(all.Count > ContactSheet.PerSheet, $"only {all.Count} templates listed");
            // Rounds up, so a last, partly filled page counts: 41 templates at 20 to a sheet would
            // give (41 + 19) / 20 = 3 pages.
            var pages = (all.Count + ContactSheet.PerSheet - 1) / ContactSheet.PerSheet;
            var drawn = 0;
            for (var page = 0; page < pages; page++)
            {
                // A for loop has one page variable for all its passes; the scene builder captures
                // this copy, so it keeps its own page's number whenever it runs.
                var number = page;
                runtime.Scenes.Register($"Gallery {page + 1}", () => ContactSheet.BuildScene(number, pages));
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
                    // Non-empty bounds imply a copy that is not null, hence the copy! here; roots
                    // that Fit reported as empty are not held to their cell.
                    if (!bounds.IsEmpty && !empty.Contains(copy!.Object.Transform.Root.Object.Name))
                    {
                        var room = ContactSheet.Cell(cell).Expand(0.5f);
                        Assert.True(room.Contains(bounds.Min) && room.Contains(bounds.Max), $"{copy.Object.Name} lies at {bounds}, outside its cell {room}");
                        drawn++;
                    }
                    // Advances for null and empty copies too, which keeps the number equal to the
                    // copy's position on the sheet.
                    cell++;
                }
            }
            runtime.Quit();
            Assert.Empty(errors.Errors);
            // Skipped copies fail nothing above, so this keeps the test from passing on blank
            // pages: of 41 templates at least 21 must draw.
            Assert.True(drawn > all.Count / 2, $"only {drawn} of {all.Count} templates drew anything");
        });
    }

    // Every kind stands at true scale on a fleet page, inside the page and clear of the others; an airship
    // floats clear of its band's water.
    [Fact]
    public void Every_kind_of_the_fleet_stands_on_a_fleet_page_inside_it_and_clear_of_the_others()
    {
        Sandbox.Run(ArtCache, static cache =>
        {
            using var errors = new ErrorWatch(echo: false);
            using var runtime = new Runtime(new RuntimeOptions { Seed = 1, Art = Headless.Art(cache) });
            ContentScenes.Register(runtime.Scenes);
            runtime.Physics.Gravity = Vector2.Zero;
            var pages = FleetSheet.Pages();
            // Flattening pages into bands and bands into templates must give the fleet's own
            // order, with no kind dropped or repeated.
            Assert.Equal(Brinehold.Content.Ships.Fleet.All.Select(static t => t.Name), pages.SelectMany(static p => p.SelectMany(static b => b)).Select(static t => t.Name));
            for (var page = 0; page < pages.Count; page++)
            {
                var number = page;
                runtime.Scenes.Register(FleetSheet.SceneName(page), () => FleetSheet.BuildScene(number, pages.Count, pages[number].Count));
                runtime.Scenes.Load(FleetSheet.SceneName(page));
                runtime.Frame();
                var placed = FleetSheet.Spawn(pages[page], errors);
                runtime.Frame();
                FleetSheet.Settle(placed);
                runtime.Frame();
                var view = Camera.Main!.ViewBounds.Expand(0.5f);
                // Starts anew on each page, since only ships that share a page can overlap.
                var seen = new List<(string Name, Bounds Bounds)>();
                foreach (var (kind, _, ship) in placed)
                {
                    Assert.NotNull(ship);
                    var bounds = Bounds.Empty;
                    foreach (var visual in ship.Object.GetAllInChildren<Visual>()) bounds = bounds.Encapsulate(visual.WorldBounds);
                    Assert.False(bounds.IsEmpty, $"{kind.Name} draws nothing");
                    Assert.True(view.Contains(bounds.Min) && view.Contains(bounds.Max), $"{kind.Name} lies at {bounds}, outside the page {view}");
                    foreach (var (other, at) in seen)
                        Assert.False(bounds.Min.X < at.Max.X && at.Min.X < bounds.Max.X && bounds.Min.Y < at.Max.Y && at.Min.Y < bounds.Max.Y, $"{kind.Name} at {bounds} overlaps {other} at {at}");
                    seen.Add((kind.Name, bounds));
                }
            }
            runtime.Quit();
            Assert.Empty(errors.Errors);
        });
    }
}
