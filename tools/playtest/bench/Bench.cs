using System.Diagnostics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Plays the heaviest battle headless with everything the shop sells, the careful player at the
/// catapult, and measures each frame of the game as the window runs it: the views' draw lists are
/// filled every frame, as the window's renderer takes them, with no device to draw them on.
/// </summary>
static class Bench
{
    /// <summary>The level with the most ships afloat at once and the longest fleet: five in a wave, thirteen over the day, surface, sky and depths together.</summary>
    public const int HeaviestLevel = 76;

    const double FrameBudgetMs = 1000.0 / 60.0 / 4.0;

    /// <summary>How many of the slowest frames <c>--worst</c> lists.</summary>
    const int WorstShown = 20;

    /// <summary>Game seconds at the battle's start in which the level builds its scene: loading, reported apart.</summary>
    public const float BuildSeconds = 1f;

    public static BenchReport Run(int level, int seed, string? artCache, string? soundCache, bool worst = false)
    {
        // The window compiles the game's code while its menus stand, before any battle can begin; the
        // careful player's own code, no part of the game, is compiled with it, so that its first calls
        // weigh on no frame.
        Precompiler.Start([typeof(Logic.ShipMain).Assembly, typeof(Brinehold.Content.ContentScenes).Assembly, typeof(Bench).Assembly]).Wait();
        using var errors = new ErrorWatch();
        var setup = new BattleSetup { Level = level, Seed = seed, Gear = GearKind.Max, Player = PlayerKind.Careful, LongestSeconds = 1200f };
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed, Art = Headless.Art(artCache) });
        // The system clock's ticks are the stopwatch's.
        runtime.Physics.SolverTimer = TimeProvider.System;
        if (worst) runtime.Profile.Timer = TimeProvider.System;
        var slowest = new List<WorstFrame>();
        var run = new BattleRun(runtime, setup, errors);
        run.Begin(soundCache);

        var frameTicks = new List<long>(1 << 16);
        var phaseTicks = new long[runtime.Profile.Phases.Length];
        long frameTotal = 0, bytes = 0, solver = 0, wallTicks = 0, calls = 0;
        int gen0 = 0, gen1 = 0, gen2 = 0, mostShips = 0, mostCalls = 0, mostVertices = 0;
        double game = 0;
        long buildTicks = 0;
        while (true)
        {
            var solverBefore = runtime.Physics.SolverTicks;
            var gameBefore = run.GameSeconds;
            var collections = GC.CollectionCount(0);
            var paused = GC.GetTotalPauseDuration();
            var started = Stopwatch.GetTimestamp();
            var goesOn = run.Step();
            var took = Stopwatch.GetTimestamp() - started;
            var collected = GC.CollectionCount(0) - collections;
            var pausedMs = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
            if (!run.InBattle && frameTicks.Count > 0)
            {
                // The level was started over the opened battle and reloads it through the loading screen
                // (whose black moment is the collector's): play is measured from its end.
                frameTicks.Clear();
                slowest.Clear();
                frameTotal = bytes = solver = wallTicks = calls = 0;
                Array.Clear(phaseTicks);
                mostShips = mostCalls = mostVertices = 0;
                game = 0;
            }
            if (run.InBattle && run.GameSeconds <= BuildSeconds)
            {
                buildTicks = Math.Max(buildTicks, run.LastFrameTicks);
                if (!goesOn) break;
                continue;
            }
            if (run.InBattle)
            {
                if (frameTicks.Count == 0)
                {
                    // The battle is in: everything before was loading.
                    gen0 = GC.CollectionCount(0);
                    gen1 = GC.CollectionCount(1);
                    gen2 = GC.CollectionCount(2);
                }
                wallTicks += took;
                game += run.GameSeconds - gameBefore;
                solver += runtime.Physics.SolverTicks - solverBefore;
                frameTicks.Add(run.LastFrameTicks);
                if (worst) Add(phaseTicks, runtime.Profile.Phases);
                if (worst && Ms(run.LastFrameTicks) >= FrameBudgetMs)
                    slowest.Add(WorstFrame.Of(runtime, run.LastFrameTicks, runtime.Physics.SolverTicks - solverBefore, collected, pausedMs));
                frameTotal += run.LastFrameTicks;
                bytes += run.LastFrameBytes;
                var (frameCalls, vertices) = DrawCalls(runtime.Graphics.Views);
                calls += frameCalls;
                mostCalls = Math.Max(mostCalls, frameCalls);
                mostVertices = Math.Max(mostVertices, vertices);
                if (frameTicks.Count % 60 == 0) mostShips = Math.Max(mostShips, runtime.Scenes.Active.FindAll<Logic.ShipMain>().Count);
            }
            if (!goesOn) break;
        }
        gen0 = GC.CollectionCount(0) - gen0;
        gen1 = GC.CollectionCount(1) - gen1;
        gen2 = GC.CollectionCount(2) - gen2;
        var battle = run.Report([]);
        runtime.Quit();

        var frames = frameTicks.Count;
        var wallSeconds = (double)wallTicks / Stopwatch.Frequency;
        frameTicks.Sort();
        var p99 = frames == 0 ? 0 : Ms(frameTicks[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)]);
        var realTime = wallSeconds > 0 ? game / wallSeconds : 0;
        var toPhysics = solver > 0 ? (double)frameTotal / solver : 0;
        var perFrame = frames == 0 ? 0 : (double)bytes / frames;
        return new BenchReport
        {
            Level = level,
            Seed = seed,
            Outfit = battle.Outfit,
            Outcome = battle.Outcome,
            Failure = battle.Failure,
            Frames = frames,
            GameSeconds = Math.Round(game, 2),
            WallSeconds = Math.Round(wallSeconds, 2),
            RealTimeRatio = Math.Round(realTime, 2),
            FrameToPhysicsRatio = Math.Round(toPhysics, 2),
            MeanFrameMs = frames == 0 ? 0 : Math.Round(Ms(frameTotal) / frames, 3),
            P99FrameMs = Math.Round(p99, 3),
            WorstFrameMs = frames == 0 ? 0 : Math.Round(Ms(frameTicks[^1]), 3),
            WorstBuildFrameMs = Math.Round(Ms(buildTicks), 3),
            BytesPerFrame = Math.Round(perFrame, 1),
            Gen0Collections = gen0,
            Gen1Collections = gen1,
            Gen2Collections = gen2,
            DrawCallsPerFrame = frames == 0 ? 0 : Math.Round((double)calls / frames, 1),
            MostDrawCalls = mostCalls,
            MostVertices = mostVertices,
            MostShips = mostShips,
            ShipsSunk = battle.ShipsSunk,
            Errors = errors.Count,
            FirstErrors = [.. errors.Errors.Take(10)],
            Load = Load(),
            Worst = worst ? [.. slowest.OrderByDescending(static f => f.Ms).Take(WorstShown)] : null,
            OverBudget = worst ? slowest.Count : null,
            Shares = worst ? Shares(phaseTicks, solver, frameTotal) : null,
            OverBudgetBy = worst ? slowest.GroupBy(static f => f.Costliest).OrderByDescending(static g => g.Count()).ToDictionary(static g => g.Key, static g => g.Count()) : null,
            Met = new Dictionary<string, bool>
            {
                ["realTimeRatio"] = realTime >= 20,
                ["frameToPhysicsRatio"] = toPhysics <= 3,
                ["p99FrameMs"] = p99 < FrameBudgetMs,
                ["bytesPerFrame"] = perFrame <= 8000,
                ["gen2Collections"] = gen2 == 0,
            },
        };
    }

    static void Add(long[] sums, ReadOnlySpan<long> phases)
    {
        for (var i = 0; i < phases.Length; i++) sums[i] += phases[i];
    }

    /// <summary>Each phase's part of all the measured frames' cost, in per cent, and the solver's within the physics phase.</summary>
    static Dictionary<string, double> Shares(long[] phaseTicks, long solver, long frameTotal)
    {
        var shares = new Dictionary<string, double>();
        if (frameTotal == 0) return shares;
        for (var i = 0; i < phaseTicks.Length; i++)
            shares[((FramePhase)i).ToString().ToLowerInvariant()] = Math.Round(phaseTicks[i] * 100.0 / frameTotal, 1);
        shares["solver"] = Math.Round(solver * 100.0 / frameTotal, 1);
        return shares;
    }

    static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    static readonly DrawBatcher batcher = new();

    /// <summary>What the window's renderer would issue for these views: a call for each run once the renderer has joined them, and one to lay each layer over its view (a view's background is a clear, no draw).</summary>
    static (int Calls, int Vertices) DrawCalls(IReadOnlyList<CameraView> views)
    {
        int calls = 0, vertices = 0;
        for (var i = 0; i < views.Count; i++)
        {
            batcher.Batch(views[i].List, views[i].List.Vertices);
            calls += batcher.Runs.Length + batcher.Layers.Length;
            vertices += views[i].List.Vertices.Length;
        }
        return (calls, vertices);
    }

    internal static string Load()
    {
        try
        {
            var parts = File.ReadAllText("/proc/loadavg").Split(' ');
            return string.Join(" ", parts.Take(3));
        }
        catch (IOException)
        {
            return "";
        }
    }
}
