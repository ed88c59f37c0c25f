namespace Brinehold.Playtest;

public enum PlayerKind { Careful, Casual, Idle }

public enum Hand { Left, Right }

/// <summary>One battle to play: which level, the seed of its randomness, what the player owns, who plays, with which hand.</summary>
public sealed record BattleSetup
{
    public int Level { get; init; } = 1;

    public int Seed { get; init; } = 1;

    public GearKind Gear { get; init; } = GearKind.Start;

    public PlayerKind Player { get; init; } = PlayerKind.Careful;

    public Hand Hand { get; init; } = Hand.Left;

    /// <summary>Kinds of shot put in the item bar's two slots, plenty of each, in place of the gear's; empty keeps the gear's.</summary>
    public IReadOnlyList<Logic.ProjectileType> Ammo { get; init; } = [];

    /// <summary>
    /// Ship templates, by name, that the battle sends as its one wave in place of the level's scenario;
    /// empty plays the level's own waves.
    /// </summary>
    public IReadOnlyList<string> Ships { get; init; } = [];

    /// <summary>
    /// Plays the endless mode instead of a campaign level: the battle opens outside level mode, as the
    /// main menu's endless start opens it, and lasts until the player's defeat or <see cref="LongestSeconds"/>.
    /// </summary>
    public bool Endless { get; init; }

    /// <summary>Game seconds between two counts of the live objects; 0 counts none.</summary>
    public float CountEverySeconds { get; init; }

    /// <summary>Leaves the gear's skills at home: what the player brings then fights with its catapult alone.</summary>
    public bool NoSkills { get; init; }

    /// <summary>The catapult the player owns and brings, in place of the gear's; none keeps the gear's.</summary>
    public Logic.CatapultType? Catapult { get; init; }

    /// <summary>The shield the player owns and wears, in place of the gear's; none keeps the gear's.</summary>
    public Logic.ShieldTypes? Shield { get; init; }

    /// <summary>Skills put in the item bar's skill slots (at most three), plenty of each at their top level, in place of the gear's; empty keeps the gear's.</summary>
    public IReadOnlyList<Logic.SkillType> Skills { get; init; } = [];

    /// <summary>A registered scene holding a battle to play instead of the battle scene, such as a trial scene.</summary>
    public string? Scene { get; init; }

    /// <summary>A folder for a rendered frame every <see cref="ShotEverySeconds"/> of game time; none renders nothing.</summary>
    public string? Shots { get; init; }

    public float ShotEverySeconds { get; init; } = 3f;

    /// <summary>Seconds of real time the window keeps running after the outcome, still taking pictures: the end screen as it comes.</summary>
    public float LingerSeconds { get; init; }

    /// <summary>
    /// Plays the level as a player already in the campaign meets it: the day before is started first and
    /// left as soon as its battle is up, so that the difficulty assist's first start, which eases every
    /// attempt of the first level a run plays, is used up by it. Off, the measured level is the run's
    /// first start and is assisted. Level 1 and the endless mode have no day before and start first.
    /// </summary>
    public bool InCampaign { get; init; }

    /// <summary>Game seconds without progress after which the battle counts as stuck.</summary>
    public float StuckAfterSeconds { get; init; } = 60f;

    /// <summary>Game seconds after which a battle that still moves is given up as stuck all the same; an endless battle that lasts them has survived.</summary>
    public float LongestSeconds { get; init; } = 1200f;
}
