using System.Runtime;
using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// The full-screen overlay, kept across scenes, through which every scene change after start-up goes:
/// it silences sound effects, blocks input, fades to black, hands the scene loader the scene to load
/// and waits for the load it gets back, then hides once the new scene is ready, or once the new scene
/// says so through <see cref="AllowAutoDeactivation"/>.
/// </summary>
public sealed partial class LoadingScreen : KeptComponent<LoadingScreen>
{
    /// <summary>Receives the load the scene loader has just started, to wait for it and let it activate.</summary>
    public delegate void StartLoading(SceneLoad load);

    const float FadeSeconds = 0.3f;
    const float WaitBeforePolling = 0.5f;
    const float ActivationProgress = 0.9f;

    public static LoadingScreen? Instance => Kept;

    /// <summary>The object shown while loading: the backdrop and its caption live under it. None shows nothing but still loads.</summary>
    public SceneObject? overlay;

    /// <summary>The full-screen backdrop: fades to opaque black and, while loading, catches every pointer.</summary>
    public UiImage? background;

    /// <summary>The caption shown while loading; it pulses. Optional.</summary>
    public UiText? loadingText;

    bool _isLoading;
    bool _sceneLoaded = true;
    Tween? _textPulsing;
    Tween? _fade;
    Routine? _waiting;
    bool _listening;
    static bool _allowAutoDeactivation = true;

    /// <summary>A load runs.</summary>
    public bool IsLoading => _isLoading;

    /// <summary>The overlay is up: fading in, loading, or held by the new scene.</summary>
    public bool IsShown => overlay.IsAlive() ? overlay.IsOn : _isLoading;

    /// <summary>
    /// Hide the overlay by itself once the new scene has loaded. Scenes whose set-up takes time switch it
    /// off when they wake and on when they are ready; switching it on then hides the overlay at once.
    /// </summary>
    public static bool AllowAutoDeactivation
    {
        get => _allowAutoDeactivation;
        set
        {
            if (value == _allowAutoDeactivation) return;
            _allowAutoDeactivation = value;
            if (value && Instance.IsAlive() && Instance._sceneLoaded && Instance.IsShown) Instance.Hide();
        }
    }

    /// <summary>
    /// The one way screens change scene after start-up: effects silenced, the score and the built
    /// upgrades reset, the overlay faded in, then the scene loader loads. A second call while a load
    /// runs is not refused: callers block their buttons instead.
    /// </summary>
    public void LoadScene(string sceneName)
    {
        if (SoundMgr.instance.IsAlive())
        {
            SoundMgr.instance.AudioEffectaEnabled = false;
            SoundMgr.instance.UnregisterAll();
        }
        if (InitController.instance.IsAlive()) InitController.instance.ResetPoint();
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.ResetUpgrades();
        ActivateLoadingScreen(() =>
        {
            if (DRU_ScenesLoader.Instance.IsAlive()) DRU_ScenesLoader.Instance.Load_Scene(sceneName, false, WaitForSceneLoad);
            else Log.Error($"No scene loader to load {sceneName}.");
        });
    }

    /// <summary>Shows the overlay and fades it to black over 0.3 s of real time; <paramref name="onComplete"/> runs when the fade ends.</summary>
    public void ActivateLoadingScreen(Action? onComplete)
    {
        SetEffects(false);
        UiInteractions.IsSystemEnabled = false;
        AllowAutoDeactivation = true;
        if (overlay.IsAlive()) overlay.SetOn(true);
        if (background.IsAlive())
        {
            background.Object.SetOn(true);
            background.HitTarget = true;
        }
        _isLoading = true;
        _sceneLoaded = false;
        Listen(true);
        Log.Info("[ZEM] ActivateLoadingScreen and loading screen enabled");

        _fade?.Stop();
        var start = background.IsAlive() ? background.Color : Color.Black;
        _fade = ZEMExtensions.DOInterpolate(v =>
        {
            if (background.IsAlive()) background.Color = Color.Lerp(start, Color.Black, Math.Clamp(v, 0f, 1f));
        }, FadeSeconds).RunOn(TweenUpdate.Unscaled).OwnedBy(this).OnDone(() =>
        {
            _fade = null;
            _textPulsing?.Play();
            // The screen is black: the best moment for the collector, before the next scene is built. It
            // compacts the large objects too and gives back what it freed, so memory stays flat over battles.
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// The scene loader's callback: waits on the loader's kept object, which outlives the scenes, for
    /// the load to finish. The first half second is game time, so it stands while the game is paused.
    /// </summary>
    public void WaitForSceneLoad(SceneLoad load)
    {
        Component host = DRU_ScenesLoader.Instance.IsAlive() ? DRU_ScenesLoader.Instance : this;
        _waiting = host.StartRoutine(WaitFor(load));
    }

    IEnumerator<Wait?> WaitFor(SceneLoad load)
    {
        yield return Wait.Seconds(WaitBeforePolling);
        while (!load.IsDone)
        {
            if (load.Progress >= ActivationProgress) load.AllowActivation = true;
            yield return null;
        }
        _waiting = null;
        _isLoading = false;
        _sceneLoaded = true;
        if (background.IsAlive()) background.HitTarget = false;
    }

    protected override void OnKeptWake()
    {
        _allowAutoDeactivation = true;
        BuildPulse();
        if (overlay.IsAlive()) overlay.SetOn(false);
    }

    protected override void OnKeptRemove()
    {
        Listen(false);
    }
}
