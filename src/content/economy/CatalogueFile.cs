namespace Brinehold.Content.Economy;

/// <summary>The shop catalogue as shop.json writes it: tabs in shop order, products in slot order, kinds and items by name.</summary>
public sealed class CatalogueFile
{
    public TabEntry[] tabs = [];

    public sealed class TabEntry
    {
        /// <summary>A <c>ShopTabsEnum</c> name.</summary>
        public string tab = "";

        /// <summary>Equip slots shown on the page.</summary>
        public int slots;

        public ProductEntry[] products = [];
    }

    public sealed class ProductEntry
    {
        /// <summary>Catapult, Projectile, Skill, Shield, Helmet, Mail, Upgrade or Coins.</summary>
        public string kind = "";

        /// <summary>The item's enum name, as the stored keys spell it.</summary>
        public string item = "";

        public string name = "";
        public string description = "";

        /// <summary>Coins per level; entry 0 is the product as first bought.</summary>
        public float[] prices = [0f];

        /// <summary>The campaign level from which the product is no longer locked.</summary>
        public int freeFromLevel;

        /// <summary>Coins that unlock it before that level.</summary>
        public float earlyUnlockPrice;

        /// <summary>The id of a product whose level this one waits for, such as "CatapultProduct_Trebuchet".</summary>
        public string dependsOn = "";

        public int dependsOnLevel;

        /// <summary>Projectiles or skill charges one purchase grants; the coins of a coin gift.</summary>
        public int perPurchase;

        /// <summary>Health a helmet or mail adds to every crew member.</summary>
        public float additionalHealth;

        /// <summary>How coins are claimed from their row: "gift" (free, <see cref="perPurchase"/> coins) or "video" (what a video pays).</summary>
        public string claim = "";

        /// <summary>Seconds a coin row rests after a claim.</summary>
        public float restSeconds;
    }
}
