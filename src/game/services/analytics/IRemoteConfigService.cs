namespace Logic;

/// <summary>What the last fetch of the remote configuration came to.</summary>
public enum RemoteFetchStatus
{
    /// <summary>No fetch has ended yet.</summary>
    Pending,
    Success,
    Failure,
}

/// <summary>Why the last fetch failed.</summary>
public enum RemoteFetchFailure
{
    None,
    Error,
    Throttled,
}

/// <summary>How a fetch's own task ended, before its status is read.</summary>
public enum RemoteFetchEnd
{
    Completed,
    Cancelled,
    Faulted,
}

/// <summary>The end of one fetch; a faulted one carries its error.</summary>
public readonly record struct RemoteFetchOutcome(RemoteFetchEnd End, Exception? Error = null);

/// <summary>Where a configuration value came from: nowhere (the built-in zero value), the defaults, or the fetched data.</summary>
public enum RemoteValueSource
{
    Static,
    Default,
    Remote,
}

/// <summary>
/// The remote configuration as the game uses it: defaults, a fetch with a cache age, activation of
/// what was fetched, the last fetch's status, and values read with their source. Answers may come
/// on another thread; the caller moves its work to the main thread.
/// </summary>
public interface IRemoteConfigService
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults, Action done);

    /// <summary>Fetches, taking cached data no older than <paramref name="cacheAge"/>; zero always fetches afresh.</summary>
    void Fetch(TimeSpan cacheAge, Action<RemoteFetchOutcome> done);

    /// <summary>Makes the fetched values the ones read.</summary>
    void Activate(Action done);

    RemoteFetchStatus LastFetchStatus { get; }

    RemoteFetchFailure LastFailureReason { get; }

    /// <summary>When a throttled fetch may be tried again.</summary>
    DateTimeOffset ThrottledEndTime { get; }

    /// <summary>The value's text and where it came from; an empty text from <see cref="RemoteValueSource.Static"/> when there is none.</summary>
    (string Text, RemoteValueSource Source) GetValue(string key);
}
