using Brinehold.Engine;

namespace Logic;

/// <summary>A hand-placed shop slot: the references and numbers an authored screen gives it. It has no behaviour of its own.</summary>
public sealed class ShopSlot : Component
{
    public ShopSlotType slotType;

    /// <summary>The item's name; the item's enum name shares its lock key with the catalogue product of that item.</summary>
    public string slotId = "";

    /// <summary>Locked until the campaign reaches <see cref="levelNeed"/>; cleared once unlocked.</summary>
    public bool isLockedByLevel;

    public int levelNeed;
    public int currentUpgradeLevel;

    /// <summary>Coins the early unlock costs.</summary>
    public int unlockNowPrice;

    public UiImage? shopIcon;
    public UiText? name;
    public UiText? itemCountText;
    public PlayerShop? playerShop;
}
