/*
 * Checks the two triggers that answer a falling body with a splash: ParticleWaterSplasher, which
 * throws pooled bursts, and WaterParticle, which also puts out a burning airship part. Line sets
 * up the particle manager and a wide trigger, the test adds the component to it, and a box from
 * WaterRig falls through. The manager's particlesOnScreen count shows when bursts are out and when
 * they have returned.
 */
using Brinehold.Content.Effects;
using Logic;

namespace Brinehold.Game.Tests.Enemies.Water;

public sealed class WaterSplashTriggerTests
{
    // The bursts' pool and a trigger line below the falling bodies' start, wide enough to catch them.
    static SceneObject Line(string name)
    {
        HitParticles.AddManager(new SceneObject("particles"));
        var line = new SceneObject(name);
        // The trigger is 1 unit tall, so its top is at -15.5; a half-unit box dropped from -12
        // falls 3.25 units before it touches.
        line.Transform.Position = new Vector3(0f, -16f, 0f);
        line.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(20f, 1f); });
        return line;
    }

    [Fact]
    public void A_splash_trigger_throws_two_pooled_bursts_at_whatever_enters_it()
    {
        Sandbox.Run(static game =>
        {
            var splasher = Line("splash line").Add<ParticleWaterSplasher>();
            var shown = 0;
            splasher.OnParticleShown.Add(() => shown++);
            game.Frames(2);
            WaterRig.Box(new Vector2(2f, -12f), new Vector2(0.5f, 0.5f), 1f);
            game.WaitUntil(() => shown > 0, 3f);
            // The wait ends as soon as one burst has been shown, so this also requires both to be
            // thrown in the same step.
            Assert.Equal(2, shown);
            Assert.Equal(2, ParticleManager.instance!.particlesOnScreen);
            // The pool has the bursts back two seconds on.
            game.Seconds(2.2f);
            Assert.Equal(0, ParticleManager.instance.particlesOnScreen);
        });
    }

    /// <summary>
    /// A fire with nothing but its component, enough for SetOnFire to have something to put on the
    /// part.
    /// </summary>
    static readonly Template<View.FireParticle> Quiet = new("quiet fire", static o => o.Add<View.FireParticle>());

    [Fact]
    public void A_burning_airship_part_falling_through_a_water_trigger_splashes_goes_out_and_stops_colliding()
    {
        Sandbox.Run(static game =>
        {
            Line("water line").Add<WaterParticle>();
            var falling = WaterRig.Box(new Vector2(2f, -12f), new Vector2(0.5f, 0.5f), 1f, Utilities.TAGS.SCRAP_PART_AIR);
            var part = falling.Object.Add<ShipScrap>(s => s._autoConfigureRegidbody = false);
            game.Frames(2);
            part.SetOnFire(Quiet.Specimen, 1f);
            // Confirms the part really caught fire, so that the later check shows the water
            // putting it out.
            Assert.True(part.IsOnFire);
            game.WaitUntil(() => ParticleManager.instance!.particlesOnScreen > 0, 3f);
            Assert.False(part.IsOnFire);
            Assert.False(part.collider!.Enabled);
        });
    }
}
