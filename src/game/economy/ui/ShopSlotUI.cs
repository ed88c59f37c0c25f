using System.Globalization;
using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace ZEM.Shop.UI;

/// <summary>
/// One product's row on a shop page: its icon at the level it would come to, its name, count, prices
/// and level pips, exactly the buttons its kind allows now, the cover of a product still locked by the
/// campaign or by another product. It runs the product's operations and redraws itself (and, through
/// <see cref="OnRefreshItemUi"/>, its page) whenever the product changes.
/// </summary>
public sealed partial class ShopSlotUI : Component
{
    public UiImage? _image;
    public UiButton? _purchaseButton;
    public UiButton? _upgradeButton;
    public UiButton? _maximumUpgradeButton;
    public UiButton? _equipButton;
    public UiButton? _unlockPutton;
    public UiButton? _tryUnlockButtonByProduct;
    public UiLayout? _buttonsLayout;
    public UiText? _labelName;
    public UiText? _unlockLabelName;
    public UiText? _unlockLabelConstraint;
    public UiText? _lockByProductLabelName;

    /// <summary>Under the name of a product another one holds locked: what to do with that one first.</summary>
    public UiText? _lockByProductConstraint;
    public UiText? _count;

    /// <summary>What the count stands on; hidden with goods that show no count.</summary>
    public SceneObject? _countBadge;

    /// <summary>Dresses the badge as what one purchase brings (true) or as the count owned (false).</summary>
    public Action<bool>? _showPurchasePack;
    public SceneObject? _unlockCover;
    public SceneObject? _lockByProductCover;
    public SceneObject? _unlockIcon;
    public Color _lockItemCountColor = Color.White;
    public UiAlignment _lockedCounttextAlignment = UiAlignment.MiddleLeft;
    public Color _unlockItemCountColor = Color.White;
    public UiAlignment _unlockedCounttextAlignment = UiAlignment.MiddleRight;
    public ShopUpgradeIndicatorsPanelUI? _upgradeIndicator;
    public UiText? _buyPrice;
    public UiText? _upgradePrice;
    public UiText? _unlockPrice;
    public Events _events = new();
    public ShopProduct? _product;
    public bool _uiRefreshed;
    public Vector3 _upgradeIndicatorsPanelLocalScale = Vector3.One;

    public event Action<ShopSlotUI>? OnRefreshItemUi;
    public event Action? NoFreeSlots;

    public ShopProduct? Product => _product;

    bool subscribed;
    bool buttonsBound;

    public void Init(ShopProduct product)
    {
        _product = product;
        _upgradeIndicator?.Init(product.MaximumUpgradeLevel, 5, 2);
        BindButtons();
        product.OnTiedBuyLockedDependednProduct += PointAtUpgrade;
        Subscribe();
        GuardedRefresh();
        RememberPipsScale();
        if (_upgradeIndicator is not null) _upgradeIndicator.Indicated += RememberPipsScale;
    }

    void RememberPipsScale()
    {
        if (_upgradeIndicator is not null) _upgradeIndicatorsPanelLocalScale = _upgradeIndicator.Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        if (_product is null) return;
        Subscribe();
        GuardedRefresh();
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnRemove()
    {
        Unsubscribe();
        if (_product is not null) _product.OnTiedBuyLockedDependednProduct -= PointAtUpgrade;
        if (_upgradeIndicator is not null) _upgradeIndicator.Indicated -= RememberPipsScale;
    }

    void Subscribe()
    {
        if (subscribed || _product is not { } p) return;
        p.OnBought += OnProductChanged;
        p.OnUpgraded += OnProductChanged;
        p.OnEquiped += OnProductChanged;
        p.OnUnequiped += OnProductChanged;
        p.OnUnlocked += OnProductChanged;
        subscribed = true;
    }

    void Unsubscribe()
    {
        if (!subscribed || _product is not { } p) return;
        p.OnBought -= OnProductChanged;
        p.OnUpgraded -= OnProductChanged;
        p.OnEquiped -= OnProductChanged;
        p.OnUnequiped -= OnProductChanged;
        p.OnUnlocked -= OnProductChanged;
        subscribed = false;
    }

    void OnProductChanged(ShopProduct _) => GuardedRefresh();

    /// <summary>Redraws the slot and lets its page redraw everything; a refresh that comes back through the page is not run twice.</summary>
    void GuardedRefresh()
    {
        if (_uiRefreshed) return;
        _uiRefreshed = true;
        try
        {
            RefreshUi();
            OnRefreshItemUi?.Invoke(this);
        }
        finally
        {
            _uiRefreshed = false;
        }
    }

    public void RefreshUi()
    {
        if (_product is not { } p) return;
        var progressLocked = p.IsProductLocked;
        var productLocked = p.IsProductLockedByOtherProduct;
        // What a lock's cover lies over stays off: a fading screen draws every piece at the fade's
        // alpha, and the row's own name, pips and buttons would show through the cover.
        var covered = progressLocked || productLocked;
        _labelName?.Object.SetOn(!covered);
        _buttonsLayout?.Object.SetOn(!covered);
        _upgradeIndicator?.Object.SetOn(p.UiCanShowUpgradeIndicator && !covered);
        _purchaseButton?.Object.SetOn(p.UiCanBuy);
        _upgradeButton?.Object.SetOn(p.UiCanUpgrade);
        _maximumUpgradeButton?.Object.SetOn(p.UiCanShowMaximumUpgrade);
        _equipButton?.Object.SetOn(p.UiCanEquip);

        _unlockCover?.SetOn(progressLocked);
        // Either lock puts the padlock on the icon.
        _unlockIcon?.SetOn(progressLocked || productLocked);
        _lockByProductCover?.SetOn(productLocked);

        if (_count is not null)
        {
            _count.Text = p.DisplayedCount ?? "";
            _countBadge?.SetOn(p.DisplayedCount is not null);
            _count.Color = progressLocked ? _lockItemCountColor : _unlockItemCountColor;
            // A consumable with none owned counts the pack a purchase brings, not what is in hand.
            _showPurchasePack?.Invoke(p.IsConsumable && p.BouhgtProductCount <= 0 && p.DisplayedCount is not null);
            var alignment = progressLocked ? _lockedCounttextAlignment : _unlockedCounttextAlignment;
            (_count.Align, _count.VerticalAlign) = (alignment.Horizontal, alignment.Vertical);
        }
        SetText(_buyPrice, Price(p.BuyPrice));
        SetText(_upgradePrice, Price(p.NextUpgradePrice));
        SetText(_unlockPrice, Price(p.EarlyUnlockPrice));
        if (_buttonsLayout is not null) _buttonsLayout.Alignment = p.Alignment;
        _upgradeIndicator?.Indicate(p.UpgradeLevel);
        SetText(_labelName, p.DisplayName);
        SetText(_unlockLabelName, p.DisplayName);
        SetText(_lockByProductLabelName, p.DisplayName);
        SetText(_unlockLabelConstraint, string.Format(CultureInfo.CurrentCulture, "UNLOCK ON LEVEL {0}", p.LevelToFreeUnlock));
        if (productLocked) SetText(_lockByProductConstraint, WaitsFor(p));
        if (_image is not null) p.GetPresenter(p.UpgradeLevel + 1).PresentItself(_image);
    }

    /// <summary>
    /// What the product held locked by another waits for, in the words of the campaign lock's line: the
    /// other bought (level 0), upgraded once, or upgraded as many times as its level. The Locked button
    /// alone points at the other's upgrade button, which a product not yet bought does not show.
    /// </summary>
    public static string WaitsFor(ShopProduct p)
    {
        if (p._deppendsOfProduct is not { } other) return "";
        var name = other.DisplayName.ToUpper(CultureInfo.CurrentCulture);
        var level = p._dependsProductUpgradeLevelToUnlock;
        return level switch
        {
            <= 0 => string.Format(CultureInfo.CurrentCulture, "BUY THE {0} FIRST", name),
            1 => string.Format(CultureInfo.CurrentCulture, "UPGRADE THE {0} FIRST", name),
            _ => string.Format(CultureInfo.CurrentCulture, "UPGRADE THE {0} {1} TIMES FIRST", name, level),
        };
    }

    /// <summary>A price in the player's number format; a whole price shows no decimals.</summary>
    static string Price(float price) => price.ToString("#,0.##", CultureInfo.CurrentCulture);

    static void SetText(UiText? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
