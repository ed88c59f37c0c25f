/*
 * Holds one arsenal case per skill, each pairing a name, the hands it is played with and a line of
 * description with the check to run. A check opens the battle through SkillSlot, which puts two
 * charges of the skill in the first slot, then drags or taps the button once. SkillSlot.Fired
 * finds the resulting skill and requires exactly one charge to be left, so a check must not use
 * the button twice. After that the game runs on for a while and the skill's effect on the ship,
 * sky, sea or tower is read.
 */
using Brinehold.Content.Water;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>
/// The storms, the whirlpool, the dome and the heal, each used from its skill slot as a player
/// uses it: the area storm and the whirlpool dragged over a ship, the others tapped.
/// </summary>
static class StormAndWhirlpoolRows
{
    public static readonly ArsenalCase AreaStorm = new(nameof(SkillType.AreaStorm), ArsenalCase.Both,
        "dragged over a ship, hangs where it was dropped and its bolts harm the ship", (game, hand) =>
    {
        var (ship, before, storm) = SkillSlot.DroppedOnShip<SkillStormArea>(game, hand, SkillType.AreaStorm);
        // It hangs over where it was dropped, and strikes there.
        Assert.InRange(storm.Transform.Position.X, SkillSlot.ShipX - 3f, SkillSlot.ShipX + 3f);
        // Long enough for three bolts, yet short of the 5 s after which an area storm is gone, so
        // its count is read while it still exists.
        game.Seconds(4.6f);
        Assert.True(storm.currnetSpawnedBolts >= 3, $"the storm struck {storm.currnetSpawnedBolts} bolts");
        Assert.True(Harm.Of(ship) < before, $"the storm left the ship as it was ({before})");
    });

    public static readonly ArsenalCase FullMapStorm = new(nameof(SkillType.FullMapStorm), ArsenalCase.Left,
        "tapped, darkens the sky, brings rain and strikes bolts", (game, hand) =>
    {
        SkillSlot.Battle(game, hand, SkillType.FullMapStorm, out var button);
        Pointer.Tap(game, button);
        var storm = SkillSlot.Fired<SkillFullMapStorm>(game, SkillType.FullMapStorm);
        game.Seconds(2f);
        Assert.True(GlobalLogic.instance!.rainControl!.rainParticle!.IsEmitting, "no rain under the storm");
        // The first particle system is the storm's dark sky; a live particle in it means the veil
        // is drawn.
        Assert.True(storm._particleSystems[0]!.ParticleCount > 0, "the sky did not darken");
        Assert.True(storm.currnetSpawnedBolts > 0);
    });

    public static readonly ArsenalCase Whirlpool = new(nameof(SkillType.WaterWhirlpool), ArsenalCase.Both,
        "dragged over a ship, opens the sea where it was dropped and the ship goes under", (game, hand) =>
    {
        var (ship, before, whirlpool) = SkillSlot.DroppedOnShip<WaterWhirlpool>(game, hand, SkillType.WaterWhirlpool);
        // SkillsControl must hold this very whirlpool while it lives; the reference is null again
        // once it has closed.
        Assert.Same(whirlpool, SkillsControl.instance!.currentWhirlpool);
        Assert.InRange(whirlpool.Transform.Position.X, SkillSlot.ShipX - 3f, SkillSlot.ShipX + 3f);
        // The catch comes first and the sinking after it, so the 3 s below are counted from the
        // moment the ship is held.
        game.WaitUntil(() => ship.drownByWhirlpool, 3f);
        game.Seconds(3f);
        // Caught, it tilts and goes under: the sea opened beneath it.
        Assert.True(!ship.IsAlive() || ship.Transform.Position.Y < WaterTuning.Shipped.level - 1f,
            $"the ship rides at {ship.Transform.Position} with {Harm.Of(ship)} of {before} left");
    });

    public static readonly ArsenalCase MegaShield = new(nameof(SkillType.MegaShield), ArsenalCase.Left,
        "tapped, a dome grows before the tower on the sea's side and becomes its shield", (game, hand) =>
    {
        SkillSlot.Battle(game, hand, SkillType.MegaShield, out var button);
        Pointer.Tap(game, button);
        var dome = SkillSlot.Fired<SkillMegaShield>(game, SkillType.MegaShield);
        game.Seconds(0.5f);
        Assert.Same(dome, UpgradesControl.instance!.towerInGame!.ActiveShield);
        // Half a second in, the dome need only have passed half its final width: with a toScale.X
        // of 4 it must be wider than 2.
        Assert.True(dome._collider2D!.Enabled && dome.Transform.LocalScale.X > 0.5f * dome.toScale.X);
        // It stands before the tower, on the sea's side.
        Assert.True(dome.Transform.Position.X > GlobalLogic.instance!.towerPosition!.Position.X);
    });

    public static readonly ArsenalCase TowerHeal = new(nameof(SkillType.TowerHeal), ArsenalCase.Left,
        "tapped, mends the tower's broken parts but one or two", (game, hand) =>
    {
        SkillSlot.Battle(game, hand, SkillType.TowerHeal, out var button);
        var tower = UpgradesControl.instance!.towerInGame!;
        // Doors and critical parts are passed over, so up to four ordinary parts are broken for
        // the heal to work on.
        foreach (var part in tower.towerParts.Where(p => !p.isDoor && !p.isCriticalPart).Take(4)) part.DestroyPart(false, false);
        game.Frames(2);
        Pointer.Tap(game, button);
        SkillSlot.Fired<SkillTowerHeal>(game, SkillType.TowerHeal);
        // Both bounds matter: with four parts broken, the heal must mend two or three, and mending
        // all of them fails as surely as mending one.
        Assert.InRange(tower.brokenParts.Count, 1, 2);
    });
}
