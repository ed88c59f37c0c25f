namespace Brinehold.Content.Economy;

/// <summary>The special offers as offers.json writes them: containers in search order, offers by kind, products by catalogue id.</summary>
public sealed class OffersFile
{
    public ContainerEntry[] containers = [];
    public ScenarioEntry[] scenarios = [];

    public sealed class ContainerEntry
    {
        public string name = "";
        public OfferEntry[] offers = [];
    }

    public sealed class OfferEntry
    {
        /// <summary>GenericDiscount, Generic, AnyDeath, BossDeath, CatapultDeath, StickmanDeath, TowerDeath, WatchAdCoins or DebugFree.</summary>
        public string kind = "";

        /// <summary>A fixed text, unique among the offers: it names the stored keys.</summary>
        public string guid = "";
        public string name = "";
        public string description = "";

        /// <summary>The offer's picture, as "sheet/part".</summary>
        public string icon = "";

        /// <summary>AllAvailable, FirstAvailable or EquipedOrNext.</summary>
        public string selector = "AllAvailable";
        public ProductEntry[] products = [];
        public bool hasDuration = true;
        public float duration = 600f;

        /// <summary>Now, Day, Week, Month, Hour or Never.</summary>
        public string repeat = "Now";
        public int period = 1;
        public float minimumUnlockedLevel;
        public float maximumUnlockedLevel = float.PositiveInfinity;
        public float minimumCurrentLevel;
        public float maximumCurrentLevel = float.PositiveInfinity;
        public bool track = true;
        public int adDiscount = 250;
        public bool consumable;

        /// <summary>The share off the base price, and the multiples the price and the percentage are rounded to (never 1).</summary>
        public float discount = 0.3f;
        public int roundTo = 10;
        public int percentRoundTo = 5;

        /// <summary>Losses in a row a death offer waits for.</summary>
        public int deathChain = 5;

        /// <summary>The videos a video offer counts, and how many it waits for.</summary>
        public string adType = "Unset";
        public float videos = 5f;
        public ConstraintEntry[] constraints = [];
    }

    public sealed class ProductEntry
    {
        /// <summary>A catalogue id such as "CatapultProduct_Trebuchet"; empty for coins.</summary>
        public string product = "";

        /// <summary>Coins granted, for a coin entry.</summary>
        public int coins;

        /// <summary>UpgradeToNextLevel, UpgradeToLevel or Buy.</summary>
        public string type = "UpgradeToNextLevel";
        public int level = 1;
        public int multiplier = 1;
        public bool ignore;
    }

    public sealed class ConstraintEntry
    {
        /// <summary>WinChain, Videos, Money, Queue or SinceStart.</summary>
        public string kind = "";
        public string operation = "GreaterOrEquals";
        public int count = 1;

        /// <summary>The queue's stored key, a fixed text.</summary>
        public string key = "";

        /// <summary>Offer guids: the queue's members, or the one offer a time constraint reads.</summary>
        public string[] offers = [];
        public float seconds;
    }

    public sealed class ScenarioEntry
    {
        /// <summary>FocusFire or StrongBossHelath.</summary>
        public string type = "";
        public int[] levels = [1, 1];
        public int[] waves = [1, 1];
        public float[] health = [];
        public float[] cooldown = [];

        /// <summary>Crit, Hit or Miss.</summary>
        public string focusFire = "Hit";

        /// <summary>PerWave or PerLevel.</summary>
        public string spread = "PerLevel";

        /// <summary>Random or RandomStartsQueue.</summary>
        public string selector = "Random";
        public SetEntry[] sets = [];
        public string offer = "";
        public bool completeOnPlayerDeath;
        public int[] completeOthers = [];
    }

    public sealed class SetEntry
    {
        public WeaponEntry[] weapons = [];
    }

    public sealed class WeaponEntry
    {
        public int count;

        /// <summary>A cannon type's name.</summary>
        public string type = "";
    }
}
