using Brinehold.Content.Config;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Skills;

/// <summary>What tells one rain from another: its kind, what falls, and its level table.</summary>
public sealed record RainLook(SkillType Kind, Template Projectile, DefaultUpgradeSettings Levels);

/// <summary>
/// The four rains, each a skill dragged from the item bar onto the battlefield: the rain launches its
/// pooled projectiles from the skill area's spawn row onto its hit row on the water.
/// </summary>
public static class Rains
{
    public static readonly Template<RainOfProjectiles> Arrows = Rain(new(SkillType.RainOfArrows, Weapons.Arrows.Falling, SkillUpgrades.Shipped.RainOfArrows));

    public static readonly Template<RainOfProjectiles> Stones = Rain(new(SkillType.RainOfStones, RainShots.Stone, SkillUpgrades.Shipped.RainOfStones));

    public static readonly Template<RainOfProjectiles> Bombs = Rain(new(SkillType.RainOfBombs, RainShots.Bomb, SkillUpgrades.Shipped.RainOfBombs));

    public static readonly Template<RainOfProjectiles> FireArrows = Rain(new(SkillType.RainOfFireArrows, RainShots.FireArrow, SkillUpgrades.Shipped.RainOfFireArrows));

    public static Template<RainOfProjectiles> Rain(RainLook look) => new(look.Kind.ToString(), o =>
    {
        var timing = RainTuning.Of(look.Kind.ToString());
        return o.Add<RainOfProjectiles>(r =>
        {
            r.prefab = look.Projectile;
            r._useType = SkillUseType.DragToPosition;
            r.skillType = look.Kind;
            r._upgradeSettings = look.Levels;
            r._flyingDuration = timing.flyingSeconds;
            r.minSpawnTime = timing.minSpawnSeconds;
            r.maxSpawnTime = timing.maxSpawnSeconds;
        });
    });
}
