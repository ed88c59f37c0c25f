using Logic;

namespace Brinehold.Game.Tests.Foundation;

public sealed class GameStartupTests
{
    sealed class Registry : Singleton<Registry>;

    /// <summary>A game, as the playtest tool makes them one after another: a sound manager and a shared-cooldown splash.</summary>
    static Runtime Start()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Shore", () =>
            new SceneObject("SoundMgr").Add<SoundMgr>(m => m.audioCollection = Audio.AudioKit.Collection()));
        runtime.Scenes.Load("Shore");
        runtime.Frame();
        return runtime;
    }

    static SoundEffect Splash() => new SceneObject("splash").Add<SoundEffect>(e =>
    {
        e._soundkey = AudioClipKey.WaterSplash;
        e._playOnAwake = false;
        e._isThesholdGlobal = true;
        e._spamTreshold = 10f;
    });

    static bool Splashing() => SoundMgr.instance!.SourcePool.Any(e => e.Source!.IsPlaying && e.Source.Clip?.Name == "WaterSplash");

    [Fact]
    public void A_game_started_after_another_ended_uses_none_of_the_ended_games_kept_managers_or_their_state()
    {
        Sandbox.Run(static () =>
        {
            var ran = new List<string>();
            MainThreadDispatcher endedDispatcher;
            Registry endedRegistry;
            SoundMgr endedSounds;
            using (var first = Start())
            {
                endedDispatcher = MainThreadDispatcher.Instance;
                endedRegistry = Registry.Instance;
                endedSounds = SoundMgr.instance!;
                // Left over when the game ends: an action not yet run, and a shared cooldown that ends in ten seconds.
                endedDispatcher.Enqueue(() => ran.Add("ended"));
                Splash().PlaySound();
                Assert.True(Splashing());
                PauseStack.Push();
                ZEM.Offers.GameStatistics.Instance.GameplayStats.TowerDeathChain.Value = 2;
            }

            using var second = Start();
            Assert.NotSame(endedDispatcher, MainThreadDispatcher.Instance);
            Assert.Same(second.Scenes.Kept, MainThreadDispatcher.Instance.Object.Scene);
            Assert.NotSame(endedRegistry, Registry.Instance);
            Assert.NotSame(endedSounds, SoundMgr.instance);

            MainThreadDispatcher.Instance.Enqueue(() => ran.Add("second"));
            second.Frame();
            Assert.Equal(["second"], ran);

            // The ended game was left paused; this game's first pause still stops it.
            Assert.Equal(0, PauseStack.StackState);
            PauseStack.Push();
            Assert.Equal(0f, second.Clock.Scale);
            PauseStack.Pop();

            // The ended game's cooldown would have silenced this game's first splash.
            Splash().PlaySound();
            Assert.True(Splashing());

            // A launch's battle chains start at nothing.
            Assert.Equal(0, ZEM.Offers.GameStatistics.Instance.GameplayStats.TowerDeathChain.Value);
        });
    }
}
