using Brinehold.Content.Catapults;
using Brinehold.Content.Tower;
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Battle.Catapult;

/// <summary>The shipped catapults on the shipped towers, placed as the battle places them.</summary>
public sealed class CatapultOnTowerTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    // The tower stands on the shore's ground at its place in the battle.
    static readonly Vector3 TowerFoot = new(-35.75f, -14.5f, 0f);

    internal static (TowerLogic Tower, CatapultLogic Catapult) Place(int tower, int catapult)
    {
        var eye = new SceneObject("camera");
        eye.Transform.Position = new Vector3(-3.75f, 0f, -10f);
        eye.Add<Camera>(c => c.IsMain = true);
        new SceneObject("loadout").Add<ProjectileControl>(p =>
        {
            p.projectileTypeByIndex = [ProjectileType.SimpleStone];
            p.projectilePrefabByIndex = [Shots.SimpleStone];
            p.projectileRechargeByIndex = [0.5f];
        });
        var upgrades = new SceneObject("upgrades").Add<UpgradesControl>();
        var standing = Towers.ByLevel[tower].Spawn(TowerFoot);
        upgrades.towerInGame = standing;
        var placed = Catapults.ByType[catapult].Spawn(standing.catapultPosition!.Position);
        standing.SetCatapult(placed);
        placed.InitCatapultInPool(false);
        placed.InitCatapultIngame(false);
        return (standing, placed);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 2)]
    public void A_catapult_stands_on_its_tower_with_its_crew_and_throws_seaward_over_the_ships(int tower, int catapult)
    {
        Sandbox.Run(WithArt, (tower, catapult), static (game, row) =>
        {
            var (standing, placed) = Place(row.tower, row.catapult);
            game.Frames(2);
            var frame = placed.allCatapultComponents.Single(p => p.Name == "frame");
            var rest = frame.Transform.Position;
            game.Seconds(2f);
            Assert.True(Vector3.Distance(rest, frame.Transform.Position) < 0.3f, $"the frame stays on the deck: {rest} → {frame.Transform.Position}");
            Assert.Equal(row.catapult == 2 ? 2 : 1, placed._stickmans.Length);
            Assert.All(placed._stickmans, s => Assert.False(s.isKilled));
            Assert.True(standing.towerParts.Length >= 10, "every block is a part");
            Assert.Single(standing.towerParts, p => p.isCriticalPart);
            Assert.All(standing.towerParts, p => Assert.True(p.maxHp > 0f, p.Name));

            var grip = new Vector2(-20f, 10f);
            game.DragWorld(grip, grip + new Vector2(12f, 0f), 0.2f);
            var shot = Assert.IsAssignableFrom<Projectile>(placed.PlayerProjectiles[0]);
            // Launched above the ships, it is still high and far out a second later.
            Assert.True(shot.Transform.Position.Y > -2f, $"launched from {shot.Transform.Position}");
            game.Seconds(1f);
            Assert.True(shot.Transform.Position.X > -15f, $"flies seaward: {shot.Transform.Position}");
        });
    }

    // Set down for a battle, the spoon already rests where its spring holds it: no empty throw as the battle starts.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 2)]
    public void A_placed_catapult_holds_its_spoon_still_at_rest(int tower, int catapult)
    {
        Sandbox.Run(WithArt, (tower, catapult), static (game, row) =>
        {
            var (_, placed) = Place(row.tower, row.catapult);
            var spoon = placed._spoon!.Transform;
            var rest = spoon.LocalAngle;
            for (var frame = 1; frame <= 30; frame++)
            {
                game.Frames(1);
                var turned = Math.Abs(Math.IEEERemainder(spoon.LocalAngle - rest, 360.0));
                Assert.True(turned < 2.0, $"frame {frame}: the spoon swung from {rest}° to {spoon.LocalAngle}°");
            }
        });
    }

    // A throw as the battle opens flies as every later one: the catapult is not still shaking from a swing of its own.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 2)]
    public void The_first_throw_of_a_battle_lands_where_a_later_one_does(int tower, int catapult)
    {
        Sandbox.Run(WithArt, (tower, catapult), static (game, row) =>
        {
            var (_, placed) = Place(row.tower, row.catapult);
            game.Frames(2);
            var first = Landing(game, placed);
            game.Seconds(2f);
            var later = Landing(game, placed);
            Assert.True(MathF.Abs(first - later) < 0.05f, $"the first throw came down at x {first}, a later one at {later}");
        });
    }

    // Where a full throw comes down past the height of the deck, between the frames either side.
    static float Landing(Testing.Game game, CatapultLogic catapult)
    {
        const float Height = -8f;
        var grip = new Vector2(-20f, 10f);
        game.DragWorld(grip, grip + new Vector2(12f, 0f), 0.2f);
        var shot = (Projectile)catapult.PlayerProjectiles[0];
        var before = shot.Transform.Position2;
        while (shot.Transform.Position.Y > Height)
        {
            before = shot.Transform.Position2;
            game.Frames(1);
        }
        var after = shot.Transform.Position2;
        return before.X + (after.X - before.X) * (Height - before.Y) / (after.Y - before.Y);
    }

    // A slow lob leaves the spoon as fast as a strong throw: the spoon swinging on behind it never bats it.
    [Theory]
    [InlineData(3f)]
    [InlineData(6f)]
    public void A_weak_throw_keeps_its_launch_line_past_the_swinging_spoon(float drag)
    {
        Sandbox.Run(WithArt, drag, static (game, drag) =>
        {
            var (_, placed) = Place(0, 0);
            game.Frames(2);
            var grip = new Vector2(-20f, 10f);
            game.DragWorld(grip, grip + new Vector2(drag, 0f), 0.2f);
            var shot = (Projectile)placed.PlayerProjectiles[0];
            var launched = shot.Body!.Velocity;
            game.Seconds(0.4f);
            Assert.Equal(launched.X, shot.Body.Velocity.X, 0);
            Assert.True(shot.Body.Velocity.Y < launched.Y, "falls, not batted up");
        });
    }

    // Each throw jolts the frame through the spoon's hinge and spring; over a long battle the jolts
    // must not walk the catapult along the deck.
    [Theory]
    [InlineData(0, 0, 6f)]
    [InlineData(0, 0, 12f)]
    [InlineData(2, 1, 12f)]
    [InlineData(5, 2, 12f)]
    public void A_catapult_stays_where_it_stands_on_the_deck_over_many_throws(int tower, int catapult, float drag)
    {
        Sandbox.Run(WithArt, (tower, catapult, drag), static (game, row) =>
        {
            var (_, placed) = Place(row.tower, row.catapult);
            // Placed with its feet a hair into the deck, the frame settles on it first.
            game.Seconds(1f);
            var frame = placed.allCatapultComponents.Single(p => p.Name == "frame");
            var rest = frame.Transform.Position;
            var shots = 0;
            EventManager.ZEMEvents.PlayerShoot += (_, _) => shots++;
            var grip = new Vector2(-20f, 10f);
            for (var shot = 0; shot < 20; shot++)
            {
                game.DragWorld(grip, grip + new Vector2(row.drag, 0f), 0.2f);
                game.Seconds(0.8f);
            }
            Assert.Equal(20, shots);
            Assert.True(Vector3.Distance(rest, frame.Transform.Position) < 0.05f, $"the frame stays put: {rest} → {frame.Transform.Position}");
        });
    }

    [Fact]
    public void Once_the_tower_blows_up_the_frame_is_free_to_be_thrown_off_it() =>
        Sandbox.Run(WithArt, static game =>
        {
            var (_, placed) = Place(0, 0);
            game.Seconds(1f);
            var frame = placed.allCatapultComponents.Single(p => p.Name == "frame");
            var from = frame.Transform.Position;
            placed.IgnoreCollisionWithTower();
            frame._body!.Velocity = new Vector2(-8f, 8f);
            game.Seconds(0.25f);
            Assert.True(frame.Transform.Position.X < from.X - 1f, $"thrown from {from} to {frame.Transform.Position}");
        });
}
