/*
 * Checks the component that summons ships out of a carrier: its cooldown, its permission to
 * summon, its hatch and what becomes of the summoned ship. Carrier builds a bare host with a
 * hatch, a spawn point and a summoner while enemy fire is off, so nothing is summoned until a test
 * turns fire on and sets CanShoot. Tests then record the clock or the ship in OnSpawn and step
 * frames. The airship test builds its own set-up on a real carrier, since it needs a hull to leave
 * and a drawn path to follow.
 */
using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class SummonerTests : ContentFixture
{
    /// <summary>
    /// Shared by the hatch's controller and the reads in the test, so both use the same parameter
    /// name.
    /// </summary>
    const string Speed = "Speed";

    (IngameShipSpawner Summoner, StateAnimator Hatch) Carrier(Template<ShipMain> ship)
    {
        Load(BattleScene.Name);
        // Comes before the summoner exists, so no cooldown can run before a test has hooked its
        // listeners.
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var host = new SceneObject("carrier");
        host.Transform.Position = new Vector3(20f, WaterTuning.Shipped.level, 0f);
        // A single state is enough, because the tests read just the float that the summoner writes
        // and no animation has to play.
        var hatch = host.Add<StateAnimator>(a => a.Controller = new StateController("hatch").Float(Speed).State("shut", null).DefaultState("shut"));
        var at = new SceneObject("hatch", host.Transform);
        // Above the water, so a ship summoned there drops out into it.
        at.Transform.LocalPosition = new Vector3(0f, 6f, 0f);
        var summoner = host.Add<IngameShipSpawner>(s =>
        {
            s._ship = ship;
            s._spawnPosition = at.Transform;
            s._hatchesAnimator = hatch;
        });
        // One frame lets the new components start before a test uses them.
        Frames(1);
        return (summoner, hatch);
    }

    /// <summary>
    /// Searches the scene anew at each call, so a list taken earlier does not follow later summons.
    /// </summary>
    List<ShipMain> SummonedShips() => Runtime.Scenes.Active.FindAll<ShipMain>().Where(s => s.IsSummonedShip).ToList();

    [Fact]
    public void A_summoner_allowed_while_enemy_fire_is_off_waits_then_summons_every_cooldown_with_its_hatch_opening_before_and_closing_after()
    {
        var (summoner, hatch) = Carrier(Content.Ships.Ships.Rowboat);
        var spawns = new List<float>();
        summoner.OnSpawn.Add(() => spawns.Add(Runtime.Clock.Time));
        // Sets a wish rather than a state: while enemy fire is off the property still reads false.
        summoner.CanShoot = true;
        Seconds(4f);
        Assert.False(summoner.CanShoot);
        Assert.Empty(spawns);
        Assert.Equal(0f, hatch.ReadFloat(Speed));

        // The wish was kept: fire coming on starts the summoning without another call.
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(true);
        Assert.True(summoner.CanShoot);
        // Taken in the moment fire comes on, since the first summon also has to wait out a full
        // cooldown from here.
        var start = Runtime.Clock.Time;
        var opened = new List<float>();
        var closed = new List<float>();
        var last = 0f;
        // Long enough for three cooldowns at their longest, each held to the next frame, and too short
        // for a fourth at its shortest: exactly three summons, whatever the cooldowns drawn.
        var (shortest, longest) = (summoner._cooldown.MinValue, summoner._cooldown.MaxValue);
        // Takes the middle between three longest and four shortest cooldowns. If they ran from 2.5
        // to 3 s, that would be (9 + 10) / 2 = 9.5 s, or 570 frames.
        var frames = (int)MathF.Ceiling(60f * (3f * longest + 4f * shortest) / 2f);
        // Guards the choice of window. With 2.5 to 3 s it asks for more than 3 × 181 = 543 frames
        // and fewer than 600, which 570 meets; a wider spread of cooldowns would fail here instead
        // of making the count below a matter of luck.
        Assert.True(frames > 3 * (60f * longest + 1f) && frames < 60f * 4f * shortest);
        for (var i = 0; i < frames; i++)
        {
            Frames(1);
            var speed = hatch.ReadFloat(Speed);
            // Records changes only: a change to a positive speed is an opening, and a change to
            // zero or below a closing.
            if (speed != last) (speed > 0f ? opened : closed).Add(Runtime.Clock.Time);
            last = speed;
        }
        Assert.Equal(3, spawns.Count);
        Assert.InRange(spawns[0] - start, 2.45f, 3.05f);
        for (var i = 1; i < spawns.Count; i++) Assert.InRange(spawns[i] - spawns[i - 1], 2.45f, 3.05f);
        // Each summon opens the hatch 0.3 s before it and closes it 2 s after it.
        for (var i = 0; i < spawns.Count; i++) Assert.InRange(spawns[i] - opened[i], 0.25f, 0.35f);
        // The first closing is enough to check the delay. The third may still lie ahead when the
        // window ends, so the list can't be relied on to hold three.
        Assert.InRange(closed[0] - spawns[0], 1.95f, 2.05f);
        Assert.All(SummonedShips(), s => Assert.True(s.IsSummonedShip));
        Assert.Equal(3, SummonedShips().Count);

        // Enemy fire off and on again gives the summoner back its own permission.
        GlobalLogic.instance.ToggleEnemiesShootImmediate(false);
        Assert.False(summoner.CanShoot);
        GlobalLogic.instance.ToggleEnemiesShootImmediate(true);
        Assert.True(summoner.CanShoot);
    }

    [Fact]
    public void A_summon_the_water_spawner_refuses_is_skipped_and_the_next_cooldown_summons_again()
    {
        var (summoner, _) = Carrier(Content.Ships.Ships.Rowboat);
        var spawner = ShipSpawnerManager.Instance!;
        var spawns = new List<float>();
        summoner.OnSpawn.Add(() => spawns.Add(Runtime.Clock.Time));
        // The lane is at its ship limit: every summon is refused.
        spawner.spwanedShipsCount = spawner.maximumSpawnedShips;
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(true);
        summoner.CanShoot = true;
        // Long enough for two refused attempts, as two cooldowns of at most 3.05 s take 6.1 s.
        Seconds(6.5f);
        Assert.Empty(spawns);
        Assert.Empty(SummonedShips());
        // A refusal costs one summon and not the permission, so the cooldown goes on by itself.
        Assert.True(summoner.CanShoot);
        spawner.spwanedShipsCount = 0;
        // Ends 9.7 s after the start. With cooldowns of 2.45 to 3.05 s, the third attempt falls
        // between 7.35 and 9.15 s and the fourth at 9.8 s or later, so exactly one summon fits in.
        Seconds(3.2f);
        Assert.Single(spawns);
        Assert.Single(SummonedShips());
    }

    [Fact]
    public void A_summoned_water_ship_drops_out_of_its_carrier_is_handed_back_sails_to_its_slot_and_pays_coins_but_no_point()
    {
        var (summoner, _) = Carrier(Content.Ships.Ships.Rowboat);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(true);
        summoner.CanShoot = true;
        ShipMain? ship = null;
        // Single holds as long as this is the first summon; a second one with the first ship still
        // about would throw here.
        summoner.OnSpawn.Add(() => ship = SummonedShips().Single());
        // Stops at the frame of the summon, so that the parent and height are checked before the
        // ship starts to fall.
        for (var i = 0; i < 60 * 4 && ship is null; i++) Frames(1);
        Assert.NotNull(ship);
        // Keeps further ships from coming out during the seconds that follow, which would break
        // the Single above and could disturb the coins.
        summoner.CanShoot = false;
        Assert.Same(summoner.Transform, ship.Transform.Parent);
        // The 6 is the height of the hatch above its host, as set in Carrier.
        var hatchY = summoner.Transform.Position.Y + 6f;
        Assert.True(ship.Transform.Position.Y > hatchY - 1f, $"placed at {ship.Transform.Position}");
        // By now the ship must have been released from the carrier, or it would go on moving with
        // it.
        Seconds(0.6f);
        Assert.NotSame(summoner.Transform, ship.Transform.Parent);
        Seconds(2f);
        Assert.True(ship.IsInWater);
        var mover = ship.shipMovementController!;
        var from = mover.Transform.Position.X;
        Seconds(4f);
        Assert.True(mover.Transform.Position.X < from - 2f, $"it stays at {mover.Transform.Position} from {from}");

        // Both totals are read just before the sinking, because the checks compare gains and not
        // absolute sums.
        var coins = GlobalLogic.instance.oneGameCoins;
        var points = InitController.instance!.GetPoint();
        ship.DrownShipFromSide(ShipModule.DrownShipSide.Center);
        Frames(1);
        // The payout is twice the ship's prize: a prize of 10 would have to add 20.
        Assert.Equal(2f * ship.shipProperties.destroyShipPrize, GlobalLogic.instance.oneGameCoins - coins);
        Assert.Equal(points, InitController.instance.GetPoint());
    }

    [Fact]
    public void A_crew_entry_stops_a_summoner_and_a_destroyed_summoner_summons_no_more()
    {
        var (summoner, _) = Carrier(Content.Ships.Ships.Rowboat);
        // A crew entry made by hand around the summoner's object, to show that StopShoting reaches
        // a summoner as it would a crew member.
        var entry = new ShipMain.Enemies { enemy = summoner.Object };
        var stopped = 0;
        summoner.ShootDisallowed.Add(() => stopped++);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(true);
        summoner.CanShoot = true;
        entry.StopShoting();
        Assert.False(summoner.CanShoot);
        Assert.Equal(1, stopped);
        // Allowed again so that the destruction has a permission to take away; this is what brings
        // the count of stops from 1 to 2.
        summoner.CanShoot = true;
        var destroyed = 0;
        summoner.Destroyed.Add(() => destroyed++);
        summoner.Destroy();
        Frames(1);
        Assert.Equal(1, destroyed);
        Assert.Equal(2, stopped);
        // Longer than the longest cooldown, so a summon still pending would have shown itself.
        Seconds(4f);
        Assert.Empty(SummonedShips());
    }

    [Fact]
    public void A_summoned_airship_follows_the_drawn_way_out_of_its_carrier_then_flies_to_a_place_clear_of_the_carrier()
    {
        Load(BattleScene.Name);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var maw = AtWaterline(Content.Ships.Carriers.Maw, 14f);
        Frames(1);
        var hatch = new SceneObject("air hatch", maw.Transform);
        hatch.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        // The path is in world coordinates, so the start is read once the carrier and the hatch
        // stand in their places.
        var start = hatch.Transform.Position2;
        // Out of the hold, up past its bow, on up and away.
        Vector2[] way = [start, start + new Vector2(-1f, 1f), start + new Vector2(-3f, 3f), start + new Vector2(-5f, 5f), start + new Vector2(-7f, 7f), start + new Vector2(-8f, 9f)];
        var line = hatch.Add<LineVisual>(l => l.SetPoints(way));
        var summoner = hatch.Add<IngameShipSpawner>(s =>
        {
            s._ship = Content.Ships.Airships.ArcherBalloon;
            s._spawnPosition = hatch.Transform;
            s._airshipSpawnPathProvider = line;
        });
        Frames(1);
        // The line serves as a route, and must not stay visible as a picture.
        Assert.False(line.Enabled);
        GlobalLogic.instance.ToggleEnemiesShootImmediate(true);
        summoner.CanShoot = true;
        FlyingShip? airship = null;
        summoner.OnSpawn.Add(() => airship = Runtime.Scenes.Active.FindAll<FlyingShip>().Single(s => s.IsSummonedShip));
        for (var i = 0; i < 60 * 10 && airship is null; i++) Frames(1);
        Assert.NotNull(airship);
        summoner.CanShoot = false;
        Assert.Same(hatch.Transform, airship.Transform.Parent);
        // The hull's pictures: the crew dresses itself later.
        Assert.All(airship.GetAllInChildren<SpriteVisual>(true).Where(v => v.Object.GetInParent<CharacterLogic>(true) is null),
            v => Assert.Equal(MaskInteraction.VisibleOutside, v.Masking));
        // Keeps the smallest distance to the third point, 3 left of and 3 above the start. An
        // airship that took a short cut out of the carrier would not come within 1 of it.
        var nearest = float.MaxValue;
        // Ends as soon as the airship is no longer below the carrier in the hierarchy; the limit
        // of 8 s turns a ship that never lets go into a failed check.
        for (var i = 0; i < 60 * 8 && airship.Transform.IsChildOf(maw.Transform); i++)
        {
            Frames(1);
            nearest = MathF.Min(nearest, Vector2.Distance(airship.Transform.Position2, way[2]));
        }
        Assert.True(nearest < 1f, $"the airship passed {nearest} from the way's third point");
        Assert.False(airship.Transform.IsChildOf(maw.Transform));
        // Once out, the masking that hid the hull inside the carrier must be gone, or parts of the
        // airship could stay invisible.
        Assert.All(airship.GetAllInChildren<SpriteVisual>(true), v => Assert.Equal(MaskInteraction.None, v.Masking));
        for (var i = 0; i < 60 * 30 && !airship.IsArrivedAtDestinationPoint; i++) Frames(1);
        Assert.True(airship.IsArrivedAtDestinationPoint, $"it never reached {airship.positionToMove}");
        // Inactive pictures count toward the bounds too. The check below tests the airship's
        // position alone, not its whole outline.
        var carrier = maw.GetAllInChildren<SpriteVisual>(true).Where(v => !v.Object.Transform.IsChildOf(airship.Transform)).ToArray().GetBounds();
        Assert.False(carrier.Contains(airship.Transform.Position2), $"it parks inside its carrier at {airship.Transform.Position}");
    }
}
