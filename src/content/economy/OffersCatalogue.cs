/*
 * Turns the text of offers.json into linked offer, container and scenario objects. Build drives
 * the work: it indexes the shop's products by id, makes the offers with Make and Entry, then
 * resolves constraints and scenarios, which refer to offers by identifier. The lookup tables live
 * only for one Build call and are passed down to the helpers, so the helpers keep no state of
 * their own. Shipped holds the result the rest of the game reads, and OfferButtons and OfferPopups
 * take their containers and settings from it.
 */
using System.Drawing;
using Brinehold.Engine;
using Logic;
using ZEM.Offers;
using ZEM.Shop;
using ZEM.Shop.Products;
using ZEM.Utils;

namespace Brinehold.Content.Economy;

/// <summary>
/// The special offers the game runs and the battle's offer scenarios, built from assets/data/offers.json
/// over the shop catalogue. A name the file gets wrong is a fault of the file and throws, naming it.
/// </summary>
public static class OffersCatalogue
{
    public static readonly TextAsset Asset = TextAsset.File("offers.json");

    /// <summary>The offers and the scenarios of one file.</summary>
    public sealed record Built(OffersInitializatorSettings Settings, IReadOnlyDictionary<string, OffersContainer> Containers, OffersScenarioSettings Scenarios);

    /// <summary>
    /// The shop catalogue is read inside the lambda, so it is asked for when the offers are built
    /// and not when this class is first touched.
    /// </summary>
    static readonly ShippedFile<Built> shipped = new(Asset, static a => Build(a, ShopCatalogue.Products));

    /// <summary>The shipped offers over the shipped catalogue, built on first use.</summary>
    public static Built Shipped => shipped.Value;

    /// <summary>
    /// The order matters: products are indexed before entries look them up, and the identifier
    /// table is complete before constraints and scenarios search it. Settings and Containers in the
    /// result hold the same container objects, once as an ordered array and once by name, so a
    /// change made through one is seen through the other.
    /// </summary>
    public static Built Build(TextAsset asset, ShopProducts shop)
    {
        var file = Json.Read<OffersFile>(asset.Text);
        var products = new Dictionary<string, ShopProduct>(StringComparer.Ordinal);
        // TryAdd keeps the first product when an id turns up again in a later tab, where Add would
        // throw.
        foreach (var tab in shop.Tabs)
            foreach (var product in tab.Products) products.TryAdd(product.Id, product);
        // Coin products are shared by amount across the whole file: two entries of 500 coins point
        // to one CoinsProduct.
        var coins = new Dictionary<int, CoinsProduct>();
        var byGuid = new Dictionary<string, BaseOffer>(StringComparer.Ordinal);
        // Offers wait here with their file entries, because a constraint may name an offer that
        // stands further down the file and does not exist yet.
        var pending = new List<(BaseOffer Offer, OffersFile.OfferEntry Entry)>();
        var containers = new Dictionary<string, OffersContainer>(StringComparer.Ordinal);
        // Keeps the containers in file order for the settings; a dictionary does not promise its
        // order.
        var ordered = new List<OffersContainer>();
        foreach (var containerEntry in file.containers)
        {
            var offers = new List<BaseOffer>();
            foreach (var entry in containerEntry.offers)
            {
                var offer = Make(entry, asset.Name);
                // The table spans the containers, so an identifier must be unique in the whole
                // file and not just within its container.
                if (!byGuid.TryAdd(offer.Guid, offer)) throw new InvalidDataException($"{asset.Name}: two offers share the identifier {offer.Guid}.");
                offer._products = Array.ConvertAll(entry.products, p => Entry(p, products, coins, asset.Name));
                offers.Add(offer);
                pending.Add((offer, entry));
            }
            var container = new OffersContainer { _offers = [.. offers] };
            // Add throws an ArgumentException when two containers carry the same name.
            // OfferButtons looks containers up by these names, such as "menu" and "defeat".
            containers.Add(containerEntry.name, container);
            ordered.Add(container);
        }
        // Second pass, with the identifier table full. Constraints are converted only for offers
        // that are a GenericOffer; for other kinds the entry's constraints are not read.
        foreach (var (offer, entry) in pending)
            if (offer is GenericOffer generic) generic._constraints = Array.ConvertAll(entry.constraints, c => Constraint(c, offer, byGuid, asset.Name));
        var scenarios = new OffersScenarioSettings { _settings = Array.ConvertAll(file.scenarios, s => Scenario(s, byGuid, asset.Name)) };
        return new Built(new OffersInitializatorSettings { _containers = [.. ordered] }, containers, scenarios);
    }

    /// <summary>
    /// The switch picks the class and sets the fields peculiar to it; the lines after it set what
    /// the kinds have in common. The products and constraints are left for Build to fill in.
    /// </summary>
    static BaseOffer Make(OffersFile.OfferEntry entry, string file)
    {
        BaseOffer offer = entry.kind switch
        {
            "GenericDiscount" => new GenericDiscountOffer { _discountPercentage = entry.discount, _discountRoundMultiplicity = Multiple(entry.roundTo, entry, file), _percentDisplayerRoundMultiplicity = Multiple(entry.percentRoundTo, entry, file) },
            "Generic" => new GenericOffer(),
            "AnyDeath" => Death(new AnyDeathOffer(), entry, file),
            "BossDeath" => Death(new BossDeathOffer(), entry, file),
            "CatapultDeath" => Death(new CatapultDeathChain(), entry, file),
            "StickmanDeath" => Death(new StickmanDeathOffer(), entry, file),
            "TowerDeath" => Death(new TowerDeathOffer(), entry, file),
            "WatchAdCoins" => new WatchAdCountCoinsOffer { _adType = Parse<WatchAdCountCoinsOffer.AdType>(entry.adType, file), _watchedOneSessionAdCoinsX2Chain = entry.videos },
            "DebugFree" => new DebugFreeOffer(),
            _ => throw new InvalidDataException($"{file}: '{entry.kind}' is not an offer kind."),
        };
        if (entry.guid.Length == 0) throw new InvalidDataException($"{file}: the offer '{entry.name}' has no identifier.");
        offer._guid = entry.guid;
        offer._displayedName = entry.name;
        offer._displayedDescroption = entry.description;
        // Without a runtime, or with one that has no drawings loaded, the icon stays null instead
        // of being looked up, so the offers can be built without art. OfferButtons skips a null
        // icon.
        offer._icon = entry.icon.Length > 0 && Runtime.Current is { } runtime && runtime.Art.Drawings.Count > 0 ? runtime.Art.Sprite(entry.icon) : null;
        offer._producaSelector = Parse<BaseOffer.ProductOfferSelector>(entry.selector, file);
        offer._hasDuration = entry.hasDuration;
        offer._durationInSeconds = entry.duration;
        offer._repeatingPeriodType = Parse<BaseOffer.RepeatingPeriod>(entry.repeat, file);
        offer._repeatingPeriod = entry.period;
        offer._minimumUnlockedLevel = entry.minimumUnlockedLevel;
        offer._maximumUnlockedLevel = entry.maximumUnlockedLevel;
        offer._minimumCurrentLevel = entry.minimumCurrentLevel;
        offer._maximumCurrentLevel = entry.maximumCurrentLevel;
        offer._trackProductsAfterActivation = entry.track;
        offer._adDiscount = entry.adDiscount;
        offer._isOfferConsumable = entry.consumable;
        return offer;
    }

    /// <summary>
    /// Fills the given object and hands the same one back, so that each death kind stays a single
    /// expression in Make's switch.
    /// </summary>
    static DeathOffer Death(DeathOffer offer, OffersFile.OfferEntry entry, string file)
    {
        offer._deathChainCount = entry.deathChain;
        offer._discountPercentage = entry.discount;
        offer._discountRoundMultiplicity = Multiple(entry.roundTo, entry, file);
        offer._percentDisplayerRoundMultiplicity = Multiple(entry.percentRoundTo, entry, file);
        return offer;
    }

    // A multiple of 1 would round nothing: the file must name a real one.
    static int Multiple(int value, OffersFile.OfferEntry entry, string file) =>
        value >= 2 ? value : throw new InvalidDataException($"{file}: the offer '{entry.name}' rounds to a multiple of {value}; use 2 or more.");

    /// <summary>
    /// A named product wins and the entry's coins are then ignored; only an empty name makes it a
    /// coin entry, which needs an amount above zero.
    /// </summary>
    static BaseOffer.ProductOffer Entry(OffersFile.ProductEntry entry, Dictionary<string, ShopProduct> products, Dictionary<int, CoinsProduct> coins, string file)
    {
        ShopProduct product;
        if (entry.product.Length == 0)
        {
            if (entry.coins <= 0) throw new InvalidDataException($"{file}: an offer entry names neither a product nor coins.");
            if (!coins.TryGetValue(entry.coins, out var purse))
            {
                // The name is written with the invariant culture, so 500 reads "500 coins" on any
                // machine. The purse is dressed before it is stored, so later entries of that
                // amount get it finished.
                purse = new CoinsProduct { _buyCount = entry.coins, _displayName = entry.coins.ToString(System.Globalization.CultureInfo.InvariantCulture) + " coins" };
                ProductLooks.Dress(purse);
                coins.Add(entry.coins, purse);
            }
            product = purse;
        }
        else if (!products.TryGetValue(entry.product, out product!))
        {
            throw new InvalidDataException($"{file}: the catalogue holds no {entry.product}.");
        }
        var type = Parse<BaseOffer.ProductOffer.UpgradeType>(entry.type, file);
        // The "or" joins the type patterns, not the whole condition: the test is UpgradeToLevel
        // and one of the three types. A helmet sold with another type passes.
        if (type == BaseOffer.ProductOffer.UpgradeType.UpgradeToLevel && product is HelmetProduct or MailProduct or ShieldProduct)
            throw new InvalidDataException($"{file}: {product.Id} is owned once and cannot be raised to a level; sell it with Buy.");
        return new BaseOffer.ProductOffer { _product = product, _type = type, _productUpgradeTargetLevel = entry.level, _productMultiplier = entry.multiplier, _ignoreInOfferAllowing = entry.ignore };
    }

    /// <summary>
    /// The operation is parsed before the kind is looked at, so even a Queue entry, which does not
    /// use it, must give a valid name.
    /// </summary>
    static GenericOfferConstraint Constraint(OffersFile.ConstraintEntry entry, BaseOffer owner, Dictionary<string, BaseOffer> byGuid, string file)
    {
        var operation = Parse<CompareEquation.Operation>(entry.operation, file);
        BaseOffer Offer(string guid) => byGuid.TryGetValue(guid, out var o) ? o : throw new InvalidDataException($"{file}: no offer has the identifier {guid}.");
        return entry.kind switch
        {
            "WinChain" => new WinChainCountConstraint { _compareOperation = operation, _count = entry.count },
            "Videos" => new WathRewaredeAdOneSessionConstraint { _compareOperation = operation, _count = entry.count },
            "Money" => new PlayerMoneyCountConstraint { _compareOperation = operation, _count = entry.count },
            "SinceStart" => new OfferDateTimeActivatonConstraint { _offer = Offer(entry.offers.Single()), _compareOperation = operation, _timeSpaninSeconds = entry.seconds },
            "Queue" when entry.key.Length > 0 => new OfferQueueConstraint { _guid = entry.key, _offer = owner, _offers = [.. entry.offers.Select(Offer)] },
            _ => throw new InvalidDataException($"{file}: '{entry.kind}' is not a constraint kind, or its key is missing."),
        };
    }

    /// <summary>
    /// Health and cooldown count as set only with exactly two numbers; otherwise the flag is false
    /// and the range is a neutral 1 to 1. An empty offer means the scenario is tied to none, while
    /// an unknown identifier throws.
    /// </summary>
    static OffersScenarioSettings.ScenarioSettings Scenario(OffersFile.ScenarioEntry entry, Dictionary<string, BaseOffer> byGuid, string file) => new()
    {
        type = Parse<OffersScenarioSettings.ScenarioType>(entry.type, file),
        _levelRange = Range(entry.levels),
        _waveRange = Range(entry.waves),
        setHealth = entry.health.Length == 2,
        helathMultiplier = entry.health.Length == 2 ? new RangedFloat(entry.health[0], entry.health[1]) : new RangedFloat(1f, 1f),
        setCooldown = entry.cooldown.Length == 2,
        cooldownMultiplier = entry.cooldown.Length == 2 ? new RangedFloat(entry.cooldown[0], entry.cooldown[1]) : new RangedFloat(1f, 1f),
        _focusFire = Parse<OffersScenarioSettings.FocusFire>(entry.focusFire, file),
        _randomWeapons = new OffersScenarioSettings.WeaponsSets
        {
            selector = Parse<OffersScenarioSettings.WeaponsSets.WeaponSelector>(entry.selector, file),
            spread = Parse<OffersScenarioSettings.WeaponsSets.WeaponsSpread>(entry.spread, file),
            _weapons = Array.ConvertAll(entry.sets, set => new OffersScenarioSettings.WeaponsSet
            {
                weapons = Array.ConvertAll(set.weapons, w => new OffersScenarioSettings.WeaponSettings { count = w.count, type = Parse<CannonType>(w.type, file) }),
            }),
        },
        _offer = entry.offer.Length == 0 ? null : byGuid.TryGetValue(entry.offer, out var linked) ? linked : throw new InvalidDataException($"{file}: a scenario waits on {entry.offer}, which no offer is."),
        completeOnPlayerDeath = entry.completeOnPlayerDeath,
        completeOthersOnPlayerDeath = entry.completeOthers,
    };

    /// <summary>
    /// Two numbers become X and Y in file order, so [3, 8] gives (3, 8); an array of any other
    /// length gives (1, 1). The order of the ends is not checked.
    /// </summary>
    static Point Range(int[] ends) => ends.Length == 2 ? new Point(ends[0], ends[1]) : new Point(1, 1);

    /// <summary>
    /// Enum.TryParse also accepts numbers and comma-separated names. The int check turns away "2"
    /// even where 2 is a defined value, and IsDefined turns away combinations that match no member.
    /// Case must match exactly.
    /// </summary>
    static T Parse<T>(string name, string file) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !int.TryParse(name, out _)
            ? value
            : throw new InvalidDataException($"{file}: '{name}' is not a {typeof(T).Name}.");
}
