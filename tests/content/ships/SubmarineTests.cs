using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class SubmarineTests : ContentFixture
{
    public static TheoryData<string> Names => [.. Submarines.All.Select(t => t.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public void Debug_track(string name)
    {
        Load(BattleScene.Name);
        var spawner = Find<ShipSpawnerManager>();
        var ship = spawner.AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = Submarines.All.Single(t => t.Name == name) })!;
        var log = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            Seconds(0.5f);
            log.Add($"{i}: gone {ship.IsDestroyed} on {ship.Object.IsOnInTree} at {ship.Transform.Position2} v {ship.rigidBody2D?.Velocity} type {ship.rigidBody2D?.Type} arrived {ship.shipMovementController?.arrivedAtDestinationPoint} target {ship.shipMovementController?.PositionToMove} raise {ship.Get<HidingSubmarine>()?.Raise} peri {ship.Get<PeriscopeSubmarine>()?.periscope?.Transform.Position} ds {ship.shipMovementController?.drownShip?.periscopeSubmarine} launched {ship.Get<PeriscopeSubmarine>()?.LaunchedCount}");
        }
        Assert.Fail(string.Join("\n", log.Concat(Problems)));
    }
}
