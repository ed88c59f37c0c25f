using System.Diagnostics;

namespace Brinehold.Desktop;

/// <summary>
/// Milliseconds from the process's start to each step of the game's own start (the window standing,
/// the art in, the runtime made, the first scene built), told in one line with the first picture.
/// </summary>
static class StartTimes
{
    static readonly DateTime processStart = Process.GetCurrentProcess().StartTime;
    static readonly List<(string Step, double Ms)> marks = [];

    /// <summary>Milliseconds since the process started.</summary>
    public static double Now => (DateTime.Now - processStart).TotalMilliseconds;

    /// <summary>Notes that a step of the start is done; steps on other threads may note theirs too.</summary>
    public static void Mark(string step)
    {
        var now = Now;
        lock (marks) marks.Add((step, now));
    }

    /// <summary>The steps so far, in the order they were done: "window 560, art 1052, …".</summary>
    public static string Told()
    {
        lock (marks) return string.Join(", ", marks.Select(m => $"{m.Step} {m.Ms:F0}"));
    }
}
