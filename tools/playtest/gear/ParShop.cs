using Brinehold.Content.Economy;
using Brinehold.Content.Skills;
using Brinehold.Content.Weapons;
using Logic;

namespace Brinehold.Playtest;

/// <summary>A purchase the sensible spender could make next: its price, and what it does to the outfit.</summary>
readonly record struct ShopStep(float Price, Action Take);

/// <summary>The next purchase of each kind for a sensible spender, over the products open at the level played.</summary>
sealed class ParShop(Outfit outfit, IReadOnlyList<CatalogueFile.ProductEntry> open, ParSpending spending)
{
    public ShopStep? NextStep(string entry) => entry.Split(':') switch
    {
        ["Catapult"] => Catapult(),
        ["Projectile"] => Projectile(),
        ["Skill"] => Skill(),
        ["SkillLevel"] => SkillLevel(),
        ["Upgrade", var item] => Upgrade(Enum.Parse<UpgradeType>(item)),
        ["Helmet"] => Wear("Helmet", item => { var h = Enum.Parse<HelmetType>(item); outfit.Helmets.Add(h); outfit.Helmet = h; }, outfit.Helmets.Count),
        ["Mail"] => Wear("Mail", item => { var m = Enum.Parse<MailType>(item); outfit.Mails.Add(m); outfit.Mail = m; }, outfit.Mails.Count),
        ["Shield"] => Wear("Shield", item => { var s = Enum.Parse<ShieldTypes>(item); outfit.Shields.Add(s); outfit.Shield = s; }, outfit.Shields.Count),
        _ => throw new InvalidDataException($"par.json: '{entry}' is not a kind of product."),
    };

    IEnumerable<CatalogueFile.ProductEntry> Of(string kind) => open.Where(p => p.kind == kind);

    /// <summary>The worn catapult's next level, or, once it is at its top, the next catapult.</summary>
    ShopStep? Catapult()
    {
        var worn = (int)outfit.Catapult;
        var catapults = Of("Catapult").ToList();
        var current = catapults.FirstOrDefault(p => Enum.Parse<CatapultType>(p.item) == outfit.Catapult);
        if (current is not null && outfit.Catapults[worn] < current.prices.Length)
            return new ShopStep(current.prices[outfit.Catapults[worn]], () => outfit.Catapults[worn]++);
        var next = catapults.FirstOrDefault(p => (int)Enum.Parse<CatapultType>(p.item) > worn);
        if (next is null) return null;
        var type = Enum.Parse<CatapultType>(next.item);
        return new ShopStep(next.prices[0], () => { outfit.Catapults[(int)type] = 1; outfit.Catapult = type; });
    }

    /// <summary>
    /// A pack of the newer of the two newest shots not yet stocked, which goes into the first slot; older
    /// shots are left in the shop, and a shot the game cannot throw yet is no buy.
    /// </summary>
    ShopStep? Projectile()
    {
        var next = Of("Projectile").Where(p => p.prices[0] > 0 && Arsenal.ShotOf(Enum.Parse<ProjectileType>(p.item)) is not null).Reverse().Take(2)
            .FirstOrDefault(p => outfit.Projectiles.GetValueOrDefault(Enum.Parse<ProjectileType>(p.item)) < spending.packsPerProjectile * p.perPurchase);
        if (next is null) return null;
        var kind = Enum.Parse<ProjectileType>(next.item);
        return new ShopStep(next.prices[0], () =>
        {
            outfit.Projectiles[kind] = outfit.Projectiles.GetValueOrDefault(kind) + next.perPurchase;
            if (outfit.Slots.Contains(kind)) return;
            outfit.Slots.Insert(0, kind);
            if (outfit.Slots.Count > 2) outfit.Slots.RemoveAt(2);
        });
    }

    /// <summary>
    /// A charge of the newest open skill the game can fire that has fewer than the par's charges. It takes
    /// a free skill slot, or, with all three taken, the slot of the oldest skill in them: a sensible
    /// player brings the newest skills.
    /// </summary>
    ShopStep? Skill()
    {
        var next = Fireable().Reverse()
            .FirstOrDefault(p => outfit.Skills.GetValueOrDefault(Enum.Parse<SkillType>(p.item)) < spending.chargesPerSkill);
        if (next is null) return null;
        var kind = Enum.Parse<SkillType>(next.item);
        return new ShopStep(next.prices[0], () =>
        {
            outfit.Skills[kind] = outfit.Skills.GetValueOrDefault(kind) + next.perPurchase;
            if (outfit.SkillSlots.Contains(kind)) return;
            if (outfit.SkillSlots.Count >= 3) outfit.SkillSlots.Remove(Oldest(outfit.SkillSlots));
            outfit.SkillSlots.Add(kind);
        });
    }

    /// <summary>The next level of the slotted skill that stands lowest, the oldest first among equals.</summary>
    ShopStep? SkillLevel()
    {
        var next = Fireable()
            .Select(p => (Product: p, Kind: Enum.Parse<SkillType>(p.item)))
            .Where(s => outfit.SkillSlots.Contains(s.Kind) && outfit.SkillLevels.GetValueOrDefault(s.Kind) + 1 < s.Product.prices.Length)
            .OrderBy(s => outfit.SkillLevels.GetValueOrDefault(s.Kind))
            .FirstOrDefault();
        if (next.Product is null) return null;
        var level = outfit.SkillLevels.GetValueOrDefault(next.Kind) + 1;
        return new ShopStep(next.Product.prices[level], () => outfit.SkillLevels[next.Kind] = level);
    }

    IEnumerable<CatalogueFile.ProductEntry> Fireable() => Of("Skill").Where(p => SkillKinds.TemplateOf(Enum.Parse<SkillType>(p.item)) is not null);

    SkillType Oldest(IEnumerable<SkillType> kinds)
    {
        var order = Of("Skill").Select(p => Enum.Parse<SkillType>(p.item)).ToList();
        return kinds.OrderBy(order.IndexOf).First();
    }

    ShopStep? Upgrade(UpgradeType type)
    {
        var product = Of("Upgrade").FirstOrDefault(p => Enum.Parse<UpgradeType>(p.item) == type);
        var stored = outfit.Upgrades[(int)type];
        if (product is null || stored + 1 >= product.prices.Length) return null;
        return new ShopStep(product.prices[stored + 1], () => outfit.Upgrades[(int)type]++);
    }

    /// <summary>The next piece of a family listed weakest first, bought and worn.</summary>
    ShopStep? Wear(string kind, Action<string> wear, int owned)
    {
        var next = Of(kind).Skip(owned).FirstOrDefault();
        return next is null ? null : new ShopStep(next.prices[0], () => wear(next.item));
    }
}
