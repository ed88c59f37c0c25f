/*
 * Checks the ships built on the water hulls: how they float, break, sink and lose rigging and
 * sails. Hulls joins Ships.All and Warships.All, Names lists them for the theories, and Named()
 * finds a template again by its name. Each test starts from Afloat(), which loads the battle,
 * halts enemy fire and returns the ship after a frame on its waterline; the test then lets time
 * run, breaks something and reads the state. Bows point toward lower x, which decides the signs of
 * the distances and rotations below.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class ShipyardTests : ContentFixture
{
    public static TheoryData<string> Names => [.. Hulls.Select(t => t.Name)];

    // Every family built on the water shipyard's hulls.
    static IEnumerable<Template<ShipMain>> Hulls => [.. Content.Ships.Ships.All, .. Warships.All];

    /// <summary>
    /// Single throws on a name that is missing or borne twice, so names must stay unique across
    /// both families joined in Hulls.
    /// </summary>
    static Template<ShipMain> Named(string name) => Hulls.Single(t => t.Name == name);

    /// <summary>
    /// Finds names from Hulls only; a boat of another family, such as the bomb boat, goes in
    /// through the template overload.
    /// </summary>
    ShipMain Afloat(string name, float x) => Afloat(Named(name), x);

    ShipMain Afloat(Template<ShipMain> template, float x)
    {
        // The battle is loaded by its name, so the scenes are registered first. The frame after
        // loading lets its objects start before GlobalLogic.instance is used.
        ContentScenes.Register(Runtime.Scenes);
        Runtime.Scenes.Load(BattleScene.Name);
        Frames(1);
        // The ships' own tests: the crews hold fire, so the battle around them does not end and stop the clock.
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var ship = AtWaterline(template, x);
        Frames(1);
        return ship;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_ship_spawned_at_its_root_height_floats_upright_on_its_waterline_with_its_mover_there(string name)
    {
        var ship = Afloat(name, 10f);
        // Six seconds let the hull settle after its spawn, since the limits on tilt and speed are
        // meant for a ship at rest.
        Seconds(6f);
        var hull = ship.rigidBody2D!;
        Assert.InRange(hull.Rotation, -2.5f, 2.5f);
        Assert.True(hull.Velocity.Length() < 0.3f, $"{name} still moves at {hull.Velocity}");
        // The mover rides on the resting waterline, half a block behind the bow.
        var mover = ship.shipMovementController!;
        Assert.InRange(mover.Transform.Position.Y, WaterTuning.Shipped.level - 0.6f, WaterTuning.Shipped.level + 0.6f);
        var bow = mover.frontChecker!.Transform.Position.X;
        // The bow has the lower x, so the difference is positive: a mover at 8 with its bow
        // checker at 6 gives 2, which is in range, while a mover ahead of its bow would give a
        // negative number.
        Assert.InRange(mover.Transform.Position.X - bow, 0.5f, 3.5f);
        // Any type without an arm of its own counts as 4 blocks, so a new type of another size
        // needs an arm here.
        Assert.Equal(ship.shipType switch
        {
            ShipMovementController.ShipType.Ship_1_Blocks => 1,
            ShipMovementController.ShipType.Ship_2_Blocks => 2,
            ShipMovementController.ShipType.Ship_3_Blocks => 3,
            _ => 4,
        }, ship.ShipSize);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_part_with_an_outline_is_a_ship_part_in_a_module_and_the_hull_meets_only_water_and_ground(string name)
    {
        var ship = Afloat(name, 10f);
        var scraps = ship.GetAllInChildren<ShipScrap>();
        Assert.NotEmpty(scraps);
        Assert.All(scraps, s =>
        {
            // The link must hold both ways: the part names its module, and that module lists the
            // part.
            Assert.NotNull(s.healthModule);
            Assert.Contains(s, s.healthModule!.scrapParts);
            Assert.Equal(Utilities.TAGS.SCRAP_PART, s.Object.Tag);
            Assert.True(s.rigidbody!.IsKinematic, $"{s.Name} is not riding on the hull");
            Assert.True(s.maxHp > 0f, $"{s.Name} has no health");
        });
        // Each module that can sink the ship holds a critical part.
        Assert.All(ship.shipHealthSystem!.shipModules.Where(m => m.scrapParts.Count > 0),
            m => Assert.Contains(m.scrapParts, p => p.scrapPartType == ScrapPartType.Critical));
        // Parts ride kinematically on the hull, so a collision between the two layers would set
        // the hull against the pieces it carries.
        var matrix = Runtime.Physics.Matrix;
        Assert.False(matrix.Collides(Layers.Hulls, Layers.ShipParts));
        Assert.True(matrix.Collides(Layers.Hulls, Layers.Water));
        Assert.Equal(Utilities.TAGS.WATER_SHIP, ship.Object.Tag);
    }

    [Theory]
    [InlineData("sloop", ShipModule.DrownShipSide.Left)]
    [InlineData("brig", ShipModule.DrownShipSide.Right)]
    [InlineData("galleon", ShipModule.DrownShipSide.Center)]
    public void A_ship_broken_from_a_side_tips_that_way_sinks_and_is_gone_after_its_destroy_time(string name, ShipModule.DrownShipSide side)
    {
        var ship = Afloat(name, 10f);
        Seconds(3f);
        ship.DrownShipFromSide(side);
        Assert.True(ship.isDrowned);
        var hull = ship.rigidBody2D!;
        var mover = ship.shipMovementController!.Transform;
        Seconds(2.5f);
        // Positive rotation is counter-clockwise, which lowers the bow on the left; a break from
        // the right must turn the ship the other way. For Center no tilt is demanded, only the
        // sinking and the removal.
        if (side == ShipModule.DrownShipSide.Left) Assert.True(hull.Rotation > 4f, $"{name} did not tip its bow down: {hull.Rotation}");
        if (side == ShipModule.DrownShipSide.Right) Assert.True(hull.Rotation < -4f, $"{name} did not tip its stern down: {hull.Rotation}");
        Assert.True(mover.Position.Y < WaterTuning.Shipped.level - 1f, $"{name} still floats at {mover.Position.Y}");
        Seconds(5f);
        // This comes 2.5 + 5 = 7.5 seconds after the break, so the destroy time of the ships used
        // here must stay below that.
        Assert.True(ship.IsDestroyed);
    }

    // The rigging hangs from the main mast: with the mast gone nothing may stay strung in the air.
    [Theory]
    [InlineData("sloop", "mast")]
    [InlineData("brig", "mast-main")]
    [InlineData("galleon", "mast-main")]
    public void A_broken_mast_takes_its_rigging_and_flags_with_it_and_they_go_out_with_it(string name, string mast)
    {
        var ship = Afloat(name, 10f);
        var carrier = ship.GetAllInChildren<ShipScrap>().Single(s => s.Name == mast);
        // Keeps the sprites whose nearest ship part above them is this mast. The mast's own sprite
        // is left out, as are sprites on objects that are parts themselves and those belonging to
        // crew or cannons.
        var fittings = carrier.Object.GetAllInChildren<SpriteVisual>()
            .Where(v => v.Object != carrier.Object && v.Object.Get<ShipScrap>() is null && v.Object.GetInParent<ShipScrap>() == carrier
                && v.Object.GetInParent<CharacterLogic>() is null && v.Object.GetInParent<CannonMain>() is null).ToList();
        Assert.Contains(fittings, v => v.Name == "rigging");
        carrier.DestroyScrap();
        // The sum covers the fade and the disabling even when one follows the other, with half a
        // second to spare.
        Seconds(carrier.fadePartTime + carrier.disablePartTime + 0.5f);
        Assert.True(carrier.IsDisabled);
        Assert.All(fittings, v => Assert.False(v.Enabled, $"{v.Name} of {name} still shows after its {mast} went out"));
    }

    // Ropes tied to a part that breaks off go at once, and the later break of the part they hang from
    // does not show them again: drawn on, they stayed strung from the mast to where the lost part was.
    [Theory]
    [InlineData("sloop", "bowsprit")]
    [InlineData("galleon", "mast-fore")]
    [InlineData("gun-ship", "mast")]
    [InlineData("marrow", "mast")]
    public void Rigging_tied_to_a_part_that_breaks_off_goes_and_stays_gone_when_its_carrier_breaks(string name, string tied)
    {
        var ship = Afloat(name, 10f);
        var parts = ship.GetAllInChildren<ShipScrap>();
        var rigging = ship.GetAllInChildren<SpriteVisual>().Single(v => v.Name == "rigging");
        // The carrier is the nearest part above the rigging in the tree, while the part it is tied
        // to is named by the case. The two must differ, or the second break would test nothing
        // new.
        var carrier = rigging.Object.GetInParent<ShipScrap>()!;
        Assert.True(rigging.Enabled);
        parts.Single(s => s.Name == tied).DestroyScrap();
        Frames(1);
        Assert.False(rigging.Enabled, $"the rigging of {name} still shows with its {tied} broken off");
        carrier.DestroyScrap();
        Seconds(0.5f);
        Assert.False(rigging.Enabled, $"the rigging of {name} shows again as its {carrier.Name} breaks");
    }

    [Fact]
    public void A_bomb_boat_is_a_water_ship_with_its_bomb_seat_tagged_and_runs_onto_the_shore()
    {
        var boat = Afloat(Content.Ships.Kamikaze.Rower, 0f);
        Assert.Equal(Utilities.TAGS.WATER_SHIP, boat.Object.Tag);
        Assert.True(boat.isKamikadze);
        Assert.Equal(ShipMain.ShipCategory.WaterKamikadze, boat.shipCategory);
        // Exactly one collider may bear this tag, and it must sit on an object of its own, because
        // the hull's object carries the WATER_SHIP tag.
        var seat = Assert.Single(boat.GetAllInChildren<Collider>(), c => c.Object.Tag == Utilities.TAGS.KAMIKADZE);
        Assert.NotSame(boat.Object, seat.Object);
        var kamikaze = boat.Object.Require<KamikadzeShip>();
        Assert.NotNull(kamikaze.characterLogic);
        Assert.True(boat.enemies.Single().IsRower);

        var shore = new SceneObject("shore target");
        shore.Transform.Position = new Vector3(-32f, WaterTuning.Shipped.level, 0f);
        var mover = boat.shipMovementController!;
        // The target is set before StartMove(), and the mover is driven directly here. The boat
        // then has 20 seconds, or 1200 frames, to touch ground.
        mover.SetPositionToMove(shore.Transform);
        mover.StartMove();
        for (var i = 0; i < 60 * 20 && !kamikaze.hitGround; i++) Frames(1);
        Assert.True(kamikaze.hitGround, $"the boat stopped at {mover.Transform.Position}");
        Assert.Equal(5, boat.Object.Require<DrawGroup>().Order);
    }

    [Fact]
    public void A_stone_through_a_sail_brings_it_down_as_cloth_and_the_ship_loses_its_share_of_speed()
    {
        var sloop = Afloat("sloop", 10f);
        var swap = sloop.GetAllInChildren<SailSwapScr>().Single(s => s.Name == "mainsail");
        var share = swap.Plane!.Require<ParusSpeedPercent>();
        Assert.True(share.parusSpeedPercent > 0f);
        var centre = swap.Plane.Require<ClothTrigger>();
        // Offset is given in the trigger's own space, so it is turned into a world point before
        // the stone is aimed at it.
        var through = centre.Transform.PointToWorld(centre.Offset);
        var stone = ObjectPools.GetOrCreate(Content.Weapons.Shots.SimpleStone);
        stone.UseLegacyPool = false;
        stone.InitAsPlayerProjectile();
        stone.Body!.GravityScale = 0f;
        // Six units at 30 a second take 0.2 seconds, so the half-second wait leaves about 0.3 for
        // the sail to come down.
        stone.Transform.Position = new Vector3(through + new Vector2(-6f, 0f), 0f);
        stone.Launch(new Vector2(30f, 0f));
        Seconds(0.5f);
        // The standing sail, Plane, goes off and Plane_1 takes its place. The speed share was
        // fetched from Plane beforehand, so it can still be read here and must have dropped to
        // zero.
        Assert.True(swap.parusdown);
        Assert.False(swap.Plane.IsOn);
        Assert.True(swap.Plane_1!.IsOnInTree);
        Assert.Equal(0f, share.parusSpeedPercent);
    }
}
