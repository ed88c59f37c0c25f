using Brinehold.Game.Tests.Battle.Defences;
using Brinehold.Game.Tests.Battle.Skills;
using Brinehold.Game.Tests.Weapons.Projectiles;
using Logic;
using static Brinehold.Game.Tests.Battle.ArsenalCase;
using static Brinehold.Game.Tests.Weapons.Projectiles.AmmunitionRows;

namespace Brinehold.Game.Tests.Battle;

/// <summary>The arsenal's rows: a row for each thing the player brings, the hands it is played in and what must be seen.</summary>
public static class ArsenalTable
{
    public static readonly ArsenalCase[] Rows =
    [
        // Ammunition, chosen on the item bar and thrown twice: the second shot comes back from the pool.
        Thrown(ProjectileType.Bomb, At.Pirates, Both, "bursts once and its blast hurts the pirate below its path"),
        Thrown(ProjectileType.BigBomb, At.Pirates, Left, "bursts once and its blast hurts the pirate below its path"),
        Thrown(ProjectileType.FireStone, At.Pirates, Left, "breaks after the first pirate and its shards set one alight"),
        Thrown(ProjectileType.TrippleStone, At.Sea, Both, "parts into three, one level and two spread up and down"),
        Thrown(ProjectileType.Barrel, At.Sea, Left, "floats where it falls"),
        Thrown(ProjectileType.AcidBarrel, At.Sea, Left, "sinks where it falls"),
        Thrown(ProjectileType.AcidBarrel, At.Pirates, Right, "bursts on the first pirate and poisons both"),

        // Shields raised from the item bar; the hand alternates so that each kind is seen once.
        DefenceRows.Shield(ShieldTypes.EnergySphere, Left),
        DefenceRows.Shield(ShieldTypes.EnergyShield, Right),
        DefenceRows.Shield(ShieldTypes.EnergyArcs, Left),
        DefenceRows.Shield(ShieldTypes.ReflectSphere, Right),
        DefenceRows.Shield(ShieldTypes.ReflectShield, Left),
        DefenceRows.Shield(ShieldTypes.ReflectArcs, Left),

        // What the crew wears, the enemy loses, and the hold keeps ready.
        DefenceRows.Armour(-1, -1, null, null),
        DefenceRows.Armour(7, 7, "helmet-bascinet", "brigandine"),
        DefenceRows.Armour(0, 9, "helmet-leather-cap", "plate-armour"),
        DefenceRows.Hat(byStone: true),
        DefenceRows.Hat(byStone: false),
        DefenceRows.BonusCrow,
        DefenceRows.Mines,
        DefenceRows.Resin,

        // Skills, from their slot on the item bar.
        RainRows.Rain(SkillType.RainOfArrows),
        RainRows.Rain(SkillType.RainOfStones),
        RainRows.Rain(SkillType.RainOfBombs),
        RainRows.Rain(SkillType.RainOfFireArrows),
        StormAndWhirlpoolRows.AreaStorm,
        StormAndWhirlpoolRows.FullMapStorm,
        StormAndWhirlpoolRows.Whirlpool,
        StormAndWhirlpoolRows.MegaShield,
        StormAndWhirlpoolRows.TowerHeal,
    ];
}
