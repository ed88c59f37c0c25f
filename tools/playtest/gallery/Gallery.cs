/*
 * Runs the game's host with a driver that steps frames by hand, and saves its pages as PNG files
 * with a report on them. Draw sets up the host; the driver is a state machine that runs at most
 * one frame per call, its state held in page, frame, sheet and extraPage. It goes through the
 * contact sheets, then the list made by ExtraPages, then asks the host to exit. A page loads its
 * scene, runs its frames, requests its capture and runs one more frame before the next replaces
 * it.
 */
using Brinehold.Content;
using Brinehold.Content.Audio;
using Brinehold.Desktop;

namespace Brinehold.Playtest;

/// <summary>
/// Draws every template of content on labelled contact sheets, twelve to a page, through the game's
/// own renderer in a window (a virtual display does). World gravity is off so copies stay where they
/// are put; each copy is fitted to its cell after its first frame, when what wakes late has
/// woken, and the page is drawn after its second.
/// </summary>
static class Gallery
{
    /// <summary>A page drawn after the contact sheets: its scene, its file, and the frame it is drawn on.</summary>
    sealed record ExtraPage(string Scene, string File, int CaptureFrame, Action Build, Action<int>? AfterFrame = null);

    /// <summary>
    /// Lists the extra pages in the order they are drawn. The pages are cut and named here, but the
    /// Build and AfterFrame closures run only when the driver reaches their page.
    /// </summary>
    static List<ExtraPage> ExtraPages(ErrorWatch errors)
    {
        var pages = new List<ExtraPage>();
        var fleet = FleetSheet.Pages();
        for (var i = 0; i < fleet.Count; i++)
        {
            // The closures run after the loop has ended, when the shared i would already equal
            // fleet.Count and index past the list, so each page keeps its own copy.
            var number = i;
            // Declared inside the loop so that each page has its own list, which carries the ships
            // from the spawn after frame 0 to the settling after frame 1.
            List<FleetSheet.Placed> placed = [];
            // The ships come once the page is live, and the airships rise once their outlines are known.
            pages.Add(new(FleetSheet.SceneName(i), FleetSheet.FileName(i), 4,
                () => FleetSheet.BuildScene(number, fleet.Count, fleet[number].Count),
                frame =>
                {
                    if (frame == 0) placed = FleetSheet.Spawn(fleet[number], errors);
                    if (frame == 1) FleetSheet.Settle(placed);
                }));
        }
        for (var i = 0; i < WidgetSheet.Pages; i++)
        {
            var number = i;
            pages.Add(new(WidgetSheet.SceneName(i), $"widgets-{i + 1}.png", 2, () => WidgetSheet.BuildScene(number)));
        }
        for (var i = 0; i < ProductSheet.Pages; i++)
        {
            var number = i;
            pages.Add(new(ProductSheet.SceneName(i), $"products-{i + 1}.png", 2, () => ProductSheet.BuildScene(number)));
        }
        for (var i = 0; i < PopupSheet.Pages; i++)
        {
            var number = i;
            pages.Add(new(PopupSheet.SceneName(i), PopupSheet.FileName(i), PopupSheet.SettleFrames, () => PopupSheet.BuildScene(number)));
        }
        return pages;
    }

    public static GalleryReport Draw(string folder)
    {
        Directory.CreateDirectory(folder);
        var data = ToolFolders.FreshData();
        using var errors = new ErrorWatch(echo: false);
        var sheets = new List<string>();
        var empty = new List<string>();
        var count = 0;
        // Set only when the driver has passed the last extra page; the report's Failure rests on
        // this, and the exit code only fills in its message.
        var finished = false;
        try
        {
            var code = Desktop.Program.Run(new HostOptions { DataDir = data, VerticalSync = false, WindowSize = (1920, 1080), Title = "Brinehold playtest", WindowPosition = ToolFolders.AsideOfScreen, Seed = 1 }, host =>
            {
                GameAudio.CacheFolder = ToolFolders.Sounds;
                ContentScenes.Register(host.Runtime.Scenes);
                var all = ContactSheet.Listed();
                count = all.Count;
                // Rounds up: 24 templates give 35 / 12 = 2 pages and 25 give 36 / 12 = 3. With
                // none, one blank page is still drawn, and the driver passes through it to reach
                // the extras.
                var pages = Math.Max(1, (all.Count + ContactSheet.PerSheet - 1) / ContactSheet.PerSheet);
                var page = -1;
                var frame = 0;
                ContactSheet? sheet = null;
                var extraPage = -1;
                var extras = ExtraPages(errors);
                host.Runtime.Physics.Gravity = System.Numerics.Vector2.Zero;
                host.Driver = h =>
                {
                    var runtime = h.Runtime;
                    // The second half holds once, when the last contact sheet has run its third
                    // frame; from then on extraPage keeps the driver in this branch.
                    if (extraPage >= 0 || page == pages - 1 && frame == 3)
                    {
                        // After the templates, the pages of the fleet, of the widget kit and of the pop-ups.
                        if (extraPage < 0 || frame == extras[extraPage].CaptureFrame + 1)
                        {
                            if (++extraPage == extras.Count)
                            {
                                // Returns before the frame code, which would index extras with an
                                // extraPage that is now one past its end.
                                finished = true;
                                h.Exit();
                                return;
                            }
                            var extra = extras[extraPage];
                            runtime.Scenes.Register(extra.Scene, () => extra.Build());
                            runtime.Scenes.Load(extra.Scene);
                            frame = 0;
                        }
                        runtime.Frame();
                        // AfterFrame gets the count before it is raised, so 0 means the first
                        // frame has just run. A fleet page spawns at 0, settles at 1 and is
                        // captured once the count reaches 4.
                        extras[extraPage].AfterFrame?.Invoke(frame);
                        if (++frame == extras[extraPage].CaptureFrame)
                        {
                            var path = Path.Combine(folder, extras[extraPage].File);
                            runtime.Graphics.RequestCapture(path);
                            sheets.Add(path);
                        }
                        return;
                    }
                    if (sheet is null || frame == 3)
                    {
                        ++page;
                        var name = $"Gallery {page + 1}";
                        // The scene's builder gets a fixed copy, since page itself goes on
                        // changing.
                        var number = page;
                        runtime.Scenes.Register(name, () => ContactSheet.BuildScene(number, pages));
                        runtime.Scenes.Load(name);
                        sheet = new ContactSheet();
                        sheet.Spawn([.. all.Skip(page * ContactSheet.PerSheet).Take(ContactSheet.PerSheet)], errors);
                        frame = 0;
                    }
                    runtime.Frame();
                    frame++;
                    if (frame == 1) empty.AddRange(sheet.Fit());
                    if (frame == 2)
                    {
                        var path = Path.Combine(folder, $"templates-{page + 1:00}.png");
                        runtime.Graphics.RequestCapture(path);
                        sheets.Add(path);
                    }
                };
            });
            return new GalleryReport
            {
                Folder = folder,
                Templates = count,
                Sheets = sheets,
                DrawNothing = empty,
                Failure = finished ? null : $"the window could not be opened (exit code {code}); the gallery needs a display, such as xvfb-run",
                Errors = errors.Count,
                FirstErrors = [.. errors.Errors.Take(10)],
            };
        }
        finally
        {
            // Runs even when the host throws, so the run's data folder does not outlive it.
            ToolFolders.Remove(data);
        }
    }
}
