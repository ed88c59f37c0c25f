namespace Brinehold.Playtest.Tests;

/// <summary>The tool's core on the real game's first levels. One class: its runs share one art cache folder.</summary>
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
        Assert.Equal(0, first.Errors);
        Assert.Equal(first.Outcome, again.Outcome);
        Assert.Equal(first.GameSeconds, again.GameSeconds);
        Assert.Equal(first.StateHash, again.StateHash);
    }

    // The first days' archers never hit, and their misses fly clear of the crew: one that fell over
    // the crewman's head killed an idle player's crew in a minute and a half.
    [Fact]
    public void On_the_first_day_the_archers_misses_leave_an_idle_players_crew_standing()
    {
        var report = Play(new BattleSetup { Level = 1, Seed = 2, Player = PlayerKind.Idle, StuckAfterSeconds = 300f, LongestSeconds = 150f });

        Assert.Equal(Outcome.Stuck, report.Outcome);
        Assert.Equal(150.0, report.GameSeconds, 1.0);
        Assert.Equal(0, report.Errors);
    }

    [Theory]
    [InlineData(Hand.Left)]
    [InlineData(Hand.Right)]
    public void The_careful_player_wins_the_first_level_with_either_hand_through_the_pointer_alone(Hand hand)
    {
        var report = Play(new BattleSetup { Level = 1, Seed = 2, Player = PlayerKind.Careful, Hand = hand });

        Assert.Equal(Outcome.Won, report.Outcome);
        Assert.Equal(0, report.Errors);
        Assert.True(report.ShipsSunk >= 2, $"{report.ShipsSunk} ships sunk");
        Assert.InRange(report.ShotsFired, report.ShipsSunk, report.Presses);
        Assert.NotNull(report.Aim);
        // The median: on seed 2 with the right hand one stone meets a crewman blown off his deck and
        // drops 10 units short, which says nothing of the aim.
        Assert.True(report.Aim.MedianMiss < 1.0, $"the shots passed {report.Aim.MedianMiss} units (median) from where they were aimed");
        Assert.Equal(0, report.ExitCode);
    }

    [Theory]
    [InlineData(PlayerKind.Careful, Hand.Left)]
    [InlineData(PlayerKind.Casual, Hand.Right)]
    public void Both_players_drop_their_skills_on_the_ships_when_they_own_some(PlayerKind player, Hand hand)
    {
        var report = Play(new BattleSetup { Level = 6, Seed = 3, Player = player, Hand = hand, Gear = GearKind.Max });

        Assert.Equal(0, report.Errors);
        Assert.True(report.SkillsUsed > 0, $"{player} used no skill in {report.GameSeconds} s");
        Assert.Equal(Outcome.Won, report.Outcome);
    }

    // A tapped skill leaves the careful player's pointer resting on its button, as a person's mouse
    // stays where it clicked: the catapult loads again all the same, and the player fights on to the
    // end. The reload once stood still under that pointer, and the player waited for it for good.
    [Fact]
    public void The_careful_player_shoots_on_after_tapping_a_skill_on_the_item_bar()
    {
        var report = Play(new BattleSetup { Level = 17, Seed = 2, Player = PlayerKind.Careful, Gear = GearKind.Par, Skills = [Logic.SkillType.TowerHeal], LongestSeconds = 150f });

        Assert.Equal(0, report.Errors);
        Assert.True(report.SkillsUsed > 0, "the skill was never tapped");
        Assert.Equal(Outcome.Won, report.Outcome);
    }

    // The careful player taps its best shot's button before it throws: the kind put in the item bar
    // is what flies, so two kinds play two different battles.
    [Fact]
    public void The_careful_player_throws_the_kind_put_in_the_item_bar()
    {
        var bombs = Play(new BattleSetup { Level = 3, Seed = 7, Player = PlayerKind.Careful, Ammo = [Logic.ProjectileType.Bomb] });
        var barrels = Play(new BattleSetup { Level = 3, Seed = 7, Player = PlayerKind.Careful, Ammo = [Logic.ProjectileType.Barrel] });

        Assert.Equal(0, bombs.Errors + barrels.Errors);
        Assert.NotEqual(bombs.StateHash, barrels.StateHash);
        Assert.NotEqual((bombs.ShotsFired, bombs.GameSeconds), (barrels.ShotsFired, barrels.GameSeconds));
    }

    // The endless battle opens outside level mode and plays cycle after cycle of the campaign's waves
    // for as long as the player holds out; its score is one point per ship sunk.
    [Fact]
    public void An_endless_battle_plays_cycle_after_cycle_until_its_time_is_up_or_the_player_falls()
    {
        var report = Play(new BattleSetup { Endless = true, Level = 10, Seed = 4, Player = PlayerKind.Careful, Gear = GearKind.Max, LongestSeconds = 150f, CountEverySeconds = 50f });

        Assert.Equal(0, report.Errors);
        Assert.Contains(report.Outcome, new Outcome?[] { Outcome.Survived, Outcome.Lost });
        Assert.True(report.Cycles >= 2, $"{report.Cycles} cycles in {report.GameSeconds} s");
        Assert.True(report.ShipsSunk >= report.Cycles - 1, $"{report.ShipsSunk} ships sunk over {report.Cycles} cycles");
        Assert.Equal(report.ShipsSunk, report.LiveObjects[^1].Score);
        Assert.True(report.LiveObjects.Count >= 2);
    }

    // A battle of the tool meets the level as a player in a running campaign does: the day before takes
    // the difficulty assist's first start. Played as the run's first start, the level is assisted.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_in_the_campaign_leaves_the_assists_first_start_to_the_day_before(bool inCampaign)
    {
        var report = Play(new BattleSetup { Level = 12, Seed = 1, Player = PlayerKind.Idle, Gear = GearKind.Par, LongestSeconds = 6f, InCampaign = inCampaign });

        Assert.Equal(0, report.Errors);
        Assert.Null(report.Failure);
        Assert.Equal(inCampaign ? 11 : 0, report.WarmedOn);
        Assert.Equal(!inCampaign, report.Assisted);
        Assert.Equal(6.0, report.GameSeconds, 0.5);
    }

    /// <summary>Plays in a sandbox of its own, as a run of the tool has a process of its own; the report comes back as its JSON.</summary>
    static BattleReport Play(BattleSetup setup)
    {
        var carried = new string[1];
        Sandbox.Run((setup.Level, setup.Seed, Player: (int)setup.Player, Hand: (int)setup.Hand, Gear: (int)setup.Gear, setup.StuckAfterSeconds, Ammo: setup.Ammo.Select(static k => (int)k).ToArray(), ArtCache, carried,
            setup.Endless, setup.LongestSeconds, setup.CountEverySeconds, Skills: setup.Skills.Select(static k => (int)k).ToArray(), setup.InCampaign), static c =>
        {
            var setup = new BattleSetup
            {
                Level = c.Level,
                Seed = c.Seed,
                Player = (PlayerKind)c.Player,
                Hand = (Hand)c.Hand,
                Gear = (GearKind)c.Gear,
                StuckAfterSeconds = c.StuckAfterSeconds,
                Ammo = [.. c.Ammo.Select(static k => (Logic.ProjectileType)k)],
                Endless = c.Endless,
                LongestSeconds = c.LongestSeconds,
                CountEverySeconds = c.CountEverySeconds,
                Skills = [.. c.Skills.Select(static k => (Logic.SkillType)k)],
                InCampaign = c.InCampaign,
            };
            c.carried[0] = Headless.Play(setup, c.ArtCache, null).ToJson();
        });
        return System.Text.Json.JsonSerializer.Deserialize<BattleReport>(carried[0], ReportJson.Options)!;
    }
}
