/*
 * Checks the two scene components that play through the manager's pool: SoundEffect, which plays
 * by key under a cooldown, and AudioEffectPlayer, which starts, scales and stops an effect.
 * Results are counted with AudioKit.Playing, which sees pool entries still sounding at that
 * moment. Most clips last two seconds, so sounds started earlier in a test still add to its later
 * counts.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class SoundComponentTests
{
    [Fact]
    public void A_sound_effect_switched_off_during_its_cooldown_sounds_again_when_switched_back_on()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var splashes = manager.audioCollection.GetClipsByKey(AudioClipKey.WaterSplash)!;
            var splash = new SceneObject("splash").Add<SoundEffect>(e =>
            {
                e._soundkey = AudioClipKey.WaterSplash;
                e._playOnAwake = false;
                e._playOnEnable = true;
            });
            // No frame has run yet: the sound comes from the enabling that happens inside Add.
            Assert.Equal(1, AudioKit.Playing(manager, splashes));
            splash.Object.SetOn(false);
            game.Seconds(0.3f);
            splash.Object.SetOn(true);
            // The first splash is still running after 0.3 seconds, so two means that exactly one
            // new sound started.
            Assert.Equal(2, AudioKit.Playing(manager, splashes));
        });
    }

    [Fact]
    public void Sound_effects_of_one_key_share_a_global_cooldown_and_keep_local_ones_apart()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var shots = manager.audioCollection.GetClipsByKey(AudioClipKey.CatapultShoot)!;
            // The second global round shows that the shared cooldown left by the first does not
            // block the key for good.
            foreach (var global in new[] { true, false, true })
            {
                // Silences the previous round; its two-second clips would otherwise still be
                // counted 0.25 seconds later.
                manager.UnregisterAll();
                for (var i = 0; i < 2; i++)
                    new SceneObject("shot").Add<SoundEffect>(e => (e._soundkey, e._isThesholdGlobal) = (AudioClipKey.CatapultShoot, global));
                Assert.Equal(global ? 1 : 2, AudioKit.Playing(manager, shots));
                // The shared cooldown is real time, and runs out.
                game.Seconds(0.25f);
            }
        });
    }

    [Fact]
    public void A_player_stop_leaves_alone_a_pool_source_that_has_moved_on_to_another_sound()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var player = new SceneObject("door").Add<AudioEffectPlayer>(p => p._effect = AudioKit.Effect("creak", seconds: 0.05f));
            player.PlayEffect();
            var entry = manager.SourcePool[0];
            Assert.Equal("creak", entry.Source!.Clip!.Name);
            game.Seconds(0.1f);

            // The creak has ended; the first idle entry, its own, now plays the click.
            manager.ButtonPress();
            Assert.Equal("click", entry.Source.Clip!.Name);
            // The player's entry now belongs to the click, so neither the new scale nor the stop
            // may reach it: the click keeps playing at volume 1.
            player.VolumeScaler = 0.2f;
            player.Stop();
            Assert.Equal((true, 1f), (entry.Source.IsPlaying, entry.Source.Volume));
        });
    }

    [Fact]
    public void Players_of_one_looped_effect_each_stop_their_own_sound_in_any_order()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            int[][] orders = [[1, 0, 2], [0, 1, 2], [1, 2, 0], [2, 1, 0], [0, 2, 1], [2, 0, 1]];
            // With a limit of 2 the third player holds a placeholder; with 100 all three sound.
            foreach (var limit in new[] { 2, 100 })
            {
                foreach (var order in orders)
                {
                    // A fresh effect for each order starts with no instances and its own clip, so
                    // leftovers of an earlier order cannot blur the count.
                    var effect = AudioKit.Effect("fire", looped: true);
                    effect._maxPlayedInstances = limit;
                    var players = new AudioEffectPlayer[3];
                    for (var i = 0; i < players.Length; i++)
                    {
                        players[i] = new SceneObject($"fire {i}").Add<AudioEffectPlayer>(p => p._effect = effect);
                        players[i].PlayEffect();
                    }
                    // The placeholder never sounds, so stopping its player must change nothing.
                    // With limit 2, the order 2, 0, 1 leaves 2, 1 and 0 sounds playing, and the
                    // order 1, 0, 2 leaves 1, 0 and 0.
                    var sounding = new HashSet<int>(limit == 2 ? [0, 1] : [0, 1, 2]);
                    foreach (var stopped in order)
                    {
                        players[stopped].Stop();
                        sounding.Remove(stopped);
                        var label = $"limit {limit}, order {string.Join(",", order)}";
                        // The label sits in both tuples only so that a failure names the limit and
                        // the order.
                        Assert.Equal((label, sounding.Count), (label, AudioKit.Playing(manager, effect._clips)));
                    }
                }
            }
        });
    }

    [Fact]
    public void A_player_restarting_a_looped_effect_keeps_one_instance_and_scales_its_volume()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var effect = AudioKit.Effect("fire", looped: true);
            // Equal ends leave nothing to chance in the volume draw, so the scaled volume below is
            // exactly 0.8 × 0.5 = 0.4.
            effect._volume = new RangedFloat(0.8f, 0.8f);
            var player = new SceneObject("fire").Add<AudioEffectPlayer>(p => (p._effect, p._stopOnDisable) = (effect, true));
            player.PlayEffect();
            player.PlayEffect();
            Assert.Equal(1, AudioKit.Playing(manager, effect._clips));

            player.VolumeScaler = 0.5f;
            Assert.Equal((0.5f, 0.4f), (player.VolumeScaler, manager.SourcePool.Single(e => e.Source!.IsPlaying).Source!.Volume));
            player.Object.SetOn(false);
            Assert.Equal(0, AudioKit.Playing(manager, effect._clips));
        });
    }
}
