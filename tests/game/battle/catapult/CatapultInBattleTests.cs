/*
 * Opens the battle scene in a sandbox, lets it run 30 frames, then works the player's catapult
 * with pointer gestures given in world units. One test completes a drag and follows the stone it
 * launches; the other holds the drag midway to watch the aiming dots appear, then releases it. The
 * catapult and the trajectory drawer are reached through their static instances, which exist only
 * once the battle is open.
 */
using Brinehold.Game.Tests.Battle.Flow;
using Logic;

namespace Brinehold.Game.Tests.Battle.Catapult;

/// <summary>The catapult the battle scene places, played through the pointer as a person plays it.</summary>
public sealed class CatapultInBattleTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void A_drag_in_the_sky_of_the_battle_throws_a_stone_out_to_sea(ControlType hand)
    {
        Sandbox.Run(WithArt, hand, static (game, hand) =>
        {
            BattleSceneTests.OpenBattle(game, hand);
            game.Frames(30);
            var catapult = GlobalLogic.instance!.playerCatapult!;
            Assert.NotNull(catapult);
            Vector2? from = null;
            // Subscribed before the drag, this keeps the first shot's position at the moment of
            // launch; if it is still null afterwards, nothing was thrown.
            EventManager.ZEMEvents.PlayerShoot += (_, shots) => from ??= ((Projectile)shots[0]).Transform.Position2;
            var grip = game.WorldOf(new Vector2(960f, 300f));
            game.DragWorld(grip, grip + new Vector2(10f, 0f), 0.3f);
            Assert.NotNull(from);
            var shot = (Projectile)catapult.PlayerProjectiles[0];
            game.Seconds(1.5f);
            // The same drag to the right must send the stone to the right in both hands, more than
            // 15 units in 1.5 seconds.
            Assert.True(shot.Transform.Position.X > from!.Value.X + 15f, $"from {from} to {shot.Transform.Position}");
        });
    }

    [Fact]
    public void A_charge_draws_the_stones_path_after_a_moment_and_the_launch_hides_it()
    {
        Sandbox.Run(WithArt, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            game.Frames(30);
            var drawer = TrajectoryDrawer.Instance!;
            var grip = game.WorldOf(new Vector2(960f, 300f));
            game.PressWorld(grip);
            // Moved but not released, so the charge stays held while the frames below pass.
            game.Move(game.ScreenOf(grip + new Vector2(8f, 0f)));
            game.Frames(6);
            // Six frames in there are no dots yet; 0.3 seconds later all 36 are there, so the
            // delay ends between the two checks.
            Assert.Empty(drawer.GetAllInChildren<AimingPointer>());

            game.Seconds(0.3f);
            var dots = drawer.GetAllInChildren<AimingPointer>();
            Assert.Equal(36, dots.Count);
            // The dots run seaward from the seat, rising first.
            var seat = GlobalLogic.instance!.playerCatapult!.LoadedProjectile!.Transform.Position2;
            Assert.True(dots[0].Transform.Position.X > seat.X && dots[0].Transform.Position.Y > seat.Y);
            // Only distance is asked of the last dot, as the path may have come down again by
            // then.
            Assert.True(dots[^1].Transform.Position.X > dots[0].Transform.Position.X + 5f);

            game.Release();
            Assert.Empty(drawer.GetAllInChildren<AimingPointer>());
        });
    }
}
