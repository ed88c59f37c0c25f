using System.Text.RegularExpressions;
using Brinehold.Engine;
using Logic;
using ZEM.Shop;
using ZEM.Shop.Products;

namespace Brinehold.Content.Economy;

/// <summary>
/// How every product of the catalogue is drawn: an icon for each of its levels, the look it has at that
/// level (a catapult in its wood, iron-bound or metal look, the tower, spike wall and mines as they stand
/// at that level), and the picture of each tab. Goods that do not change with their level show one icon
/// at every level. A game without art draws nothing.
/// </summary>
public static partial class ProductLooks
{
    const string Sheet = "products";

    public static void Dress(ShopProduct product)
    {
        if (!HasArt) return;
        Characters.ArmourLooks.Dress(product);
        switch (product)
        {
            case ProjectileProduct projectile: Every(product, _ => Weapons.Arsenal.IconOf(projectile.Type)); break;
            case SkillProduct skill: Every(product, _ => Find(Skills.SkillKinds.IconName(skill.Type))); break;
            case ShieldProduct shield: Every(product, _ => Catapults.Shields.Icon(shield.Type)); break;
            case MailProduct mail:
                Every(product, _ => Find("items/mail-" + Kebab(mail.Type.ToString())));
                mail._customReskinIconPresenterTemplate ??= ProductWidgets.MailIcon;
                break;
            case CatapultProduct catapult:
                Every(product, level => Find($"{Sheet}/catapult-{CatapultWord(catapult.Type)}-{Math.Min(level + 1, 3)}"));
                catapult._customReskinIconPresenterTemplate ??= ProductWidgets.CatapultIconOf(catapult.Type);
                break;
            case UpgradeProduct upgrade: Every(product, level => UpgradeIcon(upgrade.Type, level)); break;
            case CoinsProduct: Every(product, _ => Find("icons/purse")); break;
        }
    }

    /// <summary>The tab's picture, the same whether it is chosen or not (the tab itself shows that).</summary>
    public static void Dress(ShopProducts.Tab tab)
    {
        if (!HasArt) return;
        tab._icon = tab._selectedIcon = Find(tab.TabId switch
        {
            ShopTabsEnum.Projectiles => "items/bomb",
            ShopTabsEnum.Skills => $"{Sheet}/tab-skills",
            ShopTabsEnum.Upgrades => $"{Sheet}/tab-upgrades",
            ShopTabsEnum.Catapults => $"{Sheet}/tab-catapults",
            ShopTabsEnum.Helmets => $"{Sheet}/tab-helmets",
            ShopTabsEnum.Mails => $"{Sheet}/tab-mails",
            _ => "icons/purse",
        });
    }

    /// <summary>A level's look: the tower of that level (level 0 is the starting tower), the spike wall and mines as bought to it (level 0, not bought yet, shows the first).</summary>
    static Sprite? UpgradeIcon(UpgradeType type, int level) => type switch
    {
        UpgradeType.Tower => Find($"{Sheet}/tower-{Math.Clamp(level + 1, 1, 6)}"),
        UpgradeType.Spikes => Find($"spike-wall/spike-wall-{Math.Clamp(level, 1, 5)}"),
        _ => Find($"{Sheet}/mine-{Math.Clamp(level, 1, 5)}"),
    };

    static string CatapultWord(CatapultType type) => type switch
    {
        CatapultType.Trebuchet => "trebuchet",
        CatapultType.DoubleCatapult => "double",
        _ => "simple",
    };

    static void Every(ShopProduct product, Func<int, Sprite?> icon)
    {
        for (var level = 0; level < product._upgrades.Length; level++) product._upgrades[level]._icon ??= icon(level);
    }

    static bool HasArt => Runtime.Current is { } runtime && runtime.Art.Drawings.Count > 0;

    static Sprite? Find(string path)
    {
        if (Runtime.Require.Art.Atlas.TryGetSprite(path, out var sprite)) return sprite;
        Log.Warning($"The shop has no picture '{path}'.");
        return null;
    }

    static string Kebab(string name) => Words().Replace(name, "$1-$2").ToLowerInvariant();

    [GeneratedRegex("([a-z])([A-Z])")]
    private static partial Regex Words();
}
