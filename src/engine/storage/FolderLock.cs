namespace Brinehold.Engine;

/// <summary>
/// Claims the data folder for this copy of the game with an OS file lock on <c>store.lock</c>. The lock
/// goes with the process, so a lock file left by a crash claims nothing; only a running copy does.
/// </summary>
sealed class FolderLock : IDisposable
{
    public const string FileName = "store.lock";

    FileStream? stream;

    public FolderLock(string folder) => Path = System.IO.Path.Combine(folder, FileName);

    public string Path { get; }

    public bool IsHeld => stream is not null;

    /// <summary>Takes the lock, or says why not: <see cref="StoreProblem.InUse"/> when another copy holds it.</summary>
    public (StoreProblem Problem, Exception? Error) TryTake()
    {
        if (stream is not null) return (StoreProblem.None, null);
        try
        {
            // FileShare.None makes the runtime take an exclusive OS lock (flock on Unix, a share
            // lock on Windows) that another process, or another open in this one, cannot also take.
            stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            stream.Flush();
            return (StoreProblem.None, null);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return (StoreProblem.InUse, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            stream = null;
            return (StoreFiles.Classify(e), e);
        }
    }

    // EWOULDBLOCK from flock on Linux (11) and macOS (35); ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION on Windows.
    static bool IsSharingViolation(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
