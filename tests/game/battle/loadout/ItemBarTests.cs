using Brinehold.Game.Tests.Battle.Flow;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.ItemBar;

public sealed class ItemBarTests
{
    // The loadout's index of hardened stones, in weapon slot 0 with none left.
    const int Hardened = 2;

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
            Assert.Equal("x10", slot.countText!.Text);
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
            Assert.Equal("10", slot.countText.Text);

            // Once the panel has hidden itself, a tap selects again and spends nothing.
            game.Seconds(3.2f);
            Assert.False(slot.isSelected || slot.PricePanel!.Object.IsOn);
            slot.Clicked();
            Assert.Equal(1000f - price, wallet.GetMoney());
        });

    /// <summary>
    /// With every slot showing (the stone, two more shots, three skills, the shield and the resin) the
    /// bar's plank still ends short of the day's bar beside it, and the day's bar short of the wallet,
    /// whichever hand plays.
    /// </summary>
    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void The_full_item_bar_ends_short_of_the_day_bar(ControlType hand) =>
        Sandbox.Run(new GameOptions { Art = true }, hand, static (game, hand) =>
        {
            game.Store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, 6);
            game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, 6);
            for (var slot = 0; slot < 2; slot++)
            {
                game.Store.SetInt("weaponSlot_" + slot, slot + 1);
                game.Store.SetInt("projectile_" + (slot + 1), 10);
            }
            SkillType[] skills = [SkillType.RainOfStones, SkillType.RainOfArrows, SkillType.AreaStorm];
            for (var slot = 0; slot < skills.Length; slot++)
            {
                game.Store.SetInt("skillSlot_" + slot, (int)skills[slot]);
                game.Store.SetInt("skill_" + (int)skills[slot], 2);
            }
            game.Store.SetInt("shield_0", 1);
            game.Store.SetInt("CurrentShield", 0);
            BattleSceneTests.OpenBattle(game, hand);
            game.Frames(30);
            var shop = IngameShop.instance!;
            Assert.All(shop._controls, c => Assert.True(c!.Object.IsOnInTree, $"{c.Object.Name} is hidden"));
            Assert.True(shop._shieldControl!.Object.IsOnInTree && shop._resinControl!.Object.IsOnInTree);

            var canvas = shop.Transform.Parent!;
            var plank = Span(shop.Transform.Find("plank")!);
            var day = Span(canvas.Find("day bar")!);
            var wallet = Span(canvas.Find("wallet")!);
            Assert.True(Apart(plank, day), $"the item bar {plank} runs under the day bar {day}");
            Assert.True(Apart(day, wallet), $"the day bar {day} runs under the wallet {wallet}");
        });

    // A rect's reach across the screen, in pixels.
    static (float From, float To) Span(Transform element)
    {
        var bounds = element.Object.Get<UiRect>()!.WorldBounds;
        var a = Camera.Main!.WorldToScreen(new Vector2(bounds.Min.X, bounds.Min.Y)).X;
        var b = Camera.Main.WorldToScreen(new Vector2(bounds.Max.X, bounds.Max.Y)).X;
        return (MathF.Min(a, b), MathF.Max(a, b));
    }

    static bool Apart((float From, float To) a, (float From, float To) b) => a.To < b.From || b.To < a.From;
}
