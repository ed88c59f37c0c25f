using Brinehold.Content.Skills;
using Brinehold.Content.Water;
using Brinehold.Engine;
using Brinehold.Game.Tests.Enemies.Ships;
using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

public sealed class StormTests
{
    /// <summary>A storm strikes one bolt more than its level's count, as designed: 8 for the area storm at level 0, 41 for the full-map storm at 5.</summary>
    [Theory]
    [InlineData(SkillType.AreaStorm, 0, 8)]
    [InlineData(SkillType.FullMapStorm, 5, 41)]
    public void A_storm_strikes_one_bolt_beyond_its_count(SkillType kind, int level, int bolts) =>
        Sandbox.Run(SkillFixture.WithArt, ((int)kind, level, bolts), static (game, c) =>
        {
            SkillFixture.Battle(game, 2);
            StormBase storm = (SkillType)c.Item1 == SkillType.AreaStorm
                ? SkillFixture.Fire(Storms.Area, SkillType.AreaStorm, c.level)
                : SkillFixture.Fire(Storms.FullMap, SkillType.FullMapStorm, c.level);
            game.Frames(1);
            var rays = 0;
            for (var i = 0; i < 60; i++)
            {
                var before = storm.lastLightning;
                storm.SpawnLightning();
                if (storm.lastLightning != before) rays++;
            }
            Assert.Equal(c.bolts, storm.currnetSpawnedBolts);
            Assert.Equal(c.bolts, rays);
        });

    /// <summary>
    /// A bolt is seen falling out of its storm's clouds, which hang below the HUD over its top: the
    /// drawn bolt starts at the clouds' height, not at the view's top edge where it is spawned, and
    /// reaches down to what it strikes.
    /// </summary>
    [Theory]
    [InlineData(SkillType.AreaStorm, "cloud")]
    [InlineData(SkillType.FullMapStorm, "clouds")]
    public void A_bolt_falls_out_of_its_storms_clouds(SkillType kind, string clouds) =>
        Sandbox.Run(SkillFixture.WithArt, ((int)kind, clouds), static (game, c) =>
        {
            SkillFixture.Battle(game, 2);
            StormBase storm = (SkillType)c.Item1 == SkillType.AreaStorm
                ? SkillFixture.Fire(Storms.Area, SkillType.AreaStorm, 0, SkillFixture.Area(0f, 4f))
                : SkillFixture.Fire(Storms.FullMap, SkillType.FullMapStorm, 0);
            game.Frames(1);
            storm.SpawnLightning();
            game.Frames(1);
            var bolt = storm.lastLightning!.bolt!;
            var cloud = storm.Transform.Find(c.clouds)!.Position;
            var view = Camera.Main!.ViewBounds;
            Assert.Equal(view.Max.Y, storm.spawnPosition.Y, 1);
            Assert.Equal(cloud.Y, bolt.Position.Y, 2);
            Assert.Equal(storm.spawnPosition.X, bolt.Position.X, 2);
            var foot = bolt.Position.Y - bolt.LocalScale.Y * storm.lastLightning.boltLength;
            Assert.Equal(storm.hitTarget.Y, foot, 1);
        });

    /// <summary>
    /// A bolt strikes the first thing below it: over open water the sea at its own x, over the
    /// player's crew a crewman, who is not hurt; a ship part takes |radius − distance| × strength × 10,
    /// as much 2 units beyond the blast's radius as 2 units inside it.
    /// </summary>
    [Fact]
    public void A_bolt_strikes_what_lies_below_it_and_hurts_only_the_enemy() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            SkillFixture.Battle(game, 30);
            var storm = SkillFixture.Fire(Storms.Area, SkillType.AreaStorm, 0);
            game.Frames(1);
            void Above(float x)
            {
                storm.minLeft!.Position = storm.minLeft.Position with { X = x };
                storm.maxRight!.Position = storm.maxRight.Position with { X = x };
                storm.SpawnLightning();
            }
            Above(10f);
            Assert.Equal(new Vector3(10f, WaterTuning.Shipped.level, 0f), storm.hitTarget);

            var crewman = GlobalLogic.instance!.playerCatapult!._stickmans[0];
            var health = crewman.health;
            Above(crewman.Transform.Position.X);
            Assert.True(storm.hitTarget.Y > WaterTuning.Shipped.level + 2f, $"the bolt over the crew struck {storm.hitTarget}");
            game.Frames(5);
            Assert.Equal(health, crewman.health);

            // A ship of two wide parts either side of a blast of radius 3 and strength 0.6: 12 each.
            var ship = new Template<DrownShip>("ship", o => ShipFixture.Build(o, (ShipModule.DrownShipSide.Left, ["light", "light"]))).Spawn();
            ship.rigidBody2D!.Type = BodyType.Kinematic;
            ship.Transform.Position = new Vector3(0f, 5f, 0f);
            var near = ShipFixture.Part(ship, ShipModule.DrownShipSide.Left, 0);
            var far = ShipFixture.Part(ship, ShipModule.DrownShipSide.Left, 1);
            near.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
            far.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
            far.Get<BoxCollider>()!.Size = new Vector2(6f, 1f);
            game.Frames(2);
            var full = near.currentHp;
            var blast = Storms.Blast.Spawn(new Vector3(0f, 5f, 0f));
            blast.damageMultiplier = 0.6f;
            blast.Explode();
            Assert.Equal(full - 12f, near.currentHp, 3);
            Assert.Equal(full - 12f, far.currentHp, 3);
        });

    /// <summary>
    /// Dropped at the view's edge, the area storm shifts until its whole spawn line lies in view,
    /// whichever way the camera looks; it darkens the sky while it strikes and is gone after 5 s.
    /// </summary>
    [Theory]
    [InlineData(ControlType.LeftHand, -44f)]
    [InlineData(ControlType.LeftHand, 36f)]
    [InlineData(ControlType.RightHand, -44f)]
    [InlineData(ControlType.RightHand, 36f)]
    public void The_area_storm_keeps_its_spawn_line_in_view_and_darkens_the_sky(ControlType hand, float x) =>
        Sandbox.Run(SkillFixture.WithArt, ((int)hand, x), static (game, c) =>
        {
            SkillFixture.Battle(game, 2, (ControlType)c.Item1);
            var view = Camera.Main!.ViewBounds;
            var area = SkillFixture.Area(c.x, 4f);
            var storm = SkillFixture.Fire(Storms.Area, SkillType.AreaStorm, 0, area);
            game.Frames(1);
            foreach (var end in new[] { storm.minLeft!, storm.maxRight! })
                Assert.InRange(end.Position.X, view.Min.X - 0.01f, view.Max.X + 0.01f);
            Assert.True(storm.offset != 0f);
            game.Seconds(2f);
            var veil = storm.Object.GetAllInChildren<SpriteVisual>().Single(v => v.Object.Name == "darkening");
            Assert.True(veil.Color.A > 0.5f, $"the sky's veil is at {veil.Color.A}");
            Assert.True(storm.currnetSpawnedBolts > 0);
            game.Seconds(3.1f);
            Assert.True(storm.IsDestroyed);
        });

    /// <summary>
    /// The full-map storm rains for its level + 4 s under its darkened sky and is gone 1.5 s later;
    /// it stops the rain when it ends, even a boss wave's.
    /// </summary>
    [Fact]
    public void The_full_map_storm_rains_for_its_time_and_stops_the_rain_when_it_ends() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            SkillFixture.Battle(game, 2);
            var weather = GlobalLogic.instance!.rainControl!;
            weather.RainStart();
            game.Seconds(1.2f);
            Assert.True(weather.rainParticle!.IsEmitting);
            var start = game.Runtime.Clock.Time;
            var storm = SkillFixture.Fire(Storms.FullMap, SkillType.FullMapStorm, 5);
            game.Seconds(2f);
            var veil = storm._particleSystems[0]!;
            Assert.True(veil.Object.IsOn && veil.ParticleCount == 1, "the storm's sky is not darkened");
            game.WaitUntil(() => storm.IsDestroyed, 15f);
            Assert.InRange(game.Runtime.Clock.Time - start, 10.4f, 10.6f);
            Assert.False(weather.rainParticle.IsEmitting);
            Assert.True(storm.currnetSpawnedBolts > 10);
        });

    /// <summary>
    /// The storm's rain plays its two rains and the drops on the water at once; the drops' births are
    /// switched on 1.5 s after the rain's and off 1 s after the rain stops, a second rain included.
    /// </summary>
    [Fact]
    public void The_rain_plays_its_three_systems_at_once_and_switches_the_drops_by_their_delays() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            SkillFixture.Battle(game, 2);
            var weather = GlobalLogic.instance!.rainControl!;
            ParticleEmitter[] systems = [weather.rainParticle!, weather.rainParticle2!, weather.rainBounceParticle!];
            var drops = systems[2];
            weather.ToggleRain(true);
            game.Frames(1);
            Assert.All(systems, s => Assert.True(s.IsPlaying, $"{s.Object.Name} does not play"));
            Assert.True(systems[0].IsEmitting && systems[1].IsEmitting);
            game.Seconds(1.6f);
            Assert.True(drops.IsEmitting && drops.ParticleCount > 0, "no drops bounce on the water");

            weather.ToggleRain(false);
            game.Frames(1);
            Assert.False(systems[0].IsEmitting || systems[1].IsEmitting);
            game.Seconds(0.8f);
            Assert.True(drops.IsEmitting);
            game.Seconds(0.4f);
            Assert.False(drops.IsEmitting);

            weather.ToggleRain(true);
            game.Seconds(1.2f);
            Assert.True(drops.IsPlaying && !drops.IsEmitting);
            Assert.True(systems[0].IsEmitting && systems[1].IsEmitting);
            game.Seconds(0.4f);
            Assert.True(drops.IsEmitting);
        });
}
