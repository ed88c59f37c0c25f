/*
 * Runs one script of cues twice, with sound on and with sound off, and compares the gameplay
 * numbers drawn between the cues. If the sounds drew their variant, volume or delay from the same
 * sequence, the two runs would drift apart, as fewer sounds are picked with sound off. The
 * comparison depends on both sandboxes starting from the same seed.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class SoundRandomnessTests
{
    [Fact]
    public void Sound_on_or_off_leaves_the_gameplay_draws_of_a_seeded_game_unchanged()
    {
        var withSound = new List<float>();
        var without = new List<float>();
        // The body is static and captures nothing, so the switch and the list to fill travel in as
        // its argument.
        Sandbox.Run((true, withSound), static (game, arg) => PlayAndDraw(game, arg.Item1, arg.Item2));
        Sandbox.Run((false, without), static (game, arg) => PlayAndDraw(game, arg.Item1, arg.Item2));
        Assert.Equal(withSound, without);
    }

    /// <summary>Plays cues whose variant, volume and delay are drawn, between gameplay draws, and notes the gameplay draws.</summary>
    static void PlayAndDraw(Testing.Game game, bool soundOn, List<float> draws)
    {
        var manager = AudioKit.Manager(game);
        manager.IsSoundEnabled = soundOn;
        var effect = new AudioEffect
        {
            _clips = [AudioKit.Steady("a", 1f), AudioKit.Steady("b", 1f), AudioKit.Steady("c", 1f)],
            _volume = new RangedFloat(0.5f, 1f),
            _delay = new RangedFloat(0f, 0.1f),
            _prewentSpamming = false,
        };
        var variants = new[] { AudioKit.Steady("x", 1f), AudioKit.Steady("y", 1f) };
        var played = false;
        for (var i = 0; i < 6; i++)
        {
            draws.Add(Rand.Range(0f, 1f));
            // The |= operator evaluates its right side even when played is already true; with ||
            // later passes would skip these cues.
            played |= manager.PlayEffect(effect) is not null;
            played |= manager.PlaySound(variants) is not null;
            manager.CrowScream();
            manager.PlaySoundByKey(AudioClipKey.WaterSplash);
            draws.Add(Rand.Range(0, 1000));
            game.Frames(1);
        }
        // The run with sound on must really have picked, or the comparison shows nothing.
        Assert.Equal(soundOn, played);
    }
}
