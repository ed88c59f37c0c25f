using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The pop-up that lists received goods and, on its ok, delivers them: icons fly home, counted amounts
/// count down and the coin panel counts up, and only then the pop-up closes. A shop button that none
/// of the goods flies to is hidden while the pop-up is open.
/// </summary>
public class RewardedPopUp : PopupMenu
{
    public RewardsPanelUI? _rewardsPanel;

    /// <summary>The shop button was hidden by this pop-up.</summary>
    public bool _neewActivateShopButton;

    ShopButtonUI? _lastTopButton;
    bool _delivering;

    /// <summary>Fills the list and hides the top shop button when nothing flies to it.</summary>
    public RewardedPopUp SetRewards(IEnumerable<RewardsPanelUI.RewardItem> rewardsItems)
    {
        var items = rewardsItems as IReadOnlyList<RewardsPanelUI.RewardItem> ?? [.. rewardsItems];
        _rewardsPanel?.SetRewards(items);
        _lastTopButton = ShopButtonUI.TopActiveButton;
        if (_lastTopButton is not null && _lastTopButton.Object.IsOn && !AnyFliesTo(items, _lastTopButton.CoinEffectEndPosition))
        {
            _lastTopButton.Object.SetOn(false);
            _neewActivateShopButton = true;
        }
        return this;
    }

    /// <summary>
    /// Delivers the goods; when that is done calls <paramref name="onCompleted"/> and closes with the
    /// pop-up's animation. The goods are delivered once: a second call (ok pressed again) is ignored.
    /// </summary>
    public void ClosePopUp(Action? onCompleted)
    {
        if (_delivering) return;
        _delivering = true;
        void Delivered()
        {
            onCompleted?.Invoke();
            if (_neewActivateShopButton)
            {
                var button = _lastTopButton;
                OnClosing += () =>
                {
                    if (button.IsAlive()) button.Object.SetOn(true);
                };
            }
            if (this.IsAlive()) ClosePopUp();
        }
        if (_rewardsPanel is null) Delivered();
        else _rewardsPanel.AmimateRewardReseiving(Delivered);
    }

    static bool AnyFliesTo(IReadOnlyList<RewardsPanelUI.RewardItem> items, Transform? target)
    {
        foreach (var item in items)
            if (item.flyingEffectEndPositionGetter?.Invoke() is { } end && end == target) return true;
        return false;
    }
}
