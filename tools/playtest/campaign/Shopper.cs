using Brinehold.Content.Skills;
using Brinehold.Content.Weapons;
using Logic;
using ZEM.Shop;

namespace Brinehold.Playtest;

/// <summary>What a shop row's buttons do: buy the product, raise its level, or put it in an equip slot; or a slot of the equip bar emptied.</summary>
enum ShopAct { Buy, Upgrade, Equip, Unequip }

/// <summary>One press the shopper wants: on which product's row (or, to take it out, its equip slot), which button, and what it costs.</summary>
sealed record ShopChoice(ShopAct Act, ShopProduct Product, float Price)
{
    public string Name => Product switch
    {
        ProjectileProduct p => p.Type.ToString(),
        SkillProduct s => s.Type.ToString(),
        CatapultProduct c => c.Type.ToString(),
        _ => Product.DisplayName,
    };

    public override string ToString() => Act == ShopAct.Buy ? Name : $"{Act.ToString().ToLowerInvariant()} {Name}";
}

/// <summary>
/// How a sensible player spends the coins the campaign pays: it reads the shop's rows as they stand
/// and buys what helps. First the consumables, with a share of the purse: packs of the newest two
/// shots the catapult can throw, and charges of the newest skills the game can fire, each up to a
/// stock; what is bought goes into the item bar, the oldest kind taken out when the bar is full. Then
/// the lasting goods (the catapult and its levels, the tower's upgrades, the skills' levels, shields,
/// helmets and mails), the cheapest first as the player's leanings weigh them. The next step of the
/// catapult or of the tower comes before all that once it is paid for, and when it is within a few
/// battles' coins the player saves for it: it buys nothing else until it has it. A seed draws the
/// leanings, the share and how near a step must be to be saved for, so a seed gives one player.
/// </summary>
sealed class Shopper
{
    /// <summary>Shots of the newest kind, and of the one before it, that a player keeps in stock.</summary>
    const int NewestShots = 20, SecondShots = 10;

    /// <summary>Charges kept of each of the newest skills, and how many skills are kept.</summary>
    const int Charges = 2, SkillsKept = 3;

    readonly float consumableShare;
    readonly Dictionary<string, float> leaning;

    /// <summary>How many battles' coins short of the next catapult or tower step the player starts saving for it.</summary>
    readonly float savingBattles;

    /// <summary>What a battle pays, as the player has seen it lately; nothing until the first is paid.</summary>
    float income;

    public Shopper(int seed)
    {
        var random = new Random(seed * 7919 + 17);
        consumableShare = 0.3f + random.NextSingle() * 0.15f;
        leaning = new()
        {
            ["catapult"] = 0.55f + random.NextSingle() * 0.2f,
            ["upgrade"] = 0.7f + random.NextSingle() * 0.3f,
            ["skill level"] = 0.9f + random.NextSingle() * 0.4f,
            ["shield"] = 0.8f + random.NextSingle() * 0.4f,
            ["armour"] = 0.9f + random.NextSingle() * 0.4f,
        };
        savingBattles = 1.5f + random.NextSingle();
    }

    /// <summary>Tells the player what a battle paid, which it weighs into what it expects the next to pay.</summary>
    public void Paid(float coins) => income = income <= 0f ? coins : income * 0.6f + coins * 0.4f;

    /// <summary>
    /// The next press, over the shop's tabs as they stand and the coins the player has;
    /// <paramref name="spentOnConsumables"/> is what this visit already gave to shots and charges,
    /// <paramref name="purseAtEntry"/> the coins it came in with. Null when nothing more is worth buying now.
    /// </summary>
    public ShopChoice? Next(IReadOnlyList<ShopProducts.Tab> tabs, float coins, float purseAtEntry, float spentOnConsumables, ISet<ShopProduct> refused)
    {
        var open = tabs.SelectMany(t => t.Products).Where(p => !refused.Contains(p) && !p.IsProductLocked && !p.IsProductLockedByOtherProduct).Distinct().ToList();
        var consumableBudget = purseAtEntry * consumableShare - spentOnConsumables;
        if (Equipping(tabs, open, refused) is { } equip) return equip;
        if (Goal(open) is { } goal)
        {
            if (goal.Price <= coins) return goal;
            if (goal.Price - coins <= savingBattles * income) return null;
        }
        return Consumable(open, coins, consumableBudget) ?? Lasting(open, coins);
    }

    /// <summary>
    /// The next lasting step a player saves for: the worn catapult's next level, or once it is at its top
    /// the next catapult (bought, or put on when owned), and the tower's next level; the cheaper of the
    /// two as the leanings weigh them.
    /// </summary>
    ShopChoice? Goal(List<ShopProduct> open)
    {
        var catapults = open.OfType<CatapultProduct>().ToList();
        var worn = catapults.FindIndex(c => c.IsProductEquiped);
        ShopChoice? catapult = null;
        if (worn >= 0 && catapults[worn].UiCanUpgrade) catapult = new ShopChoice(ShopAct.Upgrade, catapults[worn], catapults[worn].NextUpgradePrice);
        else if (worn >= 0 && worn + 1 < catapults.Count)
        {
            var next = catapults[worn + 1];
            if (next.UiCanEquip) catapult = new ShopChoice(ShopAct.Equip, next, 0f);
            else if (next.UiCanBuy) catapult = new ShopChoice(ShopAct.Buy, next, next.BuyPrice);
        }
        var tower = open.OfType<UpgradeProduct>().FirstOrDefault(u => u.Type == UpgradeType.Tower && u.UiCanUpgrade) is { } t
            ? new ShopChoice(ShopAct.Upgrade, t, t.NextUpgradePrice) : null;
        if (catapult is null || tower is null) return catapult ?? tower;
        return catapult.Price * leaning["catapult"] <= tower.Price * leaning["upgrade"] ? catapult : tower;
    }

    /// <summary>Consumables the player keeps, newest first (the latest to open, then the latest listed): the shots and skills it wants in the item bar.</summary>
    static List<T> Wanted<T>(List<ShopProduct> open, Func<T, bool> usable, int keep) where T : ShopProduct =>
        [.. open.OfType<T>().Where(usable).Select((p, i) => (p, i)).OrderByDescending(x => x.p.LevelToFreeUnlock).ThenByDescending(x => x.i).Select(x => x.p).Take(keep)];

    static bool Throwable(ProjectileProduct p) => p.Type != ProjectileType.SimpleStone && Arsenal.ShotOf(p.Type) is not null;

    static bool Fireable(SkillProduct s) => SkillKinds.TemplateOf(s.Type) is not null;

    ShopChoice? Consumable(List<ShopProduct> open, float coins, float budget)
    {
        var shots = Wanted<ProjectileProduct>(open, Throwable, 2);
        for (var i = 0; i < shots.Count; i++)
        {
            var product = shots[i];
            if (product.BouhgtProductCount >= (i == 0 ? NewestShots : SecondShots)) continue;
            if (Affordable(product.BuyPrice, coins, budget)) return new ShopChoice(ShopAct.Buy, product, product.BuyPrice);
        }
        foreach (var product in Wanted<SkillProduct>(open, Fireable, SkillsKept))
        {
            if (product.BouhgtProductCount >= Charges) continue;
            if (Affordable(product.BuyPrice, coins, budget)) return new ShopChoice(ShopAct.Buy, product, product.BuyPrice);
        }
        return null;
    }

    static bool Affordable(float price, float coins, float budget) => price <= coins && price <= Math.Max(budget, 0f);

    /// <summary>
    /// A wanted consumable held but not in the item bar goes in: into a free slot, or in place of a
    /// kind there that the player no longer wants, which is taken out first.
    /// </summary>
    static ShopChoice? Equipping(IReadOnlyList<ShopProducts.Tab> tabs, List<ShopProduct> open, ISet<ShopProduct> refused)
    {
        var shots = Wanted<ProjectileProduct>(open, Throwable, 2);
        var skills = Wanted<SkillProduct>(open, Fireable, SkillsKept);
        foreach (var product in shots.Cast<ShopProduct>().Concat(skills))
        {
            if (product.IsProductEquiped || product.BouhgtProductCount <= 0) continue;
            // For shots and skills the check alone: a held kind goes in while a slot is free.
            if (product.TryEquipProductInternal(false)) return new ShopChoice(ShopAct.Equip, product, 0f);
            var wanted = product is ProjectileProduct ? shots.Cast<ShopProduct>().ToHashSet() : skills.Cast<ShopProduct>().ToHashSet();
            var old = tabs.SelectMany(t => t.Products).FirstOrDefault(p => p.GetType() == product.GetType() && p.IsProductEquiped && !wanted.Contains(p) && !refused.Contains(p));
            if (old is not null) return new ShopChoice(ShopAct.Unequip, old, 0f);
        }
        return null;
    }

    ShopChoice? Lasting(List<ShopProduct> open, float coins)
    {
        ShopChoice? best = null;
        var bestCost = float.MaxValue;
        foreach (var product in open)
        {
            var (act, price, kind) = product switch
            {
                CatapultProduct c when c.UiCanUpgrade => (ShopAct.Upgrade, c.NextUpgradePrice, "catapult"),
                CatapultProduct c when c.UiCanEquip && Stronger(c, open) => (ShopAct.Equip, 0f, "catapult"),
                CatapultProduct c when c.UiCanBuy && Stronger(c, open) => (ShopAct.Buy, c.BuyPrice, "catapult"),
                UpgradeProduct u when u.UiCanUpgrade => (ShopAct.Upgrade, u.NextUpgradePrice, "upgrade"),
                // The spike wall and the mines start unbuilt: their first level is a buy, at that level's price.
                UpgradeProduct u when u.UiCanBuy => (ShopAct.Buy, u.BuyPrice, "upgrade"),
                SkillProduct s when s.UiCanUpgrade && Fireable(s) => (ShopAct.Upgrade, s.NextUpgradePrice, "skill level"),
                ShieldProduct s when s.UiCanBuy && s.BouhgtProductCount == 0 => (ShopAct.Buy, s.BuyPrice, "shield"),
                HelmetProduct h when h.UiCanBuy && h.BouhgtProductCount == 0 => (ShopAct.Buy, h.BuyPrice, "armour"),
                MailProduct m when m.UiCanBuy && m.BouhgtProductCount == 0 => (ShopAct.Buy, m.BuyPrice, "armour"),
                _ => (ShopAct.Buy, -1f, ""),
            };
            if (price < 0f || price > coins) continue;
            // Only the best piece of a family is worth having: one weaker than what is worn is no buy.
            if (kind is "shield" or "armour" && WeakerThanWorn(product, open)) continue;
            var cost = price * leaning[kind];
            if (cost >= bestCost) continue;
            bestCost = cost;
            best = new ShopChoice(act, product, price);
        }
        return best;
    }

    /// <summary>A catapult listed after the worn one is the stronger one: the catalogue lists them weakest first.</summary>
    static bool Stronger(CatapultProduct catapult, List<ShopProduct> open)
    {
        var all = open.OfType<CatapultProduct>().ToList();
        var worn = all.FindIndex(c => c.IsProductEquiped);
        return all.IndexOf(catapult) > worn;
    }

    static bool WeakerThanWorn(ShopProduct piece, List<ShopProduct> open)
    {
        var family = open.Where(p => p.GetType() == piece.GetType()).ToList();
        var worn = family.FindLastIndex(p => p.BouhgtProductCount > 0);
        return family.IndexOf(piece) < worn;
    }
}
