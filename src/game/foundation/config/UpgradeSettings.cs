namespace Logic;

/// <summary>
/// A table of a skill's stats by upgrade level (index = level). Skills read their level's stats
/// through <see cref="GetStats"/>, which clamps the level into the table.
/// </summary>
public abstract class UpgradeSettings
{
    /// <summary>The stats of the level clamped into the table; null when the table is missing or empty.</summary>
    public abstract BaseSkillStats? GetStats(int level);

    protected static T? StatsAt<T>(T[]? statsPerLevels, int level) where T : BaseSkillStats =>
        statsPerLevels is not { Length: > 0 } ? null : statsPerLevels[Math.Clamp(level, 0, statsPerLevels.Length - 1)];
}

/// <summary>The table of a skill that only recharges: the rains and the tower heal.</summary>
public sealed class DefaultUpgradeSettings : UpgradeSettings
{
    public BaseSkillStats[]? _statsPerLevels = [];

    public override BaseSkillStats? GetStats(int level) => StatsAt(_statsPerLevels, level);
}

/// <summary>The table of a skill that lasts a while: the storms and the whirlpool.</summary>
public sealed class DefaultUpgradeSettingsWithDuration : UpgradeSettings
{
    public StatsWithDuration[]? _statsPerLevels = [];

    public override StatsWithDuration? GetStats(int level) => StatsAt(_statsPerLevels, level);
}

/// <summary>The table of the mega shield.</summary>
public sealed class FullShieldUpgradeSettings : UpgradeSettings
{
    public FullShieldStats[]? _statsPerLevels = [];

    public override FullShieldStats? GetStats(int level) => StatsAt(_statsPerLevels, level);
}
