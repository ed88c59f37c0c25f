using System.Diagnostics;

namespace Brinehold.Desktop.Tests;

/// <summary>
/// Opens the game's real window on the display and plays the sampler with the mouse through X:
/// the panel's button swells, sinks when pressed, and turns the camera for right-hand play, both
/// for an instant click and for a held press.
/// </summary>
public sealed class WindowTests
{
    const int Width = 1280, Height = 720;
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(14);

    // The mirror button on a 1280×720 picture, two thirds of the 1920×1080 reference: its label's
    // centre, and a point of its blue face plate beside the label.
    const int ButtonX = 1109, ButtonY = 148, ButtonRight = 1209, FaceX = 1030, FaceY = 148;

    [Fact]
    public void The_panel_button_reacts_to_the_mouse_and_mirrors_the_view()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "This test opens a real window and needs an X display: run it under xvfb-run.");
        var dataDir = Path.Combine(AppContext.BaseDirectory, "window-test-data");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Brinehold.Desktop.dll"), "--data-dir", dataDir }) start.ArgumentList.Add(a);
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var game = Process.Start(start)!;
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data is { } line) log.Enqueue(line); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is { } line) log.Enqueue(line); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            var window = WaitForPanel(game, log);
            var normal = WindowShot.Take(window, Width, Height);

            Tool.Text("xdotool", "mousemove", "--window", window, $"{ButtonX}", $"{ButtonY}");
            Thread.Sleep(400);
            var hovered = WindowShot.Take(window, Width, Height);
            // An instant click: the press and the release reach the window together, between two
            // frames, as a touchpad's tap does.
            Tool.Text("xdotool", "click", "1");
            Tool.Text("xdotool", "mousemove", "--window", window, "640", "700");
            Thread.Sleep(800);
            var mirrored = WindowShot.Take(window, Width, Height);
            // A held press: the button sinks while it is down, and turns the view back when let go.
            Tool.Text("xdotool", "mousemove", "--window", window, $"{ButtonX}", $"{ButtonY}");
            Tool.Text("xdotool", "mousedown", "1");
            Thread.Sleep(400);
            var pressed = WindowShot.Take(window, Width, Height);
            Tool.Text("xdotool", "mouseup", "1");
            Tool.Text("xdotool", "mousemove", "--window", window, "640", "700");
            Thread.Sleep(800);
            var back = WindowShot.Take(window, Width, Height);

            // Under the pointer the button swells past its right edge; pressed, its face plate darkens.
            var swell = hovered.Difference(normal, ButtonY - 30, ButtonY + 30, ButtonRight - 6, ButtonRight + 8, mirrored: false);
            Assert.True(swell > 10, $"the button did not swell under the pointer ({swell:F1})");
            var face = Brightness(normal[FaceX, FaceY]);
            Assert.True(Brightness(pressed[FaceX, FaceY]) < face - 10, $"the button did not sink when pressed: {normal[FaceX, FaceY]} then {pressed[FaceX, FaceY]}");

            // The shore and the sea below the sky, left and right: mirrored, each side shows what the
            // other showed; turned back, each shows its own again.
            var (straight, flipped) = Turned(mirrored, normal);
            Assert.True(flipped * 3 < straight, $"the instant click did not turn the view: {straight:F1} against the picture before, {flipped:F1} against it mirrored");
            (straight, flipped) = Turned(back, normal);
            Assert.True(straight * 3 < flipped, $"the held press did not turn the view back: {straight:F1} against the first picture, {flipped:F1} against it mirrored");
            // The panel reads the right way round either way: its title is where it was.
            var title = mirrored.Difference(normal, ButtonY - 110, ButtonY - 60, ButtonX - 100, ButtonX + 100, mirrored: false);
            Assert.True(title < 4, $"the panel's title changed ({title:F1})");
            Assert.False(game.HasExited, $"the game stopped:{Environment.NewLine}{string.Join(Environment.NewLine, log)}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        Assert.DoesNotContain(log, line => line.Contains("Error:", StringComparison.Ordinal) || line.Contains("Warning:", StringComparison.Ordinal));
    }

    /// <summary>The game's window once its panel has slid in, its mirror button blue.</summary>
    static string WaitForPanel(Process game, System.Collections.Concurrent.ConcurrentQueue<string> log)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout)
        {
            Assert.False(game.HasExited, $"the game stopped:{Environment.NewLine}{string.Join(Environment.NewLine, log)}");
            Thread.Sleep(250);
            string window;
            (int R, int G, int B) face;
            try
            {
                window = Tool.Text("xdotool", "search", "--name", "^Brinehold$").Split('\n')[0];
                face = WindowShot.Take(window, Width, Height)[FaceX, FaceY];
            }
            catch (InvalidOperationException)
            {
                continue; // no window yet, or not yet shown
            }
            var (r, _, b) = face;
            if (b > r + 80 && Settled(window)) return window;
        }
        Assert.Fail($"no window with the panel came up in {StartTimeout.TotalSeconds} s:{Environment.NewLine}{string.Join(Environment.NewLine, log)}");
        return "";
    }

    /// <summary>True when the panel stands still: its slide-in overshoots and settles.</summary>
    static bool Settled(string window)
    {
        var before = WindowShot.Take(window, Width, Height);
        Thread.Sleep(300);
        var after = WindowShot.Take(window, Width, Height);
        return after.Difference(before, 0, ButtonY + 160, ButtonX - 200, ButtonX + 150, mirrored: false) < 1;
    }

    /// <summary>How far the shore and sea of <paramref name="shot"/> are from those of <paramref name="before"/>, read straight and read mirrored.</summary>
    static (double Straight, double Flipped) Turned(WindowShot shot, WindowShot before)
    {
        const int top = 560, bottom = 700;
        return (shot.Difference(before, top, bottom, 0, 360, mirrored: false), shot.Difference(before, top, bottom, 0, 360, mirrored: true));
    }

    static int Brightness((int R, int G, int B) c) => c.R + c.G + c.B;
}
