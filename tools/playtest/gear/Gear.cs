using Brinehold.Content.Economy;
using Brinehold.Content.Skills;
using Logic;

namespace Brinehold.Playtest;

public enum GearKind { Start, Par, Max }

/// <summary>
/// Outfits made from the shop catalogue: the starting player, the sensible spender of par.json by a
/// level, and everything at its highest level. Prices follow the shop's levels: a catapult's entry i
/// buys its level i + 1; an upgrade's entry i raises its stored level to i (entry 0 is the free base);
/// anything else is bought with entry 0.
/// </summary>
static class Gear
{
    public const int PlentyOfShots = 99;
    public const int PlentyOfCharges = 20;

    public static Outfit For(GearKind kind, int level) => kind switch
    {
        GearKind.Par => Par(ParSpending.Catalogue(), ParSpending.Load(), level),
        GearKind.Max => Max(ParSpending.Catalogue()),
        _ => new Outfit(),
    };

    public static Outfit Max(CatalogueFile catalogue)
    {
        var outfit = new Outfit();
        foreach (var p in Products(catalogue))
        {
            switch (p.kind)
            {
                case "Catapult":
                    var catapult = Enum.Parse<CatapultType>(p.item);
                    outfit.Catapults[(int)catapult] = p.prices.Length;
                    outfit.Catapult = catapult;
                    break;
                case "Upgrade":
                    outfit.Upgrades[(int)Enum.Parse<UpgradeType>(p.item)] = p.prices.Length - 1;
                    break;
                case "Projectile" when p.prices[0] > 0:
                    var projectile = Enum.Parse<ProjectileType>(p.item);
                    outfit.Projectiles[projectile] = PlentyOfShots;
                    outfit.Slots.Insert(0, projectile);
                    break;
                case "Shield":
                    outfit.Shields.Add(outfit.Shield = Enum.Parse<ShieldTypes>(p.item));
                    break;
                case "Helmet":
                    outfit.Helmets.Add(outfit.Helmet = Enum.Parse<HelmetType>(p.item));
                    break;
                case "Mail":
                    outfit.Mails.Add(outfit.Mail = Enum.Parse<MailType>(p.item));
                    break;
                case "Skill" when SkillKinds.TemplateOf(Enum.Parse<SkillType>(p.item)) is not null:
                    var skill = Enum.Parse<SkillType>(p.item);
                    outfit.Skills[skill] = PlentyOfCharges;
                    outfit.SkillLevels[skill] = p.prices.Length - 1;
                    outfit.SkillSlots.Insert(0, skill);
                    break;
            }
        }
        // The last three skills the game can fire take the skill slots.
        if (outfit.SkillSlots.Count > 3) outfit.SkillSlots.RemoveRange(3, outfit.SkillSlots.Count - 3);
        // The catalogue lists each family from weakest to strongest; the last two shots take the slots.
        if (outfit.Slots.Count > 2) outfit.Slots.RemoveRange(2, outfit.Slots.Count - 2);
        return outfit;
    }

    public static Outfit Par(CatalogueFile catalogue, ParSpending spending, int level)
    {
        var outfit = new Outfit();
        var shop = new ParShop(outfit, [.. Products(catalogue).Where(p => p.freeFromLevel <= level)], spending);
        var purse = spending.BudgetBefore(level);
        for (var bought = true; bought;)
        {
            bought = false;
            foreach (var entry in spending.spendingOrder)
                if (shop.NextStep(entry) is { } step && step.Price <= purse)
                {
                    purse -= step.Price;
                    step.Take();
                    bought = true;
                }
        }
        outfit.Coins = purse;
        return outfit;
    }

    static IEnumerable<CatalogueFile.ProductEntry> Products(CatalogueFile catalogue) => catalogue.tabs.SelectMany(t => t.products);
}
