/*
 * Holds the shop's product list to the game's own enums and level limits, and the catalogue reader
 * to refusing bad input. The first two tests boot a game in a sandbox and read the shared
 * ShopCatalogue.Products, once for items and levels and once, with art loaded, for names and
 * icons. The last test needs no game: it hands small JSON texts straight to ShopCatalogue.Build
 * and expects an exception. A new enum item, tab or level therefore has to reach the catalogue
 * before these tests pass again.
 */
using Brinehold.Content.Economy;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Economy;

public sealed class ShopCatalogueTests
{
    /// <summary>
    /// Keeps tab order and then product order, with no sorting of its own.
    /// </summary>
    static IEnumerable<ShopProduct> All(ShopProducts shop) => shop.Tabs.SelectMany(static t => t.Products);

    // Every item of a kind but the none value, in value order.
    static IEnumerable<T> Items<T>() where T : struct, Enum => Enum.GetValues<T>().Where(static v => Convert.ToInt32(v) >= 0).Order();

    /// <summary>
    /// Whole sequences are compared, so an item that is missing, sold twice or left over fails in
    /// the same way.
    /// </summary>
    [Fact]
    public void The_shipped_catalogue_sells_every_item_of_every_kind_once_with_its_levels()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var shop = ShopCatalogue.Products;
            // Both names must give one object, not two equal ones, so a change seen through the
            // data controller is seen through the catalogue too.
            Assert.Same(shop, data.Shop);
            Assert.Equal(["Projectiles", "Skills", "Upgrades", "Catapults", "Helmets", "Mails", "Money"], shop.Tabs.Select(static t => t.DisplayName));
            // Equip slots in the tab order checked above: two for projectiles, three for skills,
            // one on the catapults tab and none elsewhere.
            Assert.Equal([2, 3, 0, 1, 0, 0, 0], shop.Tabs.Select(static t => t.SlotsCount));
            // The coins tab claims its coins, a gift and a video, and sells nothing.
            Assert.Equal([50, 0], shop.Tabs[^1].Products.Select(static p => ((ZEM.Shop.Products.CoinsProduct)p).BuyCount));
            // Ids have to be unique because products are looked up by them, as dependsOn does in a
            // catalogue file.
            Assert.Equal(All(shop).Count(), All(shop).Select(static p => p.Id).Distinct().Count());

            // Unfiltered, unlike the kinds below: each CatapultType value must be on sale, and in
            // enum order.
            Assert.Equal(Enum.GetValues<CatapultType>(), shop.GetProducts<CatapultProduct>().Select(static p => p.Type));
            // Skills and upgrades are sorted on the shop's side as well, so their rows may stand
            // in any order; shields, helmets and mails must follow their enum.
            Assert.Equal(Items<SkillType>(), shop.GetProducts<SkillProduct>().Select(static p => p.Type).Order());
            Assert.Equal(Items<ShieldTypes>(), shop.GetProducts<ShieldProduct>().Select(static p => p.Type));
            Assert.Equal(Items<HelmetType>(), shop.GetProducts<HelmetProduct>().Select(static p => p.Type));
            Assert.Equal(Items<MailType>(), shop.GetProducts<MailProduct>().Select(static p => p.Type));
            Assert.Equal(Items<UpgradeType>(), shop.GetProducts<UpgradeProduct>().Select(static p => p.Type).Order());
            // The projectiles sold are exactly the loadout's kinds.
            Assert.Equal(ProjectileControl.instance!.projectileTypeByIndex, shop.GetProducts<ProjectileProduct>().Select(static p => p.Type));

            // A catapult's level counts its purchase as the first, so its top level equals the
            // number of entries. Skills and upgrades start at level 0, so theirs is one less: six
            // entries give levels 0 to 5.
            foreach (var catapult in shop.GetProducts<CatapultProduct>())
                Assert.Equal(catapult.Upgrades.Count, data.GetMaximumCatapultLevel(catapult.Type));
            Assert.All(shop.GetProducts<SkillProduct>(), static p => Assert.Equal(SkillsControl.MaxUpgradeLevel, p.MaximumUpgradeLevel));
            Assert.All(shop.GetProducts<UpgradeProduct>(), static p => Assert.Equal(NewDataController.MaxUpgradeLevel, p.MaximumUpgradeLevel));
            Assert.All(shop.GetProducts<ArmourProduct>(), static p => Assert.True(p.Stats.AdditionalHealth > 0f, p.Id));
            // A price of zero is allowed; only a negative one fails.
            Assert.All(All(shop), static p => Assert.True(p.Upgrades.Count > 0 && p.Upgrades.All(static u => u.Price >= 0f), p.Id));
            // At least one product must wait for another on fresh progress, so the dependency rule
            // is in use in the shipped data.
            Assert.Contains(All(shop), static p => p.IsProductLockedByOtherProduct);
        });
    }

    /// <summary>
    /// Runs with art on, because icons and their differences are what is checked.
    /// </summary>
    [Fact]
    public void Every_product_is_named_priced_and_drawn_at_every_level_and_what_changes_with_its_level_looks_different()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            ProgressRig.Boot(game);
            var shop = ShopCatalogue.Products;
            Assert.All(shop.Tabs, static t => Assert.True(t.Icon is not null && t.SelectedIcon is not null, t.DisplayName));
            Assert.All(All(shop), static p =>
            {
                // Those two literal texts count as a product left without a name or description.
                Assert.True(p.DisplayName.Length > 0 && p.DisplayName != "product name" && p.Description != "product description", p.Id);
                Assert.All(p.Upgrades, u => Assert.True(u.Icon is not null, p.Id));
            });
            // Six levels of skills and tower upgrades, each paid: a seventh would take coins for nothing.
            Assert.All(shop.GetProducts<SkillProduct>().Concat<ShopProduct>(shop.GetProducts<UpgradeProduct>()), static p => Assert.Equal((p.Id, 6), (p.Id, p.Upgrades.Count)));
            // Exactly one skill is open from the first level; two or none would fail.
            Assert.Single(shop.GetProducts<SkillProduct>(), static p => p.LevelToFreeUnlock <= 1);
            // Shields are sold beside the catapults: there is no tab of their own.
            Assert.All(shop.Tabs, static t => Assert.False(t.Products.All(static p => p is ShieldProduct), t.DisplayName));

            (ShopProduct Product, int Looks)[] changing =
            [
                .. shop.GetProducts<CatapultProduct>().Select(static p => ((ShopProduct)p, 3)),
                .. shop.GetProducts<UpgradeProduct>().Select(static p => ((ShopProduct)p, p.Type == UpgradeType.Tower ? 6 : 5)),
            ];
            // Counts distinct icon objects over the levels. An upgrade has six entries, so 5 looks
            // means one picture serves two levels, while the tower shows a new one at each. The id
            // sits on both sides only to name the product when it fails.
            foreach (var (product, looks) in changing)
                Assert.Equal((product.Id, looks), (product.Id, product.Upgrades.Select(static u => u.Icon).Distinct().Count()));
        });
    }

    /// <summary>
    /// Build is called directly on each text, so a refusal comes from reading the file and not from
    /// the shop later.
    /// </summary>
    [Fact]
    public void A_catalogue_file_that_names_nothing_real_is_refused_by_name()
    {
        // In order: an unknown tab, an unknown kind, an unknown item, a number in place of an
        // item's name (which enum parsing would accept by default), and a dependency on an id not
        // in the file. The coin rows then lack a claim, an amount and a rest.
        string[] files =
        [
            """{"tabs":[{"tab":"Boats","products":[]}]}""",
            """{"tabs":[{"tab":"Skills","products":[{"kind":"Spell","item":"TowerHeal"}]}]}""",
            """{"tabs":[{"tab":"Skills","products":[{"kind":"Skill","item":"Fireball"}]}]}""",
            """{"tabs":[{"tab":"Skills","products":[{"kind":"Skill","item":"3"}]}]}""",
            """{"tabs":[{"tab":"Skills","products":[{"kind":"Skill","item":"TowerHeal","dependsOn":"SkillProduct_Nothing"}]}]}""",
            // Coins are claimed, so a coin row names how, and rests between claims.
            """{"tabs":[{"tab":"Money","products":[{"kind":"Coins","perPurchase":50,"restSeconds":60}]}]}""",
            """{"tabs":[{"tab":"Money","products":[{"kind":"Coins","claim":"gift","restSeconds":60}]}]}""",
            """{"tabs":[{"tab":"Money","products":[{"kind":"Coins","claim":"video"}]}]}""",
        ];
        foreach (var file in files)
        {
            // Assert.Throws wants exactly InvalidDataException, so a JSON or null reference
            // exception escaping from Build fails the test.
            var refusal = Assert.Throws<InvalidDataException>(() => ShopCatalogue.Build(TextAsset.FromText("shop.json", file)));
            Assert.StartsWith("shop.json: ", refusal.Message, StringComparison.Ordinal);
        }
    }
}
