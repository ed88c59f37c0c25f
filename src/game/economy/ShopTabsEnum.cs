namespace ZEM.Shop;

/// <summary>The shop's pages; a tab's name is its caption.</summary>
public enum ShopTabsEnum
{
    None = -1,
    Projectiles = 0,
    Skills = 1,
    Upgrades = 2,
    Catapults = 3,
    Helmets = 4,
    Money = 5,
    Mails = 6,
}
