using System.Collections.Immutable;

namespace Brinehold.Engine;

/// <summary>The values at one version. Immutable, so the game thread hands it over and never waits for a write.</summary>
sealed record StoreSnapshot(long Version, ImmutableSortedDictionary<string, StoreValue> Values);

/// <summary>What the writer's latest attempt came to.</summary>
sealed record WriteOutcome(long Version, StoreProblem Problem, Exception? Error);

/// <summary>
/// Writes snapshots on a thread of its own, the newest first and older ones skipped. The hand-over is
/// the only locked section; encoding and IO run outside it.
/// </summary>
sealed class StoreWriter(StoreFiles files, FolderLock folderLock) : IDisposable
{
    readonly object gate = new();
    Thread? thread;
    StoreSnapshot? pending;
    long attempted;
    long written;
    WriteOutcome? latest;
    bool stopping;
    bool busy;

    /// <summary>The newest version that reached the disk.</summary>
    public long Written => Volatile.Read(ref written);

    /// <summary>The outcome of the latest attempt; a new object for each attempt.</summary>
    public WriteOutcome? Latest => Volatile.Read(ref latest);

    /// <summary>Queues a snapshot to be written; callable from any thread.</summary>
    public void Submit(StoreSnapshot snapshot)
    {
        lock (gate)
        {
            if (stopping) return;
            if (pending is null || snapshot.Version > pending.Version) pending = snapshot;
            thread ??= StartThread();
            Monitor.Pulse(gate);
        }
    }

    Thread StartThread()
    {
        var t = new Thread(Run) { IsBackground = true, Name = "Brinehold store writer" };
        t.Start();
        return t;
    }

    /// <summary>
    /// Waits until a version has been tried; false when <paramref name="timeout"/> ran out first on
    /// <paramref name="time"/>, the store's own clock (a game driven frame by frame stands still meanwhile).
    /// </summary>
    public bool WaitFor(long version, TimeSpan timeout, TimeProvider time)
    {
        var start = time.GetTimestamp();
        lock (gate)
        {
            while (attempted < version)
            {
                var left = timeout - time.GetElapsedTime(start);
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(gate, left);
            }
            return true;
        }
    }

    /// <summary>Waits until everything submitted has been tried; false when the time ran out first.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        lock (gate)
        {
            while (pending is not null || busy)
                if (!Monitor.Wait(gate, timeout)) return false;
            return true;
        }
    }

    void Run()
    {
        while (true)
        {
            StoreSnapshot snapshot;
            lock (gate)
            {
                while (pending is null && !stopping) Monitor.Wait(gate);
                if (pending is null) return;
                snapshot = pending;
                pending = null;
                busy = true;
            }
            var outcome = Write(snapshot);
            lock (gate)
            {
                attempted = Math.Max(attempted, snapshot.Version);
                if (outcome.Problem == StoreProblem.None) Volatile.Write(ref written, Math.Max(written, snapshot.Version));
                Volatile.Write(ref latest, outcome);
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    WriteOutcome Write(StoreSnapshot snapshot)
    {
        var (problem, error) = folderLock.TryTake();
        if (problem != StoreProblem.None) return new WriteOutcome(snapshot.Version, problem, error);
        try
        {
            files.Write(StoreFormat.Encode(snapshot.Values));
            return new WriteOutcome(snapshot.Version, StoreProblem.None, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new WriteOutcome(snapshot.Version, StoreFiles.Classify(e), e);
        }
    }

    /// <summary>Writes what is still queued, then ends the thread.</summary>
    public void Dispose()
    {
        Thread? t;
        lock (gate)
        {
            stopping = true;
            t = thread;
            Monitor.PulseAll(gate);
        }
        t?.Join();
    }
}
