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
}
