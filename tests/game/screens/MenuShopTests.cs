using System.Numerics;
using Brinehold.Content.Battle;
using Logic;
using View;
using static Brinehold.Game.Tests.Screens.MainMenuStage;

namespace Brinehold.Game.Tests.Screens;

/// <summary>The main menu's shop: its screen inside the menu, and the ways on from the menu to the current day and to the shop scene.</summary>
public sealed class MenuShopTests
{
    static bool CatapultAtWork => ((MenuControl)IMenuControl.Current!).catapult!.GetInChildren<CatapultLogic>()!.Enabled;

    // The left edge of everything the ship off the shore draws, and where its berth lies.
    static (float Bow, float Berth) Ship(Testing.Game game)
    {
        var berth = game.Runtime.Scenes.Active.FindObject("menu ship")!;
        return (berth.GetAllInChildren<Visual>().Min(static v => v.WorldBounds.Min.X), berth.Transform.Position.X);
    }

    [Fact]
    public void The_shop_sign_opens_the_shop_inside_the_menu_at_the_tower_and_back_returns_to_the_main_screen() =>
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            var camera = Camera.Main!;
            var (menuAt, menuHalfHeight) = (camera.Transform.Position, camera.HalfHeight);
            var moored = Ship(game).Berth;
            Assert.True(CatapultAtWork);
            var shade = menu.backgroundBlur!.Get<UiGroup>()!;
            Assert.Equal(1f, shade.Alpha, 0.01f);

            Click(game, "Shop");
            Assert.Equal(GUIControl_MainMenu.Menus.ShopFromMainMenu, menu.currentMenu);
            Assert.False(menu.mainControl!.IsOnInTree);
            var shop = menu._shopControl!.shopPanel!;
            Assert.Same(shop, menu.currentScreen);
            // While the camera moves in, back is refused.
            game.Back();
            Assert.Equal(GUIControl_MainMenu.Menus.ShopFromMainMenu, menu.currentMenu);
            game.WaitUntil(menu.CanClickOnButton, 2f);
            game.Frames(2);
            Assert.False(CatapultAtWork);
            // The shop's view of the tower, kept inside the drawn world's left edge.
            var left = camera.Transform.Position.X - camera.HalfHeight * camera.Aspect;
            Assert.InRange(left, Battlefield.ViewLeft - 0.01f, Battlefield.ViewLeft + 0.01f);
            Assert.Equal(20f, camera.HalfHeight, 0.01f);
            // The ship has slipped out of the shop's view, where its bow showed beside the panel.
            var right = camera.Transform.Position.X + camera.HalfHeight * camera.Aspect;
            Assert.True(Ship(game).Bow > right, $"the ship's bow at {Ship(game).Bow} shows left of the view's right edge at {right}");
            Assert.Empty(LabelFit.Clipped(shop));
            Assert.True(Control(game, "play").Interactable);
            // The shade has gone from the tower; the tutorial's blocker covers the shop, and only the shop.
            Assert.Equal(0f, shade.Alpha, 0.01f);
            var blocker = menu.disableInteractionsImage!;
            Assert.False(blocker.IsOnInTree);
            TutorialManager.Instance!.ToggleDisableButtons(true);
            Assert.True(blocker.IsOnInTree);
            Assert.True(blocker.Transform.SiblingIndex > shop.Transform.SiblingIndex, "the blocker lies over the shop");
            TutorialManager.Instance.ToggleDisableButtons(false);
            Assert.False(blocker.IsOnInTree);
            // A catapult equipped in the shop stands as still as the one it replaces.
            game.Store.SetInt("catapult/" + (int)CatapultType.DoubleCatapult, 1);
            Brinehold.Content.Economy.ShopCatalogue.Products.Tabs.SelectMany(static t => t.Products)
                .OfType<ZEM.Shop.CatapultProduct>().Single(static p => p._type == CatapultType.DoubleCatapult).ForceEquipProduct(spawnImmediate: true);
            game.Frames(2);
            Assert.Equal((int)CatapultType.DoubleCatapult, NewDataController.instance!.GetCurrentCatapultType());
            Assert.False(CatapultAtWork);

            game.Back();
            game.Frames(2);
            game.WaitUntil(menu.CanClickOnButton, 2f);
            game.Seconds(0.4f);
            Assert.Equal(GUIControl_MainMenu.Menus.MainMenu, menu.currentMenu);
            Assert.True(menu.mainControl.IsOnInTree);
            Assert.False(shop.IsOnInTree);
            Assert.True(CatapultAtWork);
            Assert.Equal(1f, shade.Alpha, 0.01f);
            TutorialManager.Instance.ToggleDisableButtons(true);
            Assert.False(blocker.IsOnInTree);
            Assert.Equal((menuAt.X, menuAt.Y, menuHalfHeight), (camera.Transform.Position.X, camera.Transform.Position.Y, camera.HalfHeight));
            Assert.Equal(moored, Ship(game).Berth);
        });

    /// <summary>An error in the main menu stands over the menu at 0.7, and whole on the shop's own screen while the shop is open.</summary>
    [Fact]
    public void An_error_stands_over_the_menu_at_seven_tenths_and_on_the_shops_screen_whole_inside_the_shop() =>
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            var popups = PopupMenuManager.instance!;
            var shop = menu._shopControl!;
            Transform Error()
            {
                popups.OpenErrorPopup("Not loaded", "The saved game could not be loaded.");
                return popups.currentPopup!.Transform;
            }

            Assert.False(shop.IsInShop());
            var overMenu = Error();
            Assert.Same(ReferencesHolder.Instance!.mainCanvas!.Transform, overMenu.Parent);
            var menuScale = overMenu.LocalScale.Y;
            popups.CloseCurrentPopup();
            game.Seconds(0.5f);

            Click(game, "Shop");
            game.WaitUntil(menu.CanClickOnButton, 2f);
            Assert.True(shop.IsInShop());
            var inShop = Error();
            Assert.Same(shop.shopCanvas!.Transform, inShop.Parent);
            Assert.Equal(0.7f, menuScale / inShop.LocalScale.Y, 3);
        });

    [Fact]
    public void A_page_longer_than_the_board_shows_its_scroll_bar_riding_the_list_and_a_short_one_none_and_the_pips_start_under_the_name() =>
        Sandbox.Run(WithArt, static game =>
        {
            var menu = OpenMenu(game);
            Click(game, "Shop");
            game.WaitUntil(menu.CanClickOnButton, 2f);
            var shop = menu._shopControl!.shopPanel!.GetInChildren<ZEM.Shop.UI.ShopUI>()!;
            UiRect Bar() => shop.Object.GetAllInChildren<UiRect>().Single(r => r.Object.Name == "scroll bar" && r.Object.IsOnInTree);
            bool BarShown() => shop.Object.GetAllInChildren<UiRect>().Any(r => r.Object.Name == "scroll bar" && r.Object.IsOnInTree);

            // The skills fill more than the board: the bar shows from the first frames, its thumb at the top.
            shop.ActivateTab(ZEM.Shop.ShopTabsEnum.Skills);
            game.Frames(3);
            Assert.True(BarShown());
            var track = Bar();
            var thumbRect = track.Transform.Find("thumb")!.Object.Get<UiRect>()!;
            // Once the page has shown how it scrolls, the thumb follows the list from one end to the other.
            game.Seconds(2.5f);
            var list = shop.Object.GetAllInChildren<UiScroll>().Single(s => s.Object.IsOnInTree);
            list.Position = list.Position with { Y = 0f };
            game.Frames(2);
            var first = thumbRect.WorldCenter.Y;
            list.Position = list.Position with { Y = 1f };
            game.Frames(2);
            var last = thumbRect.WorldCenter.Y;
            var height = track.WorldPoint(new Vector2(0.5f, 1f)).Y - track.WorldPoint(new Vector2(0.5f, 0f)).Y;
            Assert.True(MathF.Abs(first - last) > height * 0.5f, $"the thumb rides from one end of its track to the other ({first}, {last}, the track {height} high)");

            // The first row's level pips begin where its name begins, not centred under it.
            var row = shop.Object.GetAllInChildren<ZEM.Shop.UI.ShopSlotUI>().First(s => s.Object.IsOnInTree && s._labelName!.Object.IsOnInTree);
            var name = row._labelName!.Get<UiRect>()!;
            var pip = row.Object.GetAllInChildren<ZEM.Shop.UI.ShopUpgradeIndicatorUI>().First(p => p.Object.IsOnInTree).Get<UiRect>()!;
            var nameLeft = name.WorldPoint(new Vector2(0f, 0.5f)).X;
            var pipLeft = pip.WorldPoint(new Vector2(0f, 0.5f)).X;
            Assert.InRange(pipLeft - nameLeft, -0.3f, 0.3f);

            // The upgrades fit on the board: no bar.
            shop.ActivateTab(ZEM.Shop.ShopTabsEnum.Upgrades);
            game.Frames(3);
            Assert.False(BarShown());
            Assert.Empty(LabelFit.Clipped(shop.Object));
        });

    [Theory]
    // the way on; the scene asked for
    [InlineData("play", "GameScene")]
    [InlineData("wallet", "ShopScene")]
    public void The_current_day_starts_from_the_shop_in_level_mode_and_the_coins_lead_to_the_shop_scene(string way, string scene) =>
        Sandbox.Run(WithArt, (way, scene), static (game, row) =>
        {
            LevelManager.SetMaxUnlockedLevel(4);
            var menu = OpenMenu(game);
            var loads = new List<string>();
            DRU_ScenesLoader.Instance!.OnRequestSceneLoading += (_, to) => loads.Add(to);
            // A fresh run has been in no level: outside level mode, at no day.
            Assert.False(LevelManager.Instance!.IsInLevelMode);
            if (row.way == "play")
            {
                Click(game, "Shop");
                game.WaitUntil(menu.CanClickOnButton, 2f);
                Assert.Equal("Day 4", CaptionOf(Control(game, "play")));
            }
            Click(game, row.way);
            Click(game, row.way);
            game.WaitUntil(() => loads.Count > 0, 3f);
            game.Frames(3);
            Assert.Equal([row.scene], loads);
            if (row.way == "play") Assert.Equal((true, 4), (LevelManager.Instance.IsInLevelMode, LevelManager.Instance.CurrentLevel));
        });

    static string CaptionOf(UiSelectable control) => control.Object.GetAllInChildren<UiText>().Single().Text;
}
