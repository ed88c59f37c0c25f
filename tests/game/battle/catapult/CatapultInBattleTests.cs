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
            EventManager.ZEMEvents.PlayerShoot += (_, shots) => from ??= ((Projectile)shots[0]).Transform.Position2;
            var grip = game.WorldOf(new Vector2(960f, 300f));
            game.DragWorld(grip, grip + new Vector2(10f, 0f), 0.3f);
            Assert.NotNull(from);
            var shot = (Projectile)catapult.PlayerProjectiles[0];
            game.Seconds(1.5f);
            Assert.True(shot.Transform.Position.X > from!.Value.X + 15f, $"from {from} to {shot.Transform.Position}");
        });
    }
}
