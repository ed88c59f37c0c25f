using Brinehold.Engine;
using RewardItem = Logic.RewardsPanelUI.RewardItem;

namespace Logic;

/// <summary>
/// Coins a video pays: stored at once, then shown in the rewards pop-up whose OK flies them home. The
/// coin counters wait for that flight instead of jumping to the new balance.
/// </summary>
public static class VideoCoins
{
    /// <summary>What a video button pays: the coins a video is worth at that moment.</summary>
    public static void Grant()
    {
        var coins = RewardedAdSettings.CurrentReward;
        Pay(coins, Strings.REWARD_COINS, static () => SoundMgr.instance?.PurchaseSound());
        FirebaseEvents.Ads.LogRewardEarned(coins);
    }

    /// <summary>
    /// Pays <paramref name="coins"/> into the wallet and stores them, then lists them in the rewards
    /// pop-up under <paramref name="description"/>; <paramref name="home"/> runs once they have flown
    /// home, or at once without a pop-up.
    /// </summary>
    public static void Pay(int coins, string description, Action? home = null)
    {
        var live = UpdateMoneyUI.IsVisibleUiRegisteredToUpdate;
        UpdateMoneyUI.IsVisibleUiRegisteredToUpdate = false;
        if (NewDataController.instance is { } wallet)
        {
            wallet.AddMoney(coins);
            wallet.SaveMoney();
        }
        void Completed()
        {
            UpdateMoneyUI.IsVisibleUiRegisteredToUpdate = live;
            UpdateMoneyUI.UpdateAllActivePanels();
            home?.Invoke();
        }
        var manager = PopupMenuManager.instance;
        var popup = manager?.OpenCustomPopUp(manager.PopUpPrefabs.RewardsPopupPrefab);
        if (manager is null || popup is null)
        {
            Completed();
            return;
        }
        popup.SetRewards([new RewardItem
        {
            isCounted = true,
            useBackground = true,
            pickDefaultSprite = true,
            count = coins,
            animate = RewardItem.DefaultAnimateValues | RewardItem.AnimateReceiving.IncrementMoney,
            flyingSprite = RewardItem.FlyingSprite.Default,
        }]);
        popup.SetTitle(Strings.REWARD_TITLE);
        popup.SetDescription(description);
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
}
