namespace Brinehold.Playtest.Tests;

/// <summary>The tool's core on the real game. One class: its runs share one art cache folder.</summary>
public class BattleRunTests
{
    static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    [Fact]
    public void An_idle_player_never_wins_and_the_same_seed_gives_the_same_state()
    {
        var setup = new BattleSetup { Level = 1, Seed = 3, Player = PlayerKind.Idle, StuckAfterSeconds = 15f };
        var first = Play(setup);
        var again = Play(setup);

        Assert.Contains(first.Outcome, new Outcome?[] { Outcome.Lost, Outcome.Stuck });
        Assert.Null(first.Failure);
        Assert.Equal(0, first.Presses);
        Assert.Equal(0, first.ShotsFired);
        // Errors the battle logs are the battle's to mend; the tool must report them, the same each time.
        Assert.Equal(first.FirstErrors, again.FirstErrors);
        if (first.Errors > 0 || first.Outcome == Outcome.Stuck) Assert.Equal(1, first.ExitCode);
        Assert.Equal(first.Outcome, again.Outcome);
        Assert.Equal(first.GameSeconds, again.GameSeconds);
        Assert.Equal(first.StateHash, again.StateHash);
    }

    /// <summary>Plays in a sandbox of its own, as a run of the tool has a process of its own; the report comes back as its JSON.</summary>
    static BattleReport Play(BattleSetup setup)
    {
        var carried = new string[1];
        Sandbox.Run((setup.Level, setup.Seed, Player: (int)setup.Player, setup.StuckAfterSeconds, ArtCache, carried), static c =>
        {
            var setup = new BattleSetup { Level = c.Level, Seed = c.Seed, Player = (PlayerKind)c.Player, StuckAfterSeconds = c.StuckAfterSeconds };
            c.carried[0] = Headless.Play(setup, c.ArtCache, null).ToJson();
        });
        return System.Text.Json.JsonSerializer.Deserialize<BattleReport>(carried[0], BattleReport.Options)!;
    }
}
