/*
 * Exercises three separate widgets on small object trees built by hand: the lock on a slot, the
 * row of tabs and the level pips. The lock tests go through Lock, which builds a slot with its
 * panel, button, label and image and then initialises the widget. Its state rests on the campaign
 * level and on a stored integer, so both are set before Lock is called. The tab and pip tests read
 * which objects are switched on as a string of ones and zeros.
 */
using Brinehold.Content.Economy;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Economy;

/// <summary>The widgets of hand-placed shop slots: the level lock, the tab row and the pips.</summary>
public sealed class LegacyShopSlotTests
{
    /// <summary>
    /// Builds a slot that is flagged as locked by level, with the widget on the same object. The
    /// panel and lock image are children of the slot, and the button sits on the panel itself.
    /// </summary>
    static LockedShopSlot Lock(ShopSlotType type, string id, int levelNeed, int upgradeLevel, int price)
    {
        var slot = new SceneObject("slot").Add<ShopSlot>(s =>
        {
            (s.slotType, s.slotId, s.isLockedByLevel, s.levelNeed, s.currentUpgradeLevel, s.unlockNowPrice) = (type, id, true, levelNeed, upgradeLevel, price);
            s.name = new SceneObject("name", s.Transform).Add<UiText>(t => t.Text = "Iron Hat");
        });
        var panel = new SceneObject("unlock now", slot.Transform);
        var widget = slot.Object.Add<LockedShopSlot>(l =>
        {
            l.unlockNowPanel = panel;
            l.unlockNowButton = panel.Add<UiButton>();
            l.unlockOnLevelText = new SceneObject("level", panel.Transform).Add<UiText>();
            l._lockImage = new SceneObject("lock", slot.Transform).Add<UiImage>();
        });
        // Comes last, once the slot's values and all the widget's references are set, because
        // callers read the panel and its label straight afterwards.
        widget.InitUnlockNowPanel(slot);
        return widget;
    }

    [Fact]
    public void A_level_lock_opens_for_coins_once_and_shares_its_key_with_the_catalogues_product()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            // Level 2 is below the 5 the slot asks for, and at that level the catalogue's hat is
            // locked too.
            LevelManager.SetCurrentLevelPrefs(2);
            var hat = ShopCatalogue.Products.GetProducts<HelmetProduct>().Single(static h => h.Type == HelmetType.IronHat);
            Assert.True(hat.IsProductLocked);

            var widget = Lock(ShopSlotType.Helmet, "IronHat", levelNeed: 5, upgradeLevel: 0, price: 300);
            Assert.True(widget.unlockNowPanel!.IsOn);
            Assert.Equal("Unlock on level 5", widget.unlockOnLevelText!.Text);
            Assert.True(widget._lockImage!.Object.IsOn);

            // Short of coins: the empty purse, and it stays locked.
            data.AddMoney(299f);
            widget.unlockNowButton!.Click();
            Assert.Equal((299f, true, true), (data.GetMoney(), widget.unlockNowPanel.IsOn, hat.IsProductLocked));

            // Exactly the price is enough: 299 + 1 = 300.
            data.AddMoney(1f);
            widget.unlockNowButton.Click();
            // The second click must charge nothing, so the balance ends at 0 and not below it.
            widget.unlockNowButton.Click();
            // The catalogue's hat opens although only the slot was clicked, because both read the
            // same stored key.
            Assert.Equal((0f, false, false, false), (data.GetMoney(), widget.unlockNowPanel.IsOn, widget.shopSlot!.isLockedByLevel, hat.IsProductLocked));
            // The key is made of the slot's type and id, so renaming either would lose an unlock
            // already paid for.
            Assert.Equal(1, game.Store.GetInt("unlockedShopSlot_Helmet_IronHat"));
        });
    }

    [Theory]
    [InlineData(2, 1, -1, true, 1)] // an item with levels is open, whatever the level, and is stored open
    [InlineData(7, 0, -1, true, 1)] // the campaign reached its level
    [InlineData(2, 0, 3, false, 3)] // a stored value other than 0 or 1 keeps it shut and is left alone
    public void A_level_lock_checks_the_campaign_the_items_levels_and_its_stored_state(int level, int upgradeLevel, int stored, bool open, int keyAfter)
    {
        Sandbox.Run((level, upgradeLevel, stored, open, keyAfter), static (game, c) =>
        {
            ProgressRig.Boot(game);
            LevelManager.SetCurrentLevelPrefs(c.level);
            // A case value of -1 means nothing is stored, so the key is left absent.
            if (c.stored >= 0) game.Store.SetInt("unlockedShopSlot_Skill_RainOfArrows", c.stored);
            var widget = Lock(ShopSlotType.Skill, "RainOfArrows", levelNeed: 5, c.upgradeLevel, price: 100);
            Assert.Equal(c.open, widget.IsSlotUnlocked());
            // Where the slot is found open, a 1 is now stored though nothing was bought. The 3 of
            // the last case is not overwritten.
            Assert.Equal(c.keyAfter, game.Store.GetInt("unlockedShopSlot_Skill_RainOfArrows"));
        });
    }

    [Fact]
    public void The_tab_row_shows_the_chosen_tab_keeps_the_money_tab_and_a_negative_index_closes_all()
    {
        Sandbox.Run(static game =>
        {
            var row = new SceneObject("tabs");
            // Six buttons give the indexes 0 to 5, and the last one is the money tab.
            var buttons = Enumerable.Range(0, 6).Select(i => new SceneObject("tab" + i, row.Transform).Add<UiButton>()).ToList();
            var tabs = row.Add<ShopTabs>(t => t.activeTabs = buttons);
            string Shown() => string.Concat(buttons.Select(static b => b.Object.IsOn ? '1' : '0'));

            // Index 2 lights its own button and the money button, hence two ones.
            tabs.EnabeTab(2);
            Assert.Equal(("001001", ShopTabsEnum.Upgrades, false), (Shown(), tabs.currentTab, tabs.IsInMoneyTab()));
            tabs.EnabeTab(5);
            Assert.Equal(("000001", ShopTabsEnum.Money), (Shown(), tabs.currentTab));
            // The other tabs go out but the money button stays lit, and IsInMoneyTab answers true
            // although the current tab is None.
            tabs.EnabeTab(-1);
            Assert.Equal(("000001", ShopTabsEnum.None, true), (Shown(), tabs.currentTab, tabs.IsInMoneyTab()));
            Assert.Contains(game.Logged, static e => e.Level == LogLevel.Warning && e.Message == "Error in tabs");
            // An index past the end of the row leaves the current tab at None.
            tabs.SetTab(9);
            Assert.Equal(ShopTabsEnum.None, tabs.currentTab);
        });
    }

    [Fact]
    public void Pips_show_the_maximum_dark_and_light_the_level()
    {
        Sandbox.Run(static game =>
        {
            var pips = new SceneObject("pips").Add<ShopUpgradeIndicator>();
            // The rows are added after the indicator, the dark one first. The first row must end
            // up as the inactive pips and the second as the active ones.
            foreach (var row in new[] { "dark", "lit" })
            {
                var holder = new SceneObject(row, pips.Transform);
                for (var i = 0; i < 5; i++) new SceneObject(row + i, holder.Transform).Add<UiImage>();
            }
            string Shown(UiImage[] images) => string.Concat(images.Select(static i => i.Object.IsOn ? '1' : '0'));

            pips.Init(3);
            Assert.Equal(("11100", "00000"), (Shown(pips.inActiveUpgradeIndicators), Shown(pips.activeUpgradeIndicators)));
            // The argument is a count, not an index: 2 lights the first two pips.
            pips.ActivateIndicator(2);
            Assert.Equal("11000", Shown(pips.activeUpgradeIndicators));
            // Lights up to the maximum given to Init, 3, and not all five images.
            pips.ActiveAll();
            Assert.Equal("11100", Shown(pips.activeUpgradeIndicators));
        });
    }
}
