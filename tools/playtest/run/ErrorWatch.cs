using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// Listens to the game's log for as long as it lives: every error is kept for the report, and
/// warnings and errors are echoed to standard error as they come, with the frame they came in.
/// </summary>
sealed class ErrorWatch : IDisposable
{
    readonly object gate = new();
    readonly List<string> errors = [];
    readonly Action<LogEntry> onWritten;
    readonly bool echo;

    public ErrorWatch(bool echo = true)
    {
        this.echo = echo;
        onWritten = Written;
        Log.Written += onWritten;
    }

    /// <summary>The errors logged so far, each as "[frame] message".</summary>
    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (gate) return errors.ToArray();
        }
    }

    public int Count
    {
        get
        {
            lock (gate) return errors.Count;
        }
    }

    /// <summary>An error found by the tool itself (a template that throws while drawn), reported beside the game's.</summary>
    public void Add(string message)
    {
        lock (gate) errors.Add(message);
        Console.Error.WriteLine($"error: {message}");
    }

    void Written(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            var text = $"[{entry.Frame}] {entry.Message}";
            if (entry.Exception is not null) text += $": {entry.Exception.GetType().Name}: {entry.Exception.Message}";
            lock (gate) errors.Add(text);
        }
        if (entry.Level == LogLevel.Info || !echo) return;
        var line = $"[{entry.Frame}] {entry.Level}: {entry.Message}";
        Console.Error.WriteLine(entry.Exception is null ? line : $"{line}{Environment.NewLine}{entry.Exception}");
    }

    public void Dispose() => Log.Written -= onWritten;
}
