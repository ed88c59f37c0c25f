using System.Diagnostics;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Kills the game's store while it saves, again and again, and checks that it always loads as one of
/// the last two states it was given. Each round starts a writer (the hidden "kill-save-writer" verb)
/// on one data folder, which opens the store as the game does and saves one numbered state after
/// another (<see cref="SaveStates"/>), telling each state once the store says it is on disk; a random
/// moment after its first save the writer is killed outright (SIGKILL, no chance to tidy up). A fresh
/// reader (the hidden "kill-save-reader" verb) then opens the folder as the next start would: the
/// values must be exactly the last state told, or the one after it, whose save the kill interrupted.
/// Rounds go on from what the last left, so the start's own tidying (a temp file removed, a backup
/// used) is tried too.
/// </summary>
static class KillSave
{
    /// <summary>Longest wait after the writer's first save before it is killed.</summary>
    const int LongestDelayMs = 400;

    public static KillSaveReport Run(int count, int seed)
    {
        var wall = Stopwatch.StartNew();
        var rand = new Random(seed);
        var failures = new List<string>();
        var written = 0;
        var fromBackup = 0;
        var loadedLater = 0;
        var loadedLast = 0;
        int? previous = null;
        using (var folder = new ChildRun.DataFolder("brinehold-kill-save-"))
        {
            var data = folder.Path;
            for (var round = 1; round <= count; round++)
            {
                var delay = rand.Next(LongestDelayMs + 1);
                var (told, writerFailure) = WriteAndKill(data, delay);
                if (writerFailure is not null)
                {
                    failures.Add($"round {round}: {writerFailure}");
                    continue;
                }
                written += told.Count - 1;
                if (previous is { } p && told[0] != p) failures.Add($"round {round}: the writer loaded state {told[0]}, the reader before it {p}");
                var (load, readerFailure) = Read(data);
                if (load is null)
                {
                    failures.Add($"round {round}: {readerFailure}");
                    continue;
                }
                var last = told[^1];
                var problem = Judge(load, last);
                if (problem is not null) failures.Add($"round {round} (killed {delay} ms after the first save, state {last} told): {problem}");
                previous = load.State;
                if (problem is not null) continue;
                if (load.FromBackup) fromBackup++;
                if (load.State == last + 1) loadedLater++;
                else loadedLast++;
                var damaged = Directory.GetFiles(data, "*.damaged-*");
                if (damaged.Length > 0)
                {
                    failures.Add($"round {round}: a damaged file was set aside: {string.Join(", ", damaged.Select(Path.GetFileName))}");
                    foreach (var file in damaged) File.Delete(file);
                }
            }
        }
        return new KillSaveReport
        {
            Seed = seed,
            Kills = count,
            StatesSaved = written,
            LoadedAsLastTold = loadedLast,
            LoadedAsTheOneAfter = loadedLater,
            FromBackup = fromBackup,
            WallSeconds = Math.Round(wall.Elapsed.TotalSeconds, 2),
            Failures = failures,
        };
    }

    /// <summary>What a load must give: the last state the writer told, or the next (its save was under way), whole.</summary>
    static string? Judge(StoreLoad load, int last)
    {
        if (load.Problem != "None") return $"the store loaded with a problem: {load.Problem}";
        if (load.Errors.Count > 0) return $"loading logged errors: {string.Join("; ", load.Errors)}";
        if (load.State != last && load.State != last + 1) return $"it loaded as state {load.State}";
        if (load.Fingerprint != SaveStates.FingerprintOf(load.State)) return $"it loaded as a mix, not state {load.State} whole";
        return null;
    }

    /// <summary>Starts a writer, kills it <paramref name="delayMs"/> after its first save, and returns the states it told (the one it loaded first).</summary>
    static (List<int> Told, string? Failure) WriteAndKill(string data, int delayMs)
    {
        using var process = Process.Start(ChildRun.Of("kill-save-writer", "--data", data))!;
        var told = new List<int>();
        var firstSave = new ManualResetEventSlim();
        string? problem = null;
        var reading = new Thread(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                var words = line.Split(' ');
                if (words is ["loaded" or "saved", var n] && int.TryParse(n, out var k))
                {
                    lock (told) told.Add(k);
                    if (words[0] == "saved") firstSave.Set();
                }
                else if (line.Length > 0) problem ??= line;
            }
            firstSave.Set();
        })
        { IsBackground = true };
        reading.Start();
        if (!firstSave.Wait(TimeSpan.FromSeconds(60))) problem ??= "the writer saved nothing within 60 s";
        else Thread.Sleep(delayMs);
        try
        {
            process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had ended already: told below.
        }
        process.WaitForExit();
        reading.Join();
        lock (told)
        {
            if (problem is not null) return (told, $"the writer said: {problem}");
            if (told.Count < 2) return (told, $"the writer ended (exit {process.ExitCode}) before it saved");
            // Each state follows the one before it, starting from the one the writer loaded.
            for (var i = 1; i < told.Count; i++)
                if (told[i] != told[i - 1] + 1) return (told, $"the writer told state {told[i]} after {told[i - 1]}");
            return (told, null);
        }
    }

    static (StoreLoad? Load, string? Failure) Read(string data)
    {
        using var process = Process.Start(ChildRun.Of("kill-save-reader", "--data", data))!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').LastOrDefault(l => l.StartsWith('{'));
        var load = line is null ? null : System.Text.Json.JsonSerializer.Deserialize<StoreLoad>(line, ReportJson.Options);
        return load is null ? (null, $"the reader exited with {process.ExitCode} and no report") : (load, null);
    }

    /// <summary>
    /// The writer: opens the store as the game does, tells the state it loaded, then saves state after
    /// state, each written through and waited for as a closing game waits, telling each once it is on disk.
    /// </summary>
    public static int Writer(string data)
    {
        using var store = new KeyValueStore(data);
        var k = store.GetInt("state");
        Console.WriteLine($"loaded {k}");
        while (true)
        {
            SaveStates.Write(store, ++k);
            store.Flush();
            if (store.Problem != StoreProblem.None)
            {
                Console.WriteLine($"saving failed: {store.ProblemMessage}");
                return 1;
            }
            Console.WriteLine($"saved {k}");
        }
    }

    /// <summary>The reader: opens the store as the next start would and reports what it holds and what the opening logged.</summary>
    public static int Reader(string data)
    {
        var warnings = new List<string>();
        var errors = new List<string>();
        void Heard(LogEntry e)
        {
            lock (warnings)
            {
                if (e.Level == LogLevel.Warning) warnings.Add(e.Message);
                if (e.Level == LogLevel.Error) errors.Add(e.Message);
            }
        }
        Log.Written += Heard;
        StoreLoad load;
        using (var store = new KeyValueStore(data))
        {
            load = new StoreLoad
            {
                State = store.GetInt("state"),
                Fingerprint = SaveStates.Fingerprint(store),
                Problem = store.Problem.ToString(),
            };
        }
        Log.Written -= Heard;
        lock (warnings) load = load with { FromBackup = warnings.Any(w => w.Contains("backup", StringComparison.Ordinal)), Warnings = [.. warnings], Errors = [.. errors] };
        Console.WriteLine(System.Text.Json.JsonSerializer.Serialize(load, ReportJson.Options));
        return 0;
    }
}

/// <summary>What the reader found on opening the store: the state, its fingerprint, the store's problem and what the opening logged.</summary>
public sealed record StoreLoad
{
    public int State { get; init; }
    public string Fingerprint { get; init; } = "";
    public string Problem { get; init; } = "";
    public bool FromBackup { get; init; }
    public IReadOnlyList<string> Warnings { get; init; } = [];
    public IReadOnlyList<string> Errors { get; init; } = [];
}

/// <summary>
/// What the kill-save verb prints as its last line: how many kills, how many states were saved in all,
/// how the loads came out (the last state told, the one after it, through the backup) and every round
/// that failed.
/// </summary>
public sealed record KillSaveReport : IReport
{
    public int Seed { get; init; }
    public int Kills { get; init; }
    public int StatesSaved { get; init; }
    public int LoadedAsLastTold { get; init; }
    public int LoadedAsTheOneAfter { get; init; }
    public int FromBackup { get; init; }
    public double WallSeconds { get; init; }
    public IReadOnlyList<string> Failures { get; init; } = [];

    [System.Text.Json.Serialization.JsonIgnore]
    public int ExitCode => Failures.Count > 0 ? 1 : 0;
}
