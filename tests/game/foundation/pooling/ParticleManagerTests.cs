/*
 * Checks ParticleManager, which lends out hit effects from a fixed queue per kind and limits how
 * many are on screen at once. Each show takes a copy from its kind's queue and places it, and the
 * copy's ParticleCallback later brings it back under the manager and lowers particlesOnScreen. The
 * tests cover return by a stopped emitter, by a requested delay and by a direct call, and both
 * limits. The count must return to zero exactly, because a copy coming home twice would upset both
 * the count and the queue.
 */
using Brinehold.Content.Effects;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Pooling;

public sealed class ParticleManagerTests
{
    static ParticleManager Manager() => HitParticles.AddManager(new SceneObject("particles"));

    /// <summary>
    /// ShowParticle answers null when a limit is reached. Throwing here stops a test at the refused
    /// show instead of at a later null.
    /// </summary>
    static SceneObject Show(ParticleManager manager, ParticleType type, Transform? parent = null) =>
        manager.ShowParticle(type, new Vector3(2f, 3f, 0f), Quaternion.Identity, parent) ?? throw new InvalidOperationException($"no {type} shown");

    public static TheoryData<ParticleType, string> Kinds => new()
    {
        { ParticleType.Wood, "wood-hit" },
        { ParticleType.Stone, "stone-hit" },
        { ParticleType.Metal, "metal-hit" },
        { ParticleType.Ground, "ground-hit" },
        { ParticleType.LightningBoltEffect, "lightning-hit" },
        { ParticleType.CannonMuzzleFlashSmall, "muzzle-small" },
        { ParticleType.CannonMuzzleFlashMedium, "muzzle-medium" },
        { ParticleType.CannonMuzzleFlashLarge, "muzzle-large" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_shows_its_own_effect_and_comes_back_under_the_manager_once_its_emitter_stops(ParticleType type, string template)
    {
        // Enums of the game cross into the sandbox alone, not inside a tuple.
        Sandbox.Run(((int)type, template), static (game, kind) =>
        {
            var manager = Manager();
            var ship = new SceneObject("ship");
            var shown = Show(manager, (ParticleType)kind.Item1, ship.Transform);
            Assert.Equal(kind.template, shown.Name);
            Assert.Same(ship.Transform, shown.Transform.Parent);
            Assert.Equal(new Vector3(2f, 3f, 0f), shown.Transform.Position);
            var emitter = shown.Require<ParticleEmitter>();
            game.Frames(1);
            Assert.True(emitter.ParticleCount > 0);
            var callbacks = 0;
            // Counts how often the effect reports its end; the count is checked a second after the
            // return, to catch a repeated report.
            shown.Require<ParticleCallback>().OnCallback = () => callbacks++;

            // The object is switched off on its return, so this waits for the emitter to run out
            // by itself.
            game.WaitUntil(() => !shown.IsOn, timeoutSeconds: 3f);
            Assert.Same(manager.Transform, shown.Transform.Parent);
            Assert.Equal(0, manager.particlesOnScreen);
            game.Seconds(1f);
            Assert.Equal(1, callbacks);
            Assert.Equal(0, manager.particlesOnScreen);
        });
    }

    [Fact]
    public void A_kind_shows_at_most_its_queue_and_all_kinds_together_at_most_the_screen_cap()
    {
        Sandbox.Run(static game =>
        {
            var manager = Manager();
            var wood = new HashSet<SceneObject>();
            // A set holds each object once, so 15 entries prove that 15 different copies were
            // shown. The sixteenth request finds the wood queue empty.
            for (var i = 0; i < 15; i++) wood.Add(Show(manager, ParticleType.Wood));
            Assert.Equal(15, wood.Count);
            Assert.Null(manager.ShowParticle(ParticleType.Wood, Vector3.Zero, Quaternion.Identity, null));
            // Five more bring the screen to 20, which is the cap. Metal is then refused although
            // none of its own copies has been used.
            for (var i = 0; i < 5; i++) Show(manager, ParticleType.Stone);
            Assert.True(manager.HasReachedMaximumParticlesOnScreen());
            Assert.Null(manager.ShowParticle(ParticleType.Metal, Vector3.Zero, Quaternion.Identity, null));

            // Every one comes home once: afterwards the same fifteen are there to show, and no more.
            game.WaitUntil(() => manager.particlesOnScreen == 0, timeoutSeconds: 3f);
            // Leaves time for any late second return to put a copy in the queue twice, which would
            // break the set comparison or the null check below.
            game.Seconds(0.5f);
            var again = new HashSet<SceneObject>();
            for (var i = 0; i < 15; i++) again.Add(Show(manager, ParticleType.Wood));
            Assert.Equal(wood, again);
            Assert.Null(manager.GetParticle(ParticleType.Wood));
        });
    }

    [Fact]
    public void A_splash_is_emitted_by_its_user_and_comes_back_after_the_delay_it_asks_for()
    {
        Sandbox.Run(static game =>
        {
            var manager = Manager();
            var splash = manager.ShowParticleGO(ParticleType.WaterEffect, new Vector3(0f, -16f, 0f), Quaternion.Identity, null)!;
            var emitter = splash.Require<ParticleEmitter>();
            emitter.Speed = 9f;
            // This kind does not start by itself: its user sets the speed and emits the particles,
            // then asks for the return.
            emitter.Emit(20);
            splash.Require<ParticleCallback>().OnParticleCallbackDelayed(2f);

            // At 1.9 s the particles are long gone and the object is still on, so the requested 2
            // s decides the return and not the emitter.
            game.Seconds(1.9f);
            Assert.True(splash.IsOn);
            Assert.Equal(0, emitter.ParticleCount);
            game.Seconds(0.2f);
            Assert.False(splash.IsOn);
            Assert.Equal(0, manager.particlesOnScreen);
        });
    }

    [Fact]
    public void Showing_as_a_game_object_resets_a_scale_left_from_an_earlier_show()
    {
        Sandbox.Run(static game =>
        {
            var manager = new SceneObject("one of each").Add<ParticleManager>(m =>
            {
                // With a single copy in the queue, every later show must hand out the same object,
                // so a scale left on it can be seen.
                m.hitParticlesPoolSize = 1;
                m.woodParticlePrefab = HitParticles.Wood;
            });
            var chips = Show(manager, ParticleType.Wood);
            chips.Transform.LocalScale = new Vector3(3f);
            // Called directly, this sends the copy home at once, without waiting for its emitter.
            chips.Require<ParticleCallback>().OnParticleCallback();
            // ShowParticle leaves the old scale of 3 alone; only ShowParticleGO below sets it back
            // to one.
            Assert.Equal(new Vector3(3f), Show(manager, ParticleType.Wood).Transform.LocalScale);
            chips.Require<ParticleCallback>().OnParticleCallback();

            var again = manager.ShowParticleGO(ParticleType.Wood, Vector3.Zero, Quaternion.Identity, null)!;
            Assert.Same(chips, again);
            Assert.Equal(Vector3.One, again.Transform.LocalScale);
        });
    }
}
