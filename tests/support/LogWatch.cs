using System.Text;
using Brinehold.Engine;
using Xunit.Abstractions;

namespace Brinehold.Testing;

/// <summary>
/// Keeps every log line of a game. An error the test did not declare fails it; a declared error that
/// never came fails it too.
/// </summary>
sealed class LogWatch : IDisposable
{
    readonly object gate = new();
    readonly List<LogEntry> entries = [];
    readonly List<LogEntry> unexpected = [];
    readonly List<(string Fragment, bool Seen)> expected = [];
    readonly ITestOutputHelper? output;
    readonly Action<LogEntry> onWritten;

    public LogWatch(ITestOutputHelper? output)
    {
        this.output = output;
        onWritten = Written;
        Log.Written += onWritten;
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate) return entries.ToArray();
        }
    }

    public void Expect(string fragment)
    {
        lock (gate)
        {
            expected.Add((fragment, false));
            // An error logged before it was declared, such as one from booting, counts too.
            for (var i = unexpected.Count - 1; i >= 0; i--)
                if (Claim(unexpected[i].Message)) unexpected.RemoveAt(i);
        }
    }

    void Written(LogEntry entry)
    {
        output?.WriteLine($"[{entry.Frame}] {entry.Level}: {entry.Message}{(entry.Exception is null ? "" : "\n" + entry.Exception)}");
        lock (gate)
        {
            entries.Add(entry);
            if (entry.Level == LogLevel.Error && !Claim(entry.Message)) unexpected.Add(entry);
        }
    }

    bool Claim(string message)
    {
        var claimed = false;
        for (var i = 0; i < expected.Count; i++)
        {
            if (!message.Contains(expected[i].Fragment, StringComparison.Ordinal)) continue;
            expected[i] = (expected[i].Fragment, true);
            claimed = true;
        }
        return claimed;
    }

    /// <summary>A description of the errors nobody declared, or null when there were none.</summary>
    public string? Unexpected()
    {
        lock (gate)
        {
            if (unexpected.Count == 0) return null;
            var text = new StringBuilder($"{unexpected.Count} unexpected error(s) were logged:");
            foreach (var e in unexpected)
            {
                text.Append($"\n  [frame {e.Frame}] {e.Message}");
                if (e.Exception is not null) text.Append("\n    ").Append(e.Exception.ToString().Replace("\n", "\n    ", StringComparison.Ordinal));
            }
            unexpected.Clear();
            return text.ToString();
        }
    }

    /// <summary>The declared errors that never came, or null.</summary>
    public string? Missing()
    {
        lock (gate)
        {
            var missing = expected.Where(e => !e.Seen).Select(e => $"'{e.Fragment}'").ToArray();
            return missing.Length == 0 ? null : $"An error containing {string.Join(", ", missing)} was expected but never logged.";
        }
    }

    public void Dispose() => Log.Written -= onWritten;
}
