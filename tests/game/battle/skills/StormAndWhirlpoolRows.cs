using Brinehold.Content.Water;
using Brinehold.Game.Tests.Enemies.Ships;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>
/// The storms, the whirlpool, the dome and the heal, each used from its skill slot as a player
/// uses it: the area storm and the whirlpool dragged over a ship, the others tapped.
/// </summary>
static class StormAndWhirlpoolRows
{
    const float ShipX = 8f;
    const int Charges = 2;

    public static readonly ArsenalCase AreaStorm = new(nameof(SkillType.AreaStorm), BothHands: true, (game, hand) =>
    {
        var ship = Battle(game, hand, SkillType.AreaStorm, out var button);
        var before = Harm.Of(ship);
        DragOver(game, button, ShipX);
        var storm = Fired<SkillStormArea>(game, SkillType.AreaStorm);
        // It hangs over where it was dropped, and strikes there.
        Assert.InRange(storm.Transform.Position.X, ShipX - 3f, ShipX + 3f);
        game.Seconds(4.6f);
        Assert.True(storm.currnetSpawnedBolts >= 3, $"the storm struck {storm.currnetSpawnedBolts} bolts");
        Assert.True(Harm.Of(ship) < before, $"the storm left the ship as it was ({before})");
    });

    public static readonly ArsenalCase FullMapStorm = new(nameof(SkillType.FullMapStorm), BothHands: false, (game, hand) =>
    {
        Battle(game, hand, SkillType.FullMapStorm, out var button);
        Tap(game, button);
        var storm = Fired<SkillFullMapStorm>(game, SkillType.FullMapStorm);
        game.Seconds(2f);
        Assert.True(GlobalLogic.instance!.rainControl!.rainParticle!.IsEmitting, "no rain under the storm");
        Assert.True(storm._particleSystems[0]!.ParticleCount > 0, "the sky did not darken");
        Assert.True(storm.currnetSpawnedBolts > 0);
    });

    public static readonly ArsenalCase Whirlpool = new(nameof(SkillType.WaterWhirlpool), BothHands: true, (game, hand) =>
    {
        var ship = Battle(game, hand, SkillType.WaterWhirlpool, out var button);
        var before = Harm.Of(ship);
        DragOver(game, button, ShipX);
        var whirlpool = Fired<WaterWhirlpool>(game, SkillType.WaterWhirlpool);
        Assert.Same(whirlpool, SkillsControl.instance!.currentWhirlpool);
        Assert.InRange(whirlpool.Transform.Position.X, ShipX - 3f, ShipX + 3f);
        game.WaitUntil(() => ship.drownByWhirlpool, 3f);
        game.Seconds(3f);
        // Caught, it tilts and goes under: the sea opened beneath it.
        Assert.True(!ship.IsAlive() || ship.Transform.Position.Y < WaterTuning.Shipped.level - 1f,
            $"the ship rides at {ship.Transform.Position} with {Harm.Of(ship)} of {before} left");
    });

    public static readonly ArsenalCase MegaShield = new(nameof(SkillType.MegaShield), BothHands: false, (game, hand) =>
    {
        Battle(game, hand, SkillType.MegaShield, out var button);
        Tap(game, button);
        var dome = Fired<SkillMegaShield>(game, SkillType.MegaShield);
        game.Seconds(0.5f);
        Assert.Same(dome, UpgradesControl.instance!.towerInGame!.ActiveShield);
        Assert.True(dome._collider2D!.Enabled && dome.Transform.LocalScale.X > 0.5f * dome.toScale.X);
        // It stands before the tower, on the sea's side.
        Assert.True(dome.Transform.Position.X > GlobalLogic.instance!.towerPosition!.Position.X);
    });

    public static readonly ArsenalCase TowerHeal = new(nameof(SkillType.TowerHeal), BothHands: false, (game, hand) =>
    {
        Battle(game, hand, SkillType.TowerHeal, out var button);
        var tower = UpgradesControl.instance!.towerInGame!;
        foreach (var part in tower.towerParts.Where(p => !p.isDoor && !p.isCriticalPart).Take(4)) part.DestroyPart(false, false);
        game.Frames(2);
        Tap(game, button);
        Fired<SkillTowerHeal>(game, SkillType.TowerHeal);
        Assert.InRange(tower.brokenParts.Count, 1, 2);
    });

    static ShipMain Battle(Testing.Game game, ControlType hand, SkillType kind, out IngameShopControls button)
    {
        game.Store.SetInt("skillSlot_0", (int)kind);
        game.Store.SetInt("skill_" + (int)kind, Charges);
        var ship = ShipMovementTests.SloopInBattle(game, ShipX, hand);
        game.Frames(30);
        button = IngameShop.instance!._controls[3]!;
        Assert.True(button.IsEnabledAndOn, "the skill slot shows");
        Assert.Equal(kind, button.SkillType);
        return ship;
    }

    static void DragOver(Testing.Game game, IngameShopControls button, float x) =>
        game.Drag(game.ScreenOf(button.Get<UiRect>()!.WorldCenter), game.ScreenOf(new Vector2(x, 4f)), 0.5f);

    static void Tap(Testing.Game game, IngameShopControls button) => game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));

    static T Fired<T>(Testing.Game game, SkillType kind) where T : SkillsMain
    {
        var skill = game.Runtime.Scenes.Active.Find<T>();
        Assert.NotNull(skill);
        Assert.Equal(Charges - 1, SkillsControl.instance!.GetBoughtSkillsCount(kind));
        return skill;
    }
}
