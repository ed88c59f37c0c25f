using Brinehold.Engine;
using ZEM.Shop;

/// <summary>
/// One slot of a shop page's equip bar: the picture of what is equipped there and the remove mark.
/// A click on it raises <see cref="OnSlotClick"/>; the page takes the product off.
/// </summary>
public sealed class ShopSelectedSlotUI : Component
{
    public UiImage? _image;
    public UiButton? _button;

    /// <summary>The remove mark, shown while the slot holds something.</summary>
    public SceneObject? _closeButton;

    public ShopProduct? _product;

    public event Action<ShopSelectedSlotUI>? OnSlotClick;

    public ShopProduct? Product => _product;

    bool listening;

    /// <summary>Starts empty; its button raises the slot's click.</summary>
    public void Init()
    {
        if (_button is not null && !listening)
        {
            _button.Clicked.Add(Clicked);
            listening = true;
        }
        SetProduct(null);
    }

    void Clicked() => OnSlotClick?.Invoke(this);

    protected override void OnRemove()
    {
        if (listening) _button?.Clicked.Remove(Clicked);
    }

    public void SetProduct(ShopProduct? product)
    {
        _product = product;
        if (_image is not null)
        {
            if (product is not null) _image.Sprite = product.NextUpgradeIcon;
            _image.Enabled = product is not null;
        }
        _closeButton?.SetOn(product is not null);
    }
}
