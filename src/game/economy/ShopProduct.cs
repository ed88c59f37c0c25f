using Brinehold.Engine;
using Logic;

namespace ZEM.Shop;

/// <summary>An entry of the shop catalogue: something the player can get for coins.</summary>
public abstract class ShopProduct
{
    /// <summary>The current level; -1 for goods owned once and not owned.</summary>
    public abstract int UpgradeLevel { get; }

    /// <summary>Units one purchase grants.</summary>
    public virtual int BuyCount => 1;

    /// <summary>Whether the goods are used up, and so counted, rather than owned once.</summary>
    public virtual bool IsConsumable => true;

    /// <summary>A new presenter of the product's icon at that level; at its current level when none is given.</summary>
    public abstract IIconPresentable GetPresenter(int? upgradeLevel = null);

    /// <summary>Where a reward's flying coins or icon land; none when there is nowhere.</summary>
    public abstract Transform? GetCoinEffectEndPositionTarget();
}
