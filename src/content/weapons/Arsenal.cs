using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>The player's projectile templates by kind, as the loadout offers them; a kind the catapult never throws has none.</summary>
public static class Arsenal
{
    public static Template? ShotOf(ProjectileType kind) => kind switch
    {
        ProjectileType.SimpleStone => Shots.SimpleStone,
        ProjectileType.HardenedStone => Shots.HardenedStone,
        ProjectileType.SteelBall => Shots.SteelBall,
        ProjectileType.ShootingBall => Shots.ShootingBall,
        ProjectileType.Bomb => Bombs.Bomb,
        ProjectileType.BigBomb => Bombs.BigBomb,
        ProjectileType.TrippleStone => TripleStones.TrippleStone,
        ProjectileType.FireStone => FireStones.FireStone,
        ProjectileType.Barrel => Barrels.Barrel,
        ProjectileType.AcidBarrel => Barrels.AcidBarrel,
        _ => null,
    };

    /// <summary>The item bar's icon of a kind: its HUD icon, else its shot's own drawing.</summary>
    public static Sprite? IconOf(ProjectileType kind) => kind switch
    {
        ProjectileType.SimpleStone => Runtime.Require.Art.Sprite("hud/icon-stone"),
        ProjectileType.HardenedStone => Runtime.Require.Art.Sprite("hud/icon-hardened"),
        ProjectileType.SteelBall => Runtime.Require.Art.Sprite("hud/icon-steel"),
        ProjectileType.ShootingBall => Runtime.Require.Art.Sprite("hud/icon-shooting-ball"),
        ProjectileType.Bomb => Runtime.Require.Art.Sprite("items/bomb"),
        ProjectileType.BigBomb => Runtime.Require.Art.Sprite("items/big-bomb"),
        ProjectileType.TrippleStone => Runtime.Require.Art.Sprite("items/triple-stone"),
        ProjectileType.FireStone => Runtime.Require.Art.Sprite("items/fire-stone"),
        ProjectileType.Barrel => Runtime.Require.Art.Sprite("items/barrel"),
        ProjectileType.AcidBarrel => Runtime.Require.Art.Sprite("items/acid-barrel"),
        _ => ShotOf(kind)?.SpecimenObject.GetInChildren<SpriteVisual>(includeInactive: true)?.Sprite,
    };

    /// <summary>Gives the kept loadout the icons of its kinds when it wakes, after the loadout; scenes with an item bar place it.</summary>
    public sealed class IconGiver : Component
    {
        protected override void OnWake()
        {
            if (ProjectileControl.instance.IsAlive()) GiveIcons(ProjectileControl.instance);
            if (SkillsControl.instance.IsAlive()) Skills.SkillKinds.GiveIcons(SkillsControl.instance);
        }
    }

    /// <summary>Gives the loadout the icons of its kinds.</summary>
    public static void GiveIcons(ProjectileControl loadout)
    {
        var kinds = loadout.projectileTypeByIndex;
        if (loadout.projectileSpriteByIndexUI.Length != kinds.Count) loadout.projectileSpriteByIndexUI = new Sprite?[kinds.Count];
        for (var i = 0; i < kinds.Count; i++) loadout.projectileSpriteByIndexUI[i] ??= IconOf(kinds[i]);
    }
}
