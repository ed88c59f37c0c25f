/*
 * Checks the command built to open a link on each platform: which opener it names, and that the
 * link reaches it unsplit.
 */
namespace Brinehold.Desktop.Tests;

public sealed class SystemBrowserTests
{
    [Theory]
    [InlineData(false, false, "xdg-open")]
    [InlineData(false, true, "open")]
    [InlineData(true, false, "explorer.exe")]
    public void The_address_is_the_openers_one_argument_and_no_shell_runs(bool windows, bool mac, string opener)
    {
        // The &, $( ) and ; would mean something to a shell.
        const string link = "https://brinehold.example/a?b=1&c=$(reboot);x";
        var start = SystemBrowser.Command(link, windows, mac);
        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([link], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }
}
