namespace Brinehold.Playtest.Tests;

/// <summary>The tool's core on the game's real first scene. One class: its runs share one art cache folder.</summary>
public class BattleRunTests
{
    static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    [Fact]
    public void A_first_scene_without_a_battle_is_a_failure_with_no_outcome_and_the_same_seed_gives_the_same_state()
    {
        var first = Play(new BattleSetup { Level = 2, Seed = 5, Player = PlayerKind.Careful });
        var again = Play(new BattleSetup { Level = 2, Seed = 5, Player = PlayerKind.Careful });

        Assert.Null(first.Outcome);
        Assert.StartsWith("no battle in scene", first.Failure);
        Assert.Equal(2, first.ExitCode);
        Assert.Equal(0, first.Errors);
        Assert.Equal(first.StateHash, again.StateHash);
        Assert.Matches("\"outcome\":null", first.ToJson());
    }

    /// <summary>Plays in a sandbox of its own, as a run of the tool has a process of its own; the report comes back as its JSON.</summary>
    static BattleReport Play(BattleSetup setup)
    {
        var carried = new string[1];
        Sandbox.Run((setup.Level, setup.Seed, Player: (int)setup.Player, ArtCache, carried), static c =>
        {
            var report = Headless.Play(new BattleSetup { Level = c.Level, Seed = c.Seed, Player = (PlayerKind)c.Player }, c.ArtCache, null);
            c.carried[0] = report.ToJson();
        });
        return System.Text.Json.JsonSerializer.Deserialize<BattleReport>(carried[0], BattleReport.Options)!;
    }
}
