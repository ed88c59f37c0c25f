using Brinehold.Desktop;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Plays a battle inside the real window (a virtual display does), so that pictures are drawn by the
/// game's own renderer. The bot drives the host: between two pictures it runs the frames of
/// <see cref="BattleSetup.ShotEverySeconds"/> as fast as the CPU allows, then the host draws and saves one.
/// </summary>
static class Windowed
{
    public static BattleReport Play(BattleSetup setup, string soundCache)
    {
        var folder = Path.GetFullPath(setup.Shots!);
        Directory.CreateDirectory(folder);
        var data = ToolFolders.FreshData();
        using var errors = new ErrorWatch(echo: false);
        BattleReport? report = null;
        try
        {
            var code = Desktop.Program.Run(new HostOptions { DataDir = data, VerticalSync = false, WindowSize = (1920, 1080), Title = "Brinehold playtest", WindowPosition = ToolFolders.AsideOfScreen, Seed = setup.Seed }, host =>
            {
                var run = new BattleRun(host.Runtime, setup, errors);
                run.Begin(soundCache);
                var pictures = new List<string>();
                var nextPicture = 0f;
                var lingerFrames = (int)(setup.LingerSeconds * 60f);
                var lingered = 0;
                CaptureRequest? last = null;
                host.Driver = h =>
                {
                    if (report is not null && lingered < lingerFrames)
                    {
                        // The end screen runs in real time while the battle stands: a picture every so many frames.
                        var next = Math.Min(lingerFrames, lingered + Math.Max(1, (int)(setup.ShotEverySeconds * 60f)));
                        for (; lingered < next; lingered++) run.Linger();
                        var after = Path.Combine(folder, $"battle-{setup.Level}-{setup.Seed}-after-{lingered / 60f:00.0}s.png");
                        last = h.Runtime.Graphics.RequestCapture(after);
                        pictures.Add(after);
                        return;
                    }
                    if (report is not null)
                    {
                        // The last picture asked for is filled at the end of the frame after it was asked
                        // for and saved once drawn: the end screen runs on until it is, so that it is not lost.
                        if (last is { IsDone: false })
                        {
                            run.Linger();
                            return;
                        }
                        report = report with { Errors = errors.Count, FirstErrors = [.. errors.Errors.Take(10)] };
                        h.Exit();
                        return;
                    }
                    // Every few seconds of game time, or of frames while the game stands (a revive offer, the end screen coming in).
                    var frames = 0;
                    var framesPerPicture = Math.Max(1, (int)(setup.ShotEverySeconds * 60f));
                    while (run.Step() && run.GameSeconds < nextPicture && ++frames < framesPerPicture) { }
                    if (run.GameSeconds < nextPicture) nextPicture = run.GameSeconds;
                    var path = Path.Combine(folder, $"battle-{setup.Level}-{setup.Seed}-{run.GameSeconds:000.0}s.png");
                    // While the game stands, the game time repeats: the picture's number tells them apart.
                    if (pictures.Contains(path)) path = Path.ChangeExtension(path, null) + $"-{pictures.Count}.png";
                    last = h.Runtime.Graphics.RequestCapture(path);
                    pictures.Add(path);
                    nextPicture += setup.ShotEverySeconds;
                    if (run.IsOver) report = run.Report(pictures);
                };
            });
            return report ?? new BattleReport
            {
                Level = setup.Level,
                Seed = setup.Seed,
                Failure = $"the window could not be opened (exit code {code}); pictures need a display, such as xvfb-run",
                Errors = errors.Count,
                FirstErrors = [.. errors.Errors.Take(10)],
            };
        }
        finally
        {
            ToolFolders.Remove(data);
        }
    }
}
