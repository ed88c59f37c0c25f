/*
 * Carries a spin from the button press until the wheel may be spun again. FreeSpin, PaidSpin and
 * AdSpin each settle their own condition and then meet in SpinWheel; when its tween ends,
 * OnComplete pays the sector under the needle and schedules SetNewPrizes, which leads through
 * PlayWheelOutAndIn to EndCycle. The steps are chained by delays and callbacks, so a branch that
 * fails to schedule the next one leaves the cycle open. isRotating, isSettingPrizes and
 * _isWheelInWholeSpinCycle together make up SpinActivity, which keeps the buttons shut meanwhile.
 */
using System.Globalization;
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The three spin buttons, the spin, its payout and the new prizes after it.
public sealed partial class WheelUI
{
    const float PayoutDelay = 0.5f;
    const float CountUpSeconds = 0.85f;
    const float NewPrizesDelay = 1f;
    /// <summary>
    /// Must stay longer than the 0.5 s after which WheelPrize redraws its sectors, so that the
    /// wheel grows back with the new prizes already on it.
    /// </summary>
    const float WheelBackInDelay = 0.75f;

    protected override void OnTick()
    {
        var now = Runtime.Require.Clock.Time;
        if (now < timerInterval) return;
        // The next whole second: at 12.3 s this gives 13, so the countdown and buttons refresh
        // about once a second, not every frame.
        timerInterval = (int)now + 1;
        UpdateButtonsState();
    }

    /// <summary>
    /// A missing guiControl does not block the buttons; a live one has to agree.
    /// </summary>
    bool ButtonsAct => (!guiControl.IsAlive() || guiControl.CanClickOnButton()) && !SpinActivity;

    public void FreeSpin()
    {
        if (!ButtonsAct || WheelManager.instance is not { } manager || !manager.CanMakeFreeSpin()) return;
        // Recorded before the spin, because SpinWheel refreshes the buttons and that asks
        // CanMakeFreeSpin again.
        manager.SetLastFreeSpin();
        SpinWheel();
        FirebaseEvents.Ads.LogFortuneWheelSpin(FirebaseEvents.FeruneWheelSpinType.Free);
    }

    public void PaidSpin()
    {
        if (!ButtonsAct || WheelManager.instance is not { } manager || NewDataController.instance is not { } data) return;
        if (data.SpendMoney(manager.paidSpinCost))
        {
            data.SaveMoney();
            if (myMoneyText.IsAlive()) myMoneyText.Text = ((int)data.GetMoney()).ToString("N0", CultureInfo.InvariantCulture);
            SpinWheel();
        }
        else if (paidSpinButton.IsAlive() && TweenUtilities.Instance is { } tweens)
            tweens.PunchScaleButton(paidSpinButton.Transform, new Vector3(0.75f), 0.4f, true);
    }

    public void AdSpin()
    {
        if (!ButtonsAct || !adButton.IsAlive()) return;
        adButton.WatchAd(() =>
        {
            // Time has passed since ButtonsAct was checked, so the SpinActivity test inside
            // SpinWheel is what stops a second spin here.
            SpinWheel();
            FirebaseEvents.Ads.LogFortuneWheelSpin(FirebaseEvents.FeruneWheelSpinType.ForAds);
        });
    }

    public void OnAdButtonAvailableChanged() => UpdateButtonsState();

    public void OnAdButtonAvailableChanged(bool available) => UpdateButtonsState();

    void UpdateButtonsState()
    {
        var free = WheelManager.instance is { } manager && manager.CanMakeFreeSpin();
        var pressable = false;
        if (free)
        {
            // The flag lets the first refresh that finds a free spin log the offer; later
            // refreshes skip it until OnEnable clears the flag.
            if (!_freeSpinAvailable)
            {
                _freeSpinAvailable = true;
                LogSpinProposed();
            }
            if (freeSpinTimerText.IsAlive()) freeSpinTimerText.Text = "Free Spin";
            pressable = !SpinActivity;
        }
        else if (freeSpinTimerText.IsAlive() && WheelManager.instance is { } waiting) freeSpinTimerText.Text = waiting.GetTime();
        if (_freeSpinInteractableController.IsAlive()) _freeSpinInteractableController.Interactable = pressable;
        if (_freeSpinButtonAnimator.IsAlive()) _freeSpinButtonAnimator.Enabled = pressable;
        SwitchSpinButtons(free);
    }

    /// <summary>The free button while a free spin is due or no video is ready; the video button otherwise. Not during a spin.</summary>
    public void SwitchSpinButtons(bool freeSpinAvailable)
    {
        if (SpinActivity) return;
        var video = Start_Admob.VideoReady;
        if (_freeSpinButtonHolder.IsAlive()) _freeSpinButtonHolder.SetOn(freeSpinAvailable || !video);
        if (_adSpinButtonHolder.IsAlive()) _adSpinButtonHolder.SetOn(!freeSpinAvailable && video);
    }

    void SpinWheel()
    {
        if (SpinActivity || wheel is null) return;
        isRotating = true;
        var amount = Rand.Range(minRotate * 360f, maxRotate * 360f);
        var time = Rand.Range(minDuration, maxDuration);
        var current = wheel.LocalAngle;
        // As the wheel always turned: the direction flips the present angle, not the amount.
        direction = Rand.Range(0, 100) <= 50 ? -1 : 1;
        // Through every turn, not the shortest way to the final angle.
        var turning = wheel;
        // From 100 degrees with an amount of 1800, direction 1 ends at 1900 and direction -1 at
        // 1700, so the wheel turns forward both times but stops elsewhere.
        Tween.Value(current, amount + current * direction, time, a => turning.LocalAngle = a).Eased(ease).OwnedBy(this).OnDone(OnComplete);
        // Stays set after isRotating falls, covering the waits between payout, redraw and
        // EndCycle. It is set before the refresh below, so the free button goes dead at once.
        _isWheelInWholeSpinCycle = true;
        if (adButton.IsAlive()) adButton.IsForceDisabledInteraction = true;
        UpdateButtonsState();
        OnSpinStarts.Raise();
    }

    void OnComplete()
    {
        isRotating = false;
        // Read again at the resting angle instead of trusting the needle's last tick. With
        // isRotating already false, a sector change found here makes no tick sound.
        var prize = wheelNeedle.IsAlive() ? wheelNeedle.Read() : null;
        if (prize is null || !prize.HasPrize)
        {
            Utilities.InvokeDelayed(this, SetNewPrizes, NewPrizesDelay);
            prize?.EnableWinBorder();
            isSettingPrizes = false;
            return;
        }
        if (prize.prizeSize == WheelPrize.WheelPrizeSize.SkillReward)
        {
            prize.GiveSkillPrize();
            if (_skillWinTag.IsAlive()) _skillWinTag.Show(prize.image.IsAlive() ? prize.image.Sprite : null, prize.prizeAmount, SkillName(prize.skillPrize));
            // The charges are already granted, so the effect is only for show. Without a coin
            // effect the callback runs at once, and the new prizes still follow.
            prize.CreateCoinsAnimation(true, _skillRewardFlyingEffectTransform, () => Utilities.InvokeDelayed(this, SetNewPrizes, NewPrizesDelay));
            isSettingPrizes = false;
            return;
        }
        // Holds until PrizesRedrawn, since the money is paid only after PayoutDelay.
        isSettingPrizes = true;
        prize.CreateCoinsAnimation(false, null, null);
        Utilities.InvokeDelayed(this, () =>
        {
            // Taken before GiveMoney, so the counter starts at the old total: 500 coins and a
            // prize of 120 count from 500 to 620.
            var start = NewDataController.instance is { } data ? (int)data.GetMoney() : 0;
            prize.GiveMoney();
            // Used with or without a live counter, so the cycle goes on either way.
            void CountedUp() => Utilities.InvokeDelayed(this, SetNewPrizes, NewPrizesDelay);
            if (myMoneyCounter.IsAlive()) myMoneyCounter.StartIncrement(start, start + prize.prizeAmount, CountUpSeconds, false, CountedUp);
            else CountedUp();
        }, PayoutDelay);
    }

    /// <summary>New skills and amounts; every sector draws its next prize behind the wheel's out-and-in animation, which ends the cycle.</summary>
    void SetNewPrizes()
    {
        // Skills are dealt and the stacks refilled before the sectors draw, because a skill sector
        // pops its amount from the stack of the skill it holds then.
        DealSkills();
        WheelPrize.RefreshSkillsUniquePrizes();
        foreach (var prize in prizes) prize.GenerateRewardPrize(true, PrizesRedrawn);
        // Each sector starts the wheel animation itself; with no sectors nothing would, and the
        // cycle would never end.
        if (prizes.Length > 0) return;
        PlayWheelOutAndIn();
        Utilities.InvokeDelayed(this, PrizesRedrawn, NewPrizesDelay);
    }

    void PrizesRedrawn()
    {
        isSettingPrizes = false;
        if (paidButtonText.IsAlive() && WheelManager.instance is { } manager)
            paidButtonText.Text = string.Format(CultureInfo.InvariantCulture, "Pay {0}", manager.paidSpinCost);
    }

    /// <summary>
    /// The wheel shrinks away (the spin buttons switch once it is gone), turns anew and grows back, and
    /// the spin cycle ends as it stands again. Asked again while it runs, it runs once. The skill tag
    /// leaves with the won sector, before any sector shows its next prize.
    /// </summary>
    public void PlayWheelOutAndIn()
    {
        if (_wheelOutAndIn) return;
        _wheelOutAndIn = true;
        if (_skillWinTag.IsAlive()) _skillWinTag.Hide();
        // Without a live tween the length is 0, and the cycle ends 0.75 s after the start; with a
        // length of 0.5 s it ends after 1.25 s.
        var length = wheelEntranceTween.IsAlive() ? wheelEntranceTween.animationDuration : 0f;
        wheelEntranceTween?.PlayReversed();
        Utilities.InvokeDelayed(this, () => SwitchSpinButtons(WheelManager.instance is { } m && m.CanMakeFreeSpin()), length);
        Utilities.InvokeDelayed(this, () =>
        {
            if (wheel is not null) wheel.LocalAngle = Rand.Range(0f, StartTurnRange);
            wheelEntranceTween?.Play();
            Utilities.InvokeDelayed(this, EndCycle, length);
        }, WheelBackInDelay);
    }

    void EndCycle()
    {
        _wheelOutAndIn = false;
        _isWheelInWholeSpinCycle = false;
        // The cycle flag no longer counts here, but a turning wheel or an unfinished prize change
        // still keeps the video button locked.
        if (adButton.IsAlive()) adButton.IsForceDisabledInteraction = isRotating || isSettingPrizes;
        OnSpinEnds.Raise();
    }
}
