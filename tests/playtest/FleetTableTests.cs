using Brinehold.Content.Ships;
using Logic;

namespace Brinehold.Playtest.Tests;

/// <summary>
/// Every ship kind of the fleet, one row each, sent alone as a battle's wave (<see cref="FleetRows"/>):
/// an idle player sees it arrive and stay within reach, and its attack, where the kind carries one, reach
/// the player's side. Each catapult's rows are in a class of their own (<see cref="SimpleCatapultFleetTests"/>
/// and the two beside it), so that the four run in parallel.
/// </summary>
public sealed class FleetTableTests
{
    [Fact]
    public void Every_kind_of_the_fleet_has_a_name_of_its_own() =>
        Assert.Equal(Fleet.All.Count, Fleet.All.Select(static t => t.Name).Distinct().Count());

    // Each catapult's rows are a class of their own: a catapult the shop gains needs its class too.
    [Fact]
    public void Each_catapult_has_its_class_of_rows() =>
        Assert.Equal([CatapultType.SimpleCatapult, CatapultType.Trebuchet, CatapultType.DoubleCatapult], Enum.GetValues<CatapultType>());

    [Theory]
    [MemberData(nameof(FleetRows.Kinds), MemberType = typeof(FleetRows))]
    public void Each_kind_arrives_and_stays_in_reach_and_its_attack_reaches_an_idle_player(string kind) => FleetRows.ArrivesAndStrikes(kind);
}
