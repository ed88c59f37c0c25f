/*
 * Checks that command-line parsing resolves a given data folder to a full path, falls back to a
 * default one, and leaves the scene null unless named.
 */
namespace Brinehold.Desktop.Tests;

public sealed class HostOptionsTests
{
    [Fact]
    public void The_data_folder_comes_from_the_command_line_or_the_users_application_data()
    {
        var given = HostOptions.Parse(["--data-dir", "saves"], out _);
        Assert.Equal(Path.GetFullPath("saves"), given!.DataDir);

        var plain = HostOptions.Parse([], out _);
        Assert.EndsWith("Brinehold", plain!.DataDir);
        Assert.Null(plain.Scene);
        Assert.Equal("GameScene", HostOptions.Parse(["--scene", "GameScene"], out _)!.Scene);

        // A flag without its value yields null options and a non-zero exit code.
        var wrong = HostOptions.Parse(["--data-dir"], out var exitCode);
        Assert.Null(wrong);
        Assert.NotEqual(0, exitCode);
    }
}
