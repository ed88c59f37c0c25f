using System.Diagnostics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// One slow frame of the bench and what it did: its frame and game second, its cost, the phases that
/// took most of it, the copy and the routine that took longest, the bodies that joined the world and
/// whether the collector ran in it.
/// </summary>
public sealed record WorstFrame
{
    public long Frame { get; init; }
    public double Second { get; init; }
    public double Ms { get; init; }

    /// <summary>The part of the physics phase spent in the physics library's own steps.</summary>
    public double SolverMs { get; init; }

    /// <summary>The three costliest phases, as "physics 3.1".</summary>
    public IReadOnlyList<string> Phases { get; init; } = [];

    /// <summary>The template whose copy took longest, with its milliseconds, and how many copies the frame made.</summary>
    public string? Spawn { get; init; }
    public int Spawns { get; init; }

    /// <summary>The object whose routine took longest to resume, with its milliseconds.</summary>
    public string? Routine { get; init; }
    public int BodiesAdded { get; init; }

    /// <summary>The phase that cost most.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string Costliest => Phases.Count == 0 ? "" : Phases[0][..Phases[0].IndexOf(' ')];

    /// <summary>Young-generation collections in the frame.</summary>
    public int Gen0 { get; init; }

    /// <summary>Milliseconds the collector held the game's threads in the frame.</summary>
    public double GcMs { get; init; }

    static double Round(long ticks) => Math.Round(ticks * 1000.0 / Stopwatch.Frequency, 2);

    internal static WorstFrame Of(Runtime runtime, long ticks, long solverTicks, int gen0, double pausedMs)
    {
        var profile = runtime.Profile;
        var spans = profile.Phases.ToArray();
        var order = Enumerable.Range(0, spans.Length).OrderByDescending(i => spans[i]).Take(3);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        return new WorstFrame
        {
            Frame = runtime.Clock.Frame,
            Second = Math.Round(runtime.Clock.Time, 2),
            Ms = Round(ticks),
            SolverMs = Round(solverTicks),
            Phases = [.. order.Select(i => string.Create(inv, $"{((FramePhase)i).ToString().ToLowerInvariant()} {Round(spans[i])}"))],
            Spawn = profile.SlowestSpawn is { } s ? string.Create(inv, $"{s} {Round(profile.SlowestSpawnTicks)}") : null,
            Spawns = profile.Spawns,
            Routine = profile.SlowestRoutine is { } r ? string.Create(inv, $"{r} {Round(profile.SlowestRoutineTicks)}") : null,
            BodiesAdded = profile.BodiesAdded,
            Gen0 = gen0,
            GcMs = Math.Round(pausedMs, 2),
        };
    }
}
