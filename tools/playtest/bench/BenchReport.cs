using System.Text.Json;

namespace Brinehold.Playtest;

/// <summary>
/// What the bench verb prints as its last line: the battle's own outcome, then the figures of its frames.
/// Wall-time figures move with the machine's load, which <see cref="Load"/> gives beside them; the
/// allocations do not, and the ratio of the frame to the solver, a wall time over a wall time, much less
/// (it still rises on a busy machine).
/// </summary>
public sealed record BenchReport : IReport
{
    public int Level { get; init; }
    public int Seed { get; init; }
    public string Outfit { get; init; } = "";
    public Outcome? Outcome { get; init; }
    public string? Failure { get; init; }

    /// <summary>Frames of the battle measured: from the end of its first game second, in which the level builds its scene, to the outcome.</summary>
    public int Frames { get; init; }
    public double GameSeconds { get; init; }
    public double WallSeconds { get; init; }

    /// <summary>Game seconds played for each wall second, the player's thinking included.</summary>
    public double RealTimeRatio { get; init; }

    /// <summary>
    /// The frames' whole cost over the cost of the physics library's own steps within them, with what runs
    /// inside a step: the game's broad phase standing in for the library's, and the contact callbacks.
    /// </summary>
    public double FrameToPhysicsRatio { get; init; }
    public double MeanFrameMs { get; init; }
    public double P99FrameMs { get; init; }
    public double WorstFrameMs { get; init; }

    /// <summary>The slowest frame of the battle's first game second, in which the level builds its scene; not among the measured frames.</summary>
    public double WorstBuildFrameMs { get; init; }

    /// <summary>Bytes the frames allocated, on average a frame.</summary>
    public double BytesPerFrame { get; init; }
    public int Gen0Collections { get; init; }
    public int Gen1Collections { get; init; }
    public int Gen2Collections { get; init; }

    /// <summary>Draw calls the window would make for a frame of the views: each run of its lists.</summary>
    public double DrawCallsPerFrame { get; init; }
    public int MostDrawCalls { get; init; }
    public int MostVertices { get; init; }

    /// <summary>The most ships afloat at once, counted once a game second.</summary>
    public int MostShips { get; init; }
    public int ShipsSunk { get; init; }
    public int Errors { get; init; }
    public IReadOnlyList<string> FirstErrors { get; init; } = [];

    /// <summary>The machine's load averages over 1, 5 and 15 minutes, at the end of the run.</summary>
    public string Load { get; init; } = "";

    /// <summary>With <c>--worst</c>: the slowest frames of the battle, the slowest first, each with what it did.</summary>
    public IReadOnlyList<WorstFrame>? Worst { get; init; }

    /// <summary>With <c>--worst</c>: each phase's per cent of the measured frames' whole cost, and the physics library's own steps' (part of the physics phase) as "solver".</summary>
    public IReadOnlyDictionary<string, double>? Shares { get; init; }

    /// <summary>With <c>--worst</c>: how many frames took a quarter of a 60 Hz frame or more.</summary>
    public int? OverBudget { get; init; }

    /// <summary>With <c>--worst</c>: those frames counted by the phase that cost each most.</summary>
    public IReadOnlyDictionary<string, int>? OverBudgetBy { get; init; }

    /// <summary>Which of the speed targets this run met, by the figure's name.</summary>
    public IReadOnlyDictionary<string, bool> Met { get; init; } = new Dictionary<string, bool>();

    [System.Text.Json.Serialization.JsonIgnore]
    public int ExitCode => Outcome is null ? 2 : Errors > 0 || Outcome == Playtest.Outcome.Stuck ? 1 : 0;
}
