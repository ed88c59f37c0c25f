using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Brinehold.Playtest;

/// <summary>
/// Times the game's start against an empty MonoGame window, both the same way: each is its own
/// process, started the same way, and tells how many milliseconds after the process's start its first
/// picture was presented (the game: the picture of its first scene). A fresh data folder makes the
/// first start a first launch (the art rasterised, the sounds rendered, a loading bar meanwhile);
/// then warm starts on that folder and empty windows take turns, so both meet the same load. A published
/// game is fairly measured only against an empty window published the same way (<c>--empty DIR</c>): the
/// report names how each was built. The first start and one more warm start, standing as long on their
/// first screen, tell the peak resident memory of their whole process, its loading included.
/// </summary>
static partial class StartBench
{
    /// <summary>How long a start may take before the run gives up on it.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>A first start keeps running this long after its first picture, to finish its caches; a warm start measured for its memory, as long.</summary>
    static readonly TimeSpan FirstStartSettles = TimeSpan.FromSeconds(8);

    [GeneratedRegex(@"The first picture came (\d+) ms after the start(?: \((.*)\))?")]
    private static partial Regex FirstPicture();

    [GeneratedRegex(@"The loading bar showed (\d+) ms after the start")]
    private static partial Regex LoadingBar();

    public static StartBenchReport Run(int runs, string? gameFolder, string? emptyFolder)
    {
        var here = AppContext.BaseDirectory;
        var game = Path.Combine(gameFolder ?? here, "Brinehold.Desktop");
        var empty = Path.Combine(emptyFolder ?? here, "Brinehold.EmptyWindow");
        var data = Directory.CreateTempSubdirectory("brinehold-playtest-start-").FullName;
        var failures = new List<string>();
        try
        {
            var first = Start(game, data, FirstStartSettles);
            if (first.Failure is { } failed) failures.Add($"first start: {failed}");
            var warm = new List<Timed>();
            var bare = new List<Timed>();
            for (var i = 0; i < runs; i++)
            {
                bare.Add(Start(empty, null, TimeSpan.Zero));
                warm.Add(Start(game, data, TimeSpan.Zero));
            }
            // The start's work goes on after its first picture (the large pages go on the card): the memory is
            // read from a warm start that stands on its first screen as the first start does.
            var standing = Start(game, data, FirstStartSettles);
            failures.AddRange(bare.Concat(warm).Append(standing).Select(t => t.Failure).OfType<string>());
            var warmMs = warm.Where(t => t.Failure is null).Select(t => t.Ms).ToList();
            var bareMs = bare.Where(t => t.Failure is null).Select(t => t.Ms).ToList();
            var median = warm.Where(t => t.Failure is null).OrderBy(t => t.Ms).ElementAtOrDefault(warmMs.Count / 2);
            var ratio = warmMs.Count > 0 && bareMs.Count > 0 ? Math.Round(Median(warmMs) / Median(bareMs), 2) : 0;
            return new StartBenchReport
            {
                Runs = runs,
                Game = game,
                GameBuild = Build(game),
                EmptyWindow = empty,
                EmptyWindowBuild = Build(empty),
                FirstStartMs = first.Ms,
                FirstStartLoadingBarMs = first.BarMs,
                FirstStartPeakResidentMb = first.PeakMb,
                WarmStartPeakResidentMb = standing.PeakMb,
                WarmStartMs = warmMs,
                EmptyWindowMs = bareMs,
                MedianWarmStartMs = warmMs.Count > 0 ? Median(warmMs) : 0,
                MedianEmptyWindowMs = bareMs.Count > 0 ? Median(bareMs) : 0,
                WarmOverEmpty = ratio,
                MedianWarmSteps = median?.Steps ?? "",
                FirstStartSteps = first.Steps,
                Met = ratio is > 0 and <= 2,
                Failures = failures,
                Load = Bench.Load(),
            };
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// How a program's folder was built: self-contained (the runtime in the folder) or on the installed
    /// runtime, and its own assembly compiled ahead (ready-to-run code in it, or in a composite image
    /// beside it) or left to the compiler at run time.
    /// </summary>
    static string Build(string program)
    {
        var folder = Path.GetDirectoryName(program)!;
        var runtime = File.Exists(Path.Combine(folder, "libcoreclr.so")) ? "self-contained" : "on the installed runtime";
        var composite = File.Exists(Path.Combine(folder, Path.GetFileName(program) + ".r2r.dll"));
        var code = composite ? "compiled ahead into one composite image" : CompiledAhead(program + ".dll") ? "compiled ahead" : "compiled at run time";
        return $"{runtime}, {code}";
    }

    static bool CompiledAhead(string assembly)
    {
        if (!File.Exists(assembly)) return false;
        using var stream = File.OpenRead(assembly);
        using var reader = new PEReader(stream);
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }

    static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        var mid = sorted.Count / 2;
        return sorted.Count % 2 == 1 ? sorted[mid] : Math.Round((sorted[mid - 1] + sorted[mid]) / 2, 1);
    }

    sealed record Timed(double Ms, double BarMs, string Steps, string? Failure, double PeakMb = 0);

    /// <summary>
    /// Starts a program, reads its standard output until it tells its first picture, lets it run on for
    /// <paramref name="settle"/>, then asks it to close (a terminate signal, which a window closes on)
    /// and waits for it to end.
    /// </summary>
    static Timed Start(string program, string? data, TimeSpan settle)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The game is started as a player starts it, with nothing on its command line: its data folder,
        // the default one, lies where the environment's folder for settings says. Windows takes that
        // folder from the system alone, so there the folder is named.
        if (data is not null && OperatingSystem.IsWindows())
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(Path.Combine(data, "Brinehold"));
        }
        else if (data is not null)
        {
            start.Environment["XDG_CONFIG_HOME"] = data;
        }
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
        var errors = new Queue<string>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (errors)
            {
                errors.Enqueue(e.Data);
                if (errors.Count > 6) errors.Dequeue();
            }
        };
        process.BeginErrorReadLine();
        double ms = 0, bar = 0;
        var steps = "";
        var told = new TaskCompletionSource();
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                told.TrySetResult();
                return;
            }
            if (LoadingBar().Match(e.Data) is { Success: true } b) bar = double.Parse(b.Groups[1].Value);
            if (FirstPicture().Match(e.Data) is not { Success: true } m) return;
            ms = double.Parse(m.Groups[1].Value);
            steps = m.Groups[2].Value;
            told.TrySetResult();
        };
        process.BeginOutputReadLine();
        var inTime = told.Task.Wait(Patience);
        if (inTime && ms > 0) Thread.Sleep(settle);
        // The most the process held resident since it started (on Linux its high-water mark), read before it closes.
        double peak = 0;
        if (!process.HasExited)
        {
            try
            {
                process.Refresh();
                peak = Math.Round(process.PeakWorkingSet64 / 1048576.0, 1);
            }
            catch (InvalidOperationException)
            {
                // It closed between the look and the read: its peak is not known, and the report says so by a 0.
            }
            Terminate(process.Id);
        }
        if (!process.WaitForExit(Patience)) process.Kill(entireProcessTree: true);
        var name = Path.GetFileName(program);
        string said;
        lock (errors) said = errors.Count > 0 ? $": {string.Join(" | ", errors)}" : "";
        return ms > 0 ? new Timed(ms, bar, steps, null, peak) : new Timed(0, bar, steps, (inTime ? $"{name} ended without a first picture (exit code {process.ExitCode})" : $"{name} showed no picture in {Patience.TotalSeconds} s") + said);
    }

    const int TerminateSignal = 15;

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);

    static void Terminate(int pid) => Kill(pid, TerminateSignal);
}

/// <summary>What <c>bench --start</c> prints: the game's warm starts beside empty windows, timed the same way, and its first start.</summary>
public sealed record StartBenchReport : IReport
{
    public int Runs { get; init; }

    /// <summary>The game's program that was started, and how it was built.</summary>
    public string Game { get; init; } = "";
    public string GameBuild { get; init; } = "";

    /// <summary>The empty window's program that was started, and how it was built: a fair comparison has it built as the game is.</summary>
    public string EmptyWindow { get; init; } = "";
    public string EmptyWindowBuild { get; init; } = "";

    /// <summary>The first launch on an empty data folder: its first scene's picture, and the loading bar's, which stands meanwhile.</summary>
    public double FirstStartMs { get; init; }
    public double FirstStartLoadingBarMs { get; init; }

    /// <summary>
    /// The most resident memory, in MB, of the first start's process and of a warm start's, each over its
    /// whole run up to its close, a few seconds after its first picture: the loading and the first screen.
    /// </summary>
    public double FirstStartPeakResidentMb { get; init; }
    public double WarmStartPeakResidentMb { get; init; }

    /// <summary>Each warm start's first picture, and each empty window's, in milliseconds after its process started.</summary>
    public List<double> WarmStartMs { get; init; } = [];
    public List<double> EmptyWindowMs { get; init; } = [];
    public double MedianWarmStartMs { get; init; }
    public double MedianEmptyWindowMs { get; init; }

    /// <summary>The median warm start over the median empty window: 2 or less is the target.</summary>
    public double WarmOverEmpty { get; init; }

    /// <summary>The steps of the median warm start and of the first start, in milliseconds after the process started.</summary>
    public string MedianWarmSteps { get; init; } = "";
    public string FirstStartSteps { get; init; } = "";
    public bool Met { get; init; }
    public List<string> Failures { get; init; } = [];
    public string Load { get; init; } = "";

    [System.Text.Json.Serialization.JsonIgnore]
    public int ExitCode => WarmStartMs.Count == 0 || EmptyWindowMs.Count == 0 ? 2 : Failures.Count > 0 ? 1 : 0;
}
