using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// The full-screen overlay, kept across scenes, through which every scene change after start-up goes:
/// it hands the scene loader the scene to load and waits for the load it gets back.
/// </summary>
public class LoadingScreen : Component
{
    /// <summary>Receives the load the scene loader has just started, to wait for it and let it activate.</summary>
    public delegate void StartLoading(SceneLoad load);

    public static LoadingScreen? Instance { get; private set; }

    bool _isLoading;

    static bool _allowAutoDeactivation = true;

    /// <summary>
    /// The overlay hides by itself once the scene has loaded. Scenes that take time to set up (the main
    /// menu, the level map) switch it off when they wake and on again once they are ready.
    /// </summary>
    public static bool AllowAutoDeactivation
    {
        get => _allowAutoDeactivation;
        set => _allowAutoDeactivation = value;
    }

    /// <summary>A load runs.</summary>
    public bool IsLoading => _isLoading;

    /// <summary>The one way screens change scene after start-up: the score and the built upgrades reset, then the scene loader loads.</summary>
    public void LoadScene(string sceneName)
    {
        if (InitController.instance.IsAlive()) InitController.instance.ResetPoint();
        if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.ResetUpgrades();
        _isLoading = true;
        if (DRU_ScenesLoader.Instance.IsAlive()) DRU_ScenesLoader.Instance.Load_Scene(sceneName, false, WaitForSceneLoad);
    }

    /// <summary>The scene loader's callback: waits for the load, then reports the scene that is active.</summary>
    public void WaitForSceneLoad(SceneLoad load) => StartRoutine(WaitFor(load));

    IEnumerator<Wait?> WaitFor(SceneLoad load)
    {
        while (!load.IsDone) yield return null;
        _isLoading = false;
        if (DRU_ScenesLoader.Instance.IsAlive()) DRU_ScenesLoader.Instance.SetCurrentScene(Runtime.Require.Scenes.Active.Name);
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Object.Destroy();
            return;
        }
        Instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnRemove()
    {
        if (Instance == this) Instance = null;
    }
}
