/*
 * Checks how ShipModule.PartsDestruction turns a hit into damage, and how broken parts lead to a
 * lost module and a sinking ship. Each test builds a water ship from named parts, hits chosen ones
 * and compares health and flags, mostly without running a frame, since the damage is applied
 * within the call. Starting health comes from the ship fixture: 20 for a critical part, 30 for a
 * light or dependent one, 40 for a medium one and 15 for a sail.
 */
using Brinehold.Engine;
using Logic;
using Side = Logic.ShipModule.DrownShipSide;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class ShipModuleTests
{
    /// <summary>
    /// The modules keep the order given, and parts are later addressed by their index within a
    /// module. Two frames run first so that the links between parts, modules and ship are in place.
    /// </summary>
    static DrownShip Ship(Testing.Game game, params (Side, string[])[] modules)
    {
        DrownShip? ship = null;
        game.Load("Ships", () => ship = ShipFixture.Build(new SceneObject("ship"), modules));
        game.Frames(2);
        return ship!;
    }

    // Only a hit stronger than the minimum power does anything; a plain part takes it alone.
    [Theory]
    [InlineData(10f, 30f)]
    [InlineData(10.01f, 19.99f)]
    [InlineData(25f, 5f)]
    public void A_hit_above_the_minimum_power_damages_the_part_it_struck(float magnitude, float left) =>
        Sandbox.Run((magnitude, left), static (game, arg) =>
        {
            var (magnitude, left) = arg;
            var ship = Ship(game, (Side.Left, ["light", "light"]));
            var part = ShipFixture.Part(ship, Side.Left, 0);
            // The last argument is the minimum power, and the comparison is strict: 10 does
            // nothing, while 10.01 takes its full amount and leaves 19.99, not just the excess.
            part.healthModule!.PartsDestruction(part, magnitude, null, 10f);
            Assert.Equal(left, part.Health, 3);
            Assert.Equal(30f, ShipFixture.Part(ship, Side.Left, 1).Health);
        });

    [Fact]
    public void A_critical_blow_spreads_over_the_module_but_its_sail_and_a_second_one_sinks_the_ship_from_the_modules_side() =>
        Sandbox.Run(static game =>
        {
            var ship = Ship(game, (Side.Right, ["critical", "medium", "medium", "sail"]), (Side.Left, ["light"]));
            var module = ship.GetModule(Side.Right)!;
            var critical = module.scrapParts[0];
            module.PartsDestruction(critical, 15f, null, 10f);
            // Each part but the sail loses the full 15, not a share of it: 20 becomes 5 and 40
            // becomes 25, while the sail keeps its 15.
            Assert.Equal([5f, 25f, 25f, 15f], module.scrapParts.Select(p => p.Health));
            Assert.False(ship.drown);

            module.PartsDestruction(critical, 15f, null, 10f);
            Assert.True(module.moduleDestroyed);
            // The second blow alone would leave the medium parts at 10 and the sail at 15, so they
            // come off because the module is lost, not because their own health ran out.
            Assert.All(module.scrapParts, p => Assert.True(p.IsBrokenOff, $"{p.Name} is still on the ship"));
            Assert.True(ship.drown && ship.rotateToRight && ship.isDrowned);
            Assert.False(ShipFixture.Part(ship, Side.Left, 0).IsBrokenOff);
            game.Seconds(ship.destroyTime + 0.1f);
            Assert.True(ship.IsDestroyed);
        });

    [Fact]
    public void A_dependent_part_shares_its_hit_with_the_dependent_parts_after_it_only() =>
        Sandbox.Run(static game =>
        {
            var ship = Ship(game, (Side.Center, ["light", "dependent", "dependent", "light", "dependent"]));
            var parts = ship.GetModule(Side.Center)!.scrapParts;
            // Index 2 is struck. Index 4 is dependent and comes later, so it also drops from 30 to
            // 18; index 1 is dependent but comes earlier and stays whole.
            parts[0].healthModule!.PartsDestruction(parts[2], 12f, null, 10f);
            Assert.Equal([30f, 30f, 18f, 30f, 18f], parts.Select(p => p.Health));
        });

    [Fact]
    public void A_lost_module_breaks_its_dependent_modules_up_to_the_first_already_lost() =>
        Sandbox.Run(static game =>
        {
            var ship = Ship(game, (Side.None, ["light"]), (Side.Left, ["light"]), (Side.Center, ["light"]));
            var (first, a, b) = (ship.shipHealthSystem!.shipModules[0], ship.GetModule(Side.Left)!, ship.GetModule(Side.Center)!);
            // Marked as lost beforehand and listed first, this module ends the walk over the
            // dependents at once, so the one after it is spared too.
            a.moduleDestroyed = true;
            first.dependentModules = [a, b];
            first._isCriticalModule = false;
            first.PartsDestruction(first.scrapParts[0], 40f, null, 10f);
            Assert.True(first.moduleDestroyed);
            Assert.False(a.scrapParts[0].IsBrokenOff);
            Assert.False(b.scrapParts[0].IsBrokenOff);

            // With the lost module out of the list, the same walk reaches the remaining one and
            // breaks it.
            first.dependentModules = [b];
            first.moduleDestroyed = true;
            first.DestroyDependentModules();
            Assert.True(b.scrapParts[0].IsBrokenOff);
        });

    // A broken part reports its death again when its object goes; it must still count once.
    [Fact]
    public void A_broken_part_whose_object_is_removed_counts_once_towards_its_modules_loss() =>
        Sandbox.Run(static game =>
        {
            var ship = Ship(game, (Side.Left, ["light", "light"]));
            var module = ship.GetModule(Side.Left)!;
            var part = module.scrapParts[0];
            module.PartsDestruction(part, 40f, null, 10f);
            // Removing the object repeats the death report. Counted twice, it would make two
            // losses out of two parts and wrongly take the module.
            part.Object.Destroy();
            game.Frames(2);
            Assert.False(module.moduleDestroyed);
            Assert.False(ship.drown);
            // The second part is a real loss, so now the module goes and the ship sinks with it.
            module.PartsDestruction(module.scrapParts[1], 40f, null, 10f);
            Assert.True(module.moduleDestroyed && ship.drown);
        });
}
