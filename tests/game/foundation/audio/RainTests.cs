/*
 * Checks that rain holds one looped source, follows pause and stop, and gives up when the pool is
 * full. Levels can be compared exactly because AudioKit's clips are constant, so the mean that
 * Listen returns is clip value times volume.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class RainTests
{
    [Fact]
    public void Rain_loops_past_its_clip_once_holds_through_a_pause_and_stops()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            // Rain plays at a quarter volume: 0.25 × 0.5 = 0.125.
            const float rain = 0.25f * AudioKit.ClipLevel;
            manager.StartRainSound();
            manager.StartRainSound();
            Assert.Equal(1, AudioKit.Playing(manager, manager.audioCollection.rainSound));
            // Sixty frames make a second, four lengths of the rain clip, so without looping the
            // last frame would be silent.
            Assert.Equal(rain, AudioKit.Listen(game, 60), 0.001f);

            manager.PauseGame(pauseAll: true);
            Assert.Equal(0f, AudioKit.Listen(game));
            Assert.Contains(manager.SourcePool, e => e.IsPaused);
            manager.UnPauseGame();
            Assert.Equal(rain, AudioKit.Listen(game), 0.001f);

            manager.StopRainSound();
            Assert.Equal(0f, AudioKit.Listen(game));
        });
    }

    [Fact]
    public void Rain_never_takes_over_a_busy_source()
    {
        Sandbox.Run(static game =>
        {
            var manager = AudioKit.Manager(game);
            var hum = AudioKit.Steady("hum", 2f);
            for (var i = 0; i < SoundMgr.poolSize; i++) manager.PlaySound(hum, 0.1f, 0f, SoundSource.LowestPriority, looped: true);
            manager.StartRainSound();
            Assert.Equal(0, AudioKit.Playing(manager, manager.audioCollection.rainSound));
        });
    }
}
