/*
 * Checks how the entries of an offer become rows of the rewards panel, and which level and
 * quantity a single entry grants. GetRewardsUiItems groups entries by product, adds up their units
 * and asks the product for its icon and its flying effect. Stack, Coins and Icon are small doubles
 * that return what a test gave them, so a row can be traced back to its product. The argument of
 * GetRewardsUiItems is the icon used when there are no entries.
 */
using Logic;
using ZEM.Offers;
using ZEM.Shop;
using ZEM.Shop.Products;
using Entry = ZEM.Offers.BaseOffer.ProductOffer;
using Row = Logic.RewardsPanelUI.RewardItem;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class OfferRewardTests
{
    /// <summary>
    /// Keeps the name and level it was created with, so a test can read from a row's icon which
    /// product was asked and for which level.
    /// </summary>
    sealed class Icon(string name, int? level) : IIconPresentable
    {
        public string Name { get; } = name;
        public int? Level { get; } = level;
        public Sprite? Sprite => null;

        public void PresentItself(UiImage presenter) { }
    }

    /// <summary>
    /// A product whose answers come from the constructor. The values that matter here are the units
    /// per purchase, whether it is consumable, and its current level; the other overrides return
    /// fixed neutral answers.
    /// </summary>
    sealed class Stack(string name, int buyCount, bool consumable = true, int level = 0) : ShopProduct
    {
        /// <summary>
        /// Left null, the product names no landing place for the flying effect; the row test sets
        /// it to see it passed on.
        /// </summary>
        public Transform? Landing { get; set; }
        public override int UpgradeLevel => level;
        public override int MaximumUpgradeLevel => 0;
        public override int BouhgtProductCount => 0;
        public override bool IsProductEquiped => false;
        public override int EquipedProductSlotIndex => -1;
        protected override string? LockStateKey => null;
        public override string Id => name;
        public override bool UiCanBuy => false;
        public override bool UiCanEquip => false;
        public override bool UiCanUpgrade => false;
        public override bool UiCanShowUpgradeIndicator => false;
        public override bool UiCanShowMaximumUpgrade => false;
        public override bool TryEquipProductInternal(bool spawnImmediate) => false;
        public override bool TryUnequipProductInternal() => false;
        public override int BuyCount => buyCount;
        public override bool IsConsumable => consumable;
        public override IIconPresentable GetPresenter(int? upgradeLevel = null) => new Icon(name, upgradeLevel);
        public override Transform? GetCoinEffectEndPositionTarget() => Landing;
    }

    /// <summary>
    /// Derives from CoinsProduct, because coins get a different flying sprite from other products.
    /// The amount is set through _buyCount.
    /// </summary>
    sealed class Coins : CoinsProduct
    {
        public override IIconPresentable GetPresenter(int? upgradeLevel = null) => new Icon("coins", upgradeLevel);
        public override Transform? GetCoinEffectEndPositionTarget() => null;
    }

    static Entry Buy(ShopProduct product, int multiplier) => new() { _product = product, _type = Entry.UpgradeType.Buy, _productMultiplier = multiplier };

    [Fact]
    public void Entries_of_one_product_make_one_row_counting_every_unit()
    {
        var stones = new Stack("stones", 3);
        var row = Assert.Single(new[] { Buy(stones, 1), Buy(stones, 2) }.GetRewardsUiItems(null));
        Assert.True(row.isCounted);
        // The units per purchase are multiplied by each entry's multiplier before adding: 3 + 6 =
        // 9.
        Assert.Equal(3 * 1 + 3 * 2, row.count);
        Assert.Equal("stones", ((Icon)row.icon!).Name);
        Assert.Equal(Row.FlyingSprite.FromItem, row.flyingSprite);
        Assert.Equal(Row.DefaultAnimateValues, row.animate);
    }

    [Fact]
    public void Rows_follow_the_products_first_appearance_and_each_product_says_how_it_flies()
    {
        Sandbox.Run(static game =>
        {
            // Not consumable, so its row must be uncounted, and at level 2, so an upgrade to the
            // next level shows 3.
            var catapult = new Stack("catapult", 1, consumable: false, level: 2);
            var coins = new Coins { _buyCount = 250 };
            var landing = new SceneObject("landing").Transform;
            var bombs = new Stack("bombs", 10) { Landing = landing };
            var rows = new[]
            {
                new Entry { _product = catapult, _type = Entry.UpgradeType.UpgradeToNextLevel },
                Buy(coins, 1),
                Buy(bombs, 1),
                new Entry { _product = catapult, _type = Entry.UpgradeType.UpgradeToLevel, _productUpgradeTargetLevel = 5 },
                Buy(coins, 3),
            }.GetRewardsUiItems(null);

            // The second catapult and coin entries join the earlier rows and do not move them.
            Assert.Equal(["catapult", "coins", "bombs"], rows.Select(r => ((Icon)r.icon!).Name));
            // The catapult's two upgrades add one unit each, the coins give 250 × 1 + 250 × 3, and
            // the bombs one pack of 10.
            Assert.Equal([2, 1000, 10], rows.Select(r => r.count));
            Assert.Equal([false, true, true], rows.Select(r => r.isCounted));
            Assert.Equal(3, ((Icon)rows[0].icon!).Level); // the first entry's level: the one after the current
            Assert.Equal(Row.FlyingSprite.Default, rows[1].flyingSprite);
            // The landing place is handed over as a getter, so it is read when called and not
            // stored in the row as a transform.
            Assert.Same(landing, rows[2].flyingEffectEndPositionGetter!());
        });
    }

    [Fact]
    public void Without_entries_one_uncounted_row_shows_the_default_icon()
    {
        // With no product to ask, the icon passed in must come back as the same object.
        var fallback = new Icon("offer", null);
        var row = Assert.Single(Array.Empty<Entry>().GetRewardsUiItems(fallback));
        Assert.False(row.isCounted);
        Assert.Same(fallback, row.icon);
    }

    [Theory]
    [InlineData(Entry.UpgradeType.Buy, 1, 0, 1)]
    [InlineData(Entry.UpgradeType.Buy, 4, 0, 4)]
    [InlineData(Entry.UpgradeType.UpgradeToLevel, 4, 3, 1)] // a multiplier counts for purchases only
    [InlineData(Entry.UpgradeType.UpgradeToNextLevel, 4, 2, 1)]
    public void An_entry_grants_a_level_and_a_number_of_units(Entry.UpgradeType type, int multiplier, int level, int units)
    {
        // The product is at level 1 and the target level is 3 in every row. That shows who reads
        // the target: a purchase gives level 0, the next level is 1 + 1 = 2, and only
        // UpgradeToLevel gives 3.
        var entry = new Entry { _product = new Stack("x", 1, level: 1), _type = type, _productMultiplier = multiplier, _productUpgradeTargetLevel = 3 };
        Assert.Equal((level, units), (entry.ProductDynamicUpgradeLevel, entry.Multiplier));
    }
}
