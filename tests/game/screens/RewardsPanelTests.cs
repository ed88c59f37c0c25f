/*
 * Checks how a list of rewards is laid out as rows, counts its amounts up, and delivers them by
 * flying icons to a wallet or a shop button while the amounts count down. Rig builds the prefabs
 * by hand and loads a scene with a wallet and a list, which the tests fill through SetRewards and
 * empty through AmimateRewardReseiving. The last test wraps the same rows in a pop-up, where
 * closing triggers the delivery and the shop button's visibility depends on where the goods fly.
 * Timing matters throughout: amounts take about half a second to settle, and a delivery ends after
 * 0.7 seconds of real time.
 */
using Logic;
using RewardItem = Logic.RewardsPanelUI.RewardItem;

namespace Brinehold.Game.Tests.Screens;

public sealed class RewardsPanelTests
{
    /// <summary>Reward lists and their rows with every part a row may have, in a scene with a coin panel on top.</summary>
    static class Rig
    {
        public static readonly Template<CoinEffectItem> Coin = new("coin", o =>
        {
            var image = new SceneObject("picture", o.Transform).Add<UiImage>();
            return o.Add<CoinEffectItem>(c => c._image = image);
        });

        /// <summary>
        /// The 170 width matters to the fitting test, where three of these rows outgrow the list.
        /// The amount's text sits under the count's root, so the number and its frame can be hidden
        /// together on goods that are not counted.
        /// </summary>
        public static readonly Template<RewardItemUI> Row = new("row", o =>
        {
            o.Add<UiRect>().Size = new Vector2(170f, 200f);
            var icon = new SceneObject("icon", o.Transform).Add<UiImage>();
            var count = new SceneObject("count", o.Transform).Add<UiRect>();
            var amount = new SceneObject("amount", count.Transform).Add<UiText>();
            var animation = amount.Object.Add<IncrementValueAnimation>(a => a.textField = amount);
            var plus = new SceneObject("plus", o.Transform).Add<UiRect>();
            var name = new SceneObject("name", o.Transform).Add<UiText>();
            // The flight starts from the icon, so the effect sits on the icon's object and makes
            // its coins from the Coin template.
            var effect = icon.Object.Add<CoinEffect>(e => e.coinPrefab = Coin);
            return o.Add<RewardItemUI>(r => (r._image, r._countRoot, r._animation, r._connector, r._nameText, r._effect) = (icon, count, animation, plus, name, effect));
        });

        /// <summary>
        /// Two separate sprites, so a reference check can tell the list's default coin picture from
        /// an icon the item brought along.
        /// </summary>
        public static readonly Sprite Gold = Blank("gold");
        public static readonly Sprite Gem = Blank("gem");

        /// <summary>
        /// Sixteen zero bytes make four for each of the 2 by 2 pixels. The tests compare only which
        /// sprite is used, not what it looks like.
        /// </summary>
        static Sprite Blank(string name) => new(name, new TexturePage(92, name, 2, 2, new byte[16]), 0, 0, 2, 2, Vector2.One, 1f);

        /// <summary>The scene: a canvas, a wallet of <paramref name="coins"/>, a coin panel with its count-up text, and a list 300 wide.</summary>
        public static (RewardsPanelUI List, MoneyPanelUI Coins) Load(Testing.Game game, int coins)
        {
            // Filled in by the scene's build callback, so they are null until Load has run it.
            // That is why they are returned with a null-forgiving mark.
            RewardsPanelUI? list = null;
            MoneyPanelUI? panel = null;
            game.Load("MainScene", () =>
            {
                new SceneObject("data").Add<NewDataController>();
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                var canvas = new SceneObject("canvas").Add<UiCanvas>();
                new SceneObject("references").Add<ReferencesHolder>(r => r.mainCanvas = canvas);
                var wallet = new SceneObject("wallet", canvas.Transform);
                wallet.Add<UiRect>();
                var landing = new SceneObject("landing", wallet.Transform).Transform;
                var text = new SceneObject("coins", wallet.Transform).Add<UiText>();
                var countUp = text.Object.Add<IncrementValueAnimation>(a => a.textField = text);
                panel = wallet.Add<MoneyPanelUI>(p => (p._coinEffectEndPosition, p._textAnimation) = (landing, countUp));
                var root = new SceneObject("list", canvas.Transform);
                root.Add<UiRect>().Size = new Vector2(300f, 200f);
                root.Add<UiLayout>(l => (l.Kind, l.UseChildScale) = (UiLayoutKind.Horizontal, true));
                // Rows with and without a background use the same prefab, so the checks hold
                // whichever one the list picks.
                list = root.Add<RewardsPanelUI>(p => (p._itemPrefab, p._itemWithBackgroundPrefab, p._defaultCoinsSprite) = (Row, Row, Gold));
            });
            // The wallet's data component exists only once the scene is built. The frame after it
            // lets the new objects start before a test touches them.
            NewDataController.instance!.SetPlayerMoney(coins);
            game.Frames(1);
            return (list!, panel!);
        }

        /// <summary>
        /// Carries no icon of its own: the list must supply its default coin sprite.
        /// </summary>
        public static RewardItem Coins(int count) => new() { count = count, isCounted = true, pickDefaultSprite = true, name = "Coins" };

        public static RewardItem Thing(string name, int count = 0, bool counted = false) =>
            new() { count = count, isCounted = counted, icon = new SpritePresenter(Gem), name = name };
    }

    [Fact]
    public void A_list_makes_a_row_per_good_but_none_for_no_coins_and_counts_each_amount_up_from_nothing()
    {
        Sandbox.Run(static game =>
        {
            var (list, _) = Rig.Load(game, 500);
            // An earlier list is shown first, so the child count below also proves that setting
            // new rewards clears the old rows.
            list.SetRewards([Rig.Thing("old")]);
            var coins = Rig.Coins(25);
            list.SetRewards([coins, Rig.Coins(0), Rig.Thing("Bomb", 3, counted: true), Rig.Thing("Shield")]);
            game.Frames(1);
            var rows = list.Items;
            Assert.Equal(["Coins", "Bomb", "Shield"], rows.Select(r => r.Name));
            Assert.Equal(3, list.Object.Children.Count());
            // The last row is marked because no connector follows it. Zero coins make no row, so
            // the mark falls on the shield.
            Assert.Equal([false, false, true], rows.Select(r => r.IsLastItem));
            Assert.Equal([true, true, false], rows.Select(r => r.IsCounted));
            // The list writes the default sprite back into the item itself, not only into the
            // row's image.
            Assert.Same(Rig.Gold, coins.icon!.Sprite);
            Assert.Same(Rig.Gold, rows[0]._image!.Sprite);
            Assert.Same(Rig.Gem, rows[2]._image!.Sprite);

            game.Seconds(0.6f);
            Assert.Equal(["25", "3"], rows.Take(2).Select(r => r._animation!.textField!.Text));
            Assert.Equal(25, rows[0].Count);
        });
    }

    [Fact]
    public void Delivering_flies_each_icon_home_counts_the_rows_down_and_the_coin_panel_up_and_ends_after_seven_tenths_of_a_second_even_paused()
    {
        Sandbox.Run(static game =>
        {
            var (list, coins) = Rig.Load(game, 500);
            list.SetRewards([Rig.Coins(25), Rig.Thing("Gem", 1, counted: true)]);
            // Lets the count-up finish first, so the amounts start from their full values. The
            // clock is then stopped to show that the delivery runs in real time.
            game.Seconds(0.6f);
            game.Runtime.Clock.Scale = 0f;
            var done = 0;
            list.AmimateRewardReseiving(() => done++);
            var flights = list.Items.Select(r => r._effect!).ToArray();
            // 25 coins fly as only ten pictures, a single gem as one.
            Assert.Equal([10, 1], flights.Select(f => f._coinCount));
            Assert.Equal([0.3f, 0.6f], flights.Select(f => f._flyDyration));
            // Ten coins leaving 0.03 seconds apart take 0.3 to set off and 0.3 to fly, which adds
            // up to the 0.6 of the lone gem.
            Assert.Equal(0.03f, flights[0]._createCoinsRate, 4);
            Assert.Same(coins.CoinEffectEndPosition, flights[0].end);
            // By 0.4 seconds the rows are already down to nothing, while the wallet's text has not
            // begun to move. The end comes between 0.4 and 0.75.
            game.Seconds(0.4f);
            Assert.Equal("500", coins.TextAnimation!.textField!.Text);
            Assert.Equal(["0", "0"], list.Items.Select(r => r._animation!.textField!.Text));
            Assert.Equal(0, done);
            game.Seconds(0.35f);
            Assert.Equal(1, done);
        });
    }

    [Fact]
    public void Goods_taken_before_they_have_counted_up_still_count_down_to_nothing()
    {
        Sandbox.Run(static game =>
        {
            var (list, _) = Rig.Load(game, 500);
            list.SetRewards([Rig.Coins(25)]);
            // Short enough that the row is still counting up. The delivery has to take over from
            // that count, or the amount would settle at 25 again.
            game.Seconds(0.2f);
            Assert.True(list.Items[0]._animation!.IsIncrementing());
            list.AmimateRewardReseiving(null);
            game.Seconds(1f);
            Assert.Equal("0", list.Items[0]._animation!.textField!.Text);
        });
    }

    [Fact]
    public void Delivering_an_empty_list_only_waits_and_rows_too_wide_together_are_scaled_down_to_fit()
    {
        Sandbox.Run(static game =>
        {
            var (list, coins) = Rig.Load(game, 500);
            // Zero coins make no row, so nothing flies and the wallet does not count. The callback
            // still waits its 0.7 seconds: not yet at 0.6, called by 0.75.
            list.SetRewards([Rig.Coins(0)]);
            var done = 0;
            list.AmimateRewardReseiving(() => done++);
            Assert.Empty(list.Items);
            game.Seconds(0.6f);
            Assert.Equal(0, done);
            Assert.False(coins.TextAnimation!.IsIncrementing());
            game.Seconds(0.15f);
            Assert.Equal(1, done);

            list.SetRewards([Rig.Thing("a"), Rig.Thing("b"), Rig.Thing("c")]);
            game.Frames(2);
            // Three rows of 170 need 510 in a list of 300, so each shrinks to 300/510, about 0.59.
            // A single row fits and goes back to full size.
            Assert.All(list.Items, r => Assert.Equal(300f / 510f, r.Transform.LocalScale.X, 4));
            list.SetRewards([Rig.Thing("only")]);
            game.Frames(2);
            Assert.Equal(1f, list.Items[0].Transform.LocalScale.X);
        });
    }

    [Fact]
    public void A_reward_pop_up_hides_the_shop_button_nothing_flies_to_and_shows_it_again_once_the_goods_are_delivered()
    {
        Sandbox.Run(static game =>
        {
            var (list, _) = Rig.Load(game, 100);
            var shop = new SceneObject("shop button", list.Transform.Parent);
            shop.Add<UiRect>();
            var landing = new SceneObject("shop landing", shop.Transform).Transform;
            // The button has to stay visible with no other on top, so that only the pop-up can be
            // what hides it.
            var button = shop.Add<ShopButtonUI>(b => (b._coinEffectEndPosition, b._hideIfThereIsNoPrevioutTop) = (landing, false));
            var manager = new SceneObject("popups").Add<PopupMenuManager>();
            var template = new Template<RewardedPopUp>("rewards", o =>
            {
                o.Add<UiRect>();
                var rows = new SceneObject("list", o.Transform);
                rows.Add<UiRect>().Size = new Vector2(600f, 200f);
                var panel = rows.Add<RewardsPanelUI>(p => (p._itemPrefab, p._itemWithBackgroundPrefab) = (Rig.Row, Rig.Row));
                return o.Add<RewardedPopUp>(p => p._rewardsPanel = panel);
            });
            var steps = new List<string>();

            var toShop = Rig.Thing("Bomb", 2, counted: true);
            // The goods fly to a place under the shop button, so hiding the button would take away
            // their target. This pop-up must leave it on.
            toShop.flyingEffectEndPositionGetter = () => landing;
            var kept = manager.OpenCustomPopUp(template)!.SetRewards([toShop]);
            Assert.True(shop.IsOn);
            kept.ClosePopUp(() => steps.Add("delivered"));
            game.Seconds(0.8f);
            Assert.Equal(["delivered"], steps);
            Assert.True(kept.IsDestroyed);

            var popup = manager.OpenCustomPopUp(template)!;
            popup.SetTitle("Reward");
            // Coins fly to the wallet instead, so nothing needs the shop button and it goes off
            // until the delivery is over.
            popup.SetRewards([Rig.Coins(25)]);
            Assert.False(shop.IsOn);
            Assert.True(popup._neewActivateShopButton);
            // The texts read the button's state at the moment each callback runs, which turns the
            // order of events into something the list of steps can show.
            popup.OnClosing += () => steps.Add($"closing, shop shown: {shop.IsOn}");
            popup.ClosePopUp(() => steps.Add($"delivered, shop shown: {shop.IsOn}"));
            // Still inside the 0.7 seconds, so only the first pop-up's step is there.
            game.Seconds(0.6f);
            Assert.Single(steps);
            game.Seconds(0.2f);
            // The earlier closing listener runs before the one that shows the button again.
            Assert.Equal(["delivered", "delivered, shop shown: False", "closing, shop shown: False"], steps);
            Assert.True(shop.IsOn);
            Assert.Same(button, ShopButtonUI.TopActiveButton);
            Assert.Null(manager.currentPopup);
        });
    }
}
