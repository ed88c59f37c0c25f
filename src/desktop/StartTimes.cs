using System.Diagnostics;

namespace Brinehold.Desktop;

/// <summary>
/// Milliseconds from the process's start to each step of the game's own start (the window standing,
/// the art in, the runtime made, the first scene built), told in one line with the first picture.
/// </summary>
static class StartTimes
{
    // The process's start is read beside the start: the system tells it in local time, and the first
    // local time loads the time zone, which the game's thread would otherwise wait on before anything.
    static readonly Task<DateTime> processStart = Task.Run(static () => Process.GetCurrentProcess().StartTime.ToUniversalTime());
    static readonly List<(string Step, DateTime At)> marks = [];

    /// <summary>Milliseconds since the process started.</summary>
    public static double Now => Since(DateTime.UtcNow);

    /// <summary>Notes that a step of the start is done; steps on other threads may note theirs too.</summary>
    public static void Mark(string step)
    {
        var now = DateTime.UtcNow;
        lock (marks) marks.Add((step, now));
    }

    /// <summary>The steps so far, in the order they were done: "window 560, art 1052, …".</summary>
    public static string Told()
    {
        lock (marks) return string.Join(", ", marks.Select(m => $"{m.Step} {Since(m.At):F0}"));
    }

    static double Since(DateTime at) => (at - processStart.GetAwaiter().GetResult()).TotalMilliseconds;
}
