/*
 * Drives a FlyingShip through flight, hanging, piercing, module loss and crew loss, and checks its
 * flags, bodies and position at chosen moments. Each test runs in a Sandbox with static lambdas,
 * so test data reaches them as an argument. Where something happens after a delay, the clock is
 * advanced to just before it and then just past it, which pins the delay from both sides. Several
 * tests count OnShipFalling to show that a loss is reported once, even when later events follow.
 */
using System.Numerics;
using Brinehold.Content;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;
using Kind = Logic.ShipMain.ShipKind;
using Side = Logic.ShipModule.DrownShipSide;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class FlyingShipTests
{
    // Flying at 5 units a second from 10 units away, it arrives after about two seconds; only an
    // airship that may fly then dips half a unit and comes back, a second each way.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_airship_flies_to_its_target_and_hovers_there_only_when_it_may_fly(bool canFly) =>
        Sandbox.Run(canFly, static (game, canFly) =>
        {
            var ship = AirshipFixture.Load(game, new Vector3(10f, 0f, 0f), canFly: canFly);
            Assert.Equal(2, ship.ShipSize);
            ship.SetMovePosition(Vector3.Zero);
            // After 1.5 seconds at speed 5 the ship has covered 7.5 of the 10 units and should be
            // near x 2.5, still under way.
            game.Seconds(1.5f);
            Assert.False(ship.IsArrivedAtDestinationPoint);
            Assert.InRange(ship.Transform.Position.X, 2f, 3.5f);
            // This makes 2.1 seconds in all, just past the 2 seconds the flight needs.
            game.Seconds(0.6f);
            Assert.True(ship.IsArrivedAtDestinationPoint);
            Assert.False(ship.canMoveToPosition);
            var lowest = float.PositiveInfinity;
            var highest = float.NegativeInfinity;
            // Tracks the extremes over the whole dip and return, because a single sample could
            // miss the lowest point. The highest value must stay at 0 as well: the ship may sink
            // below its arrival height but not climb above it.
            for (var i = 0; i < 120; i++)
            {
                game.Frames(1);
                lowest = MathF.Min(lowest, ship.Transform.Position.Y);
                highest = MathF.Max(highest, ship.Transform.Position.Y);
            }
            Assert.Equal(canFly ? -0.5f : 0f, lowest, 0.03f);
            Assert.Equal(0f, highest, 0.03f);
        });

    [Fact]
    public void A_target_near_the_views_top_right_is_moved_in_so_the_outer_corner_stays_in_view() =>
        Sandbox.Run(static game =>
        {
            FlyingShip? ship = null;
            game.Load("Airships", () =>
            {
                // The target is limited by the main camera's bounds, so the scene needs a camera
                // marked as main.
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                ship = AirshipFixture.Build(new SceneObject("airship"));
                var corner = new SceneObject("corner", ship.Transform);
                corner.Transform.LocalPosition = new Vector3(5f, 3f, 0f);
                // Set inside the load, before the ship has run a frame. The marker stands 5 right
                // of and 3 above the ship and stands for the corner that must stay in view.
                ship._shipEndPositionProvider = corner.Transform;
            });
            game.Frames(2);
            var view = Camera.Main!.GetBounds();
            // Unchanged, this target would put the corner 3 past the right edge (-2 + 5) and 1
            // past the top (-2 + 3). The ship must therefore stop 5 short of the right edge and 3
            // short of the top.
            ship!.SetMovePosition(new Vector3(view.Max.X - 2f, view.Max.Y - 2f, 0f));
            Assert.Equal(view.Max.X - 5f, ship.positionToMove.X, 0.01f);
            Assert.Equal(view.Max.Y - 3f, ship.positionToMove.Y, 0.01f);
            // Here the corner fits in the view, so the target must come through untouched.
            ship.SetMovePosition(new Vector3(0f, 0f, 0f));
            Assert.Equal(Vector3.Zero, ship.positionToMove);
        });

    // A lost right side hangs the hull from its left end, a lost left side from its right; 1.5 s
    // later the balloon breaks loose and rises at 10 a second. The one-block balloon never hangs.
    [Theory]
    [InlineData(301, true, -20f, 80f)]
    [InlineData(301, false, -80f, 20f)]
    [InlineData(300, true, 0f, 0f)]
    public void A_lost_side_hangs_the_hull_from_the_other_until_the_balloon_breaks_loose(int kindValue, bool left, float lower, float upper) =>
        Sandbox.Run((kindValue, left, lower, upper), static (game, arg) =>
        {
            var (kindValue, left, lower, upper) = arg;
            var kind = (Kind)kindValue;
            var ship = AirshipFixture.Load(game, Vector3.Zero, kind);
            var falls = 0;
            ship.OnShipFalling += () => falls++;
            // The argument names the end the hull stays hung from, not the side that was lost:
            // true selects the left anchor.
            ship.RotateBalloon(left);
            var joint = ship._bodyJoint!;
            if (kind == Kind.Ship_1B_Flying)
            {
                game.Seconds(2f);
                Assert.False(joint.Enabled || ship.canRotateForShipParts || ship.fallDown);
                // Even with both sides marked lost and the check run by hand, this kind must not
                // release its balloon.
                ship.DestroyAllSides();
                ship.IfAllSidesDestroyed();
                Assert.False(ship.balloonFlyAway);
                return;
            }
            var anchor = left ? ship._leftJointAnchor! : ship._rightJointAnchot!;
            Assert.True(joint.Enabled && joint.UseLimits && ship._destroyFlyAway);
            // The balloon's own hinge is switched off while the hull's hinge, now with limits,
            // carries the hanging.
            Assert.False(ship.balloonJoint!.Enabled);
            Assert.Equal((lower, upper), (joint.LowerAngle, joint.UpperAngle));
            Assert.Equal(anchor.LocalPosition.X, joint.Anchor.X, 0.01f);
            // A call for the other side while the hull already hangs must not swap the anchor or
            // mirror the limits, so the first loss decides.
            ship.RotateBalloon(!left);
            Assert.Equal((lower, upper), (joint.LowerAngle, joint.UpperAngle));
            // 1.4 seconds is just short of the 1.5 second delay; the next step brings the total to
            // 1.7, just past it.
            game.Seconds(1.4f);
            Assert.Equal(0, falls);
            game.Seconds(0.3f);
            Assert.True(ship.destroyedLeftSide && ship.destroyedRightSide && ship.balloonFlyAway && ship.destroyed);
            Assert.False(joint.Enabled);
            Assert.Equal(1, falls);
            var y = ship.balloonRigidbody!.Position.Y;
            // Rising at 10 a second for half a second gives the 5 units expected below.
            game.Seconds(0.5f);
            Assert.Equal(5f, ship.balloonRigidbody.Position.Y - y, 0.5f);
            Assert.Equal(1, falls);
        });

    // A hull of mass 10 waits 0.05 s, then spins at 65 degrees a second clockwise for 0.15 s while
    // it is pulled toward the offset point at 6 a second; then the loss is reported, once.
    [Fact]
    public void A_pierced_balloon_drops_the_airship_with_a_short_forced_spin() =>
        Sandbox.Run(static game =>
        {
            var ship = AirshipFixture.Load(game, Vector3.Zero);
            var falls = 0;
            ship.OnShipFalling += () => falls++;
            var hull = ship.shipRigidbody!;
            var angle = hull.Rotation;
            // Only the sail's flag is raised here. The ship picks it up on the next frame, starts
            // the drop and clears the flag again, so one piercing is handled once.
            ship._sailSwapScr!.parusdown = true;
            game.Frames(1);
            Assert.True(ship.isParusDown && ship.fallDown && ship.destroyed && hull.IsDynamic);
            Assert.False(ship._sailSwapScr.parusdown);
            // Falls inside the spin, which runs from about 0.05 to 0.20 seconds, so the pull is at
            // work and the loss is not yet reported.
            game.Seconds(0.12f);
            Assert.Equal(-6f, hull.Velocity.X, 0.5f);
            Assert.Equal(0, falls);
            // Now past 0.20 seconds, so the spin has ended. 65 degrees a second for 0.15 seconds
            // is 9.75 degrees, negative because it turns clockwise.
            game.Seconds(0.2f);
            Assert.False(ship.canRotateShip);
            Assert.Equal(1, falls);
            Assert.Equal(-9.75f, hull.Rotation - angle, 1.5f);
            Assert.True(ship.isDrowned);
            // The removal of the ship must not report the loss a second time.
            game.Seconds(ship.destroyTime);
            Assert.True(ship.IsDestroyed);
            Assert.Equal(1, falls);
        });

    [Fact]
    public void A_pierced_balloon_does_nothing_to_an_airship_that_keeps_flying_without_it() =>
        Sandbox.Run(static game =>
        {
            var ship = AirshipFixture.Load(game, Vector3.Zero);
            ship._destroyIfSailsDown = false;
            ship._sailSwapScr!.parusdown = true;
            // Far longer than the whole drop takes, so a late reaction would show as well.
            game.Seconds(2f);
            Assert.False(ship.fallDown || ship.isParusDown || ship.destroyed || ship.eventTriggered);
        });

    // The centre's critical part breaks: both sides count as lost, the hull drops, the balloon rises
    // and the airship is scored once.
    [Fact]
    public void A_lost_critical_module_drops_the_hull_and_lets_the_balloon_rise() =>
        Sandbox.Run(static game =>
        {
            var ship = AirshipFixture.Load(game, Vector3.Zero);
            var falls = 0;
            ship.OnShipFalling += () => falls++;
            var centre = ship.GetModule(Side.Center)!;
            // 25 is above the minimum power of 10 and above the part's health of 20, so one hit
            // breaks it. The checks that follow run without a frame in between, so the loss has to
            // take effect within this call.
            centre.PartsDestruction(centre.scrapParts[0], 25f, null, 10f);
            Assert.True(ship.destroyedLeftSide && ship.destroyedRightSide && ship.balloonFlyAway && ship.fallDown);
            Assert.True(ship.shipRigidbody!.IsDynamic && ship.isDrowned);
            var (hullY, balloonY) = (ship.shipRigidbody.Position.Y, ship.balloonRigidbody!.Position.Y);
            game.Seconds(0.5f);
            Assert.True(ship.shipRigidbody.Position.Y < hullY - 0.5f, "the hull does not fall");
            // At 10 a second the balloon gains about 5 in this half second; 3 leaves room for its
            // start.
            Assert.True(ship.balloonRigidbody.Position.Y > balloonY + 3f, "the balloon does not rise");
            Assert.Equal(1, falls);
        });

    [Fact]
    public void An_airship_whose_last_crew_member_dies_rises_away_two_seconds_later() =>
        Sandbox.Run(static game =>
        {
            FlyingShip? ship = null;
            SceneObject? sailor = null;
            game.Load("Airships", () =>
            {
                ship = AirshipFixture.Build(new SceneObject("airship"));
                sailor = new SceneObject("sailor", ship.Transform);
                // Crew joins the list during the load, so it is there when the ship first runs.
                ship.enemies.Add(new ShipMain.Enemies { enemy = sailor });
            });
            game.Frames(2);
            // Called while the sailor is still alive: 2.5 seconds, more than the delay, must pass
            // without any effect.
            ship!.TriggerWholeShipToSky();
            game.Seconds(2.5f);
            Assert.False(ship.noEnemiesOnShip);
            ship.EnemyDead(sailor);
            game.Seconds(1.9f);
            // The flag turns true when the two second wait ends, not at the moment the last sailor
            // dies.
            Assert.False(ship.noEnemiesOnShip);
            game.Seconds(0.2f);
            Assert.True(ship.noEnemiesOnShip && ship.eventTriggered && ship.isDrowned);
            var y = ship.Transform.Position.Y;
            game.Seconds(0.5f);
            // The whole ship's root rises here, not just the balloon: 10 a second for half a
            // second.
            Assert.Equal(5f, ship.Transform.Position.Y - y, 0.5f);
        });

    // The archer balloon's one archer is scared overboard: that is its last crew member lost, so
    // the balloon rises away two seconds later and is gone after its destroy time, whether or not
    // its left critical module breaks too (which on this balloon marks one side only).
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_balloon_whose_only_archer_jumps_rises_away_and_is_removed(bool breakLeft) =>
        Sandbox.Run(new GameOptions { Art = true }, breakLeft, static (game, breakLeft) =>
        {
            // The scene is loaded by name, so the content scenes must be registered first.
            ContentScenes.Register(game.Runtime.Scenes);
            game.Runtime.Scenes.Load(BattleScene.Name);
            game.Frames(2);
            var ship = (FlyingShip)Airships.ArcherBalloon.Spawn(new Vector3(18f, 11f, 0f));
            game.Frames(3);
            var falls = 0;
            ship.OnShipFalling += () => falls++;
            var archer = ship.enemies[0].enemy!.Get<CharacterLogic>()!.stickmanAnimationController!;
            archer.GetDecision(true);
            game.Frames(2);
            Assert.True(archer.hasLeftShip);
            Assert.Equal(0, ship.enemiesCount);
            if (breakLeft)
            {
                var left = ship.GetModule(Side.Left)!;
                var critical = left.scrapParts.First(p => p.IsAlive() && p.IsCriticalPart);
                // 1000 is meant to exceed any health the real content gives the part, so the test
                // does not depend on its balance.
                left.PartsDestruction(critical, 1000f, null, 10f);
                Assert.True(ship.destroyedLeftSide && !ship.destroyedRightSide);
            }
            game.Seconds(2.2f);
            Assert.True(ship.noEnemiesOnShip && ship.eventTriggered && ship.destroyed);
            // One report, even in the run where a critical module was lost on top of the crew.
            Assert.Equal(1, falls);
            game.Seconds(ship.destroyTime + 0.5f);
            Assert.True(ship.IsDestroyed);
        });
}
