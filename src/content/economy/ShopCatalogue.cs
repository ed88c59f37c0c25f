using System.Runtime.CompilerServices;
using Brinehold.Engine;
using Logic;
using ZEM.Shop;
using ZEM.Shop.Products;

namespace Brinehold.Content.Economy;

/// <summary>The game's one shop catalogue, built from assets/data/shop.json, where its products, prices and locks are tuned.</summary>
public static class ShopCatalogue
{
    public static readonly TextAsset Asset = TextAsset.File("shop.json");

    static ShopProducts? products;

    // The products carry the listeners and the sprites of the game that built them: a new game builds its own.
    static ShopCatalogue() => Runtime.Started += static _ => products = null;

    /// <summary>The catalogue of the shipped file, built on first use.</summary>
    public static ShopProducts Products => products ??= Build(Asset);

    /// <summary>A catalogue from a file's text; an unknown tab, kind, item or dependency is a fault of the file and throws, naming it.</summary>
    public static ShopProducts Build(TextAsset asset)
    {
        var file = Json.Read<CatalogueFile>(asset.Text);
        var byId = new Dictionary<string, ShopProduct>(StringComparer.Ordinal);
        var pending = new List<(ShopProduct Product, CatalogueFile.ProductEntry Entry)>();
        var tabs = new ShopProducts.Tab[file.tabs.Length];
        for (var t = 0; t < tabs.Length; t++)
        {
            var entry = file.tabs[t];
            var tabProducts = new ShopProduct[entry.products.Length];
            for (var p = 0; p < tabProducts.Length; p++)
            {
                var product = Make(entry.products[p], asset.Name);
                tabProducts[p] = product;
                byId.TryAdd(product.Id, product);
                pending.Add((product, entry.products[p]));
            }
            tabs[t] = new ShopProducts.Tab { _tab = Parse<ShopTabsEnum>(entry.tab, asset.Name), _products = tabProducts, _slotsCount = entry.slots };
            ProductLooks.Dress(tabs[t]);
        }
        foreach (var (product, entry) in pending)
        {
            if (entry.dependsOn.Length == 0) continue;
            if (!byId.TryGetValue(entry.dependsOn, out var other))
                throw new InvalidDataException($"{asset.Name}: {product.Id} depends on {entry.dependsOn}, which the catalogue does not hold.");
            product._deppendsOfProduct = other;
            product._dependsProductUpgradeLevelToUnlock = entry.dependsOnLevel;
        }
        return new ShopProducts { _tabs = tabs };
    }

    static ShopProduct Make(CatalogueFile.ProductEntry entry, string file)
    {
        ShopProduct product = entry.kind switch
        {
            "Catapult" => new CatapultProduct { _type = Parse<CatapultType>(entry.item, file) },
            "Projectile" => new ProjectileProduct { _type = Parse<ProjectileType>(entry.item, file), _projectilesCount = entry.perPurchase },
            "Skill" => new SkillProduct { _type = Parse<SkillType>(entry.item, file), _skillsBuyCount = entry.perPurchase },
            "Shield" => new ShieldProduct { _type = Parse<ShieldTypes>(entry.item, file) },
            "Helmet" => new HelmetProduct { _type = Parse<HelmetType>(entry.item, file) },
            "Mail" => new MailProduct { _type = Parse<MailType>(entry.item, file) },
            "Upgrade" => new UpgradeProduct { _type = Parse<UpgradeType>(entry.item, file) },
            "Coins" => new CoinsProduct { _buyCount = entry.perPurchase },
            _ => throw new InvalidDataException($"{file}: '{entry.kind}' is not a product kind."),
        };
        product._displayName = entry.name;
        product._description = entry.description;
        product._upgrades = Array.ConvertAll(entry.prices, static price => new ShopProduct.Upgrade { _price = price });
        product._levelToFreeUnlock = entry.freeFromLevel;
        product._earlyUnlockPrice = entry.earlyUnlockPrice;
        if (product is ArmourProduct armour) armour._stats = new ArmourProduct.ArmourStats { _additionalHealth = entry.additionalHealth };
        if (product is CoinsProduct) CheckClaim(entry, file);
        ProductLooks.Dress(product);
        entries.AddOrUpdate(product, entry);
        return product;
    }

    // A row of coins is claimed, never bought: it needs a way to claim them and a rest between claims.
    static void CheckClaim(CatalogueFile.ProductEntry entry, string file)
    {
        var known = entry.claim switch
        {
            CoinClaim.Gift => entry.perPurchase > 0,
            CoinClaim.Video => true,
            _ => false,
        };
        if (!known || entry.restSeconds <= 0f)
            throw new InvalidDataException($"{file}: the coins '{entry.name}' need a claim (gift with its coins, or video) and a rest in seconds.");
    }

    static readonly ConditionalWeakTable<ShopProduct, CatalogueFile.ProductEntry> entries = new();

    /// <summary>The file's record a product was made from; none for a product made elsewhere.</summary>
    public static CatalogueFile.ProductEntry? EntryOf(ShopProduct product) => entries.TryGetValue(product, out var entry) ? entry : null;

    static T Parse<T>(string name, string file) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !int.TryParse(name, out _)
            ? value
            : throw new InvalidDataException($"{file}: '{name}' is not a {typeof(T).Name}.");
}
