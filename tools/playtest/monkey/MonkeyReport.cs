using System.Text.Json;

namespace Brinehold.Playtest;

/// <summary>
/// A stuck the monkey met: where, which kind, when (game seconds into its life), what the screen showed
/// (<see cref="ScreenState"/>) and its last gestures; in the monkey's report also its life, from 1.
/// </summary>
public sealed record StuckReport(string Scene, string What, double AtSecond, IReadOnlyList<string> LastGestures)
{
    public string? Screen { get; init; }

    public int? Life { get; init; }
}

/// <summary>What one life prints as its last line, read by the monkey that started it.</summary>
public sealed record LifeReport : IReport
{
    public double Seconds { get; init; }
    public bool QuitByGame { get; init; }
    public int Presses { get; init; }
    public IReadOnlyList<string> Errors { get; init; } = [];
    public IReadOnlyList<StuckReport> Stuck { get; init; } = [];
    public IReadOnlyList<string> Scenes { get; init; } = [];

    [System.Text.Json.Serialization.JsonIgnore]
    public int ExitCode => Errors.Count > 0 || Stuck.Count > 0 ? 1 : 0;

    public static LifeReport? FromJson(string line) => JsonSerializer.Deserialize<LifeReport>(line, ReportJson.Options);
}

/// <summary>
/// What the monkey verb prints as its last line: every error logged and every stuck met over all
/// lives (each life's stuck says its scene and last gestures), and the scenes visited.
/// </summary>
public sealed record MonkeyReport : IReport
{
    public int Seed { get; init; }
    public double Minutes { get; init; }

    /// <summary>The level a late player's store started at, or null for a first launch.</summary>
    public int? FromLevel { get; init; }

    public int Lives { get; init; }
    public double GameSeconds { get; init; }
    public double WallSeconds { get; init; }
    public int Presses { get; init; }
    public IReadOnlyList<string> Errors { get; init; } = [];
    public IReadOnlyList<StuckReport> Stuck { get; init; } = [];
    public IReadOnlyList<string> Scenes { get; init; } = [];

    /// <summary>A life that could not be run or read (it crashed): told here, and it fails the run.</summary>
    public IReadOnlyList<string> Failures { get; init; } = [];

    [System.Text.Json.Serialization.JsonIgnore]
    public int ExitCode => Errors.Count > 0 || Stuck.Count > 0 || Failures.Count > 0 ? 1 : 0;
}
