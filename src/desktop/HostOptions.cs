using System.CommandLine;

namespace Brinehold.Desktop;

/// <summary>How the desktop host was started.</summary>
public sealed record HostOptions
{
    /// <summary>Where the game keeps its saved records and settings.</summary>
    public string DataDir { get; init; } = DefaultDataDir;

    /// <summary>Waits for the display between pictures; a benchmark turns it off to see how fast drawing goes.</summary>
    public bool VerticalSync { get; init; } = true;

    /// <summary>Samples a pixel for smooth edges; none chooses: 4 on a graphics card, off on a software rasteriser.</summary>
    public int? Multisampling { get; init; }

    /// <summary>The window's title; a tool that opens a window of its own names it apart from the game's.</summary>
    public string Title { get; init; } = "Brinehold";

    /// <summary>The window's size when it opens, in pixels; none opens it at 1280×720. A bot's pictures take the window's size.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>
    /// Where the window's top-left corner goes on the desktop when it opens; none leaves it to the
    /// system. A bot's window placed beside the visible screen keeps out of the way of windows that
    /// take real pointer input, and still draws and saves its pictures.
    /// </summary>
    public (int X, int Y)? WindowPosition { get; init; }

    /// <summary>Seeds gameplay randomness; none draws a seed for each start. A bot that replays a battle fixes it.</summary>
    public int? Seed { get; init; }

    /// <summary>The scene to open in place of the game's first one; a developer or a test that plays the battle names it.</summary>
    public string? Scene { get; init; }

    /// <summary>A wave file that receives everything the game sends to the sound device, for measuring the mix; none records nothing.</summary>
    public string? RecordAudio { get; init; }

    public static string DefaultDataDir =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Brinehold");

    /// <summary>
    /// Reads the command line. Returns none, having printed help or the errors, when the game should
    /// not start; <paramref name="exitCode"/> then says how to leave.
    /// </summary>
    public static HostOptions? Parse(string[] args, out int exitCode)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saved games and settings", HelpName = "DIR" };
        var scene = new Option<string>("--scene") { Description = "Open this scene instead of the first one (GameScene for the battle)", HelpName = "NAME" };
        var record = new Option<string>("--record-audio") { Description = "Write what the game sends to the sound device into FILE (16-bit stereo wave)", HelpName = "FILE" };
        var root = new RootCommand("Brinehold: hold the shore against the fleets.") { dataDir, scene, record };
        var result = root.Parse(args);
        exitCode = 0;
        // Help, version and mistakes come with an action of their own, which prints them.
        if (result.Action is not null)
        {
            exitCode = result.Invoke();
            return null;
        }
        var dir = result.GetValue(dataDir);
        var first = result.GetValue(scene);
        var recording = result.GetValue(record);
        return new HostOptions
        {
            DataDir = string.IsNullOrWhiteSpace(dir) ? DefaultDataDir : Path.GetFullPath(dir),
            Scene = string.IsNullOrWhiteSpace(first) ? null : first,
            RecordAudio = string.IsNullOrWhiteSpace(recording) ? null : Path.GetFullPath(recording),
        };
    }
}
