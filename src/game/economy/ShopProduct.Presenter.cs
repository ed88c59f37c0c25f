using Brinehold.Engine;
using Logic;

namespace ZEM.Shop;

public abstract partial class ShopProduct
{
    /// <summary>
    /// Draws a product at one of its levels (without one, at the level it has when drawn): as the icon of
    /// that level, or, when the product names a reskin template, as a composite made once under the image
    /// and re-textured for the level. A later presentation on the same image reuses that composite.
    /// </summary>
    public class ProductIconPresenter(ShopProduct product, int? upgradeLevel) : IIconPresentable
    {
        protected readonly ShopProduct _product = product;
        protected readonly int? _upgradeLevel = upgradeLevel;

        protected int Level => _upgradeLevel ?? _product.UpgradeLevel;

        public virtual Sprite? Sprite => _product.UpgradeByLevel(Level).Icon;

        public virtual void PresentItself(UiImage image)
        {
            var level = Level;
            if (InstantiateReskinner(image) is { } reskinner)
            {
                reskinner.ReskinImageByIndex(level);
                return;
            }
            image.Enabled = true;
            image.Sprite = _product.UpgradeByLevel(level).Icon;
        }

        /// <summary>
        /// The composite under the image for the product's reskin template: the one made before, or a new
        /// one drawn beneath the image's other children, with the image itself switched off. Composites of
        /// other templates there (a slot reused for another product) are switched off, so they never stack.
        /// None when the product has no template.
        /// </summary>
        AImageReskin? InstantiateReskinner(UiImage image)
        {
            var template = _product.CustomReskinIconPresenterTemplate;
            AImageReskin? found = null;
            foreach (var child in image.Object.Children)
            {
                if (child.Get<AImageReskin>() is not { SourceTemplate: { } source } made) continue;
                if (source == template && found is null) found = made;
                else child.SetOn(false);
            }
            if (template is null) return null;
            image.Enabled = false;
            if (found is not null)
            {
                found.Object.SetOn(true);
                return found;
            }
            var instance = template.Spawn(image.Transform);
            instance.SourceTemplate = template;
            instance.Transform.MoveToFirst();
            PreparePresenter(instance);
            return instance;
        }

        /// <summary>Readies a new composite; it keeps its template's own scale.</summary>
        protected virtual void PreparePresenter(AImageReskin presenter) =>
            presenter.Transform.LocalScale = presenter.SourceTemplate?.Specimen.Transform.LocalScale ?? presenter.Transform.LocalScale;
    }

    /// <summary>A new presenter of the product's icon at that level; at its current level when none is given. The caller owns it.</summary>
    public virtual IIconPresentable GetPresenter(int? upgradeLevel = null) => new ProductIconPresenter(this, upgradeLevel);

    /// <summary>Where a reward's flying coins or icon land: the landing point of the shop button on top; none while no shop button is on screen.</summary>
    public virtual Transform? GetCoinEffectEndPositionTarget() => ShopButtonUI.TopActiveButton?.CoinEffectEndPosition;
}
