using System.Text.Json;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The remote configuration this game ships with: nothing is fetched from anywhere; a fetch reads the
/// optional file remote-config.json in the data folder, one JSON object of texts, numbers and
/// true/false. No file is an empty success; a file that cannot be read or is not such an object is a
/// failed fetch, and the values active before it stay. A fetch reads the file at once and answers on
/// the dispatcher's next pass, on the main thread.
/// </summary>
public sealed class LocalRemoteConfig(string? folder) : IRemoteConfigService
{
    public const string FileName = "remote-config.json";

    readonly object gate = new();
    Dictionary<string, string> defaults = [];
    Dictionary<string, string> fetched = [];
    Dictionary<string, string> active = [];

    public string? Path { get; } = folder is null ? null : System.IO.Path.Combine(folder, FileName);

    public RemoteFetchStatus LastFetchStatus { get; private set; }

    public RemoteFetchFailure LastFailureReason { get; private set; }

    // A file is never throttled: there is no server to refuse a fetch.
    public DateTimeOffset ThrottledEndTime => DateTimeOffset.MinValue;

    /// <summary>The service of the running game: its data folder.</summary>
    public static LocalRemoteConfig ForRunningGame() => new(Runtime.Current?.Store.Folder);

    public void SetDefaults(IReadOnlyDictionary<string, string> values, Action done)
    {
        lock (gate) defaults = new Dictionary<string, string>(values);
        done();
    }

    public void Fetch(TimeSpan cacheAge, Action<RemoteFetchOutcome> done)
    {
        RemoteFetchOutcome outcome;
        try
        {
            var values = Read();
            lock (gate)
            {
                fetched = values;
                LastFetchStatus = RemoteFetchStatus.Success;
                LastFailureReason = RemoteFetchFailure.None;
            }
            outcome = new RemoteFetchOutcome(RemoteFetchEnd.Completed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            lock (gate)
            {
                LastFetchStatus = RemoteFetchStatus.Failure;
                LastFailureReason = RemoteFetchFailure.Error;
            }
            outcome = new RemoteFetchOutcome(RemoteFetchEnd.Faulted, e);
        }
        if (Runtime.Current is null) done(outcome);
        else MainThreadDispatcher.Instance.Enqueue(() => done(outcome));
    }

    public void Activate(Action done)
    {
        lock (gate) active = new Dictionary<string, string>(fetched);
        done();
    }

    public (string Text, RemoteValueSource Source) GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var remote)) return (remote, RemoteValueSource.Remote);
            if (defaults.TryGetValue(key, out var fallback)) return (fallback, RemoteValueSource.Default);
            return ("", RemoteValueSource.Static);
        }
    }

    Dictionary<string, string> Read()
    {
        var values = new Dictionary<string, string>();
        if (Path is null || !File.Exists(Path)) return values;
        using var document = JsonDocument.Parse(File.ReadAllText(Path));
        if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"{FileName} is not one JSON object.");
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number => entry.Value.GetRawText(),
                JsonValueKind.True => "true",
                JsonValueKind.False => "false",
                _ => throw new FormatException($"{FileName}: \"{entry.Name}\" is not a text, a number or true/false."),
            };
        }
        return values;
    }
}
