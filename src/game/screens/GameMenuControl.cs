using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The in-game menu of the battle scene: it sets the battle camera up for the player's hand when it
/// wakes, shows the score and the coins won, gates the interface, and ends the level once, as won or
/// lost, showing the end panel over a paused battle.
/// </summary>
public sealed partial class GameMenuControl : Component
{
    public static GameMenuControl? instance;

    /// <summary>The battle camera; the main camera when content sets none.</summary>
    public Camera? gameCamera;

    /// <summary>Revives used in this battle.</summary>
    public int resurected;

    /// <summary>The resume countdown after a revive runs.</summary>
    public bool isCountDownTimerRunning;

    /// <summary>No revive after a victory.</summary>
    public bool disableRevivePanel;

    public UiText? scoreText;

    /// <summary>The wallet's whole coins, kept up to date.</summary>
    public UiText? coinsText;

    /// <summary>Shows a coin amount won; the in-game menu queues amounts on it.</summary>
    public Action<float>? coinsPopup;

    protected override void OnWake()
    {
        instance = this;
        var camera = gameCamera ?? Camera.Main;
        var hand = NewDataController.instance.IsAlive() ? NewDataController.instance.GetControlHand() : ControlType.LeftHand;
        if (camera is not null && InitController.instance.IsAlive()) InitController.instance.SetCameraSizeAndPosition(camera, hand);
        WakeEnding();
        NewDataController.OnMoneyChanged += MoneyChanged;
        RefreshCoins();
    }

    protected override void OnRemove()
    {
        NewDataController.OnMoneyChanged -= MoneyChanged;
        RemoveEnding();
        if (instance == this) instance = null;
    }

    // The level starts with the battle: the in-game menu's first frame.
    protected override void OnBegin() => EventManager.ZEMEvents.FireOnLevelStartsEvent();

    /// <summary>The battle score into the score text; animated, the text first pops to 1.2 times its size for 0.075 s.</summary>
    public void UpdateScore(bool animate)
    {
        if (!scoreText.IsAlive()) return;
        scoreText.Text = InitController.instance.IsAlive() ? InitController.instance.GetPoint().ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
        if (!animate) return;
        var t = scoreText.Transform;
        var scale = t.LocalScale;
        Tween.Sequence().Then(t.ScaleTo(scale * 1.2f, 0.075f)).Then(t.ScaleTo(scale, 0.075f)).OwnedBy(this);
    }

    void MoneyChanged(float old, float now) => RefreshCoins();

    /// <summary>The wallet's whole coins into the coins text, with thousands grouped.</summary>
    public void RefreshCoins()
    {
        if (coinsText.IsAlive() && NewDataController.instance.IsAlive())
            coinsText.Text = NewDataController.instance.PlayerMoney.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Queues a coin amount for the floating coins popup.</summary>
    public void AddToPopup(float value) => coinsPopup?.Invoke(value);

    /// <summary>Opens or closes the interface's input gate.</summary>
    public void ToggleUI_Interaction(bool canInteract) => UiInteractions.IsSystemEnabled = canInteract;

    /// <summary>The multi-kill pop-up: it shows and pays nothing.</summary>
    public void PopupBonusKill(int killCount) { }
}
