using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brinehold.Playtest;

/// <summary>One battle of the campaign: the day, how it ended, its game seconds, the coins it paid, the purse after the shopping that followed, and what was bought.</summary>
public sealed record AttemptReport
{
    public int Attempt { get; init; }
    public int Level { get; init; }
    public Outcome Outcome { get; init; }
    public double Seconds { get; init; }
    public int CoinsEarned { get; init; }
    public int CoinsAfterShopping { get; init; }
    public IReadOnlyList<string> Bought { get; init; } = [];

    /// <summary>The attempt as one line for people: level, outcome, seconds, coins, purse, purchases.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"attempt {Attempt,4}  level {Level,3}  {(Outcome == Outcome.Won ? "won " : Outcome == Outcome.Lost ? "lost" : "stuck"),-5} {Seconds,7:0.0} s  +{CoinsEarned,-5} coins  {CoinsAfterShopping,6} after shopping  bought: {(Bought.Count == 0 ? "nothing" : string.Join(", ", Bought))}");
}

/// <summary>A level's figures over the run: its attempts, each one's game seconds and coins, and whether it was won.</summary>
public sealed record LevelFigures(int Level, int Attempts, IReadOnlyList<double> Seconds, IReadOnlyList<int> Coins, bool Won);

/// <summary>What the campaign verb prints as its last line.</summary>
public sealed record CampaignReport : IReport
{
    public int Seed { get; init; }
    public string Player { get; init; } = "";

    /// <summary>The campaign's days as the game's data has them, and the last one this run was to play.</summary>
    public int CampaignLevels { get; init; }
    public int LastLevel { get; init; }
    public int LevelsWon { get; init; }
    public int Attempts { get; init; }
    public int MaxAttemptsOnOneLevel { get; init; }

    /// <summary>Game time of the whole run, menus and shopping too (frames of 1/60 s); and of the battles alone.</summary>
    public double GameHours { get; init; }
    public double BattleHours { get; init; }
    public double WallSeconds { get; init; }
    public double WallSecondsPerGameHour { get; init; }
    public int CoinsEarned { get; init; }
    public int Coins { get; init; }
    public int Errors { get; init; }
    public IReadOnlyList<string> FirstErrors { get; init; } = [];
    public IReadOnlyList<StuckReport> Stuck { get; init; } = [];
    public IReadOnlyList<LevelFigures> Levels { get; init; } = [];

    /// <summary>0 for a run that played what it was to play without errors or a stuck; 1 otherwise.</summary>
    [JsonIgnore]
    public int ExitCode => Errors > 0 || Stuck.Count > 0 || LevelsWon < LastLevel ? 1 : 0;
}
