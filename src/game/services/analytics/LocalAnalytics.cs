using System.Text;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The analytics service this game ships with: it sends nothing anywhere and journals what the game
/// tells it, each event and each setting of the user identifier, as one JSON line of a file in the
/// game's data folder (in memory when the game has none). The file is
/// capped: a line that would take it past the cap first drops the oldest lines, down to half the cap.
/// A write that fails is reported once and the event is lost; the game goes on. While the player's
/// answer refuses the journal (<see cref="EventLogConsent"/>), nothing is written.
/// </summary>
public sealed class LocalAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The default cap on the file, in bytes.</summary>
    public const long DefaultCapBytes = 256 * 1024;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly object gate = new();
    readonly TimeProvider time;
    readonly long capBytes;
    readonly Func<bool> allowed;
    readonly List<string> memory = [];
    long memoryBytes;
    long fileBytes = -1;
    bool reportedFailure;

    public LocalAnalytics(string? folder, TimeProvider time, long capBytes = DefaultCapBytes, Func<bool>? allowed = null)
    {
        this.allowed = allowed ?? (static () => true);
        Path = folder is null ? null : System.IO.Path.Combine(folder, FileName);
        this.time = time;
        this.capBytes = Math.Max(1, capBytes);
    }

    /// <summary>The file the events go to; none when they are kept in memory.</summary>
    public string? Path { get; }

    /// <summary>The service of the running game: its data folder, the system's clock.</summary>
    public static LocalAnalytics ForRunningGame() => new(Runtime.Current?.Store.Folder, TimeProvider.System, allowed: EventLogConsent.Allows);

    /// <summary>Deletes the journal of the data folder, when there is one: what a refusal of the log asks.</summary>
    public static void Erase(string? folder)
    {
        if (folder is null) return;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The refused event log {path} could not be deleted: {e.Message}");
        }
    }

    /// <summary>
    /// Answers on the dispatcher's next pass, on the main thread, so a game's start goes the same way
    /// every time; the game is ready for an answer from any thread, as a remote service gives it.
    /// </summary>
    public void CheckDependencies(Action<AnalyticsStartStatus> answer)
    {
        var status = CanWrite() ? AnalyticsStartStatus.Ready : AnalyticsStartStatus.StorageUnavailable;
        if (Runtime.Current is null) answer(status);
        else MainThreadDispatcher.Instance.Enqueue(() => answer(status));
    }

    public void SetUserId(string userId) => Record(AnalyticsLine.User(time.GetUtcNow(), userId));

    public bool LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Record(AnalyticsLine.Event(time.GetUtcNow(), name, parameters));

    /// <summary>The recorded lines, oldest first.</summary>
    public IReadOnlyList<string> ReadLines()
    {
        lock (gate)
        {
            if (Path is null) return memory.Select(l => l.TrimEnd('\n')).ToList();
            return File.Exists(Path) ? File.ReadAllLines(Path, Utf8) : [];
        }
    }

    // True when the line was kept.
    bool Record(string line)
    {
        if (!allowed())
        {
            lock (gate)
            {
                memory.Clear();
                memoryBytes = 0;
                fileBytes = -1;
            }
            return false;
        }
        lock (gate)
        {
            if (Path is null) return Remember(line + "\n");
            return Append(line + "\n");
        }
    }

    // A refused journal is not touched: nothing will be written to it.
    bool CanWrite()
    {
        if (Path is null || !allowed()) return true;
        try
        {
            using var _ = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    bool Remember(string line)
    {
        var size = Utf8.GetByteCount(line);
        memory.Add(line);
        memoryBytes += size;
        while (memoryBytes > capBytes && memory.Count > 1)
        {
            memoryBytes -= Utf8.GetByteCount(memory[0]);
            memory.RemoveAt(0);
        }
        return true;
    }

    bool Append(string line)
    {
        var bytes = Utf8.GetBytes(line);
        try
        {
            // A line larger than the whole cap could only be kept by breaking it.
            if (bytes.Length > capBytes)
            {
                Log.Warning($"An analytics event of {bytes.Length} bytes is larger than the {capBytes}-byte cap of {FileName} and is dropped.");
                return false;
            }
            if (fileBytes < 0) fileBytes = File.Exists(Path) ? new FileInfo(Path!).Length : 0;
            if (fileBytes + bytes.Length > capBytes) Trim(Math.Max(0, capBytes / 2 - bytes.Length));
            using (var stream = new FileStream(Path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
                stream.Write(bytes);
            fileBytes += bytes.Length;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileBytes = -1;
            if (!reportedFailure)
            {
                reportedFailure = true;
                Log.Warning($"Analytics events cannot be written to {FileName} and are dropped: {e.Message}");
            }
            return false;
        }
    }

    // Keeps the newest whole lines that fit in the budget.
    void Trim(long budget)
    {
        var lines = File.Exists(Path) ? File.ReadAllLines(Path!, Utf8) : [];
        var kept = new List<string>();
        long size = 0;
        for (var i = lines.Length - 1; i >= 0; i--)
        {
            var lineBytes = Utf8.GetByteCount(lines[i]) + 1;
            if (size + lineBytes > budget) break;
            size += lineBytes;
            kept.Add(lines[i]);
        }
        kept.Reverse();
        File.WriteAllText(Path!, kept.Count == 0 ? "" : string.Join('\n', kept) + "\n", Utf8);
        fileBytes = size;
    }
}
