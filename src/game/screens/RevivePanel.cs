using System.Globalization;
using System.Numerics;
using Brinehold.Engine;
using ZEM.AdThreadSafe;

namespace Logic;

/// <summary>
/// The revive offer over a lost battle: ten seconds to watch a video for one more life, a no button
/// from eight seconds left, then the lose panel. It runs in real time under the pause its opening took.
/// A reward reported within 0.5 s of the video's close still revives; one that comes after the lose
/// panel is up finds the level ended and is let go.
/// </summary>
public sealed class RevivePanel : Component
{
    const float PopSeconds = 0.4f;
    const float CloseSeconds = 0.3f;
    const float LateRewardSeconds = 0.5f;
    const float StartTime = 10f;

    public Transform? mainPanel;
    public UiButton? adsButton;
    public UiButton? noButton;
    public UiText? countDownText;
    /// <summary>The dial's gold ring, full at ten seconds and gone at none.</summary>
    public UiImage? ring;

    /// <summary>Seconds left.</summary>
    public float countDownTime = StartTime;
    public bool countdown;
    public bool noButtonShowed;
    /// <summary>Seconds left when the no button shows.</summary>
    public int noButtonTime = 8;
    public bool hasPressedBack;
    public bool _rewardEarned;
    Routine? _reviveCanceller;
    bool _closing;
    bool _lost;

    protected override void OnEnable()
    {
        noButton?.Object.SetOn(false);
        if (adsButton.IsAlive()) adsButton.Transform.LocalScale = Vector3.Zero;
        if (noButton.IsAlive()) noButton.Transform.LocalScale = Vector3.Zero;
        ShowTime(countDownTime);
    }

    /// <summary>Bound to the panel's show animation: the countdown starts and the video button pops in.</summary>
    public void StartCountdown()
    {
        countdown = true;
        if (!adsButton.IsAlive()) return;
        adsButton.Interactable = true;
        PopIn(adsButton.Transform);
    }

    protected override void OnTick()
    {
        if (countdown)
        {
            countDownTime -= Runtime.Require.Clock.UnscaledDelta;
            ShowTime(countDownTime);
            if (countDownTime <= noButtonTime && !noButtonShowed) ShowNoButton();
            if (countDownTime <= 0f)
            {
                if (countDownText.IsAlive()) countDownText.Text = "0";
                countdown = false;
                Close(EnableEndGamePanel);
            }
        }
        if (Input.BackPressed && noButtonShowed && !hasPressedBack)
        {
            hasPressedBack = true;
            OnNoButton_Click();
        }
    }

    void ShowNoButton()
    {
        noButtonShowed = true;
        if (!noButton.IsAlive()) return;
        noButton.Transform.LocalScale = Vector3.Zero;
        noButton.Object.SetOn(true);
        noButton.Interactable = true;
        PopIn(noButton.Transform);
    }

    public void OnNoButton_Click()
    {
        countdown = false;
        Close(EnableEndGamePanel);
    }

    public void OnWatchAds_Click()
    {
        countdown = false;
        Close(() =>
        {
            Object.SetOn(false);
            if (Start_Admob.Instance.IsAlive()) AdRewarded.ShowRewardedAd(ProceedAd, AdClosed);
            else AdClosed();
        });
    }

    void ProceedAd()
    {
        if (_lost)
        {
            Log.Info("The revive's reward came after the lose panel; the level stays lost.");
            return;
        }
        _reviveCanceller?.Stop();
        _reviveCanceller = null;
        _rewardEarned = true;
        ResetPanel();
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.ContinueNew();
    }

    void AdClosed()
    {
        if (_rewardEarned) return;
        // The reward may still follow the close; the lose panel waits for it on the dispatcher, which outlives this panel.
        _reviveCanceller = Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, EnableEndGamePanel, LateRewardSeconds);
    }

    void Close(Action then)
    {
        if (_closing) return;
        _closing = true;
        if (adsButton.IsAlive()) adsButton.Interactable = false;
        if (noButton.IsAlive()) noButton.Interactable = false;
        if (mainPanel is not { } box)
        {
            then();
            return;
        }
        box.ScaleTo(0f, CloseSeconds).Eased(Ease.InBack).Unscaled().OwnedBy(this).OnDone(then);
    }

    void EnableEndGamePanel()
    {
        _reviveCanceller = null;
        if (_lost) return;
        _lost = true;
        Object.SetOn(false);
        ResetPanel();
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.EndGame(true, 0f);
    }

    void ResetPanel()
    {
        if (mainPanel is { } box) box.LocalScale = Vector3.One;
        if (noButton.IsAlive()) noButton.Transform.LocalScale = Vector3.Zero;
        countDownTime = StartTime;
        countdown = false;
        noButtonShowed = false;
        _closing = false;
    }

    void ShowTime(float seconds)
    {
        if (countDownText.IsAlive()) countDownText.Text = ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);
        if (ring.IsAlive()) ring.FillAmount = Math.Clamp(seconds / StartTime, 0f, 1f);
    }

    void PopIn(Transform t) => t.ScaleTo(1f, PopSeconds).Eased(Ease.OutBack).Unscaled().OwnedBy(this);
}
