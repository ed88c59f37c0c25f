using Brinehold.Engine;

namespace ZEM.Shop;

/// <summary>
/// A stand-alone product icon, as the offer pop-ups show one: the product's reskin composite fitted
/// into the image, else its offer icon, else the icon of the level asked.
/// </summary>
public sealed class ProductIconPresenterUI : Component
{
    public UiImage? _image;

    /// <summary>The composite this widget made last; a new presentation replaces it.</summary>
    AImageReskin? _instance;

    protected override void OnWake() => _image ??= Object.Get<UiImage>();

    public void Present(ShopProduct product) => Present(product, product.UpgradeLevel);

    public void Present(ShopProduct product, int upgradeLevel)
    {
        _image ??= Object.Get<UiImage>();
        if (_image is null) return;
        if (_instance.IsAlive()) _instance.Object.DestroyNow();
        _instance = null;
        if (product.CustomReskinIconPresenterTemplate is { } template)
        {
            _image.Enabled = false;
            var instance = template.Spawn(_image.Transform);
            instance.SourceTemplate = template;
            instance.ReskinImageByIndex(upgradeLevel);
            Fit(instance, _image.Rect);
            _instance = instance;
            return;
        }
        _image.Enabled = true;
        _image.Sprite = product.CustomOfferIcon ?? product.UpgradeByLevel(upgradeLevel).Icon;
    }

    /// <summary>
    /// Scales the composite uniformly to the image, as large as fits both ways: a wide catapult in a
    /// square picture is fitted by its width, so it never reaches over the words beside the picture.
    /// </summary>
    static void Fit(AImageReskin instance, UiRect image)
    {
        if (instance.Object.Get<UiRect>() is not { } own || own.Size.X <= 0f || own.Size.Y <= 0f) return;
        var f = MathF.Min(image.Size.X / own.Size.X, image.Size.Y / own.Size.Y);
        instance.Transform.LocalScale = new System.Numerics.Vector3(f, f, 1f);
    }
}
