using Brinehold.Engine;

namespace Logic;

// The pause menu, the coupling with the in-battle shop, and focus loss.
public sealed partial class GameMenuControl
{
    const float PauseDim = 0.47f;
    const float PauseFadeSeconds = 0.15f;

    /// <summary>
    /// Seconds from Resume until the pause's dim is clear: it waits as long as it fades. The pause screen's
    /// leave lasts at least this long, or the screen goes while the dim is still on its way out.
    /// </summary>
    public const float PauseDimLeaveSeconds = 2f * PauseFadeSeconds;
    const float SoundPauseDelay = 0.2f;

    public SceneObject? pausePanel;
    /// <summary>The in-battle shop pop-up.</summary>
    public IngameShopUI? ingameShop;

    /// <summary>The pause menu shows.</summary>
    public bool IsInPauseMenu;
    /// <summary>A rewarded video is on screen.</summary>
    public bool isPurchasing;
    /// <summary>The in-battle shop is open, from its opened event to its closing one.</summary>
    public bool isInShop;
    /// <summary>The in-battle shop was opened from the end screen, which its close brings back.</summary>
    public bool isFromGameOverMenu;

    // The pause the pause menu took and has not given back yet.
    bool _pauseHeld;

    void WakePause()
    {
        if (ingameShop.IsAlive())
        {
            ingameShop.OnShopOpening.Add(ShopOpening);
            ingameShop.OnShopOpened.Add(ShopOpened);
            ingameShop.OnShopClosing.Add(ShopClosing);
            ingameShop.OnShopClosed.Add(ShopClosed);
        }
        Start_Admob.RewardedAdOpened += VideoOpened;
        Start_Admob.RewardedAdClosed += VideoClosed;
    }

    void RemovePause()
    {
        if (ingameShop.IsAlive())
        {
            ingameShop.OnShopOpening.Remove(ShopOpening);
            ingameShop.OnShopOpened.Remove(ShopOpened);
            ingameShop.OnShopClosing.Remove(ShopClosing);
            ingameShop.OnShopClosed.Remove(ShopClosed);
        }
        Start_Admob.RewardedAdOpened -= VideoOpened;
        Start_Admob.RewardedAdClosed -= VideoClosed;
    }

    void VideoOpened() => isPurchasing = true;

    void VideoClosed() => isPurchasing = false;

    /// <summary>
    /// The pause button: the pause menu over a stopped battle. Nothing while it shows, a video plays or the
    /// interface's input is shut (a lesson's lead-in, the loading cover): its buttons could not be pressed
    /// behind the gate, and what shut it waits in game time, so the battle would stand for good.
    /// </summary>
    public void PauseGame()
    {
        if (IsInPauseMenu || isPurchasing || IsEndDecided || !UiInteractions.IsSystemEnabled) return;
        SetAnimationScreen(pausePanel);
        IsInPauseMenu = true;
        pausePanel?.SetOn(true);
        if (pausePanel?.Get<UiImage>() is { } dim)
        {
            // Eased out as the panel swells in: most of the dark comes in the first frames, with the panel,
            // where an even fade trailed the panel as it stood nearly whole.
            dim.Color = dim.Color.WithAlpha(0f);
            dim.FadeTo(PauseDim, PauseFadeSeconds).Eased(Ease.OutQuad).Unscaled().OwnedBy(this);
        }
        Utilities.InvokeDelayedUnscaled(this, () => SoundMgr.instance?.PauseGame(false), SoundPauseDelay);
        SetGuiPressed(true);
        StopSkills();
        gamePanel?.SetOn(false);
        gameOverPanel?.SetOn(false);
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.isPaused = true;
        PauseStack.Push();
        _pauseHeld = true;
    }

    // Once the battle's end is decided its input is closed and the end waits in game time: a pause then
    // would stop that wait behind a pause menu nobody can press.
    static bool IsEndDecided => GlobalLogic.instance.IsAlive() && GlobalLogic.instance.willEndGame;

    /// <summary>The resume button: the pause screen leaves, then the battle goes on. Ignored while it is leaving.</summary>
    public void ResumeGame()
    {
        if (menuAnimation is null || !menuAnimation.HasAnimationObjects)
        {
            ResumeGameNow();
            return;
        }
        if (menuAnimation.IsInAnimation()) return;
        if (pausePanel?.Get<UiImage>() is { } dim)
            dim.FadeTo(0f, PauseFadeSeconds).Delayed(PauseDimLeaveSeconds - PauseFadeSeconds).Unscaled().OwnedBy(this);
        menuAnimation.AnimateMenuItems(null, ResumeGameNow);
    }

    void ResumeGameNow()
    {
        menuAnimation?.RemoveListenersFromAnimatedObject();
        menuAnimation?.ClearAnimationObjects();
        IsInPauseMenu = false;
        SoundMgr.instance?.UnPauseGame();
        SetGuiPressed(false);
        gamePanel?.SetOn(true);
        pausePanel?.SetOn(false);
        gameOverPanel?.SetOn(false);
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.isPaused = false;
        // The pause menu gives back only its own pause. A pause taken during a revive's countdown is
        // given back here too; the countdown gives back the end screen's pause when it ends.
        if (_pauseHeld)
        {
            _pauseHeld = false;
            PauseStack.Pop();
        }
    }

    /// <summary>The leave animation now plays the effects of <paramref name="screen"/>.</summary>
    void SetAnimationScreen(SceneObject? screen)
    {
        if (menuAnimation is null) return;
        menuAnimation.RemoveListenersFromAnimatedObject();
        menuAnimation.ClearAnimationObjects();
        menuAnimation.AddAnimationObjects(screen);
    }

    // The shop pop-up holds its own pause while it is open.
    void ShopOpening()
    {
        Utilities.InvokeDelayedUnscaled(this, () => SoundMgr.instance?.PauseGame(false), SoundPauseDelay);
        StopSkills();
        UI_Parent?.SetOn(false);
        SetGuiPressed(true);
        moneyPanel?.SetOn(true);
        pausePanel?.SetOn(false);
        gameOverPanel?.SetOn(false);
        if (GlobalLogic.instance.IsAlive()) GlobalLogic.instance.isPaused = true;
    }

    void ShopOpened() => isInShop = true;

    void ShopClosing() => isInShop = false;

    void ShopClosed()
    {
        if (isInShop) return;
        if (isFromGameOverMenu)
        {
            isFromGameOverMenu = false;
            moneyPanel?.SetOn(false);
            gameOverPanel?.SetOn(true);
            _currentEndLevelPanel?.SetOn(true);
            SetAnimationScreen(gameOverPanel);
            return;
        }
        UI_Parent?.SetOn(true);
        ResumeGame();
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (focused || !GlobalLogic.instance.IsAlive()) return;
        if (NewDataController.instance.IsAlive()) NewDataController.instance.SaveAllData();
        var popup = PopupMenuManager.instance.IsAlive() && PopupMenuManager.instance.HasOpenPopupMenu;
        if (_isLevelPlaying && !gameEnd && !GlobalLogic.instance.isGameEnded && !popup && !isInShop) PauseGame();
    }

    protected override void OnQuit()
    {
        PayAddedCoins();
        if (NewDataController.instance.IsAlive()) NewDataController.instance.SaveAllData();
    }
}
