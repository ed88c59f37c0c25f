using System.Diagnostics;
using System.Text.Json;

namespace Brinehold.Playtest.Tests;

/// <summary>
/// Short forms of the tool's long runs, each as the tool runs: a process of its own, whose lives or
/// rounds are processes again. The monkey on the whole game, the store killed while it saves, and the
/// bench on a light day; a battle drawn in the window.
/// </summary>
public sealed class ToolRunTests
{
    [Fact]
    public void Two_minutes_of_the_monkey_from_a_first_launch_and_one_from_a_late_store_meet_no_error_no_stuck_and_no_bad_position()
    {
        var (first, exit) = Run<MonkeyReport>("monkey", "--seed", "1", "--minutes", "2");
        Assert.Equal((0, 120.0), (first.Failures.Count, first.GameSeconds));
        Assert.Empty(first.Errors);
        Assert.Empty(first.Stuck);
        Assert.Equal(0, exit);
        // From an empty folder the launch plays the intro and the guided first battle.
        Assert.Contains("CinematicIntroScene", first.Scenes);
        Assert.Contains("GameScene", first.Scenes);

        var (late, lateExit) = Run<MonkeyReport>("monkey", "--seed", "2", "--minutes", "1", "--from-level", "70");
        Assert.Equal((0, 0, 0, 0), (late.Failures.Count, late.Errors.Count, late.Stuck.Count, lateExit));
        Assert.Equal(70, late.FromLevel);
        // The late player has seen the intro and its first steps: the launch goes to the menu.
        Assert.DoesNotContain("CinematicIntroScene", late.Scenes);
        Assert.Contains("MainScene", late.Scenes);
    }

    [Fact]
    public void Twenty_kills_while_the_store_saves_each_leave_it_loading_as_its_last_or_its_previous_state()
    {
        var (report, exit) = Run<KillSaveReport>("kill-save", "--count", "20", "--seed", "3");
        Assert.Empty(report.Failures);
        Assert.Equal(0, exit);
        Assert.Equal(20, report.LoadedAsLastTold + report.LoadedAsTheOneAfter);
        Assert.True(report.StatesSaved >= 20, $"{report.StatesSaved} states saved");
    }

    [Fact]
    public void A_bench_of_a_light_day_plays_it_to_its_end_and_reports_its_frames_and_both_ratios_without_an_error()
    {
        var (report, exit) = Run<BenchReport>("bench", "--level", "3");
        Assert.Equal((Outcome.Won, 0, 0), (report.Outcome, report.Errors, exit));
        Assert.Empty(report.FirstErrors);
        Assert.True(report.Frames > 0, "no frame measured");
        Assert.True(report.RealTimeRatio > 0 && report.FrameToPhysicsRatio > 0, $"ratios {report.RealTimeRatio} and {report.FrameToPhysicsRatio}");
    }

    [Fact]
    public void A_battle_in_the_window_saves_every_picture_it_lists_the_last_of_the_end_screen_too()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"brinehold-test-pictures-{Guid.NewGuid():N}");
        try
        {
            var (report, exit) = Run<BattleReport>("battle", "--level", "2", "--seed", "1", "--gear", "max", "--player", "careful",
                "--shots", folder, "--shots-every", "6", "--linger", "5");
            Assert.Equal((Outcome.Won, 0, 0), (report.Outcome, report.Errors, exit));
            Assert.Contains(report.Pictures, p => p.Contains("-after-05.0s"));
            Assert.DoesNotContain(report.Pictures, p => !File.Exists(p));
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Runs the built tool beside the tests, as "dotnet tool.dll VERB …", and reads its last line. Both
    /// streams are read as they come, so neither fills and stalls the tool; a tool that has not ended in
    /// ten minutes is hung: it is ended with all its processes, and the test fails with what it wrote
    /// if its streams end within a minute of that, else saying they did not.
    /// </summary>
    static (T Report, int ExitCode) Run<T>(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Brinehold.Playtest.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEndAsync();
        var run = string.Join(' ', args);
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            // A process that left the tree may still hold the streams open: what they held is read within a minute or not at all.
            var read = process.WaitForExit(TimeSpan.FromMinutes(1)) && Task.WaitAll([output, errors], TimeSpan.FromMinutes(1));
            Assert.Fail($"{run} did not end in 10 minutes and was stopped; " + (read ? $"it wrote: {output.Result}{errors.Result}" : "its output had not ended a minute later"));
        }
        // The streams end with the process; waiting on them is bounded too, as a process the tool started may hold them open.
        Assert.True(Task.WaitAll([output, errors], TimeSpan.FromMinutes(1)), $"{run} ended, but its output did not");
        var last = output.Result.Split('\n').LastOrDefault(l => l.StartsWith('{'));
        Assert.True(last is not null, $"no report from {run} (exit {process.ExitCode}): {errors.Result}");
        return (JsonSerializer.Deserialize<T>(last, ReportJson.Options)!, process.ExitCode);
    }
}
