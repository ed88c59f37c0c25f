using Brinehold.Engine;
using Logic;

namespace View;

// The overlay's end: the new scene has loaded, the overlay hides, or a failed load aborts it.
public sealed partial class LoadingScreen
{
    const float PulseHalfCycle = 0.3f;

    // The engine's scene-loaded event is heard only while the overlay is up, so only its own loads count.
    void Listen(bool on)
    {
        if (on == _listening || Runtime.Current is not { } runtime) return;
        _listening = on;
        if (on) runtime.Scenes.Loaded += OnLevelFinishedLoading;
        else runtime.Scenes.Loaded -= OnLevelFinishedLoading;
    }

    void OnLevelFinishedLoading(Scene scene)
    {
        _isLoading = false;
        _sceneLoaded = true;
        if (DRU_ScenesLoader.Instance.IsAlive()) DRU_ScenesLoader.Instance.SetCurrentScene(scene.Name);
        // The new scene's own input gate woke open: close it too while the overlay stays up.
        UiInteractions.IsSystemEnabled = false;
        Utilities.InvokeSkipOneFrame(this, () =>
        {
            if (AllowAutoDeactivation) Hide();
        });
        Log.Info("[ZEM] OnLevelFinishedLoading and loading screen disabled");
    }

    /// <summary>
    /// Input back on, the caption's pulse paused, the overlay off, sound effects back on. The backdrop is
    /// cleared behind it, so the next change fades from the scene it leaves instead of cutting to black.
    /// </summary>
    void Hide()
    {
        Listen(false);
        UiInteractions.IsSystemEnabled = true;
        _textPulsing?.Pause();
        if (overlay.IsAlive()) overlay.SetOn(false);
        if (background.IsAlive()) background.Color = Color.Black.WithAlpha(0f);
        SetEffects(true);
    }

    /// <summary>Aborts a load's overlay at once (a failed cloud load): everything as when the overlay hides, the backdrop clear again.</summary>
    public void DeactivateLoadingScreen()
    {
        _fade?.Stop();
        _fade = null;
        StopAllRoutines();
        _waiting?.Stop();
        _waiting = null;
        Listen(false);
        if (overlay.IsAlive()) overlay.SetOn(false);
        if (background.IsAlive())
        {
            background.Color = Color.Black.WithAlpha(0f);
            background.Object.SetOn(true);
            background.HitTarget = false;
        }
        _isLoading = false;
        UiInteractions.IsSystemEnabled = true;
        _textPulsing?.Pause();
        SetEffects(true);
        Log.Info("[ZEM] DeactivateLoadingScreen and loading screen disabled");
    }

    static void SetEffects(bool on)
    {
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.AudioEffectaEnabled = on;
    }

    // The caption blinks from opaque to clear and back, in real time, paused until a fade-in ends.
    void BuildPulse()
    {
        if (!loadingText.IsAlive()) return;
        loadingText.Color = loadingText.Color.WithAlpha(1f);
        _textPulsing = loadingText.FadeTo(0f, PulseHalfCycle).Repeat(-1, LoopKind.PingPong).RunOn(TweenUpdate.Unscaled).Pause();
    }
}
