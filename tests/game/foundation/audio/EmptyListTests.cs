/*
 * Leaves chosen clip lists empty and checks which sounds fail on them and which stay silent. The
 * button cue, an effect and a keyed sound throw "empty array" because they pick a clip from the
 * list, while the aiming, whirlpool, rain, crow and music calls just play nothing. A component
 * that meets an empty list as it wakes has the error logged, so the second test announces it
 * beforehand.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class EmptyListTests
{
    [Fact]
    public void A_cue_effect_or_keyed_sound_with_no_clips_throws_while_cues_that_take_their_own_source_play_nothing()
    {
        Sandbox.Run(static game =>
        {
            // Names are matched as strings against the library's fields and keys, so a misspelt
            // one would leave its list filled.
            var manager = AudioKit.Manager(game, AudioKit.Collection(false, "click", "catapultAiming", "whirlpoolMain", "rainSound", "crowScream", nameof(AudioClipKey.StoneHit)));
            Action[] failing =
            [
                manager.ButtonPress,
                () => manager.PlayEffect(new AudioEffect()),
                () => manager.PlaySoundByKey(AudioClipKey.StoneHit),
            ];
            foreach (var play in failing) Assert.Equal("empty array", Assert.ThrowsAny<Exception>(play).Message);
            // The pick comes before the sound switch is asked.
            manager.IsSoundEnabled = false;
            Assert.Equal("empty array", Assert.ThrowsAny<Exception>(manager.ButtonPress).Message);
            manager.IsSoundEnabled = true;

            manager.AimingSound(0.4f);
            manager.StartWhirlpoolMain();
            manager.StartRainSound();
            manager.CrowScream();
            manager.HandleMusic();
            Assert.Null(manager.PlaySoundByKey(AudioClipKey.Unset));
            Assert.Equal(0f, AudioKit.Listen(game));
        });
    }

    [Fact]
    public void A_sound_effect_whose_key_has_no_clips_fails_as_it_wakes_and_is_logged()
    {
        Sandbox.Run(static game =>
        {
            AudioKit.Manager(game, AudioKit.Collection(false, nameof(AudioClipKey.AirOut)));
            game.ExpectError("empty array");
            new SceneObject("balloon").Add<SoundEffect>(e => e._soundkey = AudioClipKey.AirOut);
            game.Frames(1);
        });
    }
}
