/*
 * Checks that the current water's ship list gains a ship on spawning, refuses duplicates and ships
 * flagged as flying, and drops a ship on ShipDrowned.
 */
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Waves;

public sealed class WaterShipListTests : LaneFixture
{
    [Fact]
    public void The_water_lists_each_ship_the_lane_places_once_never_an_airship_and_lets_it_go_when_it_drowns()
    {
        Open();
        var list = ReferencesHolder.Instance!.waterChanger!.GetCurrentWater()!.Extentions!;
        var boat = Spawner.AISpawn(Entry(Rowboat))!;
        Assert.Equal([boat], list.shipsInWater);
        list.AddShipInWater(boat);
        Assert.Single(list.shipsInWater);

        // Spawned straight from the template, not through AISpawn, and flagged before the explicit
        // add that must refuse it.
        var airship = Rowboat.Spawn(new System.Numerics.Vector3(0f, 10f, 0f));
        airship.isFlyingShip = true;
        list.AddShipInWater(airship);
        Assert.Equal([boat], list.shipsInWater);

        boat.ShipDrowned();
        Assert.Empty(list.shipsInWater);
    }
}
