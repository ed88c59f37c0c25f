/*
 * Checks how SoundMgr shares out its fixed pool of sources. A request gets an idle entry if there
 * is one; when all are busy it may take over the entry with the highest priority value, and only
 * if its own value is higher still. The takeover tests fill the pool with looped hums, so that no
 * entry falls idle on its own. The last two tests cover limits on the cues themselves: caps on
 * hits in a burst, and bleeding that sounds on alternate calls.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class SoundPoolTests
{
    [Fact]
    public void With_every_source_busy_only_a_request_of_a_higher_priority_value_takes_one_over()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            Assert.Equal(SoundMgr.poolSize, manager.SourcePool.Count);
            var hum = AudioKit.Steady("hum", 2f);
            for (var i = 0; i < SoundMgr.poolSize; i++) Assert.NotNull(manager.PlaySound(hum, 0.1f, 0f, 128, looped: true));
            game.Frames(1);

            // Equal to the busy ones: the cue is dropped; below them: the effect never takes one.
            manager.ButtonPress();
            Assert.Null(manager.PlayEffect(AudioKit.Effect("low", priority: 100)));
            Assert.Equal(0, AudioKit.Playing(manager, manager.audioCollection.click));
            Assert.Equal(SoundMgr.poolSize, manager.SourcePool.Count(e => e.Source!.Clip == hum && e.Source.IsPlaying));

            // Above them: the first of the equally ranked entries is stopped and handed over.
            var high = AudioKit.Effect("high", priority: 200);
            var taken = manager.PlayEffect(high);
            Assert.Same(manager.SourcePool[0], taken);
            Assert.Equal((high._clips[0], 200, true), (taken!.Source!.Clip, taken.Source.Priority, taken.Source.IsPlaying));

            // Among busy entries the highest priority value goes first, whatever its place.
            manager.SourcePool[7].Source!.Priority = 220;
            // Entry 0 now ranks 200, entry 7 ranks 220 and the rest 128, so a request of 230 takes
            // entry 7. That entry then ranks 230 itself, and a second request of 230 no longer
            // exceeds it and gets null.
            Assert.Same(manager.SourcePool[7], manager.PlayEffect(AudioKit.Effect("higher", priority: 230)));
            Assert.Null(manager.PlayEffect(AudioKit.Effect("not higher", priority: 230)));
        });
    }

    [Fact]
    public void Taking_over_an_instance_of_a_looped_effect_ends_that_instance_only()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var fire = AudioKit.Effect("fire", looped: true);
            var older = new SceneObject("older").Add<AudioEffectPlayer>(p => p._effect = fire);
            var newer = new SceneObject("newer").Add<AudioEffectPlayer>(p => p._effect = fire);
            // Idle entries are handed out from the front, so the older player gets entry 0 and the
            // newer one entry 1; the checks below rely on this.
            older.PlayEffect();
            newer.PlayEffect();
            var hum = AudioKit.Steady("hum", 2f);
            // Fills whatever is still idle. The loop ends because a hum does not outrank the busy
            // entries, so PlaySound returns null once the pool is full.
            while (manager.PlaySound(hum, 0.1f, 0f, 128, looped: true) is not null) { }
            // Makes the newer player's entry the highest value in the pool, so the horn takes that
            // one rather than the first.
            manager.SourcePool[1].Source!.Priority = 160;

            Assert.Same(manager.SourcePool[1], manager.PlayEffect(AudioKit.Effect("horn", priority: 200)));
            Assert.Equal((true, "fire"), (manager.SourcePool[0].Source!.IsPlaying, manager.SourcePool[0].Source!.Clip!.Name));
            // The newer player's sound is already gone, so its stop must not fall on the older
            // player's instance of the same effect.
            newer.Stop();
            Assert.True(manager.SourcePool[0].Source!.IsPlaying);
            older.Stop();
            Assert.Equal(0, AudioKit.Playing(manager, fire._clips));
        });
    }

    [Fact]
    public void Hit_cues_are_capped_per_burst_each_on_its_own_count_and_the_counts_fall_back_every_fifth_of_a_second()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var c = manager.audioCollection;
            (Action Cue, SoundClip[] List, int Cap)[] cues =
            [
                (manager.WoodPartHit, c.woodHit, 2),
                (manager.WoodSplash, c.woodSplash, 3),
                (manager.ArrowHit, c.arrowHit, 6),
                (manager.ArrowHitWater, c.arrowHitWater, 3),
                (() => manager.FallInWater(0.6f), c.fallInWater, 3),
                (manager.TowerHit, c.stoneHit, 6),
                (manager.ShipWoodHit, c.shipWoodHit, 1),
            ];
            foreach (var (cue, _, cap) in cues)
            {
                // One call more than the cap, so each list has one hit that must be dropped. The
                // caps add up to 24 sounds at once, and a cue that shared another's count would
                // fall short of its own.
                for (var i = 0; i <= cap; i++) cue();
            }
            foreach (var (_, list, cap) in cues) Assert.Equal((list[0].Name, cap), (list[0].Name, AudioKit.Playing(manager, list)));

            // Seven arrow hits in one window sound six times; after the next decay step one more may.
            game.Seconds(0.1f);
            manager.ArrowHit();
            Assert.Equal(6, AudioKit.Playing(manager, c.arrowHit));
            // A quarter second has now passed, which covers one decay step and frees one place. Of
            // the two hits that follow only the first sounds, and with the six earlier clips still
            // running the count is 7.
            game.Seconds(0.15f);
            manager.ArrowHit();
            manager.ArrowHit();
            Assert.Equal(7, AudioKit.Playing(manager, c.arrowHit));
        });
    }

    [Fact]
    public void A_player_bleeds_audibly_on_every_second_call()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var heard = new List<int>();
            for (var call = 1; call <= 4; call++)
            {
                var before = AudioKit.Playing(manager, manager.audioCollection.playerBleed);
                manager.PlayerBleed();
                // No time passes between calls, so earlier clips keep playing and the count rises
                // only when this call made a sound.
                if (AudioKit.Playing(manager, manager.audioCollection.playerBleed) > before) heard.Add(call);
            }
            Assert.Equal([1, 3], heard);
        });
    }
}
