using Brinehold.Engine;
using Logic;

namespace ZEM.Shop.UI;

/// <summary>
/// One tab of the shop screen: its picture, the highlight shown while it is chosen and the page it
/// opens. A click on it raises <see cref="OnClick"/>, which the shop answers by opening it.
/// </summary>
public sealed class ShopTabUI : Component, IUiClick
{
    public UiImage? _image;
    public ShopTabsEnum _defaultTabId = ShopTabsEnum.None;
    public ShopPageUI? _page;
    public UiImage? _selectedImage;
    public ShopProducts.Tab? _tab;
    public string _displayName = "tab";

    public event Action<ShopTabUI>? OnClick;

    public ShopProducts.Tab? Tab => _tab;

    public ShopTabsEnum TabId => _tab?.TabId ?? _defaultTabId;

    public string DisplayName => _tab?.DisplayName ?? _displayName;

    public ShopPageUI? Page => _page;

    protected override void OnWake() => _displayName = _defaultTabId.ToString();

    public void Init(ShopProducts.Tab tab, UiImage? selectedImage, ShopPageUI page)
    {
        _tab = tab;
        _selectedImage = selectedImage;
        _page = page;
        if (_image is not null) _image.Sprite = tab.Icon;
        if (_selectedImage is not null) _selectedImage.Sprite = tab.SelectedIcon;
    }

    void IUiClick.OnClick(UiPointer pointer) => Click();

    /// <summary>What a pointer click does: asks the shop to open this tab.</summary>
    public void Click() => OnClick?.Invoke(this);

    public void Show()
    {
        Highlight?.SetOn(true);
        Cover(true);
        _page?.Show();
    }

    public void Hide()
    {
        Highlight?.SetOn(false);
        Cover(false);
        _page?.Hide();
    }

    // The chosen look is drawn over the tab's own plate and picture whole: they stay off under it, as a
    // fading shop draws every piece at the fade's alpha and they would show through it.
    void Cover(bool covered)
    {
        if (Highlight is null) return;
        if (Get<UiImage>() is { } plate) plate.Enabled = !covered;
        _image?.Object.SetOn(!covered);
    }

    /// <summary>The highlight as made from its template: its picture and whatever the picture stands on.</summary>
    SceneObject? Highlight
    {
        get
        {
            if (_selectedImage is null) return null;
            for (var t = _selectedImage.Transform; t is not null; t = t.Parent)
                if (t.Object.Template is not null) return t.Object;
            return _selectedImage.Object;
        }
    }
}
