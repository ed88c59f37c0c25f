using Brinehold.Content.Skills;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Brinehold.Game.Tests.Enemies.Ships;
using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

public sealed class WhirlpoolTests
{
    const float Width = 10f;

    /// <summary>
    /// The sea opens for real: the water's body sinks away, its side bodies slide apart from the
    /// whirlpool's middle with the left one's far end kept at the water's left end, the surface sinks
    /// into a hole and the drag zone widens by its template's width; then it all closes again, the
    /// whole well inside the skill's cooldown. A whirlpool dropped past the view's far edge ends a
    /// unit inside it, whichever hand plays.
    /// </summary>
    [Theory]
    [InlineData(ControlType.LeftHand, 0, 10f)]
    [InlineData(ControlType.LeftHand, 5, 40f)]
    [InlineData(ControlType.RightHand, 0, 40f)]
    public void The_whirlpool_opens_the_sea_and_closes_it_within_its_cooldown(ControlType hand, int level, float dropX) =>
        Sandbox.Run(SkillFixture.WithArt, ((int)hand, level, dropX), static (game, c) =>
        {
            SkillFixture.Battle(game, 5, (ControlType)c.Item1);
            var water = ReferencesHolder.Instance!.waterChanger!.GetCurrentWater()!;
            var main = water.mainWaterCollider!;
            var rest = main.Offset;
            var viewRight = Camera.Main!.ViewBounds.Max.X;
            var start = game.Runtime.Clock.Time;
            var whirlpool = SkillFixture.Fire(Whirlpools.Whirlpool, SkillType.WaterWhirlpool, c.level, SkillFixture.Area(c.dropX, Width));
            game.Frames(1);
            var w = whirlpool.whirlpoolWidth;
            var expectedMid = c.dropX + w / 2f >= viewRight ? viewRight - (w + 1f) / 2f : c.dropX;
            Assert.Equal(expectedMid, whirlpool.Transform.Position.X, 2);
            Assert.False(main.Enabled);
            var cooldown = SkillUpgradesOf(c.level);

            game.WaitUntil(() => whirlpool.isActive, 5f);
            game.Seconds(1.5f);
            var left = water.leftCollider!;
            var right = water.rightCollider!;
            Assert.True(left.Enabled && right.Enabled);
            Assert.Equal(0f, left.Offset.X + left.Points[VornelWater2D.LeftFarTop].X, 3);
            Assert.Equal(0f, left.Offset.X + left.Points[VornelWater2D.LeftFarBottom].X, 3);
            var gap = right.Offset.X - left.Offset.X;
            Assert.InRange(gap, 0.3f * w, w + 0.01f);
            Assert.True(water.SurfaceAt(whirlpool.Transform.Position.X) < WaterTuning.Shipped.level - 1f,
                $"the surface under the whirlpool is at {water.SurfaceAt(whirlpool.Transform.Position.X)}");
            var zone = whirlpool.effactorCollider!;
            Assert.True(zone.Transform.LocalScale.X > 0f, $"the drag zone shrank to {zone.Transform.LocalScale.X}");

            game.WaitUntil(() => whirlpool.IsDestroyed, 30f);
            var life = game.Runtime.Clock.Time - start;
            Assert.True(life < cooldown, $"the whirlpool lived {life} s of its {cooldown} s cooldown");
            Assert.True(main.Enabled && !left.Enabled && !right.Enabled);
            Assert.Equal(rest, main.Offset);
            Assert.DoesNotContain(water.waterColliders, col => col.isWaterHole);
            Assert.Null(SkillsControl.instance?.currentWhirlpool);
        });

    static float SkillUpgradesOf(int level) => Brinehold.Content.Config.SkillUpgrades.Shipped.WaterWhirlpool.GetStats(level)!.Cooldown;

    /// <summary>
    /// A caught ship still afloat when the whirlpool closes is let go: it sails on to its place when
    /// it had not reached it before the catch, and stays when it had. (Being stopped by the catch
    /// marks a ship arrived, so what counts is what it was before.)
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_released_ship_sails_on_unless_it_had_arrived_before_the_catch(bool arrivedBefore) =>
        Sandbox.Run(SkillFixture.WithArt, arrivedBefore, static (game, arrivedBefore) =>
        {
            var ship = ShipMovementTests.SloopInBattle(game, 12f);
            var mover = ship.shipMovementController!;
            var block = new SceneObject("block");
            block.Transform.Position = new Vector3(-10f, WaterTuning.Shipped.level, 0f);
            mover.SetPositionToMove(block.Transform);
            if (arrivedBefore) mover.StopShipMoving();
            else mover.StartMove();
            var whirlpool = SkillFixture.Fire(Whirlpools.Whirlpool, SkillType.WaterWhirlpool, 0, SkillFixture.Area(ship.Transform.Position.X, Width));
            // An opening no wider than the area, narrower than the sea's usual one, holds the ship up until the release.
            whirlpool.widthOffset = 0f;
            game.WaitUntil(() => ship.drownByWhirlpool, 3f);
            Assert.True(mover.shipStop && mover.IsArrivedAtDestinationPoint);
            // It closes right after it is fully open, before the ship has sunk.
            game.WaitUntil(() => whirlpool.isActive, 5f);
            whirlpool.whirlpoolTimer = 0.01f;
            game.Frames(2);
            Assert.False(ship.drownByWhirlpool);
            Assert.Equal(1f, ship.rigidBody2D!.GravityScale);
            Assert.Equal(arrivedBefore, mover.shipStop);
            Assert.Equal(arrivedBefore, mover.IsArrivedAtDestinationPoint);
            var x = ship.Transform.Position.X;
            game.Seconds(2f);
            var sailed = x - ship.Transform.Position.X;
            // The closing sea rocks a stopped ship a little; a sailing one goes on at its speed, some 2 units a second.
            if (arrivedBefore) Assert.True(MathF.Abs(sailed) < 2f, $"the ship moved {sailed} after its release");
            else Assert.True(sailed > 3f, $"the ship sailed only {sailed} towards its place");
        });

    /// <summary>
    /// A periscope submarine counts as a big ship whatever its size: the whirlpool wears its centre
    /// away as it does a big ship's, and leaves a hiding submarine of the same size whole.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_whirlpool_wears_away_a_periscope_submarine_as_a_big_ship(bool periscope) =>
        Sandbox.Run(SkillFixture.WithArt, periscope, static (game, periscope) =>
        {
            ShipMovementTests.SloopInBattle(game, 40f);
            var template = periscope ? Brinehold.Content.Ships.Submarines.RocketSub : Brinehold.Content.Ships.Submarines.TorpedoSub;
            var ship = template.Spawn(new Vector3(0f, WaterTuning.Shipped.level, 0f));
            game.Frames(2);
            Assert.Equal(2, ship.shipMovementController!.ShipSize);
            var whirlpool = SkillFixture.Fire(Whirlpools.Whirlpool, SkillType.WaterWhirlpool, 0, SkillFixture.Area(0f, Width));
            game.WaitUntil(() => ship.drownByWhirlpool, 3f);
            var centre = ship.shipHealthSystem!.GetModule(ShipModule.DrownShipSide.Center)!.GetCriticalParts()!;
            Assert.NotEmpty(centre);
            Assert.Equal(periscope, whirlpool.canDmgPerSecond);
            Assert.Equal(periscope, centre.All(whirlpool.criticalParts.Contains));
        });

    /// <summary>
    /// A hiding submarine that loses its lookout, its tubes and its deck gun while the whirlpool holds it
    /// cannot go down then; once let go it must, and count as sunk, whether it was caught up or hidden.
    /// Kept afloat instead it would dive and surface empty for ever, and the battle never end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_submarine_stripped_while_the_whirlpool_holds_it_goes_down_once_let_go(bool hidden) =>
        Sandbox.Run(SkillFixture.WithArt, hidden, static (game, hidden) =>
        {
            SkillFixture.Battle(game, 2);
            var spawner = game.Runtime.Scenes.Active!.Find<ShipSpawnerManager>()!;
            var ship = spawner.AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = Brinehold.Content.Ships.Submarines.Cruiser })!;
            var hiding = ship.Require<HidingSubmarine>();
            game.WaitUntil(() => hiding.IsRunning, 30f);
            if (hidden) game.WaitUntil(() => hiding.Raise >= hiding._shipHeight - 0.01f, hiding._showingDuration + hiding._diveDuration + 1f);
            var sunk = 0;
            ship.AnyDestroyed += _ => sunk++;
            var whirlpool = SkillFixture.Fire(Whirlpools.Whirlpool, SkillType.WaterWhirlpool, 0, SkillFixture.Area(ship.Transform.Position.X, Width));
            // An opening no wider than the area holds the boat up until the release.
            whirlpool.widthOffset = 0f;
            game.WaitUntil(() => ship.drownByWhirlpool, 3f);
            foreach (var entry in ship.enemies)
            {
                entry.CharacterLogic?.StickmanDeath(null);
                if (entry.Launcher is { } tube) tube.Object.Destroy();
            }
            ship.Object.GetInChildren<BigCannonLogic>()!.CannonDestroyed();
            game.Frames(3);
            Assert.True(ship.IsAlive() && !ship.isDrowned, "the held boat went down inside the whirlpool: the test shows nothing");
            game.WaitUntil(() => whirlpool.isActive, 5f);
            whirlpool.whirlpoolTimer = 0.01f;
            game.WaitUntil(() => !ship.drownByWhirlpool, 5f);
            game.WaitUntil(() => !ship.IsAlive(), 30f);
            Assert.Equal(1, sunk);
        });
}
