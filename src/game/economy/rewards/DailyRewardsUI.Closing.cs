using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Closing pays the picked chest's amount, twice when a video doubled it, and books the claim; a
// dismiss before the pick gives the reward up for the run. What the counting label shows at that
// moment plays no part, so a close in the middle of a count neither pays part of the amount nor
// spends the day for less.
public sealed partial class DailyRewardsUI
{
    /// <summary>What closing pays: the chest's amount, doubled when the video was watched; 0 before a pick.</summary>
    public int ClaimedAmount => pickedChest is null ? 0 : hasDoubleCoinsPressed ? 2 * _rewardAmount : _rewardAmount;

    /// <summary>Flies the coins to the balance, books the claim and shrinks the window; ignored while an animation runs.</summary>
    public void CloseWindow()
    {
        if (_closing) return;
        _closing = true;
        if (!canExit || pickedChest is null)
        {
            _closing = false;
            return;
        }
        var reward = ClaimedAmount;
        pickedChest.CreateCoinsAnimation(_moveCoinsAnimationDuration);
        canExit = false;
        ToggleMoneyPanel(true);
        var balance = NewDataController.instance.IsAlive() ? NewDataController.instance.PlayerMoney : 0;
        CountText(myMoneyText, balance, balance + reward, () =>
        {
            canExit = okButton is not null && okButton.Object.IsOn;
            ClosePanelListener(false);
        });
        RewardCount?.StartIncrement(reward, 0, _coinsTextIncrementingAnimatonDuration, false, null);
        Utilities.InvokeDelayedUnscaled(this, () =>
        {
            if (darkBackground is not null) darkBackground.Interactable = false;
            HoldPanel(true);
            ShrinkAway();
            if (Calendar is { } calendar)
            {
                calendar.SetCurrentDayPrefs();
                calendar.SetLastOpenedChest();
                calendar.OpenChest(reward);
            }
        }, MathF.Max(_moveCoinsAnimationDuration, _coinsTextIncrementingAnimatonDuration));
    }

    /// <summary>The dismiss: after a pick it claims like OK; before one the reward is given up until the next launch.</summary>
    public void CancelReward()
    {
        if (_canceled) return;
        _canceled = true;
        if (rewardCoinsText is not null && rewardCoinsText.Object.IsOn)
        {
            canExit = true;
            CloseWindow();
            return;
        }
        if (Calendar is { } calendar) calendar.RewardCanceled = true;
        ShrinkAway();
    }

    void ShrinkAway()
    {
        if (panel is null) DisableObject();
        else panel.ScaleTo(0f, PanelSeconds).Eased(Ease.InBack).OwnedBy(this).OnDone(DisableObject);
    }

    // OK and the doubling stop answering as the window shrinks away, held by the panel's group so that
    // they keep their look: greyed, they would read as spent for the closing's last half second.
    void HoldPanel(bool held)
    {
        if (panel is null)
        {
            foreach (var button in new[] { okButton, doubleCoinsButton })
                if (button is not null && held) button.Interactable = false;
            return;
        }
        var group = panel.Object.Get<UiGroup>() ?? panel.Object.Add<UiGroup>();
        (group.Interactable, group.HoldsLook) = (!held, true);
    }

    void DisableObject()
    {
        _canceled = false;
        Object.SetOn(false);
        if (panel is not null) panel.LocalScale = _cachedLocalScale;
        Closed.Raise();
    }

    void ResetPanel()
    {
        pickedChest = null;
        hasDoubleCoinsPressed = false;
        canExit = false;
        _rewardAmount = 0;
        if (chooseRewardText is not null) chooseRewardText.Enabled = true;
        if (rewardsLayoutGroup is not null) rewardsLayoutGroup.Enabled = true;
        rewardCoinsText?.Object.SetOn(false);
        HoldPanel(false);
        foreach (var button in new[] { darkBackground, okButton })
        {
            if (button is null) continue;
            button.Interactable = true;
            button.Clicked.RemoveAll();
        }
        ToggleOkButton(false);
        if (doubleCoinsButton is not null) doubleCoinsButton.Interactable = false;
        maxRewardOfCurrentDay = maxRewardOfLastDay = 0;
        foreach (var chest in rewards) chest.ResetReward();
    }

    void CountText(UiText? text, int from, int to, Action then)
    {
        if (text?.Get<IncrementValueAnimation>() is { } count) count.StartIncrement(from, to, _coinsTextIncrementingAnimatonDuration, false, then);
        else
        {
            if (text is not null) text.Text = to.ToString(System.Globalization.CultureInfo.InvariantCulture);
            then();
        }
    }
}
