using Brinehold.Content.Battle;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.ItemBar;

public sealed class ItemBarTests
{
    // The loadout's index of hardened stones, in weapon slot 0 with none left.
    const int Hardened = 2;

    /// <summary>Past the price panel's pop-in.</summary>
    const float PricePopSettled = IngameShopControls.PricePanelPopSeconds + 0.1f;

    [Fact]
    public void A_second_tap_buys_only_while_the_price_panel_shows_and_the_free_stone_never_costs() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            game.Store.SetInt("weaponSlot_0", Hardened);
            game.Store.SetInt("projectile_" + Hardened, 0);
            game.Store.SetFloat("Money", 1000f);
            BattleSceneTests.OpenBattle(game);
            var wallet = NewDataController.instance!;
            var buttons = IngameShop.instance!._controls;
            var free = buttons[0]!;
            var slot = buttons[1]!;
            Assert.True(slot.Object.IsOn);
            // None left: the badge counts what a purchase brings, green with the plus; bought, what is in hand.
            var badge = slot.countText!.Transform.Parent!.Object.Get<UiImage>()!;
            Assert.Equal(("x10", "hud/badge-pack", Theme.Ink.Dark), (slot.countText.Text, badge.Sprite?.Name, slot.countText.Color));
            var price = slot.buyValue;
            Assert.True(price > 0f);

            free.Clicked();
            free.Clicked();
            Assert.Equal(1000f, wallet.GetMoney());

            slot.Clicked();
            Assert.Equal(0, GlobalLogic.instance!._currentProjectileSlot);
            Assert.Equal(1000f, wallet.GetMoney());
            slot.Clicked();
            Assert.Equal(1000f - price, wallet.GetMoney());
            Assert.Equal(10, ProjectileControl.instance!.GetProjectileCount(0));
            Assert.Equal(("10", "hud/badge", Palette.Cream), (slot.countText.Text, badge.Sprite?.Name, slot.countText.Color));

            // Once the panel has hidden itself, a tap selects again and spends nothing.
            game.Seconds(3.2f);
            Assert.False(slot.isSelected || slot.PricePanel!.Object.IsOn);
            slot.Clicked();
            Assert.Equal(1000f - price, wallet.GetMoney());
        });

    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void A_click_on_the_shown_price_buys_and_throws_nothing_with_either_hand(ControlType hand) =>
        Sandbox.Run(new GameOptions { Art = true }, hand, static (game, hand) =>
        {
            game.Store.SetInt("weaponSlot_0", Hardened);
            game.Store.SetInt("projectile_" + Hardened, 0);
            game.Store.SetFloat("Money", 1000f);
            BattleSceneTests.OpenBattle(game, hand);
            game.Frames(30);
            var slot = IngameShop.instance!._controls[1]!;
            game.ClickWorld(slot.Get<UiRect>()!.WorldCenter);
            game.Seconds(PricePopSettled);
            var price = slot.PricePanel!.Object.Get<UiRect>()!;
            // Each end of the tag as drawn, the coin's edge among them, and its middle.
            foreach (var at in new[] { 0.5f, 0.08f, 0.92f })
                game.ClickWorld(price.WorldPoint(new(at, 0.5f)));
            game.Seconds(1f);
            Assert.Equal(1000f - 3 * slot.buyValue, NewDataController.instance!.GetMoney());
            Assert.Equal(30, ProjectileControl.instance!.GetProjectileCount(0));
            Assert.Equal(0, StatisticsManager.instance!.oneGameStats.totalShots);
        });

    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void A_full_bar_its_plank_and_the_wallet_keep_clear_of_the_days_progress(ControlType hand) =>
        Sandbox.Run(new GameOptions { Art = true }, hand, static (game, hand) =>
        {
            FillTheBar(game);
            BattleSceneTests.OpenBattle(game, hand);
            game.Frames(30);

            var slots = ShownSlots();
            // The plank's tail runs on past the last slot; a sliver of sky stays between it and the day's ribbon.
            var plank = slots[0].Transform.Parent!.Object.Get<UiRect>()!;
            var (dayLeft, dayRight) = ScreenSpan(game, game.Runtime.Scenes.Active.FindAll<ProgressBar>().Single().Get<UiRect>()!);
            foreach (var rect in slots.Select(static s => s.Get<UiRect>()!).Append(plank).Append(GameMenuControl.instance!.moneyPanel!.Get<UiRect>()!))
            {
                var (left, right) = ScreenSpan(game, rect);
                var gap = Math.Max(dayLeft - right, left - dayRight);
                Assert.True(gap >= 16f, $"{rect.Object.Name} stands {gap:0} px from the day's progress ({left:0}..{right:0} beside {dayLeft:0}..{dayRight:0})");
            }
        });

    /// <summary>In the endless mode the score takes the day's place: a full bar's tail keeps clear of its ribbon.</summary>
    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void In_the_endless_mode_a_full_bar_keeps_clear_of_the_score(ControlType hand) =>
        Sandbox.Run(new GameOptions { Art = true }, hand, static (game, hand) =>
        {
            FillTheBar(game);
            BattleSceneTests.OpenBattle(game, hand);
            LevelManager.Instance!.ToggleLevelMode(false);
            game.Runtime.Scenes.Load(BattleScene.Name);
            game.Frames(30);

            var plank = ShownSlots()[0].Transform.Parent!.Object.Get<UiRect>()!;
            var score = GameMenuControl.instance!.gameScore!;
            Assert.True(score.Object.IsOnInTree, "the score shows");
            var (left, right) = ScreenSpan(game, plank);
            var (ribbonLeft, ribbonRight) = ScreenSpan(game, score.Object.Parent!.Get<UiRect>()!);
            var gap = Math.Max(ribbonLeft - right, left - ribbonRight);
            Assert.True(gap >= 16f, $"the plank stands {gap:0} px from the score's ribbon ({left:0}..{right:0} beside {ribbonLeft:0}..{ribbonRight:0})");
        });

    // Both weapon slots, three skills, a shield, and a day late enough for the resin.
    static void FillTheBar(Testing.Game game)
    {
        (int Index, int Count)[] shots = [(3, 5), (4, 5)];
        for (var s = 0; s < shots.Length; s++)
        {
            game.Store.SetInt("weaponSlot_" + s, shots[s].Index);
            game.Store.SetInt("projectile_" + shots[s].Index, shots[s].Count);
        }
        SkillType[] skills = [SkillType.RainOfBombs, SkillType.AreaStorm, SkillType.WaterWhirlpool];
        for (var s = 0; s < skills.Length; s++)
        {
            game.Store.SetInt("skillSlot_" + s, (int)skills[s]);
            game.Store.SetInt("skill_" + (int)skills[s], 3);
        }
        game.Store.SetInt("shield_0", 1);
        game.Store.SetInt("CurrentShield", 0);
        game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, 6);
        game.Store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, 6);
    }

    // Every slot of the full bar, each of which shows.
    static List<Component> ShownSlots()
    {
        var shop = IngameShop.instance!;
        List<Component> slots = [.. shop._controls!.Select(static c => (Component)c!), shop._shieldControl!, shop._resinControl!];
        Assert.All(slots, static s => Assert.True(s.Object.IsOnInTree, s.Object.Name + " is hidden"));
        return slots;
    }

    // A rectangle's left and right on the screen, in pixels, whichever way the camera looks.
    static (float Left, float Right) ScreenSpan(Testing.Game game, UiRect rect)
    {
        var (a, b) = (game.ScreenOf(rect.WorldPoint(new(0f, 0.5f))).X, game.ScreenOf(rect.WorldPoint(new(1f, 0.5f))).X);
        return (Math.Min(a, b), Math.Max(a, b));
    }
}
