using Brinehold.Engine;

namespace ZEM.Shop.UI;

/// <summary>
/// One pip of a shop slot's level row: lit for a level reached, dark otherwise. A pip starts dark,
/// unless it was lit before it woke (a slot lights the pips it has just built in the same frame).
/// </summary>
public sealed class ShopUpgradeIndicatorUI : Component
{
    public UiImage? _image;
    public Sprite? _deactivated;
    public Sprite? _activated;

    /// <summary>The pip's rectangle, which the row lays out.</summary>
    public UiRect? _element;

    /// <summary>The pip's width in reference pixels; the staggered rows indent by half of it.</summary>
    public float PrefSize => (_element ?? Object.Get<UiRect>())?.Size.X ?? 0f;

    /// <summary>Whether the pip shows the lit sprite.</summary>
    public bool IsLit { get; private set; }

    bool told;

    protected override void OnWake()
    {
        if (!told) Hide();
    }

    public void Show()
    {
        told = true;
        IsLit = true;
        if (_image is not null) _image.Sprite = _activated;
    }

    public void Hide()
    {
        told = true;
        IsLit = false;
        if (_image is not null) _image.Sprite = _deactivated;
    }
}
