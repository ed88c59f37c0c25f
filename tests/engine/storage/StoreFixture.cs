using Brinehold.Engine;
using Microsoft.Extensions.Time.Testing;

namespace Brinehold.Engine.Tests.Storage;

/// <summary>A temp data folder, a fake clock and a log capture; errors fail the test unless it expects them.</summary>
public abstract class StoreFixture : IDisposable
{
    protected static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    protected readonly string Folder = Directory.CreateTempSubdirectory("brinehold-store-").FullName;
    protected readonly FakeTimeProvider Time = new();
    protected readonly List<LogEntry> Logged = [];
    readonly List<KeyValueStore> opened = [];
    readonly Action<LogEntry> onLog;

    protected StoreFixture()
    {
        onLog = e =>
        {
            lock (Logged) Logged.Add(e);
        };
        Log.Written += onLog;
    }

    protected bool ExpectErrors { get; set; }

    protected string MainPath => Path.Combine(Folder, "store.json");

    protected string BackupPath => MainPath + ".bak";

    protected string TempPath => MainPath + ".tmp";

    protected KeyValueStore Open(string? folder = null)
    {
        var store = new KeyValueStore(folder ?? Folder, Time);
        opened.Add(store);
        return store;
    }

    /// <summary>Writes the values through a store of their own and closes it, as an earlier run of the game would.</summary>
    protected void Saved(params (string Key, int Value)[] values)
    {
        using var store = new KeyValueStore(Folder, Time);
        foreach (var (key, value) in values) store.SetInt(key, value);
        store.Flush();
    }

    /// <summary>The values in a store file, read as the store reads them.</summary>
    protected static Dictionary<string, int> Ints(string path) =>
        StoreFormat.Decode(File.ReadAllBytes(path)).ToDictionary(p => p.Key, p => p.Value.Int);

    protected IEnumerable<string> Lines(LogLevel level)
    {
        lock (Logged) return Logged.Where(e => e.Level == level).Select(e => e.Message).ToArray();
    }

    public void Dispose()
    {
        foreach (var store in opened) store.Dispose();
        Log.Written -= onLog;
        Directory.Delete(Folder, recursive: true);
        if (!ExpectErrors) Assert.Empty(Lines(LogLevel.Error));
        GC.SuppressFinalize(this);
    }
}
