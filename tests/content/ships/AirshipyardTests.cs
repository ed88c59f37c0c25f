/*
 * Spawns airships into the battle scene and follows them from their flight in, through hanging in
 * the sky, to being brought down. Placed loads the battle, turns enemy fire off and asks the air
 * spawner for the ship; Arrived builds on it and steps frames until the ship reports that it holds
 * its place. The theories run over the whole of Airships.All, while the facts pick one airship
 * each for what it alone carries: a drop pod, a towed balloon, a keel under a topside, a drifting
 * body. The order matters throughout: handlers are added and heights are read before the ship is
 * harmed.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;
using Way = Brinehold.Content.Ships.AirshipTrials.Way;

namespace Brinehold.Content.Tests.Ships;

public sealed class AirshipyardTests : ContentFixture
{
    /// <summary>
    /// Built from the list itself, so an airship added to Airships.All is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Names => [.. Airships.All.Select(t => t.Name)];

    public static TheoryData<string, Way> NamesAndWays
    {
        // Pairs every airship with every way down: three airships and four ways would make twelve
        // cases. Names are passed rather than templates, and Named turns them back.
        get
        {
            var data = new TheoryData<string, Way>();
            foreach (var t in Airships.All)
                foreach (var way in Enum.GetValues<Way>()) data.Add(t.Name, way);
            return data;
        }
    }

    /// <summary>
    /// Names have to be unique in Airships.All: Single throws on a duplicate as well as on an
    /// unknown name.
    /// </summary>
    static Template<ShipMain> Named(string name) => Airships.All.Single(t => t.Name == name);

    /// <summary>The battle, its crews holding fire, and the airship placed by the air spawner; none when it finds no room.</summary>
    FlyingShip? Placed(string name)
    {
        ContentScenes.Register(Runtime.Scenes);
        Runtime.Scenes.Load(BattleScene.Name);
        Frames(1);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var spawner = Find<ReferencesHolder>().flyingShipSpawnerManager!;
        // Asks again after each frame for up to 60 tries. A success returns at once with no
        // further frame, so the caller sees the ship just as it was spawned.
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
        // The wait ends on arrival, or after 1800 frames, thirty seconds at sixty frames a second;
        // the assertion below then tells the two apart.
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
        // In level flight both bodies are moved by code and not by forces, so neither may be left
        // dynamic.
        Assert.True(hull.IsKinematic && balloon.IsKinematic);
        Assert.True(ship.Transform.Position.Y > -2f, $"{name} hangs over the lane at {ship.Transform.Position}");
        Assert.NotNull(ship._sailSwapScr);
        Assert.True(ship.enemiesCount > 0, $"{name} has no crew");
        // Sizes count blocks, from the one-block balloons to the five-block wyrm, as the air spawner's size rule expects.
        Assert.InRange(ship.ShipSize, 1, 5);
        // Boss and size have to agree both ways: size 3 must not be a boss, sizes 4 and 5 must be.
        Assert.Equal(ship.isBoss, ship.ShipSize >= 4);
        var scraps = ship.GetAllInChildren<ShipScrap>();
        Assert.All(scraps, s =>
        {
            // The link has to hold in both directions: the scrap names its health module, and that
            // module lists the scrap.
            Assert.Contains(s, s.healthModule!.scrapParts);
            Assert.Equal(Utilities.TAGS.SCRAP_PART_AIR, s.Object.Tag);
            Assert.True(s.rigidbody!.IsKinematic, $"{s.Name} is not riding on its body");
            Assert.True(s.maxHp > 0f, $"{s.Name} has no health");
        });
        // The sail swap script the ship refers to must sit on one of its own scraps, not merely
        // exist somewhere.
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
        // Both handlers are added before the ship is harmed, so a report raised during BringDown
        // itself is counted too.
        ship.OnShipFalling += () => falls++;
        ship.FullyDestroyed += _ => whole++;
        // Height of the hull while it still hangs in place; the rise of over 5 units or the fall
        // of over 3 is measured from here.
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
        // With the three seconds already run, the ship has had more than its destroyTime to be
        // removed. The counts are read again afterwards to catch a second report raised by the
        // removal.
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
        // The pod still hangs three levels below the ship one second after arrival and has no
        // parent after two, so the release must fall within the second between.
        Assert.Same(ship.Transform, pod.Transform.Parent?.Parent?.Parent);
        Seconds(1f);
        Assert.Null(pod.Transform.Parent);
        Assert.True(pod.Get<Body>()!.IsDynamic);
        // No hull scrap may go down with the pod, not even an inactive one.
        Assert.Empty(pod.GetAllInChildren<ShipScrap>(includeInactive: true));
        // Stops on the frame of the landing, so the height checked below is the one at which the
        // pod came down and not where it later drifted.
        for (var i = 0; i < 60 * 10 && landed == 0; i++) Frames(1);
        Assert.True(landed > 0, $"the pod never landed: it is at {pod.Transform.Position}");
        Assert.InRange(pod.Transform.Position.Y, -22f, -12f);
        Assert.False(ship.isDrowned);

        // The boat inside waits for enemy fire; then one skiff comes out, and the empty pod goes under and is gone.
        List<ShipMain> Skiffs() => Runtime.Scenes.Active.FindAll<ShipMain>().Where(s => s.IsSummonedShip).ToList();
        // The same 3.2 seconds are waited with fire off and then with fire on. Only the second
        // wait brings a skiff, which shows that the fire switch holds it back and not a lack of
        // time.
        Seconds(3.2f);
        Assert.Empty(Skiffs());
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(true);
        Seconds(3.2f);
        var skiff = Assert.Single(Skiffs());
        Assert.Equal(Carriers.PodBoat.Name, skiff.Name);
        Seconds(6f);
        Assert.True(pod.IsDestroyed, $"the empty pod still floats at {pod.Transform.Position}");
        Assert.True(skiff.IsAlive() && skiff.IsInWater);
        Assert.Single(Skiffs());
    }

    // The admiral's balloon is tough, so it goes down by a side, a critical module or its crew. With
    // its topsides and arms shot away, a stone dropped where the bow topside stood falls through the
    // empty place on to the bow keel and wounds it.
    [Fact]
    public void A_stone_dropped_where_a_broken_section_stood_reaches_the_keel_below_it()
    {
        var ship = Arrived(Airships.Admiral.Name);
        Seconds(1f);
        var scraps = ship.GetAllInChildren<ShipScrap>();
        var keel = scraps.Single(s => s.Name == "bow-keel");
        var top = scraps.Single(s => s.Name == "bow-top");
        // Straight above the keel's centre and three units over the topside's upper edge, measured
        // while the topside still stands.
        var above = new Vector2(keel.Require<Collider>().Bounds.Center.X, top.Require<Collider>().Bounds.Max.Y + 3f);
        // One point more than the part has left is enough to break it, whatever its health. The
        // flag is read afresh for each part, so one already broken is not struck again.
        foreach (var part in scraps.Where(s => s.scrapPartType == ScrapPartType.Medium || s.Name.StartsWith("arm-", StringComparison.Ordinal)))
            if (!part.isPartDestroyed) part.healthModule!.PartsDestruction(part, part.Health + 1f, null, 0f);
        // Long enough for the broken pieces to have fallen out of the stone's way.
        Seconds(2f);
        // The ground for the trial: the topside is gone, the keel is whole and the ship still
        // flies. Otherwise a wound on the keel would prove nothing about the gap above it.
        Assert.True(top.isPartDestroyed && !keel.isPartDestroyed && !ship.isDrowned);
        // Read after the other parts are broken, so harm done to the keel by that is not put down
        // to the stone.
        var health = keel.Health;

        var stone = ObjectPools.GetOrCreate(Content.Weapons.Shots.SimpleStone);
        stone.UseLegacyPool = false;
        stone.InitAsPlayerProjectile();
        // With no gravity the stone keeps to a straight line at its launch speed: 30 units a
        // second for half a second gives it 15 units of reach.
        stone.Body!.GravityScale = 0f;
        stone.Transform.Position = new Vector3(above, 0f);
        stone.Launch(new Vector2(0f, -30f));
        Seconds(0.5f);
        Assert.True(keel.Health < health, $"the bow keel kept {keel.Health} of {health}: the stone stopped at {stone.Transform.Position2}");
    }

    // Broken up (its balloon pierced) or with the cabin its rope is tied to shot off, the frigate lets its supply balloon go.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sky_frigate_s_towed_balloon_breaks_loose_and_rises_away_when_the_frigate_breaks_up_or_its_rope_s_cabin_is_shot_off(bool cabin)
    {
        var ship = Arrived(Airships.SkyFrigate.Name);
        var balloon = ship.GetInChildren<Balloon>()!;
        var body = balloon.Require<Body>();
        var rope = ship.GetAllInChildren<SpriteVisual>().Single(v => v.Object.Name == "supply-tow").Object;
        Seconds(1f);
        Assert.True(body.IsKinematic && !balloon._flyAway && rope.IsOnInTree);
        var hull = ship.shipRigidbody!;
        // Offset from hull to towed balloon. It must be the same within 0.05 a second later, so
        // the balloon keeps station with the hull rather than trailing behind it.
        var gap = body.Position - hull.Position;
        Seconds(1f);
        Assert.Equal(gap.X, (body.Position - hull.Position).X, 0.05f);
        Assert.Equal(gap.Y, (body.Position - hull.Position).Y, 0.05f);

        var y = body.Position.Y;
        if (cabin)
        {
            var part = ship.GetAllInChildren<ShipScrap>().Single(s => s.Name == "cabin");
            part.healthModule!.PartsDestruction(part, part.Health + 1f, null, 0f);
        }
        else AirshipTrials.BringDown(ship, Way.Pierce);
        Seconds(1f);
        Assert.True(balloon._flyAway && body.IsDynamic && !rope.IsOnInTree);
        // Let go, the balloon climbs straight up at 10 units a second, so after one second it
        // should be about 10 units higher; the check below asks for more than 8.
        Assert.Equal(new Vector2(0f, 10f), body.Velocity);
        Assert.True(body.Position.Y > y + 8f, $"the towed balloon rose from {y} only to {body.Position.Y}");
        // Losing the cabin must leave the frigate flying, with both flags false. Piercing its
        // balloon must set at least one of them.
        Assert.Equal(cabin, !ship.isDrowned && !ship.fallDown);
    }

    [Fact]
    public void The_jelly_balloon_drifts_between_its_place_and_a_band_below_at_its_own_speed_its_tentacles_hanging_until_it_is_brought_down()
    {
        var ship = Arrived(Airships.JellyBalloon.Name);
        var levitator = ship.Get<PodLevitator>()!;
        var range = ship.shipProperties.shipMoveSpeed;
        // The speed is drawn from the ship's own range, so only its bounds can be checked; the
        // ratio to the way down is fixed, an UpSpeed of 2.5 going with a DownSpeed of 1.
        Assert.InRange(levitator.UpSpeed, range.MinSpeed, range.MaxSpeed);
        Assert.Equal(2.5f, levitator.UpSpeed / levitator.DownSpeed, 0.001f);
        Assert.True(levitator.Enabled && ship.Require<Body>().IsDynamic);

        var place = ship.Transform.Position2;
        // Both extremes start at the height of arrival and can only widen over the 720 frames that
        // follow.
        var (low, high) = (place.Y, place.Y);
        for (var i = 0; i < 60 * 12; i++)
        {
            Frames(1);
            var at = ship.Transform.Position2;
            (low, high) = (MathF.Min(low, at.Y), MathF.Max(high, at.Y));
            Assert.InRange(at.X, place.X - 2f, place.X + 2f);
        }
        // From a place at height 10, the lowest point has to lie between 4.5 and 7.5.
        Assert.InRange(low, place.Y - 5.5f, place.Y - 2.5f);
        Assert.InRange(high, place.Y - 1f, place.Y + 0.5f);
        // Drawn by the wag, every tentacle hangs from the skirt down toward the gondola.
        var tentacles = ship.GetAllInChildren<HoseJiggler>();
        Assert.Equal(4, tentacles.Count);
        Assert.All(tentacles, t =>
        {
            var line = t.Require<LineVisual>();
            Assert.True(line.WorldPoint(line.PointCount - 1).Y < line.WorldPoint(0).Y - 2f, $"{t.Name} does not hang");
        });

        AirshipTrials.BringDown(ship, Way.Pierce);
        Frames(2);
        // Once the ship is brought down the drift has to give up the body: the levitator is off
        // and the body, dynamic until now, is kinematic within two frames.
        Assert.False(levitator.Enabled);
        Assert.True(ship.Require<Body>().IsKinematic);
    }
}
