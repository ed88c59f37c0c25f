using System.Globalization;
using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// One projectile or skill button of the item bar: it shows the icon, the count and the recharge,
/// selects a projectile slot, and sells more for coins through a price panel that pops up over the
/// button and hides itself after 3 s.
/// </summary>
public sealed partial class IngameShopControls : Component
{
    /// <summary>The count text of an unlimited supply, and its font size.</summary>
    public const string Infinity = "\u221E";
    public const float InfinitySize = 35f;

    /// <summary>Seconds the price panel stays up; its pop-in in seconds.</summary>
    public const float PricePanelSeconds = 3f;
    public const float PricePanelPopSeconds = 0.35f;

    public InGameButtonType buttonType;
    /// <summary>Projectile buttons: -1 the default projectile, 0 or 1 a weapon slot; skill buttons: the skill slot.</summary>
    public int slotIndex;
    /// <summary>The selection highlight: opaque when selected; its fill shows the recharge.</summary>
    public UiImage? selectImage;
    /// <summary>The veil over a skill's face while it recharges: it shows the share still to come, lifting as the fill rises.</summary>
    public UiImage? rechargeVeil;
    public UiImage? projectileImage;
    public UiText? countText;
    /// <summary>Drawn for an unlimited supply where the font has no infinity sign; none when the text shows it.</summary>
    public UiImage? unlimitedIcon;
    /// <summary>The price; its parent is the price panel.</summary>
    public UiText? costText;
    public Transform? _tutorialPointerTarget;
    public bool isSelected;
    public float rechargeTime;
    /// <summary>The price in coins; -1 is no price.</summary>
    public float buyValue;
    public bool isSkillRecharging;
    public float _count;
    public bool _canBuy = true;
    public bool _ignorePricePanel;
    public UiImage? _dragIcon;
    public UiImage? buttonImage;
    /// <summary>Plays when the button refuses; none for buttons without one.</summary>
    public Action? shakeAnimation;
    /// <summary>Dresses the count's badge as what one purchase brings (true) or as the count owned (false).</summary>
    public Action<bool>? showPurchasePack;

    Transform? _pricePanelTransform;
    Tween _pricePanelTween;
    readonly List<UiSelectable> _pricePanelInteractions = [];
    Routine? _pricePanelDisabler;
    Tween _fillTween;
    int _shootsCount;

    public ProjectileType ProjectileType { get; private set; } = ProjectileType.None;

    public SkillType SkillType { get; private set; } = SkillType.None;

    public float Count => _count;

    public Transform? PointerTarget => _tutorialPointerTarget;

    public Transform? PricePanel => _pricePanelTransform;

    protected override void OnWake()
    {
        buttonImage ??= Get<UiImage>();
        if (costText is not null && costText.Transform.Parent is { } panel)
        {
            _pricePanelTransform = panel;
            var scale = panel.LocalScale;
            _pricePanelTween = panel.ScaleTo(scale, PricePanelPopSeconds).Eased(Ease.OutBack).Keep().Pause().OwnedBy(this);
            panel.LocalScale = System.Numerics.Vector3.Zero;
            foreach (var selectable in panel.Object.GetAllInChildren<UiSelectable>(includeInactive: true))
                if (selectable.Object != panel.Object)
                {
                    _pricePanelInteractions.Add(selectable);
                    selectable.Interactable = true;
                }
        }
        if (buttonType == InGameButtonType.Projectile) TogglePricePanel(false);
    }

    protected override void OnRemove()
    {
        EventManager.ZEMEvents.PlayerShoot -= CountShot;
        _fillTween.Stop();
        _pricePanelTween.Stop();
    }

    /// <summary>Fills a projectile button; a button of kind <see cref="ProjectileType.None"/> hides itself.</summary>
    public void InitializeProjectile(ProjectileType type, Sprite? sprite, float recharge, float count, float cost)
    {
        _count = count;
        if (type != ProjectileType.None)
        {
            ProjectileType = type;
            Show(sprite, recharge, cost);
            RefreshCount(count);
        }
        Object.SetOn(type != ProjectileType.None);
    }

    // What a shot's and a skill's button take alike: the icon, dragged as well, the recharge and the
    // price, which -1 leaves unwritten.
    void Show(Sprite? sprite, float recharge, float cost)
    {
        if (projectileImage is not null) projectileImage.Sprite = sprite;
        if (_dragIcon is not null) _dragIcon.Sprite = sprite;
        rechargeTime = recharge;
        if (cost != -1f) SetCost(cost);
        buyValue = cost;
    }

    /// <summary>The count text: the count above 0, "x10" (what a purchase brings) at 0, the infinity sign when unlimited.</summary>
    public void RefreshCount(float count)
    {
        _count = count;
        unlimitedIcon?.Object.SetOn(count <= -1f);
        showPurchasePack?.Invoke(count == 0f);
        if (countText is null) return;
        countText.Object.SetOn(count > -1f || unlimitedIcon is null);
        if (count > 0f) countText.Text = Whole(count);
        else if (count == 0f) countText.Text = "x" + ProjectileControl.IngamePurchaseCount.ToString(CultureInfo.InvariantCulture);
        else
        {
            countText.Text = Infinity;
            countText.Size = InfinitySize;
        }
    }

    public void SetCost(float value)
    {
        if (costText is not null) costText.Text = Whole(value);
    }

    /// <summary>The projectile's recharge: the highlight fills from 0 to 1 over the recharge time.</summary>
    public void StartRecharge() => RunFill(0f, 1f, rechargeTime, null);

    /// <summary>False when the button has neither a highlight nor a veil to show a recharge on.</summary>
    bool RunFill(float from, float to, float seconds, Action? done)
    {
        if (selectImage is null && rechargeVeil is null) return false;
        _fillTween.Stop();
        var image = selectImage;
        var veil = rechargeVeil;
        void Show(float v)
        {
            if (image is not null) image.FillAmount = v;
            if (veil is not null) veil.FillAmount = 1f - v;
        }
        Show(from);
        _fillTween = Tween.Value(from, to, seconds, Show).OwnedBy(this);
        if (done is not null) _fillTween.OnDone(done);
        return true;
    }

    /// <summary>Selects this projectile button and deselects the other two.</summary>
    public void ActivateProjectileSlot(bool resetFillAmount, bool enablePricePanel)
    {
        if (IngameShop.instance is { } bar)
            for (var i = 0; i < Math.Min(3, bar._controls.Length); i++)
            {
                var other = bar._controls[i];
                if (other == this || other is null) continue;
                other.isSelected = false;
                other.SetHighlight(0f);
                other.TogglePricePanel(false);
            }
        isSelected = true;
        SetHighlight(1f);
        if (resetFillAmount && selectImage is not null)
        {
            _fillTween.Stop();
            selectImage.FillAmount = 1f;
        }
        if (enablePricePanel) TogglePricePanel(true);
    }

    void SetHighlight(float alpha)
    {
        if (selectImage is not null) selectImage.Color = selectImage.Color.WithAlpha(alpha);
    }

    /// <summary>Hides the price panel and deselects.</summary>
    public void DeactivatePricePanel()
    {
        TogglePricePanel(false);
        isSelected = false;
    }

    public void ShakeControl() => shakeAnimation?.Invoke();

    static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
