/*
 * Tests ships that carry other ships: the maw, with a summoner in its hold and a boat of its own,
 * and the drop pod with a stowed boat. Boats let out are recognised by IsSummonedShip, while the
 * maw's own boat is a ShipMain among its children. That boat ties the ends of the two together,
 * for the maw counts as fully destroyed, and pays, only when both are sunk. Enemy fire decides
 * whether boats are let out, so each test sets it right after loading the battle.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class CarrierTests : ContentFixture
{
    /// <summary>
    /// Fire is set before the maw exists, so its hold begins in the wanted state; one frame is then
    /// run before the tests look at it.
    /// </summary>
    ShipMain Maw(float x, bool fire)
    {
        Load(BattleScene.Name);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(fire);
        var maw = AtWaterline(Carriers.Maw, x);
        Frames(1);
        return maw;
    }

    /// <summary>
    /// The maw itself is left out of the search, and Single fails if it carries no boat or more
    /// than one.
    /// </summary>
    static ShipMain Boat(ShipMain maw) => maw.GetAllInChildren<ShipMain>().Single(s => s != maw);

    [Fact]
    public void The_maw_floats_upright_as_a_reserved_five_block_boss_with_a_summoner_in_its_hold_and_a_boat_of_its_own()
    {
        var maw = Maw(12f, fire: false);
        Seconds(5f);
        Assert.InRange(maw.rigidBody2D!.Rotation, -3f, 3f);
        Assert.Equal(5, maw.ShipSize);
        Assert.True(maw.isBoss);
        Assert.True(maw.useReservedPosition);
        var summoner = Assert.Single(maw.enemies, e => e.Spawner is not null).Spawner!;
        Assert.Same(maw, summoner.Owner);
        Assert.Contains(maw.Weapons, w => w == summoner);
        var boat = Boat(maw);
        Assert.True(boat.IsInternalShip);
        Assert.False(maw.IsAllInternalShipsDestroyed);
        // It rides in the hold: it keeps its place on the hull.
        var offset = boat.Transform.Position - maw.Transform.Position;
        Seconds(2f);
        Assert.True(Vector3.Distance(offset, boat.Transform.Position - maw.Transform.Position) < 0.2f);
    }

    [Fact]
    public void The_maw_lets_a_rowing_boat_out_of_its_opened_hatch_into_the_sea_and_a_broken_hold_ends_it()
    {
        var maw = Maw(12f, fire: true);
        var summoner = Assert.Single(maw.enemies, e => e.Spawner is not null).Spawner!;
        var hatchPart = maw.GetAllInChildren<ShipScrap>().Single(s => s.Name == "hatch").Transform;
        var shut = hatchPart.LocalAngle;
        var spawned = new List<ShipMain>();
        // The handler gathers the summoned ships in the scene at each spawn and skips those
        // already listed, so the list ends with one entry for each boat.
        summoner.OnSpawn.Add(() => spawned.AddRange(Runtime.Scenes.Active.FindAll<ShipMain>().Where(s => s.IsSummonedShip && !spawned.Contains(s))));
        summoner.CanShoot = true;
        var widest = 0f;
        for (var i = 0; i < 60 * 9; i++)
        {
            Frames(1);
            // The widest opening is kept because the hatch may be shut again when the nine seconds
            // are over. The absolute value lets it swing either way: from 0 to -70 counts as 70.
            widest = MathF.Max(widest, MathF.Abs(hatchPart.LocalAngle - shut));
        }
        Assert.True(widest > 60f, $"the hatch opened only {widest} degrees");
        var boat = Assert.Single(spawned);
        Assert.Equal(ShipMain.ShipKind.Ship_1B_Water, boat.shipKind);
        Seconds(3f);
        Assert.True(boat.IsInWater);
        // The boat must not stay tied to the summoner, or it would go on moving with the maw.
        Assert.NotSame(summoner.Transform, boat.Transform.Parent);

        maw.GetAllInChildren<ShipScrap>().Single(s => s.Name == "hold").DestroyScrap();
        Frames(2);
        Assert.False(summoner.IsAlive());
        // Boats already out stay in the scene, so the count is compared with itself four seconds
        // later and not with zero.
        var count = Runtime.Scenes.Active.FindAll<ShipMain>().Count(s => s.IsSummonedShip);
        Seconds(4f);
        Assert.Equal(count, Runtime.Scenes.Active.FindAll<ShipMain>().Count(s => s.IsSummonedShip));
    }

    // While enemy fire is off the landed pod keeps its boat; it lets it out once fire comes on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drop_pod_with_a_stowed_boat_lets_out_one_skiff_once_it_has_landed_on_the_sea_while_enemy_fire_is_on(bool fire)
    {
        Load(BattleScene.Name);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(fire);
        var o = new SceneObject("pod");
        o.Transform.Position = new Vector3(0f, WaterTuning.Shipped.level + 8f, 0f);
        o.Add<Body>(b => { b.Type = BodyType.Kinematic; b.Mass = 2f; });
        o.Add<CircleCollider>(c => { c.Radius = 0.8f; c.IsTrigger = true; });
        var pod = o.Add<AirShipDropPod>();
        Carriers.StowBoat(pod);
        // Before the drop a second passes with the boat stowed, to show that hanging in the air
        // lets nothing out even with fire on.
        Seconds(1f);
        List<ShipMain> Skiffs() => Runtime.Scenes.Active.FindAll<ShipMain>().Where(s => s.IsSummonedShip).ToList();
        Assert.Empty(Skiffs());
        var landed = 0;
        pod.Landed.Add(() => landed++);
        pod.Drop();
        // Any is used as a loop here: it runs a frame for each step and stops at the first
        // landing, or fails after 360 frames.
        Assert.True(Enumerable.Range(0, 60 * 6).Any(_ =>
        {
            Frames(1);
            return landed > 0;
        }), "the pod never landed");
        Assert.Empty(Skiffs());
        Seconds(3.2f);
        // With fire off the first wait has to bring nothing; fire then comes on and the same wait
        // is given again, so both cases end with one skiff.
        if (!fire)
        {
            Assert.Empty(Skiffs());
            GlobalLogic.instance.ToggleEnemiesShootImmediate(true);
            Seconds(3.2f);
        }
        var skiff = Assert.Single(Skiffs());
        Assert.Equal("pod-boat", skiff.Name);
        Seconds(6f);
        // Six seconds more show that the pod lets out no second skiff.
        Assert.Single(Skiffs());
        Assert.True(skiff.IsInWater);
    }

    [Fact]
    public void The_maw_sunk_before_its_boat_lets_the_boat_float_free_and_pays_once_when_the_boat_is_sunk_too()
    {
        var maw = Maw(12f, fire: false);
        Seconds(2f);
        var boat = Boat(maw);
        var full = 0;
        maw.FullyDestroyed += _ => full++;
        // Coins and points are noted before the sinking, so only what the maw and its boat bring
        // is measured.
        var coins = GlobalLogic.instance!.oneGameCoins;
        var points = InitController.instance!.GetPoint();
        maw.DrownShipFromSide(ShipModule.DrownShipSide.Center);
        Frames(1);
        Assert.True(maw.isDrowned);
        // Drowned is not yet fully destroyed: while the boat lives there is no report and no
        // prize.
        Assert.Equal(0, full);
        Assert.Equal(coins, GlobalLogic.instance.oneGameCoins);
        // The boat has to be cut loose, or it would be removed along with the maw.
        Assert.False(boat.Transform.IsChildOf(maw.Transform));
        Assert.True(boat.rigidBody2D!.IsDynamic);
        // The maw is removed after its destroy time; its boat floats on.
        Seconds(maw.destroyTime + 1f);
        Assert.True(maw.IsDestroyed);
        Assert.True(boat.IsAlive());
        Assert.InRange(boat.shipMovementController!.Transform.Position.Y, WaterTuning.Shipped.level - 1f, WaterTuning.Shipped.level + 1f);

        boat.DrownShipFromSide(ShipModule.DrownShipSide.Center);
        Frames(1);
        Assert.Equal(1, full);
        // The payment is twice the ship's prize, made once: a prize of 50 would add 100 coins. It
        // comes with the boat's sinking, together with a single point.
        Assert.Equal(2f * maw.shipProperties.destroyShipPrize, GlobalLogic.instance.oneGameCoins - coins);
        Assert.Equal(points + 1, InitController.instance.GetPoint());
    }
}
