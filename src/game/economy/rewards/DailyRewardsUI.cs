using System.Globalization;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The daily chests' window: the calendar's day ("Day {0} / {1}"), the biggest reward of the whole
/// calendar, a row of shaking chests and the balance. The player picks a chest, it opens and counts up
/// its coins, a video may double them, and closing pays them and books the claim. Dismissing before a
/// pick gives the reward up until the next launch.
/// </summary>
public sealed partial class DailyRewardsUI : Component
{
    public float _moveCoinsAnimationDuration = 0.35f;
    public float _coinsTextIncrementingAnimatonDuration = 0.3f;

    public Transform? panel;
    public UiButton? darkBackground;
    public UiButton? okButton;
    public UiButton? doubleCoinsButton;
    public SceneObject? bottomPanel;
    public UiText? chooseRewardText;
    public UiText? maxRewardText;
    public UiText? currentDayText;

    /// <summary>The amount won, shown while it counts; the claim pays the chest's amount, never what the text shows.</summary>
    public UiText? rewardCoinsText;
    public SceneObject? moneyPanel;
    public UiText? myMoneyText;
    public Template? particleOpen;
    /// <summary>Where the burst of an opening chest is laid, beneath the window's words; the window itself when not set.</summary>
    public Transform? particleParent;
    public int maxRewardOfCurrentDay;
    public int maxRewardOfLastDay;

    /// <summary>Opened-chest pictures, by day number.</summary>
    public Sprite?[] sprites = [];
    public UiLayout? rewardsLayoutGroup;
    public DailyReward[] rewards = [];
    public Transform? movePosition;

    DailyReward? pickedChest;
    int _rewardAmount;
    int currentMoney;
    bool canExit;
    bool hasDoubleCoinsPressed;
    Vector3 _cachedLocalScale = Vector3.One;
    bool _canceled;
    bool _closing;

    public BoundEvent ChestClick { get; } = new();
    public BoundEvent ChestOpened { get; } = new();
    public BoundEvent Opened { get; } = new();
    public BoundEvent Closed { get; } = new();
    public BoundEvent AdClosed { get; } = new();

    const float PanelSeconds = 0.5f;
    const float OpenDelay = 0.125f;

    public int RewardAmount => _rewardAmount;

    public bool CanExit => canExit;

    public bool HasDoubleCoinsPressed => hasDoubleCoinsPressed;

    static DailyRewardsManager? Calendar => DailyRewardsManager.instance;

    protected override void OnEnable() => Init();

    protected override void OnDisable() => ResetPanel();

    void Init()
    {
        var calendar = Calendar;
        if (calendar is not null) calendar.currentDailyData = calendar.GetDataByDay(calendar.currentDay);
        _canceled = false;
        _closing = false;
        if (panel is not null)
        {
            // A panel left shrunk (switched off mid-animation) keeps the scale it had when whole.
            if (panel.LocalScale != Vector3.Zero) _cachedLocalScale = panel.LocalScale;
            panel.LocalScale = Vector3.Zero;
        }
        if (doubleCoinsButton is not null)
        {
            doubleCoinsButton.Object.SetOn(true);
            doubleCoinsButton.Transform.LocalScale = Vector3.Zero;
            doubleCoinsButton.Interactable = false;
        }
        ToggleMoneyPanel(false);
        bottomPanel?.SetOn(true);
        if (calendar is null) return;
        if (currentDayText is not null)
            currentDayText.Text = string.Format(CultureInfo.InvariantCulture, "Day {0} / {1}", calendar.currentDay, calendar.maxDays);
        maxRewardOfCurrentDay = calendar.GetMaxRewardOfCurrentDay();
        maxRewardOfLastDay = calendar.GetMaxRewardOfLastDay();
        if (maxRewardText is not null) maxRewardText.Text = maxRewardOfLastDay.ToString(CultureInfo.InvariantCulture);
        DealRewards(calendar);
        currentMoney = NewDataController.instance.IsAlive() ? NewDataController.instance.PlayerMoney : 0;
        // Thousands grouped, as the count-up writes the balance.
        if (myMoneyText is not null) myMoneyText.Text = currentMoney.ToString("N0", CultureInfo.InvariantCulture);
    }

    // The last day fills every chest with its top reward; other days draw the pool and hide the top reward in one chest.
    void DealRewards(DailyRewardsManager calendar)
    {
        if (rewards.Length == 0) return;
        if (calendar.currentDay == calendar.maxDays)
        {
            foreach (var chest in rewards) chest.SetMaxReward(maxRewardOfCurrentDay);
            return;
        }
        var pool = calendar.currentDailyData?.uniqueRewards.Count ?? 0;
        if (pool < rewards.Length)
            Log.Error($"Day {calendar.currentDay} of the daily rewards has {pool} rewards for {rewards.Length} chests.");
        for (var i = 0; i < rewards.Length && i < pool; i++) rewards[i].SetRewardAmount();
        rewards[Rand.Range(0, rewards.Length)].SetMaxReward(maxRewardOfCurrentDay);
    }

    /// <summary>Switches the window on (a fresh dealing) and scales it in.</summary>
    public void OpenWindow()
    {
        Object.SetOn(true);
        ToggleOkButton(false);
        if (panel is null) return;
        panel.ScaleTo(_cachedLocalScale, PanelSeconds).Delayed(OpenDelay).Eased(Ease.OutBack).OwnedBy(this).OnDone(() =>
        {
            ToggleMoneyPanel(true);
            Opened.Raise();
        });
    }

    public bool IsDailyPanelOpen() => Object.IsOn;

    public void ToggleMoneyPanel(bool on) => moneyPanel?.SetOn(on);

    public void ToggleOkButton(bool on) => okButton?.Object.SetOn(on);

    public void ToggleDoubleCoinsButton(bool on)
    {
        if (doubleCoinsButton is not null) doubleCoinsButton.Interactable = on;
        if (on) FirebaseEvents.Ads.LogCoinsMultiplierProposed(_rewardAmount, 2);
    }

    public void EnableObject() => Object.SetOn(true);

    public void SetPickedChest(DailyReward chest) => pickedChest = chest;

    /// <summary>The opened chest's picture for a day number (counting from 0); none outside the pictures.</summary>
    public Sprite? GetRewardSprite(int day) => day < 0 || day >= sprites.Length ? null : sprites[day];

    public void CreateOpenParticle(Vector3 position)
    {
        if (particleOpen is null) return;
        particleOpen.SpawnComponent(position, particleOpen.SpecimenObject.Transform.Angle, particleParent ?? Transform);
    }
}
