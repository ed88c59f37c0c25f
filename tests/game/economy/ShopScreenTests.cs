/*
 * Plays the shop as a player would and checks what each click costs, gives and shows. OpenShop
 * loads the scene and hands out coins, Row finds a product's row, ScrollTo brings it into view and
 * Tap clicks it; a few frames must then pass before the screen is read. Clicks land on screen
 * positions, so a row's tab has to be showing and its scroll hint finished first. Balance and
 * product state come from the running game's shared objects, which exist only inside a run. Tests
 * about saving run the game twice on one GameFolder, the second run standing for a restart.
 */
using Brinehold.Content;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Logic;
using ZEM.Shop;
using ZEM.Shop.UI;

namespace Brinehold.Game.Tests.Economy;

/// <summary>The real shop scene driven through the pointer: tabs, the wheel over a list, and each row's buttons.</summary>
public sealed class ShopScreenTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>
    /// Scenes must be registered before one can be loaded by name. The two frames let the scene
    /// start before the data controller is used, and the last one lets the screen take up the new
    /// balance.
    /// </summary>
    static ShopUI OpenShop(Testing.Game game, float coins)
    {
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load("ShopScene");
        game.Frames(2);
        // With 0 coins the wallet is left alone, which the restart check needs to read the balance
        // as it was saved.
        if (coins > 0f) NewDataController.instance!.AddMoney(coins);
        game.Frames(1);
        return game.Runtime.Scenes.Active.Find<ShopUI>()!;
    }

    /// <summary>
    /// Reads the live controller, so it works only once the shop has been opened in the current
    /// run.
    /// </summary>
    static float Coins => NewDataController.instance!.GetMoney();

    /// <summary>Where a run notes the balance it left, beside the game's own files.</summary>
    static string LeftFile(Testing.Game game) => Path.Combine(game.DataFolder, "balance-left.txt");

    /// <summary>
    /// Clicks the point where the control's centre falls on screen, and does not check that the
    /// control is visible there; bring it into view first.
    /// </summary>
    static void Tap(Testing.Game game, Component control) => game.Click(game.ScreenOf(control.Get<UiRect>()!.WorldCenter));

    /// <summary>
    /// Looks through the pages of all tabs, shown or not. Single throws on an id that is missing or
    /// appears twice.
    /// </summary>
    static ShopSlotUI Row(ShopUI shop, string id) =>
        shop._tabs.SelectMany(static t => t.Page!.Items).Single(s => s.Product!.Id == id);

    /// <summary>Turns the wheel over the list until the row lies wholly inside it.</summary>
    static void ScrollTo(Testing.Game game, ShopSlotUI row)
    {
        // The pointer rests on the middle of the viewport, so the wheel turns this list wherever
        // the row is.
        var view = row.GetInParent<UiScroll>(includeInactive: true)!.Viewport!;
        var over = game.ScreenOf(view.WorldCenter);
        // Forty turns at most, so a list that will not move, or a row taller than its view, ends
        // in a named failure instead of an endless loop.
        for (var turn = 0; turn < 40; turn++)
        {
            // Measured again on each turn because scrolling moves the row. Y grows upwards: height
            // 1 of a rect is its top edge and 0 its bottom.
            var (rowTop, rowBottom) = (row.Get<UiRect>()!.WorldPoint(new(0.5f, 1f)).Y, row.Get<UiRect>()!.WorldPoint(new(0.5f, 0f)).Y);
            var (viewTop, viewBottom) = (view.WorldPoint(new(0.5f, 1f)).Y, view.WorldPoint(new(0.5f, 0f)).Y);
            if (rowTop <= viewTop + 0.01f && rowBottom >= viewBottom - 0.01f) return;
            // A row above the view needs the wheel turned up; otherwise it lies below and the
            // wheel turns down.
            game.Wheel(over, rowTop > viewTop ? 1f : -1f);
        }
        Assert.Fail($"{row.Product!.Id} never came into view");
    }

    /// <summary>
    /// Maps a step letter to the button that performs it. X uses the equip bar's button in the slot
    /// holding the product, so the product must be worn when it is asked for; E falls to the last
    /// case.
    /// </summary>
    static UiButton Button(ShopSlotUI row, char step) => step switch
    {
        'U' => row._unlockPutton!,
        'B' => row._purchaseButton!,
        'L' => row._upgradeButton!,
        'X' => row.GetInParent<ShopPageUI>(includeInactive: true)!.Slots[row.Product!.EquipedProductSlotIndex]._button!,
        _ => row._equipButton!,
    };

    /// <summary>
    /// Wearing and taking off cost nothing. Read it before the click, since a level-up moves the
    /// price on to the next level.
    /// </summary>
    static float Price(ShopProduct p, char step) => step switch
    {
        'U' => p.EarlyUnlockPrice,
        'B' => p.BuyPrice,
        'L' => p.NextUpgradePrice,
        _ => 0f,
    };

    /// <summary>
    /// The parts of a product that a click can change; Walk compares them before and after each
    /// one.
    /// </summary>
    static (int Level, int Count, bool Equipped, bool Locked) State(ShopProduct p) => (p.UpgradeLevel, p.BouhgtProductCount, p.IsProductEquiped, p.IsProductLocked);

    /// <summary>
    /// A button counts as shown only if its parents are on as well; a row without that button gives
    /// false.
    /// </summary>
    static bool Shown(UiButton? button) => button is not null && button.Object.IsOnInTree;

    /// <summary>What every product reports, one line each: equal listings mean nothing the player owns changed.</summary>
    static string Listing() => string.Join("\n", ShopCatalogue.Products.Tabs.SelectMany(static t => t.Products).Select(static p =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{p.Id} {State(p)}")));

    /// <summary>
    /// Takes a row's product as far as its kind allows, by its own buttons: unlocks it early, buys it (which
    /// wears it at once where there is room), makes room on a full equip bar by taking its first item off
    /// and wears it, levels it to the top, buys a second stack of a consumable, and takes a worn item off
    /// through the equip bar and puts it back on. Returns the steps taken, a small x for the room made.
    /// </summary>
    static string Walk(Testing.Game game, ShopSlotUI row)
    {
        // Each step is tried only if its button is showing, so the returned letters record what
        // the row offered.
        var p = row.Product!;
        var page = row.GetInParent<ShopPageUI>(includeInactive: true)!;
        var steps = "";
        void Click(char step)
        {
            // Looked up at the moment of the click, because the X button depends on the slot the
            // product is in by then.
            var button = Button(row, step);
            Assert.True(Shown(button), $"{p.Id}: no button for step {step} after {steps}");
            // Balance, price and state are all taken before the tap, as a successful click changes
            // them.
            var (before, price, state) = (Coins, Price(p, step), State(p));
            Tap(game, button);
            game.Frames(2);
            // Each click pays exactly its price and gives something for it.
            Assert.Equal((p.Id, steps + step, before - price), (p.Id, steps + step, Coins));
            Assert.NotEqual(state, State(p));
            steps += step;
        }
        if (Shown(row._unlockPutton)) Click('U');
        if (Shown(row._purchaseButton)) Click('B');
        if (Shown(row._equipButton))
        {
            // All is true for an empty bar, so the count keeps pages without slots from reaching
            // for slot 0.
            if (page.Slots.Count > 0 && page.Slots.All(static s => s.Product is not null))
            {
                // Kept in a variable because the slot no longer holds the product after the tap.
                var worn = page.Slots[0].Product!;
                Tap(game, page.Slots[0]._button!);
                game.Frames(2);
                Assert.False(worn.IsProductEquiped, $"{p.Id}: {worn.Id} was not taken off");
                steps += 'x';
            }
            Click('E');
        }
        // Ten is more than any product's levels, so the cap only stops a button that stays on at
        // the top; the test's level check then catches that.
        for (var level = 0; level < 10 && Shown(row._upgradeButton); level++) Click('L');
        if (p.IsConsumable && Shown(row._purchaseButton)) Click('B');
        // A worn helmet or mail has no slot on its page, so the range check skips it. X then E
        // leaves the item worn again.
        if (p.EquipedProductSlotIndex >= 0 && p.EquipedProductSlotIndex < page.Slots.Count)
        {
            Click('X');
            Click('E');
        }
        return steps;
    }

    /// <summary>
    /// The first run buys everything and writes down its balance and product states; the second
    /// opens the same folder and must find the same text. The lambdas are static and cannot share
    /// locals, so the note travels through a file.
    /// </summary>
    [Fact]
    public void Every_product_is_bought_levelled_and_worn_by_clicks_each_click_paying_for_what_it_gives_and_it_lasts_a_restart()
    {
        using var folder = new GameFolder(WithArt);
        folder.Run(static game =>
        {
            // Enough coins that no step is refused for want of them.
            var shop = OpenShop(game, 10_000_000f);
            var done = new Dictionary<string, string>();
            foreach (var tab in shop._tabs)
            {
                Tap(game, tab);
                // A page's first showing runs its list through once, as a hint that it scrolls.
                game.Seconds(1f);
                var page = tab.Page!;
                // Coin rows are claimed instead of bought, so the walk has no steps for them.
                foreach (var row in page.Items.Where(static r => r.Product is not ZEM.Shop.Products.CoinsProduct))
                {
                    ScrollTo(game, row);
                    done[row.Product!.Id] = Walk(game, row);
                }
                // The equip bar shows what its tab wears, each in the slot of its index, and every label fits.
                foreach (var slot in page.Slots)
                    Assert.True(slot.Product is { IsProductEquiped: true } worn && page._slots.IndexOf(slot) == worn.EquipedProductSlotIndex, $"{tab.TabId} bar");
                Assert.Empty(LabelFit.Clipped(shop.Object));
            }

            // The steps of a few rows of each kind, on the first day of the campaign: U unlock early, B buy,
            // L level up, X take off through the equip bar, x make room on it, E wear.
            (string Id, string Steps)[] table =
            [
                ("ProjectileProduct_SimpleStone", ""),
                ("ProjectileProduct_TrippleStone", "UBBXE"),
                ("ProjectileProduct_BigBomb", "UBxEBXE"),
                ("SkillProduct_RainOfArrows", "BLLLLLBXE"),
                ("SkillProduct_TowerHeal", "UBxELLLLLBXE"),
                ("UpgradeProduct_Tower", "LLLLL"),
                ("UpgradeProduct_Spikes", "UBLLLL"),
                ("CatapultProduct_SimpleCatapult", "LL"),
                ("CatapultProduct_DoubleCatapult", "UBLL"),
                ("ShieldProduct_EnergySphere", "UBXE"),
                ("ShieldProduct_ReflectArcs", "UBXE"),
                ("HelmetProduct_LeatherCap", "B"),
                ("HelmetProduct_EuropeanBarbute", "UB"),
                ("MailProduct_PlateArmour", "UB"),
            ];
            // For example, the rain of arrows gives BLLLLLBXE: bought and worn at once, five
            // levels, a second charge, then off and on again. The tower heal has an x because the
            // three skill slots were full by its turn.
            foreach (var (id, steps) in table) Assert.Equal((id, steps), (id, done[id]));
            var products = ShopCatalogue.Products.Tabs.SelectMany(static t => t.Products).Where(static p => p is not ZEM.Shop.Products.CoinsProduct).ToList();
            // Comparing with the whole catalogue shows that each product apart from the coins had
            // a row and was walked.
            Assert.Equal(products.Select(static p => p.Id).Order(), done.Keys.Order());
            foreach (var p in products)
            {
                Assert.False(p.IsProductLocked, p.Id);
                // Products without a level indicator have no top level to reach.
                if (p.UiCanShowUpgradeIndicator) Assert.Equal((p.Id, p.MaximumUpgradeLevel), (p.Id, p.UpgradeLevel));
                // The simple stone is excused: it went through the walk without a single step, so
                // nothing was bought.
                if (p is not ProjectileProduct { Type: ProjectileType.SimpleStone }) Assert.True(p.BouhgtProductCount > 0, p.Id);
            }
            // The last of each kind worn one at a time is the one worn.
            var data = NewDataController.instance!;
            // Rows are walked in page order and a newly bought item replaces the one worn, so
            // reordering a tab changes the expected values here.
            Assert.Equal(
                (CatapultType.DoubleCatapult, ShieldTypes.ReflectArcs, (int)HelmetType.EuropeanBarbute, MailType.PlateArmour),
                (data.EquipedCatapult, (ShieldTypes)data.GetCurrentShieldIndex(), data.GetCurrentHelmetIndex(), data.EquipedMail));
            // The game quits right after the last click: what it kept is read back below.
            File.WriteAllText(LeftFile(game), Coins.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + Listing());
        });
        folder.Run(static game =>
        {
            // Opened with 0 coins, so the balance compared is purely what the first run saved.
            OpenShop(game, 0f);
            // Neither the goods nor the coins paid for them are lost or given back by the quit.
            Assert.Equal(File.ReadAllText(LeftFile(game)), Coins.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + Listing());
        });
    }

    /// <summary>
    /// The hint is remembered by a stored key, so it takes two runs on one folder to see it play
    /// and then stay away.
    /// </summary>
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
            // Records the position on each frame, 0 being the top of the list and 1 its end, to
            // catch the run down and the way back.
            for (var frame = 0; frame < 60; frame++)
            {
                game.Frames(1);
                seen.Add(scroll.Position.Y);
            }
            // Positions are sampled once a frame, so the very end may fall between two samples;
            // beyond 0.85 counts as reached.
            Assert.True(seen.Max() > 0.85f, "the list never ran to its end: " + string.Join(" ", seen));
            Assert.True(MathF.Abs(scroll.Position.Y) < 0.01f, "the list was left at " + string.Join(" ", seen));
            // The player must be able to scroll the list again once the hint is over.
            Assert.True(scroll.Enabled);
            Assert.Equal(1, game.Store.GetInt(helmets.Page.ScrollDemonstratorPrefsKey));
        });
        folder.Run(static game =>
        {
            var shop = OpenShop(game, 0f);
            var helmets = shop._tabs.Single(static t => t.TabId == ShopTabsEnum.Helmets);
            var scroll = helmets.Page!.GetInChildren<UiScroll>(includeInactive: true)!;
            Tap(game, helmets);
            // Checked on each frame, since a hint that played and came back would also finish at
            // 0.
            for (var frame = 0; frame < 30; frame++)
            {
                game.Frames(1);
                Assert.Equal(0f, scroll.Position.Y, 0.01f);
            }
        });
    }

    /// <summary>
    /// Starts the wallet's counting animation, then clicks a row already at its top level while it
    /// runs, to show that the row's punch does not disturb the count.
    /// </summary>
    [Fact]
    public void A_refused_level_up_punches_only_its_own_pips_and_the_wallet_counts_on_to_the_balance()
    {
        Sandbox.Run(WithArt, static game =>
        {
            // A charge of the arrow rain and its five levels: exactly the coins given.
            var shop = OpenShop(game, 0f);
            var arrows = Row(shop, "SkillProduct_RainOfArrows");
            // The sum of the entries is the purchase plus five levels, so the wallet ends at
            // exactly 0.
            NewDataController.instance!.AddMoney(arrows.Product!.Upgrades.Sum(static u => u.Price));
            game.Frames(1);
            Tap(game, arrows.GetInParent<ShopPageUI>(includeInactive: true)!._tab!);
            game.Seconds(1f);
            Tap(game, arrows._purchaseButton!);
            for (var level = 1; level <= 5; level++)
            {
                // Lets the row take in the previous click before the button is tapped again.
                game.Frames(2);
                Tap(game, arrows._upgradeButton!);
            }
            // Lets the animations from the paid clicks finish, so what follows starts from rest.
            game.Seconds(2f);
            Assert.Equal((5, 0f), (arrows.Product!.UpgradeLevel, Coins));
            // At the top level this button takes the place of the upgrade button.
            Assert.True(arrows._maximumUpgradeButton!.Object.IsOnInTree);
            var count = shop.GetInChildren<MoneyPanelUI>()!._textAnimation!;

            NewDataController.instance!.AddMoney(900f);
            game.Frames(3);
            // The count must still be running at the tap; had it finished, the checks below would
            // prove nothing.
            Assert.True(count.isIncrementing);
            Tap(game, arrows._maximumUpgradeButton);
            game.Seconds(5f);
            // The count went on to the full balance despite the refused click.
            Assert.Equal("900", count.textField!.Text);
            // The punched pips are back at the scale the row keeps for them, with no leftover
            // swelling.
            Assert.Equal(arrows._upgradeIndicatorsPanelLocalScale, arrows._upgradeIndicator!.Transform.LocalScale);
        });
    }

    /// <summary>
    /// Two locks can hold a row, one by another product and one by campaign day. Each has its own
    /// cover, but they share the padlock icon, so the icon may go only when both are off.
    /// </summary>
    [Fact]
    public void A_product_held_by_another_carries_the_padlock_and_says_under_its_name_what_to_do_first_until_that_is_done()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var shop = OpenShop(game, 0f);
            var twin = Row(shop, "CatapultProduct_DoubleCatapult");
            Tap(game, twin.GetInParent<ShopPageUI>(includeInactive: true)!._tab!);
            game.Seconds(1f);
            ScrollTo(game, twin);
            game.Frames(2);
            Assert.True(twin._lockByProductCover!.IsOnInTree);
            Assert.True(twin._unlockIcon!.IsOnInTree);
            Assert.Equal("UPGRADE THE TREBUCHET FIRST", twin._lockByProductConstraint!.Text);
            Assert.Empty(LabelFit.Clipped(twin.Object));

            // The Trebuchet bought and upgraded once: that lock goes, and the day's lock (day 35) keeps the padlock on.
            NewDataController.instance!.SetCatapultState((int)CatapultType.Trebuchet, 2);
            // The catapult's state was set directly and not through a purchase, so the row is told
            // to refresh by hand.
            twin.RefreshUi();
            game.Frames(1);
            Assert.False(twin._lockByProductCover.IsOnInTree);
            Assert.True(twin._unlockCover!.IsOnInTree);
            Assert.True(twin._unlockIcon.IsOnInTree);
        });
    }

    /// <summary>
    /// Leaving is delayed: 0.2 seconds after the calls nothing has been requested, and a second
    /// later there is exactly one request. The second call comes before any frame has run, when a
    /// repeated click could still start another load.
    /// </summary>
    [Fact]
    public void Leaving_the_shop_twice_leaves_it_once_for_the_scene_it_came_from()
    {
        Sandbox.Run(WithArt, static game =>
        {
            game.PastTheFirstLesson();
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

    /// <summary>
    /// Follows one shot through three states: not owned, bought and worn, then owned but taken off,
    /// checking the equip plate and the count badge along the way.
    /// </summary>
    [Fact]
    public void A_shot_not_yet_owned_shows_its_equip_on_the_quiet_plate_and_its_pack_on_the_green_badge_and_the_catapults_bar_says_it_holds_the_shield()
    {
        Sandbox.Run(WithArt, static game =>
        {
            // Set before the shop opens, so the row is built already unlocked. Projectiles use the
            // kind name Weapon in this key.
            game.Store.SetInt(ShopProduct.LockKeyOf("Weapon", nameof(ProjectileType.TrippleStone)), 1);
            var shop = OpenShop(game, 1000f);
            var art = Runtime.Require.Art;
            var quiet = art.Sprite(Brinehold.Content.Ui.Theme.Art.Widgets + "button-parchment");
            var blue = art.Sprite(Brinehold.Content.Ui.Theme.Art.Widgets + "button-blue");
            var row = Row(shop, "ProjectileProduct_TrippleStone");
            // A function and not a value, because the sprite changes as the product is bought.
            Sprite? Plate() => row._equipButton!.Get<UiImage>()!.Sprite;
            Assert.True(Shown(row._equipButton));
            Assert.Same(quiet, Plate());
            // None owned, the badge counts what a purchase brings on the buy buttons' green, with the plus.
            var badge = row._countBadge!.Get<UiImage>()!;
            Assert.Equal(("x10", Theme.Ink.Dark), (row._count!.Text, row._count.Color));
            Assert.Same(art.Sprite("hud/badge-pack"), badge.Sprite);

            // The page's scroll hint runs first.
            game.Seconds(1f);
            ScrollTo(game, row);
            Tap(game, Button(row, 'B'));
            game.Frames(2);
            // One purchase brings ten shots and wears them at once, as the bar has room.
            Assert.Equal((0, 10, true, false), State(row.Product!));
            Assert.Equal(("10", Theme.Ink.Light), (row._count.Text, row._count.Color));
            Assert.Same(art.Sprite(Brinehold.Content.Ui.Kit.ShopArt + "count-badge"), badge.Sprite);
            Tap(game, Button(row, 'X'));
            game.Frames(2);
            Assert.Equal((false, 10), (row.Product!.IsProductEquiped, row.Product.BouhgtProductCount));
            // Once owned, the same equip button changes from the quiet plate to the blue one.
            Assert.Same(blue, Plate());

            shop.ActivateTab(ShopTabsEnum.Catapults);
            game.Frames(1);
            // Texts are found by object name on the page of each tab, so renaming "equip bar" or
            // "equipped" in any of them breaks this line.
            var bars = shop._tabs.ToDictionary(static t => t.TabId, static t => t.Page!.Transform.Find("equip bar")!.Find("equipped")!.Object.Get<UiText>()!.Text);
            Assert.Equal(("Shield", "Equipped", "Equipped"), (bars[ShopTabsEnum.Catapults], bars[ShopTabsEnum.Projectiles], bars[ShopTabsEnum.Skills]));
        });
    }

    [Fact]
    public void On_every_priced_plate_the_price_and_its_outline_stand_clear_of_the_coin()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var shop = OpenShop(game, 0f);
            // Only prices now on screen are measured, as hidden ones may not have been laid out.
            var prices = shop.GetAllInChildren<UiText>().Where(static t => t.Object.Name == "price" && t.IsEnabledAndOn).ToList();
            Assert.NotEmpty(prices);
            // One text for all, so the gap does not depend on what each product happens to cost.
            foreach (var price in prices) price.Text = "888";
            game.Frames(2);
            foreach (var price in prices)
            {
                var coin = price.Transform.Parent!.Find("coin")!.Object.Get<UiRect>()!;
                // Reference pixels from the coin's size, as the plate was laid out.
                var perUnit = coin.Size.X / (coin.WorldPoint(Vector2.UnitX).X - coin.WorldPoint(Vector2.Zero).X);
                // From the coin's right edge to the left edge of the price's rect, less the
                // outline, whose width is a fraction of the text size. For instance, a coin 40 px
                // wide spanning 0.5 world units gives 80 px per unit; a distance of 0.15 is then
                // 12 px, and an outline of 0.1 at size 30 takes 3, leaving 9, which passes.
                var gap = (price.Rect.WorldPoint(Vector2.Zero).X - coin.WorldPoint(Vector2.UnitX).X) * perUnit - price.OutlineWidth * price.Size;
                Assert.True(gap >= 6f, $"{price.Transform.Parent.Parent!.Object.Name}: the price's outline is {gap:0.0} px from its coin");
            }
        });
    }

    /// <summary>
    /// The projectile bar has two slots and three packs are bought, so the bar is full by the time
    /// the bomb comes and it is owned without being worn.
    /// </summary>
    [Fact]
    public void Equip_with_every_equip_slot_taken_swells_the_equip_slots_and_wears_nothing()
    {
        Sandbox.Run(WithArt, static game =>
        {
            // Unlocked through the store before the scene loads, so the rows offer their buy
            // buttons without an early unlock being paid.
            foreach (var shot in new[] { ProjectileType.TrippleStone, ProjectileType.HardenedStone, ProjectileType.Bomb })
                game.Store.SetInt(ShopProduct.LockKeyOf("Weapon", shot.ToString()), 1);
            var shop = OpenShop(game, 1000f);
            // Waits out the page's scroll hint, which would move the rows under the pointer.
            game.Seconds(1f);
            foreach (var id in new[] { "ProjectileProduct_TrippleStone", "ProjectileProduct_HardenedStone", "ProjectileProduct_Bomb" })
            {
                var row = Row(shop, id);
                ScrollTo(game, row);
                Tap(game, Button(row, 'B'));
                game.Frames(2);
            }
            var bomb = Row(shop, "ProjectileProduct_Bomb");
            var page = bomb.GetInParent<ShopPageUI>(includeInactive: true)!;
            Assert.All(page.Slots, static s => Assert.NotNull(s.Product));
            Assert.Equal((10, false), (bomb.Product!.BouhgtProductCount, bomb.Product.IsProductEquiped));

            Tap(game, Button(bomb, 'E'));
            var widest = 0f;
            for (var frame = 0; frame < 20; frame++)
            {
                game.Frames();
                // Takes the smallest slot in each frame, so the peak passes 1.05 only if all slots
                // are swollen at the same moment.
                widest = MathF.Max(widest, page.Slots.Min(static s => s.Transform.LocalScale.X));
            }
            Assert.True(widest > 1.05f, $"the equip slots swelled only to {widest}");
            Assert.False(bomb.Product.IsProductEquiped);
            // The swelling has to be over within the 20 frames, with each slot back at scale 1 to
            // three decimals.
            Assert.All(page.Slots, static s => Assert.Equal(1f, s.Transform.LocalScale.X, 3));
        });
    }
}
