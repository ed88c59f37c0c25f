using Brinehold.Engine;
using Logic;

namespace ZEM.Shop;

/// <summary>
/// An entry of the shop catalogue: something the player can get for coins. A product has display
/// names, a list of upgrade levels (icon and price each; entry 0 is the product as first bought), a lock
/// by campaign progress that coins can lift early, and an optional lock by another product's level.
/// Buying, upgrading, equipping, unequipping and unlocking are each a check-and-pay step and an effect
/// step that raises the product's event and then the shared one. A product keeps no state of its own:
/// what it reports is read from the player's stores on every call, and what ownership, equipment and
/// the slot's controls mean is for each kind to say.
/// </summary>
public abstract partial class ShopProduct
{
    public string _displayName = "product name";
    public string _description = "product description";
    public Upgrade[] _upgrades = [new Upgrade()];

    /// <summary>Draws the product's icon as a composite that a reskin component re-textures per level, instead of a sprite.</summary>
    public Template<AImageReskin>? _customReskinIconPresenterTemplate;

    public Sprite? _customOfferIcon;

    /// <summary>The campaign level from which the progress lock no longer holds.</summary>
    public int _levelToFreeUnlock;

    /// <summary>Coins that lift the progress lock early.</summary>
    public float _earlyUnlockPrice;

    /// <summary>The product whose level this one waits for, if any.</summary>
    public ShopProduct? _deppendsOfProduct;

    public int _dependsProductUpgradeLevelToUnlock;

    /// <summary>Raised on the product another product waits for, when the player asks for the waiting one.</summary>
    public event Action? OnTiedBuyLockedDependednProduct;

    public event Action<ShopProduct>? OnBought;
    public event Action<ShopProduct>? OnUpgraded;
    public event Action<ShopProduct>? OnEquiped;
    public event Action<ShopProduct>? OnUnequiped;
    public event Action<ShopProduct>? OnUnlocked;

    public static event Action<ShopProduct>? AnyBought;
    public static event Action<ShopProduct>? AnyUpgraded;
    public static event Action<ShopProduct>? AnyEquiped;
    public static event Action<ShopProduct>? AnyUnequiped;
    public static event Action<ShopProduct>? AnyUnlocked;

    public string DisplayName => _displayName;

    public string Description => _description;

    public int LevelToFreeUnlock => _levelToFreeUnlock;

    public float EarlyUnlockPrice => _earlyUnlockPrice;

    public Template<AImageReskin>? CustomReskinIconPresenterTemplate => _customReskinIconPresenterTemplate;

    public Sprite? CustomOfferIcon => _customOfferIcon;

    /// <summary>The levels; never empty: an emptied list reads as one free entry without an icon.</summary>
    public IReadOnlyList<Upgrade> Upgrades
    {
        get
        {
            if (_upgrades is null || _upgrades.Length == 0) _upgrades = [new Upgrade()];
            return _upgrades;
        }
    }

    /// <summary>The count shown on the shop slot; none for goods that show no count.</summary>
    public virtual string? DisplayedCount => BouhgtProductCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The price of entry 0; also the coin price of a purchase in battle.</summary>
    public virtual float BuyPrice => Upgrades[0].Price;

    /// <summary>The current level; -1 for goods owned once and not owned.</summary>
    public abstract int UpgradeLevel { get; }

    public abstract int MaximumUpgradeLevel { get; }

    /// <summary>Locked while the campaign is below the free level and the lock key holds 0 (or nothing); the key is read only then.</summary>
    public virtual bool IsProductLocked =>
        LevelManager.LastUnlockedLevel < _levelToFreeUnlock && (LockStateKey is not { } key || Runtime.Require.Store.GetInt(key) == 0);

    /// <summary>Locked while the product this one waits for is below the level it needs.</summary>
    public virtual bool IsProductLockedByOtherProduct =>
        _deppendsOfProduct is not null && _deppendsOfProduct.UpgradeLevel < _dependsProductUpgradeLevelToUnlock;

    public abstract bool IsProductEquiped { get; }

    /// <summary>The equip-bar slot the product fills; -1 for none.</summary>
    public abstract int EquipedProductSlotIndex { get; }

    /// <summary>Units owned: 0 or 1 for one-off goods.</summary>
    public abstract int BouhgtProductCount { get; }

    /// <summary>The stored lock key, "unlockedShopSlot_" + kind word + "_" + item name (<see cref="LockKeyOf"/>); none for goods that have none, which read as never unlocked early.</summary>
    protected abstract string? LockStateKey { get; }

    /// <summary>Units one purchase grants.</summary>
    public virtual int BuyCount => 1;

    /// <summary>Whether the goods are used up, and so counted, rather than owned once.</summary>
    public virtual bool IsConsumable => true;

    /// <summary>Where the shop slot's row of buttons sits.</summary>
    public virtual UiAlignment Alignment => UiAlignment.MiddleRight;

    // Which controls the shop slot shows; every kind says.
    public abstract bool UiCanBuy { get; }
    public abstract bool UiCanEquip { get; }
    public abstract bool UiCanUpgrade { get; }
    public abstract bool UiCanShowUpgradeIndicator { get; }
    public abstract bool UiCanShowMaximumUpgrade { get; }

    /// <summary>A stable identifier made of the kind and the item.</summary>
    public abstract string Id { get; }

    public override string ToString() => Id;

    /// <summary>A new game starts with no listener of an ended game on the shared events.</summary>
    public static void Prepare() => (AnyBought, AnyUpgraded, AnyEquiped, AnyUnequiped, AnyUnlocked) = (null, null, null, null, null);
}
