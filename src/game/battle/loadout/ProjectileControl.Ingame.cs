using Brinehold.Engine;
using View;
using ZEM.Shop;

namespace Logic;

// Filling the item bar's projectile buttons.
public sealed partial class ProjectileControl
{
    /// <summary>
    /// Fills one projectile button and hands back its template and recharge seconds: slot -1 is the
    /// default projectile (unlimited, no price); an empty weapon slot gives a hidden button, no template
    /// and 0; a filled one its kind, icon, recharge, count and the shop's in-battle price of its kind.
    /// </summary>
    public (Template? Prefab, float Recharge) SetIngameProjectile(int slot, IngameShopControls button)
    {
        if (slot == -1)
        {
            button.InitializeProjectile(projectileTypeByIndex.Count > 0 ? projectileTypeByIndex[0] : ProjectileType.None,
                At(projectileSpriteByIndexUI, 0), Recharge(0), CountOf(0), -1f);
            return (At(projectilePrefabByIndex, 0), Recharge(0));
        }
        var index = slot >= 0 && slot < projectilesIndexes.Length ? projectilesIndexes[slot] : -1;
        if (index < 0)
        {
            button.InitializeProjectile(ProjectileType.None, null, 0f, 0f, 0f);
            return (null, 0f);
        }
        var type = ProjectileTypeByIndex(index);
        var price = PriceOf(type);
        button.InitializeProjectile(type, At(projectileSpriteByIndexUI, index), Recharge(index), CountOf(index), price);
        return (At(projectilePrefabByIndex, index), Recharge(index));
    }

    // The buy price of the first projectile product of that kind; a kind the shop does not sell has none.
    float PriceOf(ProjectileType type)
    {
        if (_products is not null)
            foreach (var product in _products.GetProducts<ProjectileProduct>())
                if (product.Type == type) return product.BuyPrice;
        Log.Warning($"The shop sells no {type} to price it in battle.");
        return -1f;
    }

    float Recharge(int index) => index >= 0 && index < projectileRechargeByIndex.Length ? projectileRechargeByIndex[index] : 0f;

    static T? At<T>(T?[] table, int index) where T : class => index >= 0 && index < table.Length ? table[index] : null;
}
