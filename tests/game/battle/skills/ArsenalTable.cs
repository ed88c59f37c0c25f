namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>The arsenal's rows: add a row for each thing the player brings.</summary>
public static class ArsenalTable
{
    public static readonly ArsenalCase[] Rows =
    [
        RainRows.Rain(Logic.SkillType.RainOfArrows),
        RainRows.Rain(Logic.SkillType.RainOfStones),
        RainRows.Rain(Logic.SkillType.RainOfBombs),
        RainRows.Rain(Logic.SkillType.RainOfFireArrows),
        StormAndWhirlpoolRows.AreaStorm,
        StormAndWhirlpoolRows.FullMapStorm,
        StormAndWhirlpoolRows.Whirlpool,
        StormAndWhirlpoolRows.MegaShield,
        StormAndWhirlpoolRows.TowerHeal,
    ];
}
