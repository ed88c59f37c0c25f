using Brinehold.Content;
using Brinehold.Content.Economy;
using Logic;
using ZEM.Shop;
using ZEM.Shop.UI;

namespace Brinehold.Game.Tests.Economy;

/// <summary>The real shop scene driven through the pointer: tabs, the wheel over a list, and each row's buttons.</summary>
public sealed class ShopScreenTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static ShopUI OpenShop(Testing.Game game, float coins)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load("ShopScene");
        game.Frames(2);
        if (coins > 0f) NewDataController.instance!.AddMoney(coins);
        game.Frames(1);
        return game.Runtime.Scenes.Active.Find<ShopUI>()!;
    }

    static float Coins => NewDataController.instance!.GetMoney();

    /// <summary>Where a run notes the balance it left, beside the game's own files.</summary>
    static string LeftFile(Testing.Game game) => Path.Combine(game.DataFolder, "balance-left.txt");

    static void Tap(Testing.Game game, Component control) => game.Click(game.ScreenOf(control.Get<UiRect>()!.WorldCenter));

    static ShopSlotUI Row(ShopUI shop, string id) =>
        shop._tabs.SelectMany(static t => t.Page!.Items).Single(s => s.Product!.Id == id);

    /// <summary>Turns the wheel over the list until the row lies wholly inside it.</summary>
    static void ScrollTo(Testing.Game game, ShopSlotUI row)
    {
        var view = row.GetInParent<UiScroll>(includeInactive: true)!.Viewport!;
        var over = game.ScreenOf(view.WorldCenter);
        for (var turn = 0; turn < 40; turn++)
        {
            var (rowTop, rowBottom) = (row.Get<UiRect>()!.WorldPoint(new(0.5f, 1f)).Y, row.Get<UiRect>()!.WorldPoint(new(0.5f, 0f)).Y);
            var (viewTop, viewBottom) = (view.WorldPoint(new(0.5f, 1f)).Y, view.WorldPoint(new(0.5f, 0f)).Y);
            if (rowTop <= viewTop + 0.01f && rowBottom >= viewBottom - 0.01f) return;
            game.Wheel(over, rowTop > viewTop ? 1f : -1f);
        }
        Assert.Fail($"{row.Product!.Id} never came into view");
    }

    static UiButton Button(ShopSlotUI row, char step) => step switch
    {
        'U' => row._unlockPutton!,
        'B' => row._purchaseButton!,
        'L' => row._upgradeButton!,
        'X' => row.GetInParent<ShopPageUI>(includeInactive: true)!.Slots[row.Product!.EquipedProductSlotIndex]._button!,
        _ => row._equipButton!,
    };

    static float Price(ShopProduct p, char step) => step switch
    {
        'U' => p.EarlyUnlockPrice,
        'B' => p.BuyPrice,
        'L' => p.NextUpgradePrice,
        _ => 0f,
    };

    static (int Level, int Count, bool Equipped, bool Locked) State(ShopProduct p) => (p.UpgradeLevel, p.BouhgtProductCount, p.IsProductEquiped, p.IsProductLocked);

    /// <summary>What the table expects of a product at the end: level and units owned, worn and open.</summary>
    static (int, int, bool, bool) Expected(string levelAndCount) =>
        (int.Parse(levelAndCount.Split('/')[0], System.Globalization.CultureInfo.InvariantCulture),
         int.Parse(levelAndCount.Split('/')[1], System.Globalization.CultureInfo.InvariantCulture), true, false);

    // Steps: U unlock early, B buy, L level up, X take off through the page's equip bar, E equip. Every
    // product kind of the catalogue, each as far as it goes.
    // The end state is the product's level / units owned, worn and open.
    public static TheoryData<string, string, string> Rows => new()
    {
        { "ProjectileProduct_Bomb", "UBBXE", "0/20" },
        { "SkillProduct_RainOfArrows", "BLLXE", "2/1" },
        { "UpgradeProduct_Tower", "LL", "2/1" },
        { "UpgradeProduct_Spikes", "UBL", "2/1" },
        { "CatapultProduct_Trebuchet", "UBL", "1/1" },
        { "ShieldProduct_EnergySphere", "UBXE", "0/1" },
        { "HelmetProduct_IronHat", "UB", "0/1" },
        { "MailProduct_Shirt", "B", "0/1" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Every_product_is_bought_levelled_and_worn_by_clicks_each_click_paying_for_what_it_gives_and_it_lasts_a_restart(string id, string steps, string end)
    {
        using var folder = new GameFolder(WithArt);
        folder.Run((id, steps, end), static (game, row_) =>
        {
            var (id, steps, end) = row_;
            var shop = OpenShop(game, 20000f);
            var row = Row(shop, id);
            Tap(game, row.GetInParent<ShopPageUI>(includeInactive: true)!._tab!);
            // A page's first showing runs its list through once, as a hint that it scrolls.
            game.Seconds(1f);
            ScrollTo(game, row);
            var p = row.Product!;
            foreach (var step in steps)
            {
                var button = Button(row, step);
                Assert.True(button.Object.IsOnInTree, $"{id}: no button for step {step}");
                var (before, price, state) = (Coins, Price(p, step), State(p));
                Tap(game, button);
                game.Frames(2);
                Assert.Equal(before - price, Coins);
                Assert.NotEqual(state, State(p));
            }
            Assert.Equal(Expected(end), State(p));
            // The equip bar shows what its tab wears, in the slot of its index.
            var page = row.GetInParent<ShopPageUI>(includeInactive: true)!;
            if (p.EquipedProductSlotIndex >= 0 && p.EquipedProductSlotIndex < page.Slots.Count)
                Assert.Same(p, page.Slots[p.EquipedProductSlotIndex].Product);
            Assert.Empty(Content.Ui.LabelFit.Clipped(shop.Object));
            // The game quits right after the last click: what it kept is read back below.
            File.WriteAllText(LeftFile(game), Coins.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        folder.Run((id, end), static (game, row) =>
        {
            OpenShop(game, 0f);
            var p = ShopCatalogue.Products.Tabs.SelectMany(static t => t.Products).Single(x => x.Id == row.id);
            // Neither the goods nor the coins paid for them are lost or given back by the quit.
            Assert.Equal((Expected(row.end), File.ReadAllText(LeftFile(game))),
                (State(p), Coins.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        });
    }

    [Fact]
    public void A_pages_scroll_hint_runs_the_list_once_per_installation_and_gives_it_back_at_its_top()
    {
        using var folder = new GameFolder(WithArt);
        folder.Run(static game =>
        {
            var shop = OpenShop(game, 0f);
            var helmets = shop._tabs.Single(static t => t.TabId == ShopTabsEnum.Helmets);
            var scroll = helmets.Page!.GetInChildren<UiScroll>(includeInactive: true)!;
            Tap(game, helmets);
            var seen = new List<float>();
            for (var frame = 0; frame < 60; frame++)
            {
                game.Frames(1);
                seen.Add(scroll.Position.Y);
            }
            Assert.True(seen.Max() > 0.85f, "the list never ran to its end: " + string.Join(" ", seen));
            Assert.True(MathF.Abs(scroll.Position.Y) < 0.01f, "the list was left at " + string.Join(" ", seen));
            Assert.True(scroll.Enabled);
            Assert.Equal(1, game.Store.GetInt(helmets.Page.ScrollDemonstratorPrefsKey));
        });
        folder.Run(static game =>
        {
            var shop = OpenShop(game, 0f);
            var helmets = shop._tabs.Single(static t => t.TabId == ShopTabsEnum.Helmets);
            var scroll = helmets.Page!.GetInChildren<UiScroll>(includeInactive: true)!;
            Tap(game, helmets);
            for (var frame = 0; frame < 30; frame++)
            {
                game.Frames(1);
                Assert.Equal(0f, scroll.Position.Y, 0.01f);
            }
        });
    }

    [Fact]
    public void A_refused_level_up_punches_only_its_own_pips_and_the_wallet_counts_on_to_the_balance()
    {
        Sandbox.Run(WithArt, static game =>
        {
            // A charge of the arrow rain and its five levels: exactly the coins given.
            var shop = OpenShop(game, 3680f);
            var arrows = Row(shop, "SkillProduct_RainOfArrows");
            Tap(game, arrows.GetInParent<ShopPageUI>(includeInactive: true)!._tab!);
            game.Seconds(1f);
            Tap(game, arrows._purchaseButton!);
            for (var level = 1; level <= 5; level++)
            {
                game.Frames(2);
                Tap(game, arrows._upgradeButton!);
            }
            game.Seconds(2f);
            Assert.Equal((5, 0f), (arrows.Product!.UpgradeLevel, Coins));
            Assert.True(arrows._maximumUpgradeButton!.Object.IsOnInTree);
            var count = shop.GetInChildren<MoneyPanelUI>()!._textAnimation!;

            NewDataController.instance!.AddMoney(900f);
            game.Frames(3);
            Assert.True(count.isIncrementing);
            Tap(game, arrows._maximumUpgradeButton);
            game.Seconds(5f);
            Assert.Equal("900", count.textField!.Text);
            Assert.Equal(arrows._upgradeIndicatorsPanelLocalScale, arrows._upgradeIndicator!.Transform.LocalScale);
        });
    }

    [Fact]
    public void Leaving_the_shop_twice_leaves_it_once_for_the_scene_it_came_from()
    {
        Sandbox.Run(WithArt, static game =>
        {
            OpenShop(game, 0f);
            var loads = new List<string>();
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, scene) => loads.Add(scene);
            var control = game.Runtime.Scenes.Active.Find<ShopControl>()!;
            control.ExitShopAsScene();
            control.ExitShopAsScene();
            game.Seconds(0.2f);
            Assert.Empty(loads);
            game.Seconds(1f);
            Assert.Equal(["MainScene"], loads);
        });
    }
}
