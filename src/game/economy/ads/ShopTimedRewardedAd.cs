using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The shop's small coin gift: no video, a tap starts the cooldown and opens the reward pop-up whose
/// OK pays. Leaving the pop-up without OK, or a tap while another pop-up is open, pays nothing and
/// still starts the cooldown. A cover hides the button while it rests.
/// </summary>
public sealed class ShopTimedRewardedAd : TimedAdBase
{
    public float rewardAmount = 50f;

    public SceneObject? mainPanel;

    public SceneObject? coverPanel;

    public UiButton? button;

    public UiText? rewardText;

    protected override void OnWake()
    {
        Init();
        if (GetTime() > 0f) RunTimer();
    }

    protected override void OnBegin()
    {
        if (rewardText.IsAlive()) rewardText.Text = ((int)rewardAmount).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Bound to the button.</summary>
    public void WatchAd()
    {
        SetLastFreeGift();
        RunTimer();
        // One payment per tap: a second OK while the pop-up closes pays nothing more.
        var paid = false;
        PopupMenuManager.instance?.OpenRewardPopup(Strings.REWARD_TITLE, Strings.REWARD_COINS, () =>
        {
            if (paid) return;
            paid = true;
            GiveReward();
        }, popupScale, canvas?.Transform);
    }

    public void GiveReward()
    {
        PopupMenuManager.instance?.CloseCurrentPopup();
        if (NewDataController.instance is not { } wallet) return;
        wallet.AddMoney(rewardAmount);
        wallet.SaveMoney();
    }

    public void RunTimer()
    {
        StartTimer(DisablePanel);
        ToggleCoverPanel(true);
    }

    public void ToggleCoverPanel(bool on)
    {
        if (IsRemoved) return;
        if (button.IsAlive()) button.Interactable = !on;
        if (mainPanel.IsAlive()) mainPanel.SetOn(!on);
        if (coverPanel.IsAlive()) coverPanel.SetOn(on);
    }

    public void DisablePanel() => ToggleCoverPanel(false);
}
