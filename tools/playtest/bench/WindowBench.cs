using System.Diagnostics;
using System.Text.Json;
using Brinehold.Desktop;

namespace Brinehold.Playtest;

/// <summary>
/// The bench's battle in the real window at 1280×720 (a virtual display with software drawing does),
/// played in real time: the game's frames come at 60 a second from the wall clock, at most four to
/// catch up, as the window's own loop runs them, and the window draws as often as it can, with no
/// wait for the display. Battle after battle on one process, the resident memory taken after each;
/// a fast run plays them as fast as the processor allows, with a picture now and then, to see the
/// memory over many battles. Beside them, the most the process held resident over the whole run, its
/// start and each battle's loading included.
/// </summary>
static partial class WindowBench
{
    const int FramesPerSecond = 60;
    const int MostCatchUp = 4;

    /// <summary>Pictures a fast run draws: one after this many frames.</summary>
    const int FastFramesPerPicture = 30;

    /// <summary>Game seconds after which a battle still going on is given up as stuck.</summary>
    const float LongestBattleSeconds = 1200f;

    public static WindowBenchReport Run(int level, int seed, int battles, bool fast, string soundCache)
    {
        var data = ToolFolders.FreshData();
        using var errors = new ErrorWatch(echo: false);
        var setup = new BattleSetup { Level = level, Seed = seed, Gear = GearKind.Max, Player = PlayerKind.Careful, LongestSeconds = LongestBattleSeconds };
        var intervals = new List<double>(1 << 16);
        var perSecond = new List<int>();
        var memory = new List<double>();
        var managed = new List<double>();
        var outcomes = new List<string>();
        long drawCalls = 0, pictures = 0, frames = 0;
        var frameClock = new Stopwatch();
        int mostCalls = 0, played = 0;
        double measured = 0, startMs = 0, firstPictureMs = 0;
        string? outcome = null;
        var started = Stopwatch.StartNew();
        try
        {
            Desktop.Program.Run(new HostOptions { DataDir = data, VerticalSync = false, WindowSize = (1280, 720), Title = "Brinehold playtest", WindowPosition = ToolFolders.AsideOfScreen, Seed = seed }, host =>
            {
                startMs = started.Elapsed.TotalMilliseconds;
                var run = new BattleRun(host.Runtime, setup, errors);
                run.Begin(soundCache);
                var clock = Stopwatch.StartNew();
                long due = 0;
                var lastPicture = 0L;
                var second = -1L;
                host.Driver = h =>
                {
                    // A fast run keeps no time: it runs frames as the processor allows, drawing now and then.
                    var now = fast ? due + FastFramesPerPicture : (long)(clock.Elapsed.TotalSeconds * FramesPerSecond);
                    // Behind by more than the catch-up allows: the rest is dropped, as the window's loop drops it.
                    if (!fast && now - due > MostCatchUp) due = now - MostCatchUp;
                    for (; due < now; due++)
                    {
                        var goesOn = run.Step();
                        var measuring = run.InBattle && run.GameSeconds > Bench.BuildSeconds && goesOn;
                        if (measuring && !frameClock.IsRunning) frameClock.Start();
                        if (!measuring) frameClock.Stop();
                        if (measuring) frames++;
                        if (goesOn) continue;
                        outcome = run.Report([]).Outcome?.ToString();
                        outcomes.Add($"{outcome} {run.GameSeconds:0}s");
                        // The game goes to each battle through its loading screen, which collects and compacts while
                        // it stands black; the bench opens the next battle directly, so it collects as that screen does
                        // before it reads the memory the game holds between battles.
                        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
                        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                        memory.Add(Math.Round(Environment.WorkingSet / 1048576.0, 1));
                        managed.Add(Math.Round(GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0, 1));
                        // A long run tells each battle as it ends, so the memory can be looked at while it goes on.
                        var live = new LiveObjects(0f);
                        live.Take(h.Runtime);
                        Console.Error.WriteLine($"battle {played + 1}: {outcomes[^1]}, resident {memory[^1]} MB, managed {managed[^1]} MB, " +
                            $"heap {GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0:0.0} MB after the last collection, {live.Counts[0].Objects} objects, kept scene {KeptObjects(h.Runtime)}, textures {h.TexturesHeld.Count} ({h.TexturesHeld.Mb:0.0} MB)");
                        if (++played == battles)
                        {
                            h.Exit();
                            return;
                        }
                        // The level won is open again, or the next battle would count as won from its start.
                        Logic.LevelManager.SetPassedLevel(level, false);
                        run = new BattleRun(h.Runtime, setup, errors);
                        run.Begin(soundCache);
                    }
                };
                host.Drawn += h =>
                {
                    var at = Stopwatch.GetTimestamp();
                    if (firstPictureMs == 0) firstPictureMs = started.Elapsed.TotalMilliseconds;
                    var measuring = run.InBattle && run.GameSeconds > Bench.BuildSeconds && !run.IsOver;
                    if (measuring && lastPicture != 0)
                    {
                        var gap = (double)(at - lastPicture) / Stopwatch.Frequency;
                        intervals.Add(gap * 1000.0);
                        measured += gap;
                        pictures++;
                        drawCalls += h.DrawCalls;
                        mostCalls = Math.Max(mostCalls, h.DrawCalls);
                        var whole = (long)clock.Elapsed.TotalSeconds;
                        if (whole != second)
                        {
                            second = whole;
                            perSecond.Add(0);
                        }
                        perSecond[^1]++;
                    }
                    lastPicture = measuring ? at : 0;
                };
            });
        }
        finally
        {
            ToolFolders.Remove(data);
        }
        intervals.Sort();
        // The first and last seconds are cut by the battle's start and end.
        var whole = perSecond.Count > 2 ? perSecond.Skip(1).SkipLast(1).ToList() : perSecond;
        return new WindowBenchReport
        {
            Level = level,
            Seed = seed,
            Battles = played,
            LastOutcome = outcome,
            Window = "1280x720",
            Pictures = pictures,
            Seconds = Math.Round(measured, 2),
            PicturesPerSecond = measured > 0 ? Math.Round(pictures / measured, 1) : 0,
            GameFramesPerSecond = frameClock.Elapsed.TotalSeconds > 0 ? Math.Round(frames / frameClock.Elapsed.TotalSeconds, 1) : 0,
            FewestPicturesInASecond = whole.Count > 0 ? whole.Min() : 0,
            P99PictureMs = intervals.Count > 0 ? Math.Round(intervals[Math.Min(intervals.Count - 1, (int)Math.Ceiling(intervals.Count * 0.99) - 1)], 2) : 0,
            DrawCallsPerPicture = pictures > 0 ? Math.Round((double)drawCalls / pictures, 1) : 0,
            MostDrawCalls = mostCalls,
            WindowToGameMs = Math.Round(startMs),
            FirstPictureMs = Math.Round(firstPictureMs),
            ResidentMb = memory,
            // The process's high-water mark (VmHWM on Linux): every moment counts, not only the ends of battles.
            PeakResidentMb = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1),
            ManagedMb = managed,
            Outcomes = outcomes,
            Errors = errors.Count,
            FirstErrors = [.. errors.Errors.Take(10)],
            Load = Bench.Load(),
        };
    }
}

static partial class WindowBench
{
    static int KeptObjects(Engine.Runtime runtime)
    {
        var count = 0;
        void Count(Engine.Transform t)
        {
            if (t.Object.IsDestroyed) return;
            count++;
            foreach (var child in t.Children) Count(child);
        }
        foreach (var root in runtime.Scenes.Kept.Roots) Count(root.Transform);
        return count;
    }
}

/// <summary>What <c>bench --window</c> prints: the real window's pictures, draw calls and memory, with the machine's load beside them.</summary>
public sealed record WindowBenchReport : IReport
{
    public int Level { get; init; }
    public int Seed { get; init; }
    public int Battles { get; init; }
    public string? LastOutcome { get; init; }
    public string Window { get; init; } = "";

    /// <summary>Pictures drawn during play (each battle from the end of its first game second) and the wall seconds they took.</summary>
    public long Pictures { get; init; }
    public double Seconds { get; init; }
    public double PicturesPerSecond { get; init; }

    /// <summary>The game's own frames run for each wall second of play: 60 when it keeps up.</summary>
    public double GameFramesPerSecond { get; init; }

    /// <summary>The fewest pictures drawn in one whole wall second of play.</summary>
    public int FewestPicturesInASecond { get; init; }
    public double P99PictureMs { get; init; }
    public double DrawCallsPerPicture { get; init; }
    public int MostDrawCalls { get; init; }

    /// <summary>Milliseconds from the process's bench start to the game being made (the art loaded), and to the first picture.</summary>
    public double WindowToGameMs { get; init; }
    public double FirstPictureMs { get; init; }

    /// <summary>The process's resident memory in MB after each battle.</summary>
    public List<double> ResidentMb { get; init; } = [];

    /// <summary>The most resident memory in MB the process held over the whole run, its start and loading included.</summary>
    public double PeakResidentMb { get; init; }

    /// <summary>What the collector held committed after each battle, in MB: a part of the resident memory.</summary>
    public List<double> ManagedMb { get; init; } = [];

    /// <summary>Each battle's outcome and the game seconds it took, its loading included.</summary>
    public List<string> Outcomes { get; init; } = [];
    public int Errors { get; init; }
    public List<string> FirstErrors { get; init; } = [];
    public string Load { get; init; } = "";

    [System.Text.Json.Serialization.JsonIgnore]
    public int ExitCode => Battles == 0 ? 2 : Errors > 0 ? 1 : 0;
}
