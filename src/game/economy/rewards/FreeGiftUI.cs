using System.Numerics;
using Brinehold.Engine;
using ZEM.AdThreadSafe;

namespace Logic;

/// <summary>
/// The free-gift panel: it scales in, the gift's wait starts, the prize counts up, and OK (after an
/// optional video that doubles it) pays the prize, flies the coins to the wallet and scales the panel away.
/// </summary>
public sealed class FreeGiftUI : Component
{
    public float _moveCoinsAnimationDuration = 0.35f;
    public float _coinsTextIncrementingAnimationDurationInSeconds = 0.3f;
    public float _buttonsAnimationTime = 0.3f;
    public float _buttonsAnimationsDelay = 0.6f;

    public Transform? panel;
    public SceneObject? moneyPanel;
    public IncrementValueAnimation? myMoneyText;
    public IncrementValueAnimation? prizeText;
    public UiButton? doubleCoinsButton;
    public UiButton? okButton;
    public UiImage? prizeImage;
    public SceneObject? particleSystem;

    public int prize = 500;
    public bool hasDoubleCoinsPressed;
    CoinEffect? _coinEffect;
    public int currentMoney;
    Vector3 _cachedScale = Vector3.One;
    // The pay is taken once per opening, whatever clicks follow.
    bool paid;

    public BoundEvent Opened { get; } = new();
    public BoundEvent Closed { get; } = new();
    public BoundEvent AdClosed { get; } = new();

    const float OpenDelay = 0.125f;

    protected override void OnWake() => _coinEffect = prizeImage?.Object.GetInChildren<CoinEffect>(includeInactive: true);

    protected override void OnEnable() => Init();

    void Init()
    {
        paid = false;
        if (panel is not null)
        {
            // A panel left shrunk (switched off mid-animation) keeps the scale it had when whole.
            if (panel.LocalScale != Vector3.Zero) _cachedScale = panel.LocalScale;
            panel.LocalScale = Vector3.Zero;
        }
        foreach (var t in new[] { prizeImage?.Transform, okButton?.Transform, doubleCoinsButton?.Transform })
            if (t is not null) t.LocalScale = Vector3.Zero;
        doubleCoinsButton?.Object.SetOn(true);
        if (okButton is not null) okButton.Interactable = false;
        if (doubleCoinsButton is not null) doubleCoinsButton.Interactable = false;
        if (prizeText?.textField is { } text) text.Text = "";
        ToggleMoneyPanel(false);
        currentMoney = NewDataController.instance.IsAlive() ? NewDataController.instance.PlayerMoney : 0;
        myMoneyText?.SetValueImmediate(currentMoney);
        if (FreeGiftManager.instance is not { } gifts) return;
        prize = gifts.GetPrize();
        if (prizeImage is not null && gifts.GetIcon(prize) is { } icon) prizeImage.Sprite = icon;
    }

    public bool IsFreeGiftPanelOpen() => Object.IsOn;

    /// <summary>Scales the panel in; when it stands the gift's wait starts and the prize counts up.</summary>
    public void OpenPanel()
    {
        Object.SetOn(true);
        if (panel is null) return;
        panel.ScaleTo(_cachedScale, _buttonsAnimationTime).Eased(Ease.OutBack).Delayed(OpenDelay).OwnedBy(this).OnDone(OnOpened);
    }

    void OnOpened()
    {
        FreeGiftManager.instance?.SetLastFreeGift();
        ToggleMoneyPanel(true);
        prizeText?.StartIncrement(0, prize, _coinsTextIncrementingAnimationDurationInSeconds, false, () => PlayPrizeAnimation(EnableButtons));
        prizeImage?.Transform.ScaleTo(1f, _buttonsAnimationTime).Eased(Ease.OutBack).OwnedBy(this);
        Opened.Raise();
    }

    void PlayPrizeAnimation(Action? then)
    {
        if (prizeText?.Get<IDOAnimation>() is { } animation) animation.DOAnimation(then);
        else then?.Invoke();
    }

    /// <summary>The double-coins button while a video is ready (without one it gives up its place to OK), and OK a little later.</summary>
    public void EnableButtons()
    {
        var video = Start_Admob.VideoReady;
        doubleCoinsButton?.Object.SetOn(video);
        if (doubleCoinsButton is not null && video)
            doubleCoinsButton.Transform.ScaleTo(1f, _buttonsAnimationTime).Eased(Ease.OutBack).OwnedBy(this).OnDone(() => ToggleDoubleCoinsButton(true));
        okButton?.Transform.ScaleTo(1f, _buttonsAnimationTime).Eased(Ease.OutBack).Delayed(_buttonsAnimationsDelay).OwnedBy(this)
            .OnDone(() => ToggleOkButton(true));
    }

    public void OnDoubleCoins_Click() => AdRewarded.ShowRewardedAd(ProceedAd, AdClosed.Raise);

    /// <summary>The video was watched: the prize text counts up to twice the prize; the prize doubles on OK.</summary>
    void ProceedAd()
    {
        if (paid) return;
        hasDoubleCoinsPressed = true;
        prizeText?.StartIncrement(prize, 2 * prize, _coinsTextIncrementingAnimationDurationInSeconds, false, () => PlayPrizeAnimation(null));
        if (doubleCoinsButton is not null) doubleCoinsButton.Interactable = false;
        FirebaseEvents.Ads.LogCoinsMultiplierEarned(prize, 2);
    }

    public void OnOK_Click()
    {
        if (paid) return;
        ToggleOkButton(false);
        ToggleDoubleCoinsButton(false);
        if (_coinEffect is not null)
        {
            _coinEffect._flyDyration = _moveCoinsAnimationDuration / 2.1f;
            if (MoneyPanelUI.TopActivePanel?.CoinEffectEndPosition is { } end && end.Object.IsAlive()) _coinEffect.end = end;
            _coinEffect.SetFullDurationByFlyDuration(_moveCoinsAnimationDuration);
            _coinEffect.Action(1f, null);
        }
        IncrementMyMoney(hasDoubleCoinsPressed);
        SoundMgr.instance?.ButtonPress();
    }

    /// <summary>Pays the prize (doubled when earned) at once; the texts count it over and the panel closes after.</summary>
    void IncrementMyMoney(bool doubled)
    {
        paid = true;
        if (doubled) prize *= 2;
        myMoneyText?.StartIncrement(currentMoney, currentMoney + prize, _coinsTextIncrementingAnimationDurationInSeconds, false, null);
        prizeText?.StartIncrement(prize, 0, _coinsTextIncrementingAnimationDurationInSeconds, false, null);
        Utilities.InvokeDelayedUnscaled(this, ClosePanel, MathF.Max(_moveCoinsAnimationDuration, _coinsTextIncrementingAnimationDurationInSeconds));
        FreeGiftManager.instance?.GivePrize(prize);
    }

    public void ClosePanel()
    {
        if (panel is null)
        {
            Finish();
            return;
        }
        panel.ScaleTo(0f, _buttonsAnimationTime).Eased(Ease.InBack).OwnedBy(this).OnDone(Finish);
    }

    void Finish()
    {
        hasDoubleCoinsPressed = false;
        Object.SetOn(false);
        if (panel is not null) panel.LocalScale = _cachedScale;
        Closed.Raise();
    }

    public void ToggleOkButton(bool on)
    {
        if (okButton is not null) okButton.Interactable = on;
    }

    public void ToggleDoubleCoinsButton(bool on)
    {
        if (doubleCoinsButton is not null) doubleCoinsButton.Interactable = on;
        if (on) FirebaseEvents.Ads.LogCoinsMultiplierProposed(prize, 2);
    }

    public void ToggleMoneyPanel(bool on) => moneyPanel?.SetOn(on);

    public void ToggleParticleSystem(bool on) => particleSystem?.SetOn(on);
}
