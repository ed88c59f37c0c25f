/*
 * Tests the overlay that covers a scene change: it blocks input, mutes effects, fades to black,
 * lets the load run and then hides. Rig.Boot builds the overlay, the scene loader and two target
 * scenes, one plain and one whose Holder keeps the overlay up. The static AllowAutoDeactivation
 * flag decides whether the overlay hides by itself after a load or waits to be released. Look
 * gathers the visible state into one tuple, so that a test can compare all of it in a single
 * assertion.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Screens;

public sealed class LoadingScreenTests
{
    /// <summary>A menu that holds the overlay from its waking until told, and a plain scene that does not.</summary>
    sealed class Holder : Component
    {
        /// <summary>
        /// The flag is static and is cleared while the scene wakes, which comes before the overlay
        /// would hide a frame after the load.
        /// </summary>
        protected override void OnWake() => LoadingScreen.AllowAutoDeactivation = false;
    }

    /// <summary>The kept loader and overlay (a black backdrop with a caption), a sound manager, and a scene with an input gate.</summary>
    static class Rig
    {
        public static LoadingScreen Boot(Testing.Game game)
        {
            game.Runtime.Scenes.Register("Plain", static () => Gate());
            game.Runtime.Scenes.Register("Held", static () => { Gate(); new SceneObject("menu").Add<Holder>(); });
            game.Load("Start", static () =>
            {
                Gate();
                new SceneObject("sound").Add<SoundMgr>();
            });
            new SceneObject("loader").Add<DRU_ScenesLoader>();
            var root = new SceneObject("loading screen");
            var overlay = new SceneObject("overlay", root.Transform);
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            overlay.Add<UiCanvas>(c => c.Order = 30000);
            var backdrop = new SceneObject("background", overlay.Transform).Add<UiImage>(i => i.Color = Color.Black.WithAlpha(0f));
            backdrop.Rect.Fill();
            var caption = new SceneObject("caption", overlay.Transform).Add<UiText>(t => t.Text = "Loading");
            // LoadingScreen sits on the root and not on the overlay child it switches, so the
            // component itself stays on while the overlay is off.
            return root.Add<LoadingScreen>(l => { l.overlay = overlay; l.background = backdrop; l.loadingText = caption; });
        }

        /// <summary>
        /// Each of the three scenes builds its own gate, so that one is there after every scene
        /// change: a clear image with a blocker, filling the canvas.
        /// </summary>
        static void Gate()
        {
            var canvas = new SceneObject("canvas").Add<UiCanvas>();
            var gate = new SceneObject("gate", canvas.Transform);
            gate.Add<UiRect>(r => r.Fill());
            gate.Add<UiImage>(i => i.Color = Color.Clear);
            gate.Add<RaycastBlocker>();
        }
    }

    /// <summary>
    /// Without a sound manager the effects count as on, and alpha is rounded to two places so that
    /// the tuples can be compared exactly.
    /// </summary>
    static (bool Shown, bool Input, bool Effects, float Black, bool Blocks) Look(LoadingScreen screen) =>
        (screen.overlay!.IsOn, UiInteractions.IsSystemEnabled, SoundMgr.instance?.AudioEffectaEnabled ?? true,
         MathF.Round(screen.background!.Color.A, 2), screen.background.HitTarget);

    [Fact]
    public void A_scene_change_silences_blocks_and_fades_to_black_in_real_time_then_hides_a_frame_after_the_scene_loads()
    {
        Sandbox.Run(static game =>
        {
            var screen = Rig.Boot(game);
            Assert.False(screen.overlay!.IsOn);
            // The pause lasts until the Pop at the end, so every wait in this test also shows that
            // the overlay does not depend on game time.
            PauseStack.Push();
            screen.LoadScene("Plain");
            // Paused, the fade still runs: it counts real time.
            Assert.Equal((true, false, false, 0f, true), Look(screen));
            Assert.True(screen.IsLoading);
            game.Seconds(0.15f);
            // The fade is about half done at 0.15 s and complete by 0.35 s. The old scene must
            // still be active in between, or the change would be seen through the half-clear
            // backdrop.
            Assert.InRange(screen.background!.Color.A, 0.3f, 0.7f);
            Assert.Equal("Start", game.Runtime.Scenes.Active.Name);
            game.Seconds(0.2f);
            Assert.Equal(1f, screen.background.Color.A, 3);
            Assert.Equal(["[ZEM] ActivateLoadingScreen and loading screen enabled"], game.Logged.Select(e => e.Message).Where(m => m.StartsWith("[ZEM]")));

            // The load goes through the scene loader; once it is in, the overlay hides a frame later, paused or not.
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "Plain", 1f);
            Assert.False(screen.IsLoading);
            // Loading ends before the overlay goes: the loader is back at None and IsLoading is
            // false while the overlay still shows and input is still held off.
            Assert.Equal(DRU_ScenesLoader.Scenes.None, DRU_ScenesLoader.Instance!.currentScene);
            Assert.True(screen.overlay.IsOn);
            Assert.False(UiInteractions.IsSystemEnabled);
            game.Frames(2);
            Assert.Equal((false, true), (screen.overlay.IsOn, UiInteractions.IsSystemEnabled));
            Assert.Contains(game.Logged, e => e.Message == "[ZEM] OnLevelFinishedLoading and loading screen disabled");

            // The next change fades again from the scene it leaves, not from the black the last one ended on.
            screen.LoadScene("Held");
            // Alpha was 1 when the first change ended, so a value of 0 here means that LoadScene
            // resets the backdrop at once, before any frame has run.
            Assert.Equal(0f, screen.background.Color.A, 2);
            game.Seconds(0.15f);
            Assert.InRange(screen.background.Color.A, 0.3f, 0.7f);
            PauseStack.Pop();
        });
    }

    [Fact]
    public void A_scene_that_switches_auto_hiding_off_keeps_the_black_overlay_until_it_switches_it_on()
    {
        Sandbox.Run(static game =>
        {
            var screen = Rig.Boot(game);
            // Switched on while the overlay is hidden: nothing changes.
            LoadingScreen.AllowAutoDeactivation = false;
            // Setting the flag to true can hide the overlay as a side effect, so it must do no
            // harm when nothing is shown.
            LoadingScreen.AllowAutoDeactivation = true;
            Assert.False(screen.overlay!.IsOn);

            screen.LoadScene("Held");
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "Held", 2f);
            // The plain scene lost its overlay within two frames; a whole second here rules out a
            // hide that is merely late.
            game.Seconds(1f);
            Assert.Equal((true, false, 1f), (screen.overlay.IsOn, UiInteractions.IsSystemEnabled, screen.background!.Color.A));
            Assert.False(screen.IsLoading);
            LoadingScreen.AllowAutoDeactivation = true;
            // No frame runs between the assignment and this check, so the setter itself hides the
            // overlay and gives input and effects back.
            Assert.Equal((false, true, true), (screen.overlay.IsOn, UiInteractions.IsSystemEnabled, SoundMgr.instance?.AudioEffectaEnabled ?? true));
        });
    }

    [Fact]
    public void Aborting_hides_the_overlay_at_once_and_gives_input_back_and_a_second_overlay_steps_aside()
    {
        Sandbox.Run(static game =>
        {
            var screen = Rig.Boot(game);
            var faded = false;
            // The callback runs once the fade is complete. Aborting at 0.1 s must drop it for
            // good, and the later half second is longer than the whole fade, so a callback that
            // was only postponed would show up.
            screen.ActivateLoadingScreen(() => faded = true);
            game.Seconds(0.1f);
            screen.DeactivateLoadingScreen();
            // Aborting also clears the backdrop's alpha and its hit target, not just the overlay's
            // switch.
            Assert.Equal((false, true, true, 0f, false), Look(screen));
            Assert.False(screen.IsLoading);
            game.Seconds(0.5f);
            Assert.False(faded);
            Assert.Equal("Start", game.Runtime.Scenes.Active.Name);
            Assert.Contains(game.Logged, e => e.Message == "[ZEM] DeactivateLoadingScreen and loading screen disabled");

            // The newcomer destroys itself within a frame and leaves Instance pointing at the
            // first overlay, so code holding that reference keeps working.
            var second = new SceneObject("second").Add<LoadingScreen>();
            game.Frames(1);
            Assert.True(second.IsDestroyed);
            Assert.Same(screen, LoadingScreen.Instance);
        });
    }
}
