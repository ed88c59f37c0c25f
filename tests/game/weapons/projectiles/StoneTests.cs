/*
 * Covers what ends a stone's flight: the ground, or a shot of another side. Simple stones and
 * steel balls are thrown in a ShotRig battle, and the tests read isDestroyed for breaking and
 * IsInPool for the return, which are separate things: a steel ball goes back to the pool without
 * having broken.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class StoneTests
{
    [Theory]
    [InlineData(ProjectileType.SimpleStone, 0f)]
    [InlineData(ProjectileType.SteelBall, 3f)]
    public void A_stone_breaks_where_it_lands_and_a_steel_ball_lies_there_3_s(ProjectileType type, float lies)
    {
        // The static lambda can't capture the theory's arguments, so they travel as one string,
        // such as "SteelBall 3", and are split at the space inside.
        Sandbox.Run($"{type} {lies}", static (game, text) =>
        {
            var c = (type: Enum.Parse<ProjectileType>(text.Split(' ')[0]), lies: float.Parse(text.Split(' ')[1]));
            game.Load("shots", () =>
            {
                ShotRig.Battle();
                ShotRig.Block(Utilities.TAGS.GROUND, new Vector2(0f, -5f), new Vector2(40f, 2f));
            });
            var template = c.type == ProjectileType.SteelBall ? ShotRig.SteelBall : ShotRig.Stone;
            var stone = ShotRig.Throw(template, new Vector2(-5f, 5f), new Vector2(4f, 0f));
            var returned = 0;
            stone.Returned += () => returned++;
            game.WaitUntil(() => stone.IsOnGround || stone.IsInPool, 3f);
            Assert.Equal(c.type == ProjectileType.SimpleStone, stone.isDestroyed);
            if (c.lies > 0f)
            {
                // For the steel ball's 3 s this stops at 2.8 s, with the ball still lying there
                // under raised drag. The 0.5 s after it leads to 3.3 s, when it must be gone. A
                // stone that lies 0 s skips this block.
                game.Seconds(c.lies - 0.2f);
                Assert.False(stone.IsInPool);
                Assert.InRange(stone.Body!.Drag, 5f, 8f);
            }
            game.Seconds(0.5f);
            Assert.True(stone.IsInPool);
            Assert.Equal(1, returned);
        });
    }

    [Theory]
    [InlineData(ProjectileType.SimpleStone, ProjectileType.SteelBall, true)]
    [InlineData(ProjectileType.SimpleStone, ProjectileType.SimpleStone, true)]
    [InlineData(ProjectileType.SteelBall, ProjectileType.SimpleStone, false)]
    public void Of_two_shots_of_different_sides_one_breaks_when_it_is_not_the_sturdier(ProjectileType mine, ProjectileType theirs, bool breaks)
    {
        Sandbox.Run($"{mine} {theirs} {breaks}", static (game, text) =>
        {
            var words = text.Split(' ');
            var c = (mine: Enum.Parse<ProjectileType>(words[0]), theirs: Enum.Parse<ProjectileType>(words[1]), breaks: bool.Parse(words[2]));
            game.Load("shots", () => ShotRig.Battle());
            var stone = ShotRig.Throw(c.mine == ProjectileType.SteelBall ? ShotRig.SteelBall : ShotRig.Stone, new Vector2(-4f, 0f), new Vector2(8f, 0f));
            var enemy = ObjectPools.GetOrCreate(c.theirs == ProjectileType.SteelBall ? ShotRig.SteelBall : ShotRig.Stone);
            enemy.UseLegacyPool = false;
            enemy.InitAsEnemyProjectile();
            enemy.Transform.Position = new Vector3(4f, 0f, 0f);
            enemy.Launch(new Vector2(-8f, 0f));
            // With gravity off both fly level and close the 8 units between them at 16 a second,
            // so they meet after 0.5 s, halfway through the wait.
            stone.Body!.GravityScale = enemy.Body!.GravityScale = 0f;
            game.Seconds(1f);
            // Only the player's shot is judged. Equal kinds break it too, so it survives only when
            // it is the sturdier one.
            Assert.Equal(c.breaks, stone.isDestroyed);
            Assert.Equal(c.breaks, stone.IsInPool);
        });
    }

    [Fact]
    public void Shots_of_one_side_or_of_one_volley_never_break_each_other()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shots", () => ShotRig.Battle());
            var a = ShotRig.Throw(ShotRig.Stone, new Vector2(-4f, 0f), new Vector2(8f, 0f));
            var b = ShotRig.Throw(ShotRig.Stone, new Vector2(4f, 0f), new Vector2(-8f, 0f));
            a.Body!.GravityScale = b.Body!.GravityScale = 0f;
            game.Seconds(1f);
            Assert.False(a.isDestroyed || b.isDestroyed);

            var mine = ShotRig.Throw(ShotRig.Stone, new Vector2(-4f, 5f), new Vector2(8f, 0f));
            var theirs = ShotRig.Throw(ShotRig.Stone, new Vector2(4f, 5f), new Vector2(-8f, 0f));
            // Both were thrown the same way, so changing the side afterwards makes them opponents.
            theirs.launchFrom = GameSides.AI;
            // The exemption works one way: it spares the shot it is called on, while the other
            // still breaks on meeting it.
            mine.DontDestroyOnCollisionWith(theirs);
            mine.Body!.GravityScale = theirs.Body!.GravityScale = 0f;
            game.Seconds(1f);
            Assert.False(mine.isDestroyed);
            Assert.True(theirs.isDestroyed);
        });
    }
}
