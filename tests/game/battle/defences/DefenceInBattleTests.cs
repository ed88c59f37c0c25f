using Brinehold.Content.Weapons;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Defences;

/// <summary>
/// What the player brings to defend the hold, in the battle scene and worked through the pointer: the six
/// shields raised from the item bar catch an enemy ball (the energy kinds swallow it, the reflecting ones
/// send it back out to sea), in either hand.
/// </summary>
public sealed class DefenceInBattleTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    public static TheoryData<ShieldTypes, ControlType> Shields()
    {
        var data = new TheoryData<ShieldTypes, ControlType>();
        foreach (var kind in Enum.GetValues<ShieldTypes>())
            if (kind != ShieldTypes.None) data.Add(kind, kind is ShieldTypes.ReflectSphere or ShieldTypes.EnergyShield ? ControlType.RightHand : ControlType.LeftHand);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shields))]
    public void A_shield_raised_from_the_item_bar_catches_an_enemy_ball(ShieldTypes kind, ControlType hand) =>
        Sandbox.Run(WithArt, ((int)kind, (int)hand), static (game, arg) =>
        {
            var c = (kind: (ShieldTypes)arg.Item1, hand: (ControlType)arg.Item2);
            Equip(game, c.kind);
            BattleSceneTests.OpenBattle(game, c.hand);
            game.Frames(30);
            var shop = IngameShop.instance!;
            var control = shop._shieldControl!;
            Assert.True(control.Object.IsOnInTree);
            Assert.Equal(1f, control.spriteImage!.Color.A, 3);
            var shield = GlobalLogic.instance!.playerCatapult!.currentShield!;
            Assert.Equal(c.kind, shield._shieldType);
            var arcs = c.kind is ShieldTypes.EnergyArcs or ShieldTypes.ReflectArcs;
            Assert.Equal(arcs, shield.isActive);

            Tap(game, control);
            Assert.True(control.isActive && shield.isActive);
            game.Seconds(0.5f);
            Assert.Equal(PvEShield.FullSize(c.kind).X, shield.Transform.LocalScale.X, 3);
            Assert.Equal(c.kind is not (ShieldTypes.EnergyShield or ShieldTypes.ReflectShield), shield.CanBlockExplosion(100f));

            var ball = Fire(shield.Transform.Position2);
            game.Seconds(0.5f);
            if (c.kind is ShieldTypes.EnergySphere or ShieldTypes.EnergyShield or ShieldTypes.EnergyArcs)
            {
                Assert.False(ball.Object.IsOnInTree, "the energy shield let the ball through");
            }
            else
            {
                Assert.Equal(GameSides.Player1, ball.launchFrom);
                Assert.True(ball.Velocity.X > 0f, $"the reflected ball flies {ball.Velocity}");
            }

            // Its active time over, the shield goes down (the arcs only slow) and the button refills.
            game.Seconds(control._activeTime + 0.6f);
            Assert.True(control.isRecharging);
            Assert.Equal(arcs, shield.isActive);
            if (!arcs) Assert.Equal(0f, shield.Transform.LocalScale.X, 3);
        });

    /// <summary>The shield bought and worn, as the shop leaves it.</summary>
    static void Equip(Testing.Game game, ShieldTypes kind)
    {
        game.Store.SetInt("shield_" + (int)kind, 1);
        game.Store.SetInt("CurrentShield", (int)kind);
    }

    static void Tap(Testing.Game game, Component button) => game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));

    // An enemy cannon ball from out to sea, straight at the point.
    static ProjectileStone Fire(Vector2 at)
    {
        var ball = ObjectPools.GetOrCreate(Shots.CannonBall);
        ball.UseLegacyPool = false;
        ball.InitAsEnemyProjectile();
        ball.Transform.Position = new Vector3(at + new Vector2(9f, 0.6f), 0f);
        ball.Launch(new Vector2(-45f, 0f));
        return ball;
    }
}
