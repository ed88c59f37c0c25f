/*
 * Checks shot templates as built objects. Round shots and the spiked shooting ball are spawned
 * through a scene registered as "shots" and inspected a frame later, while the stone fragment sets
 * are read straight from each template's Specimen.
 */
using System.Numerics;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Weapons;

public sealed class ShotTemplateTests : ContentFixture
{
    public static TheoryData<string> RoundShots => ["SimpleStone", "HardenedStone", "SteelBall", "CannonBall", "ShootingBall"];

    /// <summary>
    /// Looks the template up by field name, so each string in RoundShots must match a public static
    /// field of Shots whose type fits T; otherwise this throws.
    /// </summary>
    static Template<T> Round<T>(string name) where T : Projectile => (Template<T>)typeof(Shots).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(RoundShots))]
    public void A_round_shot_is_one_body_of_mass_10_with_a_drawn_sprite_a_solid_circle_and_a_slightly_larger_trigger(string name)
    {
        // ShootingBall is the one name read as a ProjectileShoot template; the other four must
        // cast to ProjectileStone.
        var template = name == "ShootingBall" ? (Template)Round<ProjectileShoot>(name) : Round<ProjectileStone>(name);
        Runtime.Scenes.Register("shots", () => template.SpawnComponent());
        Runtime.Scenes.Load("shots");
        Frames(1);
        var shot = Runtime.Scenes.Active.Find<Projectile>()!;
        Assert.Equal(10f, shot.Body!.Mass);
        Assert.NotNull(shot._spriteRenderer!.Sprite);
        Assert.Equal(Utilities.TAGS.PROJECTILE, shot.Object.Tag);
        var circles = shot.Object.GetAll<CircleCollider>();
        var solid = Assert.Single(circles, c => !c.IsTrigger);
        var trigger = Assert.Single(circles, c => c.IsTrigger);
        Assert.Same(solid, shot.MainCollider);
        Assert.Same(trigger, shot.MainTriggerCollider);
        // For a solid radius of 1, the trigger may measure 1.05 to 1.3.
        Assert.InRange(trigger.Radius / solid.Radius, 1.05f, 1.3f);
        // The radius is local, so the scale turns it into world size: 2 at a scale of 0.25 gives
        // 0.5, which is in range.
        var worldRadius = solid.Radius * shot.Transform.LocalScale.X;
        Assert.InRange(worldRadius, 0.45f, 1f);
        Assert.NotNull(shot.Object.Get<ProjectileSpriteVisibility>());
    }

    [Fact]
    public void A_shooting_ball_holds_a_spike_on_every_mount_each_pointing_out_of_the_ball()
    {
        Runtime.Scenes.Register("shots", () => Shots.ShootingBall.Spawn());
        Runtime.Scenes.Load("shots");
        Frames(1);
        var ball = Runtime.Scenes.Active.Find<ProjectileShoot>()!;
        var spikes = ball.Object.GetAllInChildren<ProjectileShootPart>();
        Assert.Equal(ball._spikesPositions.Length, spikes.Count);
        foreach (var spike in spikes)
        {
            var outward = spike.Transform.Position2 - ball.Transform.Position2;
            var up = new Vector2(spike.Transform.Up.X, spike.Transform.Up.Y);
            // A dot product of unit vectors above 0.95 keeps the spike within about 18 degrees of
            // straight outward.
            Assert.True(Vector2.Dot(Vector2.Normalize(outward), up) > 0.95f, $"{spike.Transform.Parent!.Object.Name} points {up}");
            Assert.False(spike.Enabled);
            // Kinematic while mounted, so forces and gravity do not pull the spike off the ball.
            Assert.True(spike.Body!.IsKinematic);
        }
    }

    [Fact]
    public void Stone_fragments_are_tagged_pieces_with_a_body_each()
    {
        foreach (var template in new[] { StoneFragments.Simple, StoneFragments.Hardened })
        {
            var set = template.Specimen;
            Assert.NotEmpty(set.allParts);
            Assert.All(set.allParts, p =>
            {
                Assert.Equal(Utilities.TAGS.PROJECTILE_PARTICLE, p.Tag);
                Assert.NotNull(p.Get<Body>());
                Assert.NotNull(p.Get<PartParticle>());
                Assert.NotNull(p.Get<SpriteVisual>()!.Sprite);
            });
        }
    }
}
