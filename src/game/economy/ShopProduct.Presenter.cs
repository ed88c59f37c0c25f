using Brinehold.Engine;
using Logic;

namespace ZEM.Shop;

public abstract partial class ShopProduct
{
    /// <summary>Draws a product as the icon of one of its levels; without a level, of the level it has when drawn.</summary>
    public class ProductIconPresenter(ShopProduct product, int? upgradeLevel) : IIconPresentable
    {
        readonly ShopProduct _product = product;
        readonly int? _upgradeLevel = upgradeLevel;

        int Level => _upgradeLevel ?? _product.UpgradeLevel;

        public virtual Sprite? Sprite => _product.UpgradeByLevel(Level).Icon;

        public virtual void PresentItself(UiImage image) => image.Sprite = Sprite;
    }

    /// <summary>A new presenter of the product's icon at that level; at its current level when none is given. The caller owns it.</summary>
    public virtual IIconPresentable GetPresenter(int? upgradeLevel = null) => new ProductIconPresenter(this, upgradeLevel);

    /// <summary>Where a reward's flying coins or icon land: the landing point of the shop button on top; none while no shop button is on screen.</summary>
    public virtual Transform? GetCoinEffectEndPositionTarget() => ShopButtonUI.TopActiveButton?.CoinEffectEndPosition;
}
