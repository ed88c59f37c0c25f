using Brinehold.Engine;
using Brinehold.Game.Tests.Weapons;
using Logic;
using Side = Logic.ShipModule.DrownShipSide;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class ShipHitTests
{
    /// <summary>A ship whose only module holds one light part, floating still at the origin, and a stone that can hit ships.</summary>
    static DrownShip Target(Testing.Game game, string part = "light")
    {
        DrownShip? ship = null;
        game.Load("Ships", () =>
        {
            ShotRig.Battle();
            Content.Battle.BattleLayers.Apply(Runtime.Require.Physics.Matrix);
            new SceneObject("scenes").Add<DRU_ScenesLoader>(l => l.currentScene = DRU_ScenesLoader.Scenes.GameScene);
            ship = ShipFixture.Build(new SceneObject("ship"), (Side.Left, [part]));
            ship.rb!.GravityScale = 0f;
        });
        game.Frames(2);
        ship!.rb!.GravityScale = 0f;
        return ship;
    }

    static ProjectileStone Throw(float speed)
    {
        var stone = ObjectPools.GetOrCreate(ShotRig.Stone);
        if (stone.Get<OnShipCollisions>() is null) stone.Object.Add<OnShipCollisions>();
        stone.UseLegacyPool = false;
        stone.InitAsPlayerProjectile();
        stone.Body!.GravityScale = 0f;
        stone.Transform.Position = new Vector3(-4f, 0f, 0f);
        stone.Launch(new Vector2(speed, 0f));
        return stone;
    }

    // A stone's damage is its speed times its factor (1.5 here); only above 10 does a part feel it.
    [Theory]
    [InlineData(6f)]
    [InlineData(18f)]
    [InlineData(30f)]
    public void A_stone_that_strikes_a_part_deals_its_speed_times_its_factor_above_the_minimum_power(float speed) =>
        Sandbox.Run(speed, static (game, speed) =>
        {
            var ship = Target(game);
            var part = ShipFixture.Part(ship, Side.Left, 0);
            Throw(speed);
            game.Seconds(1f);
            var expected = speed * 1.5f <= 10f ? 30f : MathF.Max(30f - speed * 1.5f, 0f);
            Assert.Equal(expected, MathF.Max(part.Health, 0f), 1);
            Assert.Equal(expected <= 0f, part.IsBrokenOff);
        });

    // An arrow of the player's, a skill's or one turned back, deals its speed to a sail it sticks in,
    // though its ship-hit component rides the arrow's body and the blade's trigger sits on a child.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_players_arrow_that_sticks_in_a_sail_deals_its_speed(bool skill) =>
        Sandbox.Run(new GameOptions { Art = true }, skill, static (game, skill) =>
        {
            var ship = Target(game, "sail");
            var sail = ShipFixture.Part(ship, Side.Left, 0);
            var arrow = ObjectPools.GetOrCreate(Brinehold.Content.Weapons.Arrows.Arrow);
            arrow.Transform.Position = new Vector3(-4f, 0f, 0f);
            // A shield sends the arrow back along its flight: launched away from the ship, it comes to it at 8.
            arrow.Launch(new Vector2(skill ? 8f : -8f, 0f));
            if (skill) arrow.ArrowLogic!.InitSkillArrow();
            else arrow.Reflect(Vector2.Zero, GameSides.Player1);
            arrow.Object.Get<Body>()!.GravityScale = 0f;
            game.WaitUntil(() => arrow.ArrowLogic!.inTarget, 2f);
            Assert.Equal(15f - 8f, sail.Health, 1);
        });
}
