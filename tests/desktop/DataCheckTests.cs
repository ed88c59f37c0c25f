namespace Brinehold.Desktop.Tests;

/// <summary>What a start makes of the check of the game's data files: the game only when they are sound.</summary>
public sealed class DataCheckTests
{
    public static TheoryData<string, string?> Checks => new()
    {
        { "sound", null },
        { "damaged", "'ships.json' is empty" },
        // A check that failed in itself vouches for no file: the game does not start on it.
        { "failed", "the check of the files failed (the folder went away)" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_game_starts_only_on_a_check_that_found_the_files_sound(string check, string? said)
    {
        var task = check switch
        {
            "sound" => Task.FromResult<IReadOnlyList<string>>([]),
            "damaged" => Task.FromResult<IReadOnlyList<string>>(["'ships.json' is empty"]),
            _ => Task.FromException<IReadOnlyList<string>>(new IOException("the folder went away")),
        };
        var message = Program.DataProblem(task);
        if (said is null)
        {
            Assert.Null(message);
            return;
        }
        Assert.NotNull(message);
        Assert.Contains(said, message, StringComparison.Ordinal);
        Assert.Contains("Reinstalling the game repairs it", message, StringComparison.Ordinal);
    }
}
