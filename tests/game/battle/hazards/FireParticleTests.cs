using Brinehold.Content.Weapons;
using Brinehold.Game.Tests.Foundation.Audio;
using Logic;

namespace Brinehold.Game.Tests.Battle.Hazards;

public sealed class FireParticleTests
{
    // A fire crackles from the moment it is lit. Put out, its crackle fades over half a second; taken
    // again from its pool it crackles again, and given back to its pool while it burns it is silent at once.
    [Fact]
    public void A_fire_crackles_while_it_burns_and_falls_silent_when_put_out_or_put_away() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var sounds = AudioKit.Manager(game);
            var crackle = sounds.audioCollection.fireProjectile;
            var fire = Fires.Burning.Specimen.GetOrCreateFromPool(true);
            game.Frames(1);
            Assert.Equal(1, AudioKit.Playing(sounds, crackle));

            fire.DisableFire();
            game.Seconds(0.3f);
            Assert.Equal(1, AudioKit.Playing(sounds, crackle));
            game.Seconds(0.3f);
            Assert.Equal(0, AudioKit.Playing(sounds, crackle));

            var again = Fires.Burning.Specimen.GetOrCreateFromPool(false);
            Assert.Same(fire, again);
            game.Frames(1);
            Assert.Equal(1, AudioKit.Playing(sounds, crackle));
            ObjectPools.Return(again);
            game.Frames(1);
            Assert.Equal(0, AudioKit.Playing(sounds, crackle));
        });

    // A fire first taken from its pool before the scene's sound manager woke crackles when it is lit
    // again once the manager lives.
    [Fact]
    public void A_fire_pooled_before_the_sound_manager_crackles_once_it_lives() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var early = Fires.Burning.Specimen.GetOrCreateFromPool(false);
            game.Frames(1);
            ObjectPools.Return(early);
            var collection = AudioKit.Collection();
            new SceneObject("SoundMgr").Add<SoundMgr>(m => m.audioCollection = collection);
            game.Frames(1);
            var sounds = SoundMgr.instance!;
            Assert.Same(early, Fires.Burning.Specimen.GetOrCreateFromPool(false));
            game.Frames(1);
            Assert.Equal(1, AudioKit.Playing(sounds, collection.fireProjectile));
        });
}
