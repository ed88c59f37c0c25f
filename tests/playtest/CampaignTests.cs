using System.Text.Json;

namespace Brinehold.Playtest.Tests;

/// <summary>The campaign verb on the game's first two days, from an empty store through the real screens.</summary>
public class CampaignTests
{
    static readonly string ArtCache = Path.Combine(AppContext.BaseDirectory, "art-cache");

    [Fact]
    public void The_first_two_days_are_won_from_an_empty_store_through_the_screens_and_their_figures_add_up()
    {
        var folder = Directory.CreateTempSubdirectory("brinehold-test-campaign-").FullName;
        var (report, lines) = Play(new CampaignSetup { Seed = 1, Player = PlayerKind.Careful, StopAfter = 2, DataFolder = folder });

        Assert.Equal(0, report.Errors);
        Assert.Empty(report.Stuck);
        Assert.Equal(2, report.LastLevel);
        Assert.Equal(2, report.LevelsWon);
        Assert.True(report.CampaignLevels >= 2, $"{report.CampaignLevels} days in the campaign");
        Assert.Equal(0, report.ExitCode);

        // One line per attempt, in order, and the per-level figures hold every attempt once.
        Assert.Equal(report.Attempts, lines.Length);
        Assert.Equal([1, 2], report.Levels.Select(l => l.Level));
        Assert.Equal(report.Attempts, report.Levels.Sum(l => l.Attempts));
        Assert.Equal(report.MaxAttemptsOnOneLevel, report.Levels.Max(l => l.Attempts));
        Assert.All(report.Levels, l =>
        {
            Assert.True(l.Won);
            Assert.Equal(l.Attempts, l.Seconds.Count);
            Assert.Equal(l.Attempts, l.Coins.Count);
            Assert.All(l.Seconds, s => Assert.InRange(s, 5.0, 600.0));
        });
        Assert.StartsWith("attempt    1  level   1  won", lines[0]);

        // Every coin came from the battles: after each attempt the purse holds what it held, plus what
        // the battle paid, less what was bought; nothing bought leaves exactly the sum.
        Assert.True(report.CoinsEarned > 0);
        Assert.Equal(report.Levels.Sum(l => l.Coins.Sum()), report.CoinsEarned);
        var purse = 0;
        foreach (var line in lines)
        {
            var figures = System.Text.RegularExpressions.Regex.Match(line, @"\+(\d+)\s+coins\s+(\d+) after shopping  bought: (.*)$");
            Assert.True(figures.Success, line);
            var (earned, after) = (int.Parse(figures.Groups[1].Value), int.Parse(figures.Groups[2].Value));
            if (figures.Groups[3].Value == "nothing") Assert.Equal(purse + earned, after);
            else Assert.InRange(after, 0, purse + earned - 1);
            purse = after;
        }
        Assert.Equal(purse, report.Coins);
        // Menus, loading and the end screens take time beside the battles.
        Assert.True(report.GameHours > report.BattleHours && report.BattleHours > 0);

        // The store left holds the third day open, as a player's does once the second day's end panel showed.
        using var store = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "store.json")));
        Assert.Equal(3, store.RootElement.GetProperty("values").GetProperty("ShipsMaxReachedLevel").GetProperty("int").GetInt32());
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Plays in a sandbox of its own, as a run of the tool has a process of its own; the report comes back as its JSON, the attempts' lines beside it.</summary>
    static (CampaignReport Report, string[] Lines) Play(CampaignSetup setup)
    {
        var carried = new string[2];
        Sandbox.Run((setup.Seed, Player: (int)setup.Player, StopAfter: setup.StopAfter ?? 0, setup.DataFolder, ArtCache, carried), static c =>
        {
            var lines = new StringWriter();
            var setup = new CampaignSetup { Seed = c.Seed, Player = (PlayerKind)c.Player, StopAfter = c.StopAfter, DataFolder = c.DataFolder };
            c.carried[0] = Campaign.Play(setup, lines, c.ArtCache, null).ToJson();
            c.carried[1] = lines.ToString();
        });
        var report = JsonSerializer.Deserialize<CampaignReport>(carried[0], ReportJson.Options)!;
        return (report, carried[1].Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
