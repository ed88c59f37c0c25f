using System.Runtime.InteropServices;

namespace Brinehold.Desktop;

/// <summary>
/// Finds the display before the window is made. Unpinned, the windowing library falls back to an
/// invisible off-screen window when the display named cannot be reached, and the game would run unseen.
/// </summary>
static unsafe partial class Display
{
    /// <summary>
    /// Whether a window manager answers a request for full screen. A bare X server has none: there a
    /// window asked to go full screen keeps its size and only its picture grows, so the game places and
    /// sizes the window itself. Other systems always have one.
    /// </summary>
    public static bool ManagerMakesFullScreen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(X11) || Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is { Length: > 0 } driver && driver != "x11") return true;
        return X11ManagerSupportsFullScreen() ?? true;
    }

    // A manager that follows the desktop's window conventions lists what it supports on the root window,
    // the full-screen state among them. Null when the X library or the display cannot be reached.
    static bool? X11ManagerSupportsFullScreen()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)
                || !NativeLibrary.TryGetExport(library, "XDefaultRootWindow", out var rootOf)
                || !NativeLibrary.TryGetExport(library, "XInternAtom", out var intern)
                || !NativeLibrary.TryGetExport(library, "XGetWindowProperty", out var getProperty)
                || !NativeLibrary.TryGetExport(library, "XFree", out var free))
                return null;
            var display = ((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            try
            {
                var root = ((delegate* unmanaged[Cdecl]<IntPtr, nuint>)rootOf)(display);
                var internAtom = (delegate* unmanaged[Cdecl]<IntPtr, byte*, int, nuint>)intern;
                nuint supported, fullScreen;
                fixed (byte* name = "_NET_SUPPORTED\0"u8) supported = internAtom(display, name, 0);
                fixed (byte* name = "_NET_WM_STATE_FULLSCREEN\0"u8) fullScreen = internAtom(display, name, 0);
                const nuint AnyPropertyType = 0;
                nuint type;
                int format;
                nuint count, after;
                IntPtr data;
                var status = ((delegate* unmanaged[Cdecl]<IntPtr, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, IntPtr*, int>)getProperty)(
                    display, root, supported, 0, 4096, 0, AnyPropertyType, &type, &format, &count, &after, &data);
                if (status != 0 || data == IntPtr.Zero) return false;
                try
                {
                    // Atoms come back as the C long of the platform, whatever the property's format says.
                    if (format != 32) return false;
                    var atoms = new ReadOnlySpan<nuint>((void*)data, (int)count);
                    return atoms.Contains(fullScreen);
                }
                finally
                {
                    ((delegate* unmanaged[Cdecl]<IntPtr, int>)free)(data);
                }
            }
            finally
            {
                ((delegate* unmanaged[Cdecl]<IntPtr, int>)close)(display);
            }
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }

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
