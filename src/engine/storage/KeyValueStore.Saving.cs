namespace Brinehold.Engine;

// The store's side of saving: opening the folder, handing snapshots to the writer and telling the game
// when saving stops or starts working again.
public sealed partial class KeyValueStore
{
    StoreFiles? files;
    FolderLock? folderLock;
    StoreWriter? writer;
    ITimer? timer;
    TimeProvider clock = TimeProvider.System;
    int timerArmed;
    bool writable;
    bool closed;
    WriteOutcome? seen;

    /// <summary>Why the store is not saving, or <see cref="StoreProblem.None"/>. Play goes on either way.</summary>
    public StoreProblem Problem { get; private set; }

    /// <summary>A sentence for the player about <see cref="Problem"/>, or null.</summary>
    public string? ProblemMessage { get; private set; }

    /// <summary>
    /// What opening the store did about saved data it could not read, for the game to tell the player;
    /// <see cref="StoreRecovery.None"/> when everything read (or nothing was saved yet).
    /// </summary>
    public StoreRecovery Recovery { get; private set; }

    /// <summary>The file names in the data folder that damaged saved data was kept under on opening, the last save's first.</summary>
    public IReadOnlyList<string> KeptDamaged { get; private set; } = [];

    /// <summary>
    /// Damaged saved data that could not be set aside on opening and stays under its own name, which no
    /// save writes over: the main file's holds saving back (<see cref="Problem"/> says so) until a save
    /// can set it aside; the backup's is kept and saves go on without a backup.
    /// </summary>
    public IReadOnlyList<string> LeftDamaged { get; private set; } = [];

    /// <summary>True when the main file is among <see cref="LeftDamaged"/>: the store does not save until a save can set it aside.</summary>
    public bool HoldsDamagedMain => LeftDamaged.Contains(StoreFiles.MainName);

    /// <summary>Raised on the game thread when <see cref="Problem"/> changes, also back to none.</summary>
    public event Action<StoreProblem>? ProblemChanged;

    void Open(TimeProvider time)
    {
        var folder = Folder!;
        clock = time;
        files = new StoreFiles(folder);
        folderLock = new FolderLock(folder);
        var (problem, error) = Prepare(folder, folderLock);
        current = new StoreSnapshot(0, files.Load(mayChangeFiles: problem == StoreProblem.None));
        writable = problem != StoreProblem.InUse;
        (Recovery, KeptDamaged, LeftDamaged) = (files.Recovery, [.. files.KeptAs], [.. files.LeftDamaged]);
        // A damaged main file that could not be set aside holds saving back; every write tries again.
        if (problem == StoreProblem.None && files.Holding is { } holding) (problem, error) = (StoreProblem.Unwritable, new IOException(holding));
        if (problem != StoreProblem.None) SetProblem(problem, error);
        writer = new StoreWriter(files, folderLock);
        timer = time.CreateTimer(static s => ((KeyValueStore)s!).OnWriteDue(), this, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    static (StoreProblem, Exception?) Prepare(string folder, FolderLock folderLock)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (StoreFiles.Classify(e), e);
        }
        return folderLock.TryTake();
    }

    void ArmWrite()
    {
        // The first change after a write arms the timer; later ones ride along, so a stream of changes
        // cannot hold a write back for longer than the delay.
        if (timer is not null && writable && Interlocked.Exchange(ref timerArmed, 1) == 0)
            timer.Change(WriteDelay, Timeout.InfiniteTimeSpan);
    }

    // On the timer's thread: disarm first, then read, so that a change made meanwhile either is in this
    // snapshot or arms the timer again.
    void OnWriteDue()
    {
        Interlocked.Exchange(ref timerArmed, 0);
        writer?.Submit(Current);
    }

    /// <summary>Hands the current values to the writer now, without waiting: the window lost focus.</summary>
    public void Save()
    {
        var snapshot = Current;
        if (writer is not null && writable && snapshot.Version > writer.Written) writer.Submit(snapshot);
    }

    /// <summary>Writes the current values and waits until they are on disk or the write failed: the game is closing.</summary>
    public void Flush()
    {
        if (writer is null || !writable) return;
        var snapshot = Current;
        if (snapshot.Version > writer.Written)
        {
            writer.Submit(snapshot);
            if (!writer.WaitFor(snapshot.Version, FlushTimeout, clock))
                Log.Error($"Saving to {Folder} did not finish within {FlushTimeout.TotalSeconds:0} s; the last changes may be lost.");
        }
        Update();
    }

    /// <summary>Waits until the writer has tried everything handed to it, as a frame never does.</summary>
    internal bool WaitForWriter(TimeSpan timeout) => writer is null || writer.WaitIdle(timeout);

    /// <summary>Once a frame on the game thread: reports what the writer's latest attempt came to.</summary>
    internal void Update()
    {
        var outcome = writer?.Latest;
        if (outcome is null || ReferenceEquals(outcome, seen)) return;
        seen = outcome;
        if (outcome.Problem == Problem) return; // logged when it began
        if (outcome.Problem == StoreProblem.None) Log.Info($"Saving to {Folder} works again.");
        SetProblem(outcome.Problem, outcome.Error);
    }

    void SetProblem(StoreProblem problem, Exception? error)
    {
        Problem = problem;
        ProblemMessage = problem switch
        {
            StoreProblem.None => null,
            StoreProblem.InUse => $"Another copy of Brinehold is using the data folder {Folder}. This copy will not save; close one of them.",
            StoreProblem.DiskFull => $"Cannot save to {Folder}: the disk is full. Play goes on; changes are kept in memory and saved once there is room.",
            _ => $"Cannot save to {Folder}: {error?.Message} Play goes on; changes are kept in memory and saved once the folder can be written.",
        };
        if (ProblemMessage is not null) Log.Error(ProblemMessage);
        var handlers = ProblemChanged;
        if (handlers is not null) Safe.Run(() => handlers(problem), "store problem changed");
    }

    void Close()
    {
        if (closed) return;
        closed = true;
        timer?.Dispose();
        Flush();
        writer?.Dispose();
        folderLock?.Dispose();
    }
}
