using Brinehold.Content;
using Brinehold.Content.Audio;
using Brinehold.Content.Config;
using Brinehold.Content.Screens;
using Brinehold.Desktop.Art;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Desktop;

/// <summary>Starts Brinehold in a window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        StartTimes.Mark("main");
        // The check of the game's data files needs nothing from the command line: it begins before it is read.
        var dataCheck = CheckData();
        var options = HostOptions.Parse(args, out var exitCode);
        return options is null ? exitCode : Run(options, null, dataCheck);
    }

    /// <summary>
    /// Runs a game in a window until it is closed; <paramref name="boot"/> builds what it shows once
    /// the art is in, by default the game's first scene, on a thread of its own while the window opens:
    /// what it leaves for the window (a driver, a handler of its pictures) runs on the window's thread.
    /// A missing display or a failure to open the window is told in one line; a second copy on the same data folder is told in the
    /// window (and on standard error) and ends with exit code 3; a damaged data file, drawing or face of the game is told in the window
    /// instead of the first scene (and on standard error), as is a check of them that failed or a screen of the game that
    /// could not be made, and the game ends with exit code 4 when it closes.
    /// </summary>
    public static int Run(HostOptions options, Action<GameHost>? boot = null) => Run(options, boot, boot is null ? CheckData() : null);

    static int Run(HostOptions options, Action<GameHost>? boot, Task<IReadOnlyList<string>>? dataCheck)
    {
        // A screen of the game stopped part way and the window said so: the game ends as on damaged data.
        var cannotGoOn = false;
        if (Display.Missing() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        Display.Pin();
        NativeHeap.Tune();
        // The art begins loading before anything else, the window's opening included: it is the longest step of a start.
        var art = ArtStartup.ForWindow(options);
        Log.Written += WriteLog;
        // The store opens beside the window's making: nothing reads it before the runtime is made. It takes
        // the data folder's lock: a second copy on the same folder says so, in its window and on standard
        // error, and leaves with exit code 3 once that window is closed. It never writes.
        var store = Task.Run(() => new KeyValueStore(Path.Combine(options.DataDir, "save")));
        string? running = null;
        var play = boot ?? (started => StartGame(started, dataCheck, () => cannotGoOn = true));
        boot = started =>
        {
            if (started.Runtime.Store.Problem != StoreProblem.InUse)
            {
                play(started);
                return;
            }
            running = DamagedDataScreen.AlreadyRunning(options.DataDir);
            Console.Error.WriteLine(running);
            DamagedDataScreen.Register(started.Runtime.Scenes, running, DamagedDataScreen.AlreadyRunningTitle);
            started.Runtime.Scenes.Load(DamagedDataScreen.Name);
        };
        // The game's own start reads its cached sounds while the window opens and the art loads.
        if (dataCheck is not null) GameAudio.Prepare(SoundCache(options));
        GameHost? host = null;
        try
        {
            host = new GameHost(options, new RuntimeOptions { Seed = options.Seed ?? Random.Shared.Next() }, boot, art, dataCheck, store);
            host.Run();
            if (running is not null) return 3;
            return DataProblem(dataCheck, host.Runtime.Art.Failures) is null && !cannotGoOn ? 0 : 4;
        }
        catch (Exception e) when (host is null || !host.IsOpen)
        {
            Console.Error.WriteLine($"Brinehold could not open its window on {Display.Describe()}: {e.Message}");
            return 1;
        }
        finally
        {
            host?.Dispose();
            Log.Written -= WriteLog;
        }
    }

    /// <summary>
    /// Begins the check of the game's data files, first of all, on a thread of its own rather than behind
    /// the art's bands in the pool's queue: the runtime is made only once it has ended. The check, and
    /// whether a screen stopped, are a run's own: a second run in the same process starts afresh.
    /// </summary>
    static Task<IReadOnlyList<string>> CheckData() =>
        Task.Factory.StartNew(static () =>
        {
            IReadOnlyList<string> problems = [.. ShippedData.Problems(), .. ShippedFace.Problems()];
            StartTimes.Mark("data checked");
            return problems;
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    static void StartGame(GameHost host, Task<IReadOnlyList<string>>? dataCheck, Action stopped)
    {
        // A damaged data file, drawing or face would stop the first scene that reads it half built, or
        // draw its words as nothing: say which, on standard error and in the window, which closes on its
        // button, Escape or its own close.
        if (DataProblem(dataCheck, host.Runtime.Art.Failures) is { } message)
        {
            if (dataCheck is { IsFaulted: true } failed) Log.Exception(failed.Exception.InnerException ?? failed.Exception, "the check of the game's data files");
            Log.Error(message);
            DamagedDataScreen.Register(host.Runtime.Scenes, message);
            host.Runtime.Scenes.Load(DamagedDataScreen.Name);
            return;
        }
        GameAudio.CacheFolder = SoundCache(host.Options);
        LoadingSky.Resumed = host.BarFilled;
        NativeScreenShare.Target = new DesktopShareTarget(Path.Combine(host.Options.DataDir, "cache"));
        Links.Store = new SystemBrowser();
        var scenes = host.Runtime.Scenes;
        ContentScenes.Register(scenes);
        // A screen that stops part way in spite of the check (its builder threw) is left empty by the
        // engine; the window says so in the damaged files' words and the game ends on Close. Going back to
        // the screen before would look as if the player's step did nothing, and that screen has been taken
        // down already and may stop in turn; at the launch there is none to go back to.
        scenes.BuildFailed += (name, e) =>
        {
            if (name == DamagedDataScreen.Name) return;
            stopped();
            var told = DamagedDataScreen.CannotGoOn(name, e.Message);
            Console.Error.WriteLine(told);
            DamagedDataScreen.Register(scenes, told, DamagedDataScreen.CannotGoOnTitle);
            scenes.LoadAsync(DamagedDataScreen.Name);
        };
        var first = host.Options.Scene ?? ContentScenes.First;
        if (!scenes.Exists(first))
        {
            Console.Error.WriteLine($"There is no scene named {first}; the game starts at {ContentScenes.First}.");
            first = ContentScenes.First;
        }
        scenes.Load(first);
    }

    /// <summary>
    /// What a start says in place of the game after the check of the data files and the art's loading
    /// (<paramref name="artFailures"/>, the drawings that did not load): the damaged files, or,
    /// when the check itself failed, that they could not be checked, since a file it could not get
    /// through is as likely to stop the game; null when the files are sound or were not checked.
    /// </summary>
    internal static string? DataProblem(Task<IReadOnlyList<string>>? check, IReadOnlyDictionary<string, string>? artFailures = null)
    {
        var drawings = check is null || artFailures is null ? [] : ShippedArt.Problems(artFailures);
        return check switch
        {
            { IsFaulted: true } failed => ShippedData.Message([$"the check of the files failed ({(failed.Exception.InnerException ?? failed.Exception).Message})", .. drawings]),
            { IsCompletedSuccessfully: true } done when done.Result.Count + drawings.Count > 0 => ShippedData.Message([.. done.Result, .. drawings]),
            _ => null,
        };
    }

    static string SoundCache(HostOptions options) => Path.Combine(options.DataDir, "cache", "sounds");

    static void WriteLog(LogEntry entry)
    {
        var line = $"[{entry.Frame}] {entry.Level}: {entry.Message}";
        if (entry.Level == LogLevel.Info) Console.Out.WriteLine(line);
        else Console.Error.WriteLine(entry.Exception is null ? line : $"{line}{Environment.NewLine}{entry.Exception}");
    }
}
