using Brinehold.Engine;
using RewardItem = Logic.RewardsPanelUI.RewardItem;

namespace Logic;

/// <summary>
/// What a video button pays: the coins a video is worth at that moment, stored at once, then shown in
/// the rewards pop-up whose OK flies them home. The coin counters wait for that flight instead of
/// jumping to the new balance.
/// </summary>
public static class VideoCoins
{
    public static void Grant()
    {
        var live = UpdateMoneyUI.IsVisibleUiRegisteredToUpdate;
        UpdateMoneyUI.IsVisibleUiRegisteredToUpdate = false;
        var coins = RewardedAdSettings.CurrentReward;
        if (NewDataController.instance is { } wallet)
        {
            wallet.AddMoney(coins);
            wallet.SaveMoney();
        }
        void Completed()
        {
            UpdateMoneyUI.IsVisibleUiRegisteredToUpdate = live;
            UpdateMoneyUI.UpdateAllActivePanels();
            SoundMgr.instance?.PurchaseSound();
        }
        var manager = PopupMenuManager.instance;
        var popup = manager?.OpenCustomPopUp(manager.PopUpPrefabs.RewardsPopupPrefab);
        if (manager is null || popup is null) Completed();
        else
        {
            popup.SetRewards([new RewardItem
            {
                isCounted = true,
                useBackground = true,
                pickDefaultSprite = true,
                count = coins,
                animate = RewardItem.DefaultAnimateValues | RewardItem.AnimateReceiving.IncrementMoney,
                flyingSprite = RewardItem.FlyingSprite.Default,
            }]);
            popup.SetTitle("Reward");
            popup.SetDescription(Strings.REWARD_COINS);
            popup.SetOkAction(() =>
            {
                if (popup.IsAlive())
                {
                    popup.ClosePopUp(Completed);
                    return;
                }
                Completed();
                manager.CloseCurrentPopup();
            });
        }
        FirebaseEvents.Ads.LogRewardEarned(coins);
    }
}
