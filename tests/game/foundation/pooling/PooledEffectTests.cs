/*
 * Checks effects that are taken from a pool, play for a time and go back by themselves, along with
 * the provider that offers them and the adapter that scales emitters. Effects holds two shared
 * templates and a log that Note fills from an effect's Completed and Returned events. The tests
 * take a copy through the template's specimen, step game time past its duration and read the log
 * to see that it completed and returned exactly once. Taken without automatic return, a copy stays
 * with its user.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Pooling;

public sealed class PooledEffectTests
{
    static class Effects
    {
        public static readonly List<string> Heard = [];

        public static readonly Template<AEffect> Timed = new("timed", o => o.Add<DelayedDestroyEffect>(e => e._delay = 0.5f));

        /// <summary>One burst of particles living 0.3 s, over a cycle of 0.2 s.</summary>
        public static readonly Template<AEffect> Sparks = new("sparks", o =>
        {
            // Rate 0 leaves the single puff of 12 as the only source of particles, which makes the
            // particle counts in the tests exact.
            o.Add<ParticleEmitter>(e =>
            {
                e.Looping = false;
                e.Duration = 0.2f;
                e.Rate = 0f;
                e.Puffs = [new Puff(0f, 12)];
                e.Lifetime = 0.3f;
            });
            // The duration of 0.5 s covers the 0.2 s cycle and the 0.3 s life of the particles, so
            // the burst has died out when the effect completes.
            return o.Add<SimpleParticleEffect>(e => { e._overrideDuration = true; e._duration = 0.5f; });
        });

        /// <summary>
        /// The handlers stay on the copy when it returns to its pool. Call this once per copy: a
        /// reused one still reports, and a second call would log everything twice.
        /// </summary>
        public static void Note(IEffect effect, string name)
        {
            effect.Completed += () => Heard.Add($"{name} completed");
            if (effect is IPoolable poolable) poolable.Returned += () => Heard.Add($"{name} returned");
        }
    }

    [Fact]
    public void An_effect_taken_with_automatic_return_completes_after_its_time_and_goes_back_once()
    {
        Sandbox.Run(static game =>
        {
            var holder = new SceneObject("ship");
            var effect = Effects.Timed.Specimen.GetOrCreateFromPool(autoReturnWhenCompleted: true);
            effect.Transform.SetParent(holder.Transform);
            Effects.Note(effect, "timed");
            // The two steps end at 0.45 s and 0.55 s, on either side of the 0.5 s delay.
            game.Seconds(0.45f);
            Assert.Empty(Effects.Heard);
            game.Seconds(0.1f);
            // Sorted by name before comparing, so the test fixes that each event came once but not
            // which came first.
            Assert.Equal(["timed completed", "timed returned"], Effects.Heard.Order());
            Assert.False(effect.Object.IsOn);
            Assert.Null(effect.Transform.Parent);

            // Released early, it goes back at once and its pending completion goes with it.
            var again = Effects.Timed.Specimen.GetOrCreateFromPool(true);
            Assert.Same(effect, again);
            Assert.True(again.Object.IsOnInTree);
            Effects.Heard.Clear();
            again.Releace();
            // An early release raises both events itself. Waiting past the original 0.5 s shows
            // that the old timer does not raise them again.
            game.Seconds(1f);
            Assert.Equal(["timed completed", "timed returned"], Effects.Heard.Order());
        });
    }

    [Fact]
    public void Two_takes_make_two_copies_and_the_next_take_reuses_the_one_that_completed_last()
    {
        Sandbox.Run(static game =>
        {
            var first = Effects.Timed.Specimen.GetOrCreateFromPool(true);
            // Staggers the two: the first completes at 0.5 s and the second at 0.7 s. The second
            // is therefore on top of the pool and comes out first.
            game.Seconds(0.2f);
            var second = AEffect.GetOrCreateFromPool(Effects.Timed.Specimen, true);
            Assert.NotSame(first, second);
            Assert.IsType<DelayedDestroyEffect>(second);
            game.Seconds(1f);
            Assert.Same(second, Effects.Timed.Specimen.GetOrCreateFromPool(false));
            Assert.Same(first, Effects.Timed.Specimen.GetOrCreateFromPool(false));
        });
    }

    [Fact]
    public void A_fresh_particle_effect_plays_from_the_start_and_goes_back_exactly_once()
    {
        Sandbox.Run(static game =>
        {
            // A fresh copy starts as it wakes and again as the pool hands it out: two completions are due.
            var effect = Effects.Sparks.Specimen.GetOrCreateFromPool(true);
            Effects.Note(effect, "sparks");
            var emitter = effect.Object.Require<ParticleEmitter>();
            game.Frames(1);
            Assert.True(emitter.IsPlaying);
            Assert.Equal(12, emitter.ParticleCount);
            // Long enough for both starts to run out, yet only one completion and one return may
            // be heard.
            game.Seconds(1f);
            Assert.Equal(["sparks completed", "sparks returned"], Effects.Heard.Order());
            Assert.Equal(0, emitter.ParticleCount);

            // Reused, it behaves like a new one.
            Effects.Heard.Clear();
            Assert.Same(effect, Effects.Sparks.Specimen.GetOrCreateFromPool(true));
            game.Frames(1);
            Assert.Equal(12, emitter.ParticleCount);
            game.Seconds(1f);
            Assert.Equal(["sparks completed", "sparks returned"], Effects.Heard.Order());
        });
    }

    [Fact]
    public void A_particle_effect_reports_its_emitter_cycle_and_restarts_a_playing_emitter_with_a_new_one()
    {
        Sandbox.Run(static game =>
        {
            var effect = Effects.Sparks.Specimen.GetOrCreateFromPool(false);
            var emitter = effect.Object.Require<ParticleEmitter>();
            // The emitter's cycle of 0.2 s is reported, not the overriding 0.5 s that times the
            // completion.
            Assert.Equal(0.2f, effect.Duration);
            game.Frames(3);
            Assert.True(emitter.Time > 0f);
            // Setting the duration writes it to the emitter and starts its cycle over, so the time
            // that had passed falls back to 0.
            effect.Duration = 2f;
            Assert.Equal(2f, emitter.Duration);
            Assert.Equal(0f, emitter.Time);
            Assert.True(emitter.IsEmitting);

            // Announced before the take, since the effect logs this error when it finds no
            // emitter. Its duration is then 0, so it completes and goes back within two frames.
            game.ExpectError("without a particle emitter");
            var bare = new Template<AEffect>("bare", o => o.Add<SimpleParticleEffect>()).Specimen.GetOrCreateFromPool(true);
            Assert.Equal(0f, bare.Duration);
            game.Frames(2);
            Assert.False(bare.Object.IsOn);
        });
    }

    [Fact]
    public void A_provider_offers_its_first_or_all_effects_of_a_kind()
    {
        Sandbox.Run(static game =>
        {
            var fire = new Template<AEffect>("fire", o => o.Add<DelayedDestroyEffect>());
            var provider = new SceneObject("barrel").Add<SimpleEffectProvider>(p =>
            {
                p._defaultIEffect = Effects.Timed;
                // Fire appears twice with another kind between. The single lookup must give the
                // first match, and the plural one both, in list order.
                p._specialEffects =
                [
                    new IdentifiedEffect { _id = EffectId.Fire, _iEffectPrefab = fire },
                    new IdentifiedEffect { _id = EffectId.ArrowExplosion, _iEffectPrefab = Effects.Sparks },
                    new IdentifiedEffect { _id = EffectId.Fire, _iEffectPrefab = Effects.Timed },
                ];
            });
            Assert.Same(Effects.Timed.Specimen, provider.DefaultEffect);
            Assert.Same(fire.Specimen, provider.GetSpecificEffect(EffectId.Fire));
            Assert.Equal([fire.Specimen, Effects.Timed.Specimen], provider.GetSpecificEffects(EffectId.Fire));
            // With no match the single lookup gives null and the plural one an empty sequence, so
            // only the first needs a null check.
            provider._specialEffects = [];
            Assert.Null(provider.GetSpecificEffect(EffectId.Fire));
            Assert.Empty(provider.GetSpecificEffects(EffectId.Fire));
        });
    }

    [Fact]
    public void The_adapter_scales_emission_and_lifetime_and_restores_what_they_were_when_it_woke()
    {
        Sandbox.Run(static game =>
        {
            var o = new SceneObject("smoke");
            var a = o.Add<ParticleEmitter>(e => { e.Rate = 8f; e.Lifetime = new FloatRange(1f, 2f); });
            var b = o.Add<ParticleEmitter>(e => e.Rate = 4f);
            var adapter = o.Add<ParticleSystemAdapter>(p => p._particles = [a, b]);
            // Each call multiplies the current rate by 1.5, so two calls compound: 8 becomes 12
            // and then 18, and 4 becomes 6 and then 9.
            adapter.IncrementEmissionBy(0.5f);
            adapter.IncrementEmissionBy(0.5f);
            Assert.Equal(18f, a.Rate, 4);
            Assert.Equal(9f, b.Rate, 4);
            // An increment of 1 adds the whole value again, and both ends of the range are scaled:
            // 1 to 2 becomes 2 to 4.
            adapter.IncrementLifetimeBy(1f);
            Assert.Equal(new FloatRange(2f, 4f), a.Lifetime);

            // Goes straight back to the authored 8, not one step back to 12.
            adapter.RestoreEmission();
            adapter.RestoreLifetime();
            Assert.Equal(8f, a.Rate);
            Assert.Equal(new FloatRange(1f, 2f), a.Lifetime);
            // A negative rate is held at 0.
            adapter.SetEmissionOverTime(-3f);
            Assert.Equal(0f, b.Rate);

            adapter.Pause();
            Assert.True(a.IsPaused);
            adapter.Stop();
            Assert.False(a.IsEmitting);
        });
    }
}
