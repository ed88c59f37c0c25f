using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;
using Way = Brinehold.Content.Ships.AirshipTrials.Way;

namespace Brinehold.Content.Tests.Ships;

public sealed class AirshipyardTests : ContentFixture
{
    public static TheoryData<string> Names => [.. Airships.All.Select(t => t.Name)];

    public static TheoryData<string, Way> NamesAndWays
    {
        get
        {
            var data = new TheoryData<string, Way>();
            foreach (var t in Airships.All)
                foreach (var way in Enum.GetValues<Way>()) data.Add(t.Name, way);
            return data;
        }
    }

    static Template<ShipMain> Named(string name) => Airships.All.Single(t => t.Name == name);

    /// <summary>The battle, its crews holding fire, and the airship placed by the air spawner; none when it finds no room.</summary>
    FlyingShip? Placed(string name)
    {
        ContentScenes.Register(Runtime.Scenes);
        Runtime.Scenes.Load(BattleScene.Name);
        Frames(1);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var spawner = Find<ReferencesHolder>().flyingShipSpawnerManager!;
        for (var i = 0; i < 60; i++)
        {
            if (spawner.TrySpawnShip(Named(name)) is FlyingShip ship) return ship;
            Frames(1);
        }
        return null;
    }

    FlyingShip Arrived(string name)
    {
        var ship = Placed(name);
        Assert.NotNull(ship);
        for (var i = 0; i < 60 * 30 && !ship.IsArrivedAtDestinationPoint; i++) Frames(1);
        Assert.True(ship.IsArrivedAtDestinationPoint, $"{name} never reached its place: it is at {ship.Transform.Position}, bound for {ship.positionToMove}");
        return ship;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void An_airship_flies_in_to_its_place_in_the_sky_and_hangs_upright_under_its_balloon_in_view(string name)
    {
        var ship = Arrived(name);
        Seconds(2f);
        var view = Camera.Main!.GetBounds();
        var hull = ship.shipRigidbody!;
        var balloon = ship.balloonRigidbody!;
        Assert.True(view.Contains(hull.Position), $"{name}'s hull at {hull.Position} is out of view");
        Assert.InRange(hull.Rotation, -3f, 3f);
        Assert.True(balloon.Position.Y > hull.Position.Y + 1f, $"{name}'s balloon at {balloon.Position} is not above its hull at {hull.Position}");
        Assert.True(hull.IsKinematic && balloon.IsKinematic);
        Assert.True(ship.Transform.Position.Y > -2f, $"{name} hangs over the lane at {ship.Transform.Position}");
        Assert.NotNull(ship._sailSwapScr);
        Assert.True(ship.enemiesCount > 0, $"{name} has no crew");
        // Sizes count blocks, from the one-block balloons to the five-block wyrm, as the air spawner's size rule expects.
        Assert.InRange(ship.ShipSize, 1, 5);
        Assert.Equal(ship.isBoss, ship.ShipSize >= 4);
        var scraps = ship.GetAllInChildren<ShipScrap>();
        Assert.All(scraps, s =>
        {
            Assert.Contains(s, s.healthModule!.scrapParts);
            Assert.Equal(Utilities.TAGS.SCRAP_PART_AIR, s.Object.Tag);
            Assert.True(s.rigidbody!.IsKinematic, $"{s.Name} is not riding on its body");
            Assert.True(s.maxHp > 0f, $"{s.Name} has no health");
        });
        Assert.Contains(scraps, s => s.Get<SailSwapScr>() == ship._sailSwapScr);
        Assert.All(ship.GetAllInChildren<Collider>().Where(c => c.Object.Layer == Layers.ShipParts), c => Assert.True(c.Enabled, $"{c.Object.Name} stays off in view"));
    }

    [Theory]
    [MemberData(nameof(NamesAndWays))]
    public void An_airship_brought_down_any_way_reports_its_loss_once_pays_once_and_is_gone(string name, Way way)
    {
        var ship = Arrived(name);
        var falls = 0;
        var whole = 0;
        ship.OnShipFalling += () => falls++;
        ship.FullyDestroyed += _ => whole++;
        var hullY = ship.shipRigidbody!.Position.Y;
        Seconds(1f);
        AirshipTrials.BringDown(ship, way);
        Seconds(3f);
        Assert.Equal(1, falls);
        Assert.Equal(1, whole);
        Assert.True(ship.isDrowned);
        // The one-block balloon never hangs from a side: it loses its crew with it, and rises.
        if (way == Way.Crew || (way == Way.Side && ship.shipKind == ShipMain.ShipKind.Ship_1B_Flying)) Assert.True(ship.shipRigidbody.Position.Y > hullY + 5f, $"{name} does not rise away");
        else Assert.True(ship.shipRigidbody.Position.Y < hullY - 3f, $"{name}'s hull does not fall: {hullY} to {ship.shipRigidbody.Position.Y}");
        Seconds(ship.destroyTime);
        Assert.True(ship.IsDestroyed, $"{name} is still there");
        Assert.Equal(1, falls);
        Assert.Equal(1, whole);
    }

    [Fact]
    public void The_missile_airship_drops_its_pod_once_it_holds_its_place_and_the_pod_lands_on_the_sea()
    {
        var ship = Arrived(Airships.MissileAirship.Name);
        var pod = ship.GetInChildren<AirShipDropPod>()!;
        var landed = 0;
        pod.Landed.Add(() => landed++);
        Seconds(1f);
        Assert.Same(ship.Transform, pod.Transform.Parent?.Parent?.Parent);
        Seconds(1f);
        Assert.Null(pod.Transform.Parent);
        Assert.True(pod.Get<Body>()!.IsDynamic);
        Assert.Empty(pod.GetAllInChildren<ShipScrap>(includeInactive: true));
        for (var i = 0; i < 60 * 10 && landed == 0; i++) Frames(1);
        Assert.True(landed > 0, $"the pod never landed: it is at {pod.Transform.Position}");
        Assert.InRange(pod.Transform.Position.Y, -22f, -12f);
        Assert.False(ship.isDrowned);
    }
}
