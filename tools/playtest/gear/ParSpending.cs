using Brinehold.Content.Economy;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>The playtest's estimate of a sensible player's purse and habits, read from par.json beside the tool.</summary>
sealed class ParSpending
{
    /// <summary>Coins the first level earns; each later level earns <see cref="coinsMorePerLevel"/> more than the one before.</summary>
    public float coinsFromFirstLevel = 120f;

    public float coinsMorePerLevel = 30f;

    /// <summary>Packs of each projectile kind bought before moving on.</summary>
    public int packsPerProjectile = 2;

    /// <summary>Charges of each skill bought before moving on.</summary>
    public int chargesPerSkill = 2;

    /// <summary>Product kinds ("Catapult", "Projectile", "Skill", "Helmet", "Mail", "Shield", "Upgrade:Tower" and so on) in the order coins go to them.</summary>
    public string[] spendingOrder = [];

    public static ParSpending Load() =>
        Json.Read<ParSpending>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "par.json")));

    /// <summary>The coins earned in the levels before <paramref name="level"/>.</summary>
    public float BudgetBefore(int level)
    {
        var total = 0f;
        for (var l = 1; l < level; l++) total += coinsFromFirstLevel + coinsMorePerLevel * (l - 1);
        return total;
    }

    /// <summary>The shipped catalogue, as the file writes it.</summary>
    public static CatalogueFile Catalogue() => Json.Read<CatalogueFile>(ShopCatalogue.Asset.Text);
}
