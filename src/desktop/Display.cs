using System.Runtime.InteropServices;

namespace Brinehold.Desktop;

/// <summary>
/// Finds the display before the window is made. Unpinned, the windowing library falls back to an
/// invisible off-screen window when the display named cannot be reached, and the game would run unseen.
/// </summary>
static partial class Display
{
    /// <summary>The one line to print when there is no display to open a window on; none when there is.</summary>
    public static string? Missing()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        return string.IsNullOrEmpty(X11) && string.IsNullOrEmpty(Wayland)
            ? "Brinehold needs a display: none was found (is DISPLAY set?)"
            : null;
    }

    /// <summary>Names the display for a failure message.</summary>
    public static string Describe() => !string.IsNullOrEmpty(X11) ? $"display '{X11}'" : !string.IsNullOrEmpty(Wayland) ? $"Wayland display '{Wayland}'" : "the display";

    /// <summary>Keeps the window on the display the environment names, unless the player chose a driver.</summary>
    public static void Pin()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEODRIVER"))) return;
        var driver = !string.IsNullOrEmpty(X11) ? "x11" : "wayland";
        // The native library reads the process environment, which .NET's own copy does not reach.
        _ = SetEnv("SDL_VIDEODRIVER", driver, 1);
    }

    static string? X11 => Environment.GetEnvironmentVariable("DISPLAY");

    static string? Wayland => Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
