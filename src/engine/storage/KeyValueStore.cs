using System.Collections.Immutable;

namespace Brinehold.Engine;

/// <summary>
/// The game's persistent store: ints, floats and strings under string keys, kept in one file in the
/// data folder. A change reaches the disk within <see cref="WriteDelay"/>, on focus loss and on quit,
/// through a background writer, so no frame waits for the disk. Without a folder it keeps values in
/// memory only. Use it from the game thread; the writer sees only immutable snapshots.
/// </summary>
public sealed partial class KeyValueStore : IDisposable
{
    /// <summary>Longest time a change stays in memory only (while the disk accepts writes).</summary>
    public static readonly TimeSpan WriteDelay = TimeSpan.FromSeconds(1);

    // How long quitting waits for the last write before it gives up and says so, on the store's clock:
    // the system's in the game, so a stuck disk cannot hold the window open; a driver's frozen one in
    // tests, so a slow machine does not read as a failed save.
    static readonly TimeSpan FlushTimeout = TimeSpan.FromSeconds(10);

    static readonly ImmutableSortedDictionary<string, StoreValue> Empty =
        ImmutableSortedDictionary.Create<string, StoreValue>(StringComparer.Ordinal);

    // Replaced whole on each change; the debounce timer reads it from its own thread.
    StoreSnapshot current = new(0, Empty);

    /// <summary>A store kept in memory only.</summary>
    public KeyValueStore()
    {
    }

    /// <summary>
    /// Opens the store in <paramref name="folder"/>, made if missing. <paramref name="time"/> times the
    /// write delay and the wait for the last write on quit; the system clock by default.
    /// </summary>
    public KeyValueStore(string folder, TimeProvider? time = null)
    {
        Folder = Path.GetFullPath(folder);
        Open(time ?? TimeProvider.System);
    }

    /// <summary>The data folder, or null for a store kept in memory only.</summary>
    public string? Folder { get; }

    public int GetInt(string key, int fallback = 0) =>
        Find(key) is { Kind: StoreValueKind.Int } v ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        Find(key) is { Kind: StoreValueKind.Float } v ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        Find(key) is { Kind: StoreValueKind.String } v ? v.String! : fallback;

    /// <summary>Every key that holds a value, in order.</summary>
    public IEnumerable<string> Keys => Current.Values.Keys;

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool Has(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return current.Values.ContainsKey(key);
    }

    /// <summary>Sets the key to an int; a float or string it held before is replaced.</summary>
    public void SetInt(string key, int value) => Put(key, StoreValue.Of(value));

    public void SetFloat(string key, float value) => Put(key, StoreValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoreValue.Of(value));
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (current.Values.ContainsKey(key)) Change(current.Values.Remove(key));
    }

    public void DeleteAll()
    {
        if (!current.Values.IsEmpty) Change(Empty);
    }

    StoreValue? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return current.Values.TryGetValue(key, out var v) ? v : null;
    }

    void Put(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (current.Values.TryGetValue(key, out var old) && old == value) return;
        Change(current.Values.SetItem(key, value));
    }

    void Change(ImmutableSortedDictionary<string, StoreValue> values)
    {
        Volatile.Write(ref current, new StoreSnapshot(current.Version + 1, values));
        ArmWrite();
    }

    internal StoreSnapshot Current => Volatile.Read(ref current);

    public void Dispose() => Close();
}
