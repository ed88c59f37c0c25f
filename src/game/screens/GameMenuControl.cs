using System.Globalization;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The in-game menu of the battle scene, one per battle: it sets the battle camera up for the player's
/// hand when it wakes, shows the score, the coins and the floating "+N" coin texts, holds the pause
/// menu, ends the level once with its end screen, offers the revive and the rewarded coins, and leads
/// out of the battle. Its screens change through <see cref="menuAnimation"/>.
/// </summary>
public sealed partial class GameMenuControl : Component
{
    /// <summary>Seconds between two floating coin texts.</summary>
    const float PopupInterval = 0.25f;
    const float ScorePunch = 1.2f;
    const float ScorePunchSeconds = 0.075f;

    public static GameMenuControl? instance;

    /// <summary>The battle camera; the main camera when content sets none.</summary>
    public Camera? gameCamera;

    public MenuAnimation? menuAnimation;
    public SceneObject? mainPanel;
    /// <summary>The parent of the battle's heads-up display.</summary>
    public SceneObject? UI_Parent;
    /// <summary>The heads-up display with the pause button.</summary>
    public SceneObject? gamePanel;
    /// <summary>The coin panel; it also holds the floating coin texts.</summary>
    public SceneObject? moneyPanel;
    public UiImage? darkBackground;
    /// <summary>The full-screen blocker the wallet animation and the rewarded coins hold up.</summary>
    public SceneObject? disableInteractionsImage;

    public UiText? gameScore;
    public UiText? mainPanelMoneyText;
    public UiText? endGameMoneyText;
    public SceneObject? multiKillsText;

    /// <summary>The battle's one skill area, on this menu's canvas.</summary>
    public SkillArea? skillArea;

    /// <summary>The floating "+N" text, and where it shows.</summary>
    public Template<FloatingText>? moneyPopup;
    public Transform? moneyPopupPlace;

    /// <summary>1, or -1 in the mirrored layout of right-hand play. The canvas flips itself back, so elements need not.</summary>
    public int flipElement = 1;

    /// <summary>Coin amounts waiting for their floating text, and seconds until the next one shows.</summary>
    public readonly Queue<float> popupList = new();
    public float popupTime;
    /// <summary>The floating texts on screen, each with the template it goes back to.</summary>
    readonly List<(FloatingText Text, Template<FloatingText> Template)> shownPopups = [];
    Tween scoreTween;

    Camera? _camera;

    protected override void OnWake()
    {
        instance = this;
        _camera = gameCamera ?? Camera.Main;
        SetGuiPressed(false);
        menuAnimation ??= Get<MenuAnimation>() ?? Object.Add<MenuAnimation>();
        menuAnimation.Init();
        var hand = NewDataController.instance.IsAlive() ? NewDataController.instance.GetControlHand() : ControlType.LeftHand;
        if (_camera is not null && InitController.instance.IsAlive()) InitController.instance.SetCameraSizeAndPosition(_camera, hand);
        disableRevivePanel = false;
        resurected = 0;
        PauseStack.Restore();
        PauseStack.ForceUnpause();
        popupTime = 0f;
        popupList.Clear();
        shownPopups.Clear();
        WakeRevive();
        if (hand != ControlType.LeftHand) flipElement = -1;
        IsPlayerDeathLogged = false;
        WakeEnding();
        WakePause();
        WakeShopVideo();
        NewDataController.OnMoneyChanged += MoneyChanged;
    }

    protected override void OnBegin()
    {
        // Once the scene is up: the debug overlay shows only in debug battles outside level mode; level mode keeps no
        // score, and the ribbon the count stands on goes with it.
        var debug = NewDataController.instance.IsAlive() && NewDataController.instance.debug_mode;
        if (ReferencesHolder.Instance?.debugCanvas is { } overlay) overlay.SetOn(!IsInLevelMode && debug);
        if (IsInLevelMode) gameScore?.Object.Parent?.SetOn(false);
        multiKillsText?.SetOn(false);
        RefreshCoins();
        gamePanel?.SetOn(true);
        pausePanel?.SetOn(false);
        gameOverPanel?.SetOn(false);
        BeginTutorial();
        BeginProgress();
        _isLevelPlaying = true;
        EventManager.ZEMEvents.FireOnLevelStartsEvent();
        if (IsInLevelMode) FirebaseEvents.Gameplay.LogLevelBegan();
    }

    protected override void OnRemove()
    {
        if (_isLevelPlaying) EventManager.ZEMEvents.FireOnLevelInterruptedEvent();
        NewDataController.OnMoneyChanged -= MoneyChanged;
        RemovePause();
        RemoveShopVideo();
        RemoveEnding();
        StopWatchingTutorialQueue();
        LeaveScene();
        if (instance == this) instance = null;
    }

    protected override void OnTick()
    {
        if (popupList.Count == 0) return;
        if (popupTime > 0f)
        {
            popupTime -= Clock.Delta;
            return;
        }
        ShowPopup(popupList.Dequeue());
        popupTime = PopupInterval;
    }

    /// <summary>The battle score into the score text; animated, the text punches to 1.2 times its size and back, 0.075 s each way.</summary>
    public void UpdateScore(bool animate)
    {
        if (!gameScore.IsAlive()) return;
        if (animate)
        {
            scoreTween.Stop();
            var t = gameScore.Transform;
            // The canvas turns itself back under the mirrored camera, so the text keeps the sign of its own scale.
            var sign = t.LocalScale.X < 0f ? -1f : 1f;
            scoreTween = Tween.Sequence()
                .Then(t.ScaleTo(new Vector3(ScorePunch * sign, ScorePunch, 1f), ScorePunchSeconds))
                .Then(t.ScaleTo(new Vector3(sign, 1f, 1f), ScorePunchSeconds))
                .OwnedBy(this);
        }
        gameScore.Text = InitController.instance.IsAlive() ? InitController.instance.GetPoint().ToString(CultureInfo.InvariantCulture) : "0";
    }

    void MoneyChanged(float old, float now) => RefreshCoins();

    /// <summary>The wallet's whole coins, thousands grouped, into the battle's and the end screen's coin texts; the end screen's counts in the video's coins it shows already.</summary>
    public void RefreshCoins()
    {
        if (!NewDataController.instance.IsAlive()) return;
        var money = NewDataController.instance.PlayerMoney;
        if (mainPanelMoneyText.IsAlive()) mainPanelMoneyText.Text = money.ToString("N0", CultureInfo.InvariantCulture);
        if (endGameMoneyText.IsAlive()) endGameMoneyText.Text = (money + _walletShowsAdded).ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>Queues a floating "+value" coin text; the first of a quiet spell shows at once, the rest 0.25 s apart.</summary>
    public void AddToPopup(float value)
    {
        if (popupList.Count == 0) popupTime = 0f;
        popupList.Enqueue(value);
    }

    void ShowPopup(float value)
    {
        if (moneyPopup is null) return;
        var parent = mainPanel is not null ? moneyPanel : gamePanel;
        if (!parent.IsAlive()) return;
        var popup = ObjectPools.GetOrCreate(moneyPopup);
        var t = popup.Transform;
        t.SetParent(parent.Transform, keepWorldPose: false);
        // Interface elements are placed by their rect: the text's middle goes over the place's middle.
        if (popup.Get<UiRect>() is { } rect && parent.Get<UiRect>() is { } area)
        {
            var at = moneyPopupPlace is { } place ? place.Object.Get<UiRect>()?.WorldCenter ?? place.Position2 : area.WorldCenter;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
            rect.Offset = t.Parent!.PointToLocal(at) - area.Center;
        }
        var scale = parent.Transform.LocalScale;
        t.LocalScale = new Vector3(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        popup.SetText("+" + value.ToString(CultureInfo.InvariantCulture));
        popup._autoDestroy = false;
        popup.Object.SetOn(true);
        var template = moneyPopup;
        shownPopups.Add((popup, template));
        Utilities.InvokeDelayed(MainThreadDispatcher.Instance, () => TakeBackPopup(popup, template), popup.life_time);
    }

    void TakeBackPopup(FloatingText popup, Template<FloatingText> template)
    {
        if (shownPopups.RemoveAll(p => ReferenceEquals(p.Text, popup)) == 0 || !popup.IsAlive()) return;
        popup.Object.SetOn(false);
        ObjectPools.Return(popup, template);
    }

    /// <summary>
    /// Takes back every floating coin text at once and forgets those still waiting: the battle's clock
    /// stands from the end screen on, and a text stopped half-risen would hang under its veil.
    /// </summary>
    public void ClearPopups()
    {
        popupList.Clear();
        foreach (var (popup, template) in shownPopups.ToArray()) TakeBackPopup(popup, template);
    }

    /// <summary>
    /// Opens or closes the interface's input gate. Only the battle's end closes it; a pause menu opened in
    /// that same frame could never be closed behind the gate, so it gives way and the end goes on.
    /// </summary>
    public void ToggleUI_Interaction(bool canInteract)
    {
        if (!canInteract && IsInPauseMenu) ResumeGameNow();
        UiInteractions.IsSystemEnabled = canInteract;
    }

    /// <summary>Holds the full-screen blocker up or takes it down.</summary>
    public void ToggleDisableInteractionsImage(bool isOn) => disableInteractionsImage?.SetOn(isOn);

    /// <summary>The multi-kill pop-up: it shows and pays nothing.</summary>
    public void PopupBonusKill(int killCount) { }

    /// <summary>The interface click. The kit's buttons click by themselves, so the handlers they call play none of their own.</summary>
    public void ButtonSound() => SoundMgr.instance?.ButtonPress();

    /// <summary>Reads the mirror sign of the layout again.</summary>
    public void SetCanvas()
    {
        var hand = NewDataController.instance.IsAlive() ? NewDataController.instance.GetControlHand() : ControlType.LeftHand;
        flipElement = hand == ControlType.LeftHand ? 1 : -1;
    }

    static Clock Clock => Runtime.Require.Clock;
}
