namespace Brinehold.Desktop.Tests;

/// <summary>What a start makes of the check of the game's data files and of the art's loading: the game only when both are sound.</summary>
public sealed class DataCheckTests
{
    public static TheoryData<string, string?> Checks => new()
    {
        { "sound", null },
        { "damaged", "'ships.json' is empty" },
        // A check that failed in itself vouches for no file: the game does not start on it.
        { "failed", "the check of the files failed (the folder went away)" },
        // A drawing the art could not load stops the first scene that draws it: it is told as the files are.
        { "drawing", "'catapult-simple-wood.svg' does not draw (line 151: not well-formed XML: an unclosed string)" },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_game_starts_only_on_a_check_that_found_the_files_sound(string check, string? said)
    {
        var task = check switch
        {
            "sound" or "drawing" => Task.FromResult<IReadOnlyList<string>>([]),
            "damaged" => Task.FromResult<IReadOnlyList<string>>(["'ships.json' is empty"]),
            _ => Task.FromException<IReadOnlyList<string>>(new IOException("the folder went away")),
        };
        var art = new Dictionary<string, string>(StringComparer.Ordinal);
        if (check == "drawing") art["catapult-simple-wood"] = "/games/Brinehold/assets/art/catapult-simple-wood.svg:151: not well-formed XML: an unclosed string";
        var message = Program.DataProblem(task, art);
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
