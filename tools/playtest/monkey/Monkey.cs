using System.Diagnostics;

namespace Brinehold.Playtest;

/// <summary>
/// Lets the monkey loose on the whole game for a number of minutes of game time, on one data folder
/// that starts empty: a first launch, then restarts. Each life runs in a process of its own (this tool's
/// hidden "monkey-life" verb), so a restart starts the game as a launch does, with nothing left from
/// the last life but its data folder. Lives last 1 to 8 minutes, drawn from the seed. The folder is
/// empty at first, or holds a late player's store.
/// </summary>
static class Monkey
{
    const float ShortestLife = 60f;
    const float LongestLife = 480f;

    /// <summary>Runs the lives; with <paramref name="fromLevel"/> the data folder starts as a late player's (<see cref="LateStore"/>).</summary>
    public static MonkeyReport Run(int seed, double minutes, int? fromLevel = null)
    {
        var wall = Stopwatch.StartNew();
        var rand = new Random(seed);
        var remaining = minutes * 60.0;
        var lives = new List<LifeReport>();
        var failures = new List<string>();
        using (var data = new ChildRun.DataFolder("brinehold-monkey-"))
        {
            if (fromLevel is { } level) LateStore.Write(data.Path, level, seed);
            while (remaining > 1.0 / 60.0)
            {
                var length = Math.Min(remaining, ShortestLife + rand.NextDouble() * (LongestLife - ShortestLife));
                var lifeSeed = seed * 1000 + lives.Count + 1;
                var (life, failure) = RunLife(data.Path, lifeSeed, length);
                if (failure is not null) failures.Add($"life {lives.Count + 1}: {failure}");
                if (life is null) break;
                lives.Add(life);
                // A life the game ended at once (it quit at its start) would loop for ever.
                remaining -= Math.Max(life.Seconds, 1.0);
            }
        }
        return new MonkeyReport
        {
            Seed = seed,
            Minutes = minutes,
            FromLevel = fromLevel,
            Lives = lives.Count,
            GameSeconds = Math.Round(lives.Sum(l => l.Seconds), 2),
            WallSeconds = Math.Round(wall.Elapsed.TotalSeconds, 2),
            Presses = lives.Sum(l => l.Presses),
            Errors = [.. lives.SelectMany((l, i) => l.Errors.Select(e => $"life {i + 1} {e}"))],
            Stuck = [.. lives.SelectMany((l, i) => l.Stuck.Select(s => s with { Life = i + 1 }))],
            Scenes = [.. lives.SelectMany(l => l.Scenes).Distinct()],
            Failures = failures,
        };
    }

    /// <summary>Runs one life in a child process, its warnings and errors passing through to standard error.</summary>
    static (LifeReport? Life, string? Failure) RunLife(string data, int seed, double seconds)
    {
        using var process = Process.Start(ChildRun.Of("monkey-life", "--data", data, "--seed", $"{seed}", "--seconds", $"{seconds:0.###}"))!;
        string? last = null;
        while (process.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith('{')) last = line;
        process.WaitForExit();
        var life = last is null ? null : LifeReport.FromJson(last);
        if (life is null) return (null, $"exited with {process.ExitCode} and no report");
        return (life, process.ExitCode is 0 or 1 ? null : $"exited with {process.ExitCode}");
    }
}
