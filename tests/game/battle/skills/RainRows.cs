using Brinehold.Content.Water;
using Brinehold.Game.Tests.Enemies.Ships;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>The rains: dragged from their skill slot over a ship, they fall on it and harm it.</summary>
static class RainRows
{
    const float ShipX = 8f;
    const int Charges = 2;

    public static ArsenalCase Rain(SkillType kind) => new(kind.ToString(), BothHands: true, (game, hand) => Play(game, hand, kind));

    static void Play(Testing.Game game, ControlType hand, SkillType kind)
    {
        game.Store.SetInt("skillSlot_0", (int)kind);
        game.Store.SetInt("skill_" + (int)kind, Charges);
        var ship = ShipMovementTests.SloopInBattle(game, ShipX, hand);
        game.Frames(30);
        var before = Harm.Of(ship);
        var button = IngameShop.instance!._controls[3]!;
        Assert.True(button.IsEnabledAndOn, "the skill slot shows");
        Assert.Equal(kind, button.SkillType);

        var from = game.ScreenOf(button.Get<UiRect>()!.WorldCenter);
        game.Drag(from, game.ScreenOf(new Vector2(ShipX, 4f)), 0.5f);
        var rain = game.Runtime.Scenes.Active.Find<RainOfProjectiles>();
        Assert.NotNull(rain);
        Assert.Equal(Charges - 1, SkillsControl.instance!.GetBoughtSkillsCount(kind));
        Assert.False(GameMenuControl.instance!.skillArea!.Object.IsOn);
        var launched = new List<IProjectile>();
        var burning = false;
        rain.Launched += launched.Add;
        for (var frame = 0; frame < 240; frame++)
        {
            game.Frames(1);
            burning |= ship.GetAllInChildren<ShipScrap>(includeInactive: true).Any(p => p.IsOnFire)
                || ship.GetAllInChildren<CharacterLogic>(includeInactive: true).Any(c => c.IsOnFire);
        }

        Assert.Equal(rain.ProjectilesCount, launched.Count);
        // The rain falls where it was dropped: its aim points lie on the water about the ship.
        foreach (var point in rain.hitPoints)
        {
            Assert.InRange(point.X, ShipX - 6f, ShipX + 6f);
            Assert.InRange(point.Y, WaterTuning.Shipped.level - 1f, WaterTuning.Shipped.level + 1f);
        }
        Assert.True(Harm.Of(ship) < before, $"{kind} left the ship as it was ({before})");
        // Fire arrows set the ship or its crew alight, burning as hot as the balance data says a ship part burns.
        Assert.Equal(kind == SkillType.RainOfFireArrows, burning);
        if (kind == SkillType.RainOfFireArrows)
            Assert.All(launched, p => Assert.Equal(GameBalance.data!.SCRAP_PART_ON_FIRE_DAMAGE, p.SceneObject.GetInChildren<FireDebris>(includeInactive: true)!.damagePerSecond));
        // Every skill button recharges after the use.
        Assert.True(button.isSkillRecharging);
    }
}
