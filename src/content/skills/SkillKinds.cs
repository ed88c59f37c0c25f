using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Skills;

/// <summary>The skill template and the item bar's icon of each kind; <see cref="SkillType.None"/> has no template.</summary>
public static class SkillKinds
{
    public static Template? TemplateOf(SkillType kind) => kind switch
    {
        SkillType.RainOfArrows => Rains.Arrows,
        SkillType.RainOfStones => Rains.Stones,
        SkillType.RainOfBombs => Rains.Bombs,
        SkillType.RainOfFireArrows => Rains.FireArrows,
        SkillType.WaterWhirlpool => Whirlpools.Whirlpool,
        SkillType.AreaStorm => Storms.Area,
        SkillType.FullMapStorm => Storms.FullMap,
        SkillType.MegaShield => DefenceSkills.MegaShield,
        SkillType.TowerHeal => DefenceSkills.TowerHeal,
        _ => null,
    };

    /// <summary>The icon's part in the items sheet.</summary>
    public static string IconName(SkillType kind) => kind switch
    {
        SkillType.RainOfArrows => "items/rain-of-arrows",
        SkillType.RainOfStones => "items/rain-of-stones",
        SkillType.RainOfBombs => "items/rain-of-bombs",
        SkillType.RainOfFireArrows => "items/rain-of-fire-arrows",
        SkillType.WaterWhirlpool => "items/whirlpool",
        SkillType.AreaStorm => "items/area-storm",
        SkillType.FullMapStorm => "items/full-map-storm",
        SkillType.MegaShield => "items/mega-shield",
        _ => "items/tower-heal",
    };

    /// <summary>Gives the loadout the icons of its kinds, once the art is there.</summary>
    public static void GiveIcons(SkillsControl loadout)
    {
        var art = Runtime.Require.Art;
        var kinds = loadout.skillTypeByIndex;
        if (loadout.skillSpriteByIndex.Length != kinds.Length) loadout.skillSpriteByIndex = new Sprite?[kinds.Length];
        for (var i = 0; i < kinds.Length; i++) loadout.skillSpriteByIndex[i] ??= art.Sprite(IconName(kinds[i]));
    }
}
