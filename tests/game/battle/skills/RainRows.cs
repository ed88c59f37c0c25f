using Brinehold.Content.Water;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>The rains: dragged from their skill slot over a ship, they fall on it and harm it.</summary>
static class RainRows
{
    public static ArsenalCase Rain(SkillType kind) => new(kind.ToString(), ArsenalCase.Both,
        "dragged over a ship, falls where it was dropped and harms it" + (kind == SkillType.RainOfFireArrows ? ", setting it alight" : ""),
        (game, hand) => Play(game, hand, kind));

    static void Play(Testing.Game game, ControlType hand, SkillType kind)
    {
        var ship = SkillSlot.Battle(game, hand, kind, out var button);
        var before = Harm.Of(ship);
        Pointer.DragOut(game, button, new Vector2(SkillSlot.ShipX, 4f));
        var rain = SkillSlot.Fired<RainOfProjectiles>(game, kind);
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
            Assert.InRange(point.X, SkillSlot.ShipX - 6f, SkillSlot.ShipX + 6f);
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
