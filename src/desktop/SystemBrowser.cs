using System.ComponentModel;
using System.Diagnostics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Desktop;

/// <summary>
/// Opens a web page in the player's browser through the system's own opener, with the address as its one
/// argument and no shell between, so nothing in the address is ever run as a command. The game's opener
/// hands over only http and https addresses; one that cannot be opened is said so on screen.
/// </summary>
public sealed class SystemBrowser : IStoreLinks
{
    public void Open(string link)
    {
        try
        {
            using var process = Process.Start(Command(link, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS()));
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The browser could not be started for {link}: {e.Message}");
            Notice.Show($"No browser could be opened. The page is {link}");
        }
    }

    /// <summary>The opener's command for the address on this kind of system.</summary>
    public static ProcessStartInfo Command(string link, bool windows, bool mac)
    {
        var start = new ProcessStartInfo(windows ? "explorer.exe" : mac ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(link);
        return start;
    }
}
