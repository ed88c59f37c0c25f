namespace Brinehold.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception, long Frame);

/// <summary>
/// The engine's log. Every line goes to the listeners; the host decides where it is written.
/// Exceptions thrown by callbacks and routines are reported here, which is how tests notice them.
/// </summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context is null ? exception.Message : $"{context}: {exception.Message}", exception);

    // Lines come from any thread (the drawing's, the store's writer): listeners hear one at a time.
    static readonly Lock gate = new();

    static void Write(LogLevel level, string message, Exception? exception)
    {
        var entry = new LogEntry(level, message, exception, Runtime.Current?.Clock.Frame ?? -1);
        lock (gate) Written?.Invoke(entry);
    }
}
