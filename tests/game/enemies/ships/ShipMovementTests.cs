/*
 * Sails a sloop in the loaded battle and checks when the camera counts it as seen, how it halts at
 * a block or without sails, and what leaving the scene does to it. SloopInBattle prepares each
 * case by loading the battle and spawning the ship at the waterline. The sailing tests then give
 * the ship's shipMovementController a destination, call StartMove, and let game time pass before
 * they read the state.
 */
using Brinehold.Content;
using Brinehold.Content.Battle;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Logic;
using Fleet = Brinehold.Content.Ships.Ships;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class ShipMovementTests
{
    static GameOptions WithArt => new() { Art = true };

    /// <summary>The battle, and a sloop on the water with its root at <paramref name="x"/>.</summary>
    internal static ShipMain SloopInBattle(Testing.Game game, float x, ControlType hand = ControlType.LeftHand)
    {
        // The hand is stored before the battle loads, so anything that reads the setting during
        // loading already finds it.
        game.Store.SetInt("ControlHand", (int)hand);
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(BattleScene.Name);
        game.Frames(2);
        var root = game.Runtime.Art.Drawing("sloop").Mount("root").Position;
        // The spawn height is the water level plus the Y of the root mount in the sloop's drawing;
        // x is used as given.
        var ship = Fleet.Sloop.Spawn(new Vector3(x, WaterTuning.Shipped.level + root.Y, 0f));
        game.Frames(1);
        return ship;
    }

    // Under the mirrored camera of right-hand play the screen's right edge is the view's smallest x;
    // a ship counts as seen by the view's largest x either way.
    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void A_ship_is_seen_once_its_bow_is_inside_the_view_whichever_hand_plays(ControlType hand) =>
        Sandbox.Run(WithArt, hand, static (game, hand) =>
        {
            var outside = SloopInBattle(game, 44f, hand);
            // The second sloop is spawned directly because calling the helper again would load the
            // battle anew. It borrows the first ship's height, so the two differ in x alone: 44 is
            // out of view, 20 is inside it.
            var inside = Fleet.Sloop.Spawn(new Vector3(20f, outside.Transform.Position.Y, 0f));
            game.Frames(3);
            Assert.False(outside.shipMovementController!.hasBeenSeenByCamera);
            Assert.True(inside.shipMovementController!.hasBeenSeenByCamera);
        });

    [Fact]
    public void A_ship_sails_to_its_block_on_the_waterline_and_stops_there_wholly_on_screen() =>
        Sandbox.Run(WithArt, static game =>
        {
            var ship = SloopInBattle(game, 42.1f);
            var mover = ship.shipMovementController!;
            var block = new SceneObject("block");
            block.Transform.Position = new Vector3(0f, WaterTuning.Shipped.level, 0f);
            var arrivals = 0;
            // Arrivals are counted, not just noted, so an event raised twice for one trip fails
            // the test.
            mover.OnArriveAtDestinationPoint += () => arrivals++;
            mover.SetPositionToMove(block.Transform);
            mover.StartMove();
            game.WaitUntil(() => mover.IsArrivedAtDestinationPoint, 40f);
            Assert.Equal(1, arrivals);
            Assert.True(Vector2.Distance(mover.Transform.Position2, block.Transform.Position2) < 0.3f);
            Assert.InRange(ship.rigidBody2D!.Rotation, -5f, 5f);
            Assert.True(mover.IsShipFullyVisible(out _));
            game.Seconds(2f);
            Assert.True(ship.rigidBody2D.Velocity.Length() < 0.5f, $"the ship drifts on at {ship.rigidBody2D.Velocity}");
        });

    [Fact]
    public void A_ship_that_loses_its_sails_on_screen_slows_to_a_halt() =>
        Sandbox.Run(WithArt, static game =>
        {
            var ship = SloopInBattle(game, 20f);
            var mover = ship.shipMovementController!;
            var far = new SceneObject("far");
            // From x 20 to -13.5 is 33.5 units, far enough that the ship is still under way when
            // its sails go a second later.
            far.Transform.Position = new Vector3(-13.5f, WaterTuning.Shipped.level, 0f);
            mover.SetPositionToMove(far.Transform);
            mover.StartMove();
            game.Seconds(1f);
            var speed = ship.rigidBody2D!.Velocity.Length();
            // Without this check the halt below would also pass for a ship that never got moving.
            Assert.True(speed > 1f, $"the sloop sails at {speed}");
            foreach (var sail in ship.GetAllInChildren<ShipScrap>().Where(p => p.scrapPartType == ScrapPartType.Parus)) sail.DealDamage(1000f, ship);
            // The wait follows the mover's own slowDownTime with half a second to spare, so
            // retuning that time does not break the test.
            game.Seconds(mover.slowDownTime + 0.5f);
            Assert.True(mover.startSlowdown is false && mover.startSpeed == 0f && mover.IsArrivedAtDestinationPoint);
            Assert.True(ship.rigidBody2D.Velocity.Length() < 0.3f);
        });

    // Leaving the battle removes the ships still afloat; they are neither sunk nor paid for.
    [Fact]
    public void Leaving_the_battle_neither_sinks_nor_pays_for_the_ships_in_it() =>
        Sandbox.Run(WithArt, static game =>
        {
            var ship = SloopInBattle(game, 10f);
            var destroyed = 0;
            ship.AnyDestroyed += _ => destroyed++;
            var coins = NewDataController.instance!.PlayerMoney;
            // Loading a scene of one bare object takes the battle down, so the ship goes by
            // unloading and not by damage.
            game.Runtime.Scenes.Register("Elsewhere", () => new SceneObject("nothing"));
            game.Runtime.Scenes.Load("Elsewhere");
            game.Frames(3);
            Assert.True(ship.IsDestroyed);
            Assert.Equal(0, destroyed);
            Assert.False(ship.isDrowned);
            Assert.Equal(coins, NewDataController.instance!.PlayerMoney);
        });
}
