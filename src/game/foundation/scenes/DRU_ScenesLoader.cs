using Assets.All_Scripts;
using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// Performs every scene change after start-up. The loading screen hands it the scene to load with a
/// callback; on the main thread the loader raises <see cref="OnRequestSceneLoading"/>, records the scene
/// being left, starts the load and passes the load to the callback, which waits for it. Kept across
/// scene loads; the first instance stays and a later one removes its own object.
/// </summary>
public sealed class DRU_ScenesLoader : Component
{
    /// <summary>The scenes the loader knows by name. The map and the shop are not among them.</summary>
    public enum Scenes
    {
        None = -1,
        GDPR_Scene = 0,
        InitScene = 1,
        TutorialScene = 2,
        MainScene = 3,
        GameScene = 4,
        CinematicIntroScene = 5,
    }

    readonly Dictionary<string, Scenes> scene = new(StringComparer.Ordinal)
    {
        ["GDPR_Scene"] = Scenes.GDPR_Scene,
        ["InitScene"] = Scenes.InitScene,
        ["TutorialScene"] = Scenes.TutorialScene,
        ["MainScene"] = Scenes.MainScene,
        [GameSceneName] = Scenes.GameScene,
        ["CinematicIntroScene"] = Scenes.CinematicIntroScene,
    };

    /// <summary>The battle scene's name, as scenes are loaded and compared by it.</summary>
    public const string GameSceneName = "GameScene";

    string _previousSceneName = "";
    string _overridedPreviousSceneName = "";
    LoadingScreen.StartLoading? loadingDelegate;

    public static DRU_ScenesLoader? Instance { get; private set; }

    /// <summary>The scene that finished loading last, as the loading screen reported it; <see cref="Scenes.None"/> for the map and the shop.</summary>
    public Scenes currentScene = Scenes.None;

    /// <summary>The scene requested last.</summary>
    public string Priv_NameScene { get; private set; } = "";

    /// <summary>The scene that was active when the last load started, unless an override replaced it. The shop's exit returns there.</summary>
    public string PreviousSceneName => _previousSceneName;

    /// <summary>Raised on the main thread just before a load starts, with the scene being left and the scene to load.</summary>
    public event Action<string, string>? OnRequestSceneLoading;

    static string ActiveSceneName => Runtime.Require.Scenes.Active.Name;

    /// <summary>The loading screen's way in. No advert is shown on a scene change, so <paramref name="showAds"/> changes nothing.</summary>
    public void Load_Scene(string sceneName, bool showAds, LoadingScreen.StartLoading callback)
    {
        loadingDelegate = callback;
        Status_Scene.Inst.scene_forLoad = sceneName;
        Forced_LoadScene(Status_Scene.Inst.scene_forLoad);
    }

    /// <summary>Loads at once when called on the main thread; from any other thread, in the dispatcher's next pass, in call order.</summary>
    public void Forced_LoadScene(string sceneName) =>
        MainThreadDispatcher.Instance.InvokeOrEnqueue(() => LoadOnMainThread(sceneName));

    void LoadOnMainThread(string sceneName)
    {
        OnRequestSceneLoading?.Invoke(ActiveSceneName, sceneName);
        Priv_NameScene = sceneName;
        SetPreviousScene(ActiveSceneName);
        // Activation is not held back: the scene goes live as soon as it has loaded.
        var load = Runtime.Require.Scenes.LoadAsync(sceneName);
        loadingDelegate?.Invoke(load);
    }

    /// <summary>The loading screen reports the active scene's name once a load has finished.</summary>
    public void SetCurrentScene(string sceneName) => currentScene = GetScene(sceneName);

    public Scenes GetScene(string sceneName) =>
        sceneName is not null && scene.TryGetValue(sceneName, out var known) ? known : Scenes.None;

    /// <summary>A pending override wins once and is cleared; otherwise <paramref name="sceneName"/> becomes the previous scene.</summary>
    public void SetPreviousScene(string sceneName)
    {
        if (!string.IsNullOrEmpty(_overridedPreviousSceneName))
        {
            _previousSceneName = _overridedPreviousSceneName;
            _overridedPreviousSceneName = "";
        }
        else if (sceneName != _previousSceneName)
        {
            _previousSceneName = sceneName;
        }
    }

    /// <summary>Makes the next recorded previous scene <paramref name="sceneName"/>, whatever scene is then left.</summary>
    public void RevritePreviousScene(string sceneName) => _overridedPreviousSceneName = sceneName;

    public bool IsMenuScene() => ActiveSceneName == "MainScene";

    public bool IsShopScene() => ActiveSceneName == "ShopScene";

    /// <summary>The loader's own form of <see cref="InGameScene"/>, beside its two siblings.</summary>
    public bool IsGameScene() => InGameScene;

    /// <summary>Whether the battle scene is the active one; false with no runtime running.</summary>
    public static bool InGameScene => Runtime.Current?.Scenes.Active.Name == GameSceneName;

    protected override void OnWake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Object.Destroy();
            return;
        }
        Instance = this;
        Object.KeepAcrossScenes();
        // Made now, on the main thread, so a request from another thread finds it.
        _ = MainThreadDispatcher.Instance;
    }
}
