using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The level lock of a hand-placed shop slot: a panel that offers to unlock it at once for coins until
/// the campaign reaches its level. Its stored key follows the catalogue's lock keys, so a slot whose id
/// is an item's enum name unlocks the catalogue product of that item too.
/// </summary>
public sealed class LockedShopSlot : Component
{
    const float LockedCountAlpha = 0.6f;

    public SceneObject? unlockNowPanel;
    public UiButton? unlockNowButton;
    public UiText? name;
    public UiText? unlockNowPriceText;
    public UiText? unlockOnLevelText;
    public UiImage? unlockNowItemImage;
    public UiImage? _lockImage;

    /// <summary>The slot's lock key: 1 once unlocked.</summary>
    public string unlockNowSaveString = "";

    public ShopSlot? shopSlot;

    static KeyValueStore Store => Runtime.Require.Store;

    public void InitUnlockNowPanel(ShopSlot slot)
    {
        shopSlot = slot;
        unlockNowSaveString = "unlockedShopSlot_" + slot.slotType + "_" + slot.slotId;
        ConfigureLockDisplayable(false);
        if (IsSlotUnlocked() || !slot.isLockedByLevel) return;
        if (unlockNowItemImage is not null && slot.shopIcon is { } icon)
        {
            unlockNowItemImage.Sprite = icon.Sprite;
            unlockNowItemImage.PreserveAspect = true;
            var (from, to) = (unlockNowItemImage.Rect, icon.Rect);
            (from.AnchorMin, from.AnchorMax, from.Offset, from.Size) = (to.AnchorMin, to.AnchorMax, to.Offset, to.Size);
        }
        if (name is not null) name.Text = slot.name?.Text ?? "";
        if (unlockOnLevelText is not null) unlockOnLevelText.Text = string.Format(CultureInfo.CurrentCulture, "Unlock on level {0}", slot.levelNeed);
        if (unlockNowPriceText is not null) unlockNowPriceText.Text = slot.unlockNowPrice.ToString(CultureInfo.CurrentCulture);
        if (unlockNowButton is not null)
        {
            unlockNowButton.Clicked.RemoveAll();
            unlockNowButton.Clicked.Add(UnlockNow_Button_ClickEvent);
        }
        ConfigureLockDisplayable(true);
    }

    public bool IsSlotUnlocked()
    {
        ConfigureLockDisplayable(true);
        if (shopSlot is not { } slot) return false;
        var stored = Store.Has(unlockNowSaveString) ? Store.GetInt(unlockNowSaveString) : 0;
        var level = LevelManager.Instance.IsAlive() ? LevelManager.Instance.GetCurrentLevelPrefs() : -1;
        if (slot.isLockedByLevel && level < slot.levelNeed && slot.currentUpgradeLevel <= 0)
        {
            if (stored == 1)
            {
                Open(slot);
                return true;
            }
            if (stored == 0) unlockNowPanel?.SetOn(true);
            return false;
        }
        Open(slot);
        SaveLockedState(1);
        return true;
    }

    /// <summary>The count drawn faint at the left while locked, full at the right when not; the lock shown exactly while locked.</summary>
    public void ConfigureLockDisplayable(bool isLocked)
    {
        if (shopSlot?.itemCountText is { } count)
        {
            count.Align = isLocked ? HorizontalAlign.Left : HorizontalAlign.Right;
            count.VerticalAlign = VerticalAlign.Middle;
            count.Color = count.Color.WithAlpha(isLocked ? LockedCountAlpha : 1f);
        }
        _lockImage?.Object.SetOn(isLocked);
    }

    public void UnlockNow_Button_ClickEvent()
    {
        var wallet = NewDataController.instance;
        if (shopSlot is { } slot && wallet.IsAlive() && wallet.SpendMoney(slot.unlockNowPrice))
        {
            UnlockNow();
            wallet.SaveMoney();
            SoundMgr.instance?.PurchaseSound();
            return;
        }
        SoundMgr.instance?.NoCoinsSound(1f);
    }

    /// <summary>Unlocks without paying and without a sound.</summary>
    public void UnlockNow()
    {
        if (shopSlot is { } slot) Open(slot);
        SaveLockedState(1);
    }

    public void SaveLockedState(int state) => Store.SetInt(unlockNowSaveString, state);

    void Open(ShopSlot slot)
    {
        unlockNowPanel?.SetOn(false);
        ConfigureLockDisplayable(false);
        slot.isLockedByLevel = false;
    }
}
