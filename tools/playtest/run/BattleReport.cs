using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brinehold.Playtest;

/// <summary>How a battle ended; an endless battle that lasts the whole run has survived.</summary>
public enum Outcome { Won, Lost, Stuck, Survived }

/// <summary>
/// What the battle verb prints as its last line. <see cref="Outcome"/> is null when no battle could be
/// played, and <see cref="Failure"/> then says why; <see cref="Errors"/> counts the errors the game logged.
/// </summary>
public sealed record BattleReport : IReport
{
    public int Level { get; init; }
    public int Seed { get; init; }
    public string Gear { get; init; } = "";
    public string Player { get; init; } = "";
    public string Hand { get; init; } = "";

    /// <summary>What the player brought to the battle, in one line.</summary>
    public string Outfit { get; init; } = "";

    /// <summary>The scene the battle was looked for in.</summary>
    public string Scene { get; init; } = "";
    public Outcome? Outcome { get; init; }
    public string? Failure { get; init; }
    public string? Stuck { get; init; }
    /// <summary>Whether the difficulty assist was on when the measured battle came up.</summary>
    public bool Assisted { get; init; }
    /// <summary>The level started and left before the measured one, so the assist's first start went to it; 0 for none.</summary>
    public int WarmedOn { get; init; }
    public double GameSeconds { get; init; }
    /// <summary>For a battle given up as stuck: the ships still afloat, each with its guns, whether they can fire and what they aim at.</summary>
    public IReadOnlyList<string> Afloat { get; init; } = [];
    public double WallSeconds { get; init; }
    public int ShipsSunk { get; init; }
    public int ShotsFired { get; init; }

    /// <summary>Coins the battle paid into the wallet: its ships and birds, doubled as the game pays them.</summary>
    public int Coins { get; init; }

    /// <summary>Skill charges the battle spent: skills the game fired.</summary>
    public int SkillsUsed { get; init; }
    public int Presses { get; init; }

    /// <summary>The careful player's check of its aim: shots followed, and their mean and worst closest approach to the aimed point, world units.</summary>
    public AimSummary? Aim { get; init; }

    /// <summary>Taps on the shield's and the resin's slots that raised them.</summary>
    public int ShieldTaps { get; init; }
    public int ResinTaps { get; init; }
    public int Errors { get; init; }
    public IReadOnlyList<string> FirstErrors { get; init; } = [];
    public string StateHash { get; init; } = "";
    public IReadOnlyList<string> Pictures { get; init; } = [];

    /// <summary>The endless mode's cycles of waves handed out; 0 in a campaign level.</summary>
    public int Cycles { get; init; }

    /// <summary>The boss ships the battle brought, in the order they came.</summary>
    public IReadOnlyList<BossMet> Bosses { get; init; } = [];

    /// <summary>Counts of the live objects over the battle, when asked for.</summary>
    public IReadOnlyList<LiveCount> LiveObjects { get; init; } = [];

    /// <summary>Exits non-zero for no battle, a stuck one or any logged error; a loss is a result, not a fault.</summary>
    [JsonIgnore]
    public int ExitCode => Outcome is null ? 2 : Outcome == Playtest.Outcome.Stuck || Errors > 0 ? 1 : 0;
}

/// <summary>
/// How close the followed shots came to their aimed points. A shot that meets a body on its way (a
/// crewman blown off his deck, another ship's sail) ends far from its point however well it was aimed:
/// the median tells the aim, the mean and the worst tell such meetings too.
/// </summary>
public sealed record AimSummary(int Shots, double MeanMiss, double MedianMiss, double WorstMiss)
{
    public static AimSummary? Of(IReadOnlyList<float> misses)
    {
        if (misses.Count == 0) return null;
        var sorted = misses.Order().ToArray();
        var middle = sorted.Length / 2;
        var median = sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2f;
        return new(misses.Count, Math.Round(misses.Average(), 3), Math.Round(median, 3), Math.Round(sorted[^1], 3));
    }
}
