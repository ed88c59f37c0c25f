using Brinehold.Engine;
using View;
using ZEM.Shop;

namespace Logic;

/// <summary>
/// The shop scene's controller: it enters the shop as the scene starts (panels in, canvas on, the camera
/// to the tower) and leaves it once, playing the panels out before it returns to the scene the player
/// came from at the level they were at. The scene always starts unpaused.
/// </summary>
public sealed class ShopControl : Component
{
    /// <summary>The shortest wait before the shop leaves, however short its panels are.</summary>
    public const float MinimumExitSeconds = 0.3f;

    const string FallbackScene = "MainScene";

    public ShopCameraControl? shopCameraControl;
    public IMenuControl? menuControl;
    public UiCanvas? shopCanvas;

    /// <summary>The shop's screen inside a menu, which that menu switches on and off itself.</summary>
    public SceneObject? shopPanel;
    public TweenEffectBase[] animatedPanels = [];

    /// <summary>Reset on every enable; kept beside <see cref="ZEM.Shop.UI.ShopUI.InitialTab"/>, which the screen reads.</summary>
    public static ShopTabsEnum InitialTab { get; set; } = ShopTabsEnum.None;

    public bool _exiting;

    public static void Prepare() => InitialTab = ShopTabsEnum.None;

    protected override void OnWake()
    {
        var parent = Transform.Parent?.Object ?? Object;
        menuControl = parent.GetInChildren<IMenuControl>(includeInactive: true) ?? IMenuControl.Current;
        if (shopCanvas is not null)
            animatedPanels = [.. shopCanvas.Object.GetAllInChildren<TweenEffectBase>(includeInactive: true).Where(e => e.Get<SkipGetComponentTag>() is null)];
    }

    protected override void OnEnable()
    {
        if (Runtime.Require.Scenes.Active?.Name == "ShopScene")
        {
            if (UpgradesControl.instance.IsAlive()) UpgradesControl.instance.ResetUpgrades();
            EnterShop();
        }
        InitialTab = ShopTabsEnum.None;
    }

    protected override void OnBegin()
    {
        PauseStack.Restore();
        PauseStack.ForceUnpause();
    }

    /// <summary>The panels come in, the canvas takes input and the camera moves to the shop view; refused while the camera moves.</summary>
    public void EnterShop()
    {
        if (shopCameraControl is { isMoving: true }) return;
        foreach (var panel in animatedPanels) panel.Play();
        ToggleCanvas(true);
        shopCameraControl?.ZoomIn();
    }

    /// <summary>Leaves the shop for the scene before it; only the first request acts.</summary>
    public void ExitShopAsScene()
    {
        if (_exiting) return;
        _exiting = true;
        var wait = MinimumExitSeconds;
        foreach (var panel in animatedPanels)
        {
            panel.PlayReversed();
            wait = Math.Max(wait, panel.Duration);
        }
        StartRoutine(Leave(wait));
    }

    IEnumerator<Wait?> Leave(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        if (LevelManager.Instance.IsAlive()) LevelManager.Instance.RestoreCurrentLevelState();
        var previous = DRU_ScenesLoader.Instance?.PreviousSceneName;
        var scene = string.IsNullOrEmpty(previous) || previous == "ShopScene" ? FallbackScene : previous;
        if (LoadingScreen.Instance is { } loading) loading.LoadScene(scene);
        else Runtime.Require.Scenes.LoadAsync(scene);
    }

    /// <summary>The shop screen's canvas is on: the error pop-up stands on it then.</summary>
    public bool IsInShop() => shopCanvas is { IsEnabledAndOn: true };

    public void ToggleCanvas(bool isOn)
    {
        if (shopCanvas is null) return;
        shopCanvas.Enabled = isOn;
        shopCanvas.Object.SetOn(isOn);
    }

    /// <summary>Builds the scene's catapult anew, its own logic off.</summary>
    public void SpawnCatapult()
    {
        if (menuControl is null) return;
        if (menuControl.Catapult.IsAlive()) menuControl.Catapult.Destroy();
        menuControl.SpawnMenuCatapult();
        menuControl.ToggleCatapultLogic(false);
    }
}
