using Brinehold.Content.Effects;
using Logic;

namespace Brinehold.Game.Tests.Enemies.Water;

public sealed class WaterSplashTriggerTests
{
    [Fact]
    public void A_splash_trigger_throws_two_pooled_bursts_at_whatever_enters_it()
    {
        Sandbox.Run(static game =>
        {
            HitParticles.AddManager(new SceneObject("particles"));
            var trigger = new SceneObject("splash line");
            trigger.Transform.Position = new Vector3(0f, -16f, 0f);
            trigger.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(20f, 1f); });
            var splasher = trigger.Add<ParticleWaterSplasher>();
            var shown = 0;
            splasher.OnParticleShown.Add(() => shown++);
            game.Frames(2);
            WaterRig.Box(new Vector2(2f, -12f), new Vector2(0.5f, 0.5f), 1f);
            game.WaitUntil(() => shown > 0, 3f);
            Assert.Equal(2, shown);
            Assert.Equal(2, ParticleManager.instance!.particlesOnScreen);
            // The pool has the bursts back two seconds on.
            game.Seconds(2.2f);
            Assert.Equal(0, ParticleManager.instance.particlesOnScreen);
        });
    }
}
