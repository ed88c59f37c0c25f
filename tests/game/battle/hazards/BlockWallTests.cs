using Brinehold.Content.Weapons;
using Brinehold.Game.Tests.Battle.Flow;
using Brinehold.Game.Tests.Weapons;
using Logic;

namespace Brinehold.Game.Tests.Battle.Hazards;

public sealed class BlockWallTests
{
    [Fact]
    public void A_stone_leaving_the_view_loses_its_colliders_past_the_edge_and_is_back_in_its_pool_about_a_second_later() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            var stone = ShotRig.Throw(Shots.SimpleStone, new Vector2(30f, 10f), new Vector2(30f, 0f));
            // A launched shot's colliders come on a few frames after the launch.
            game.WaitUntil(() => stone.MainCollider!.Enabled, 1f);
            game.WaitUntil(() => !stone.MainCollider!.Enabled, 2f);
            // The view's right edge is x 35.35; the collider-stripping wall stands 1.5 beyond it, and the stone's front meets it.
            var front = stone.MainCollider!.Bounds.Max.X;
            Assert.InRange(front, 35.35f, 37.6f);
            Assert.False(stone.IsInPool);
            var stripped = game.Clock.Time;
            game.WaitUntil(() => stone.IsInPool, 3f);
            Assert.InRange(game.Clock.Time - stripped, 0.8f, 1.4f);
        });

    /// <summary>The burning shards of a fire stone's break end as they pass the view's right edge, not 8 s after the break.</summary>
    [Fact]
    public void The_burning_shards_of_a_fire_stone_end_at_the_edge_past_the_view() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            var shards = FireStones.Debris.Spawn(new Vector3(30f, 10f, 0f)).Object.GetAllInChildren<FireDebris>();
            foreach (var shard in shards)
            {
                var body = shard.Get<Body>()!;
                body.GravityScale = 0f;
                body.Velocity = new Vector2(30f, 0f);
            }
            game.WaitUntil(() => shards.All(s => s.IsDestroyed), 1f);
        });

    public static TheoryData<string> Burning => ["Bomb", "BigBomb", "FireStone", "AcidBarrel"];

    /// <summary>A shot that hisses, burns or fumes in flight goes out as it loses its colliders past the edge, not a second later in its pool.</summary>
    [Theory]
    [MemberData(nameof(Burning))]
    public void A_burning_shot_goes_out_at_the_edge_past_the_view(string kind) =>
        Sandbox.Run(new GameOptions { Art = true }, kind, static (game, kind) =>
        {
            BattleSceneTests.OpenBattle(game);
            Vector2 from = new(30f, 10f), velocity = new(30f, 0f);
            Projectile shot = kind switch
            {
                "Bomb" => ShotRig.Throw(Bombs.Bomb, from, velocity),
                "BigBomb" => ShotRig.Throw(Bombs.BigBomb, from, velocity),
                "FireStone" => ShotRig.Throw(FireStones.FireStone, from, velocity),
                _ => ShotRig.Throw(Barrels.AcidBarrel, from, velocity),
            };
            var sounds = shot.Object.GetAllInChildren<SoundSource>();
            var emitters = shot.Object.GetAllInChildren<ParticleEmitter>();
            game.WaitUntil(() => shot.MainCollider!.Enabled, 1f);
            Assert.True(sounds.Any(s => s.IsPlaying) || emitters.Any(e => e.IsEmitting));
            game.WaitUntil(() => !shot.MainCollider!.Enabled, 2f);
            Assert.False(shot.IsInPool);
            Assert.DoesNotContain(sounds, s => s.IsPlaying);
            Assert.DoesNotContain(emitters, e => e.IsEmitting);
        });
}
