namespace Brinehold.Testing;

/// <summary>
/// One data folder across several lives of the game. Each <see cref="Run"/> boots a fresh sandbox on
/// the folder and ends with a window close, so the next run is a restart: what the store saved is
/// there, statics are new. Between runs the test may change the folder's files.
/// </summary>
public sealed class GameFolder : IDisposable
{
    readonly GameOptions options;
    readonly bool ownsFolder;

    /// <summary>Uses <see cref="GameOptions.DataFolder"/>, or a fresh temp folder removed by <see cref="Dispose"/>.</summary>
    public GameFolder(GameOptions? options = null)
    {
        options ??= new GameOptions();
        ownsFolder = options.DataFolder is null;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("brinehold-test-").FullName;
        this.options = options with { DataFolder = DataFolder };
    }

    public string DataFolder { get; }

    public void Run(Action<Game> life)
    {
        Sandbox.Run(options, life);
    }

    public void Run<TArg>(TArg arg, Action<Game, TArg> life)
    {
        Sandbox.Run(options, arg, life);
    }

    public void Dispose()
    {
        if (ownsFolder && Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
    }
}
