/*
 * Checks how the battle's reference holder behaves, first in a small hand-built scene and then in
 * the real map and battle content. Three of the tests load Battle.Build under a scene name and
 * then read ReferencesHolder.Instance, so the load has to come before the first use of the holder.
 * The last test fills the store before the map loads, drives the shop through screen taps, and
 * only then loads the battle. The test bodies are static lambdas, which cannot capture locals, so
 * case data is passed in as an argument.
 */
using Brinehold.Content;
using Brinehold.Content.Battle;
using Brinehold.Content.Map;
using Logic;
using ZEM.Shop;
using ZEM.Shop.Products;
using ZEM.Shop.UI;

namespace Brinehold.Game.Tests.Foundation.Pooling;

public sealed class ReferencesHolderTests
{
    /// <summary>
    /// Build is handed to game.Load as the action that fills the scene, so the holder belongs to
    /// the loaded scene and can be checked by that scene's name.
    /// </summary>
    static class Battle
    {
        /// <summary>A camera at the origin, a tagged canvas, and the holder with its escape points and walls.</summary>
        public static void Build()
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            // Build never gives this canvas to the holder; the first test checks that the holder
            // found it by itself.
            new SceneObject("canvas") { Tag = "MainCanvas" }.Add<UiCanvas>();
            var escape = new SceneObject("escape").Transform;
            escape.Position = new Vector3(5f, -16f, 1f);
            var escape2 = new SceneObject("escape 2").Transform;
            // The two points differ on all three axes, so a result copied from the wrong one would
            // show.
            escape2.Position = new Vector3(6f, -17f, 0f);
            var bottom = new SceneObject("bottom").Add<BlockWall>(w => w.wallPosition = BlockWall.WallPosition.Bottom);
            var left = new SceneObject("left").Add<BlockWall>(w => w.wallPosition = BlockWall.WallPosition.Left);
            new SceneObject("references").Add<ReferencesHolder>(r =>
            {
                r.escapePosition = escape;
                r.escapePosition2 = escape2;
                // Bottom is listed second, so a lookup that took the first wall instead of
                // comparing wallPosition would return the wrong one.
                r.blockWalls = [left, bottom];
            });
        }
    }

    [Theory]
    [InlineData("GameScene", true)]
    [InlineData("MainScene", false)]
    public void In_the_battle_the_escape_points_move_beyond_the_view_and_every_scene_finds_its_canvas(string scene, bool moved)
    {
        Sandbox.Run((scene, moved), static (game, c) =>
        {
            new SceneObject("loader").Add<DRU_ScenesLoader>();
            game.Load(c.scene, Battle.Build);
            game.Frames(1);
            var holder = ReferencesHolder.Instance!;
            Assert.Equal(c.scene, holder.Object.Scene!.Name);
            // World x of the view's right edge, taken from the screen point at the full reference
            // width and height; the expected positions are measured from it.
            var right = Camera.Main!.ScreenToWorld(new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight)).X;
            // In GameScene both points end 30 units past the right edge. In MainScene they keep
            // the 5 and 6 that Build gave them.
            var expected = c.moved ? right + 30f : 5f;
            // Only x may change: the first point keeps y -16 and z 1 in both cases.
            Assert.Equal(new Vector3(expected, -16f, 1f), holder.escapePosition!.Position);
            Assert.Equal(c.moved ? right + 30f : 6f, holder.escapePosition2!.Position.X, 3);
            Assert.Equal("canvas", holder.mainCanvas!.Object.Name);
        });
    }

    [Fact]
    public void Walls_money_texts_and_the_level_parent_are_found_only_while_they_exist()
    {
        Sandbox.Run(static game =>
        {
            game.Load("GameScene", Battle.Build);
            var holder = ReferencesHolder.Instance!;
            Assert.Equal("bottom", holder.GetWall(BlockWall.WallPosition.Bottom)!.Name);
            // Build makes no top wall, and asking for one gives null instead of throwing.
            Assert.Null(holder.GetWall(BlockWall.WallPosition.Top));

            var hidden = new SceneObject("hidden").Add<UiText>();
            hidden.Object.SetOn(false);
            var shown = new SceneObject("shown").Add<UiText>();
            // The hidden text comes first, so the property has to pass over a text that is
            // switched off to reach the shown one.
            holder._playerMoneyText = [hidden, shown];
            Assert.Same(shown, holder.ActivePlayerMoneytext);
            // DestroyNow takes effect without a frame. The array still holds the destroyed text,
            // which must no longer count as active, and the other text is still off, so the result
            // is null.
            shown.Object.DestroyNow();
            Assert.Null(holder.ActivePlayerMoneytext);

            Assert.Null(holder.GetLevelsParent());
            holder.levelsParent = new SceneObject("levels");
            Assert.Same(holder.levelsParent, holder.GetLevelsParent());
        });
    }

    [Fact]
    public void Debug_coins_are_credited_and_stored_at_once()
    {
        Sandbox.Run(static game =>
        {
            game.Load("GameScene", Battle.Build);
            // No NewDataController exists yet, so this call must pass without throwing and its
            // coins are not kept for later: the total below is 250, not 500.
            ReferencesHolder.Instance!.AddDebugCoins(250f);
            var data = new SceneObject("data").Add<NewDataController>();
            ReferencesHolder.Instance!.AddDebugCoins(250f);
            Assert.Equal(250, data.PlayerMoney);
            // No frame has run since the credit, so the store was written within the call itself.
            Assert.Equal(250f, game.Store.GetFloat("Money"));
        });
    }

    [Fact]
    public void A_pop_up_on_the_map_leaves_no_holder_behind_and_the_next_battle_finds_its_own_walls_and_ships()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            // A fixed wall clock makes the run independent of the real date.
            game.SetWallClock(new DateTime(2026, 12, 29, 10, 0, 0));
            // Days 1 and 2 won, their lessons done.
            game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, 3);
            game.Store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, 3);
            foreach (var lesson in new[] { "Tutorial_Intro", "Tutorial_Level", "Tutorial_Main" }) game.Store.SetInt(lesson, 1);
            foreach (var step in new[] { "AimingAndHand", "AimingIfStay", "GoToNextLevel2", "UseProjectile" }) game.Store.SetInt("Is_Tutorial_State_Passed_" + step, 1);
            ContentScenes.Register(game.Runtime.Scenes);
            game.Runtime.Scenes.Load(MapScene.Name);
            game.Frames(2);

            // The map's shop, its Coin Gift claimed: the reward's pop-up opens over the map, which has no holder.
            Tap(game, game.Runtime.Scenes.Active.FindAll<UiButton>().Single(static b => b.Object.Name == "shop").Get<UiRect>()!);
            game.Seconds(1f);
            var shop = game.Runtime.Scenes.Active.Find<ShopUI>()!;
            Tap(game, shop._tabs.Single(static t => t.TabId == ShopTabsEnum.Money).Get<UiRect>()!);
            game.Frames(2);
            // Single throws on no match or on several, so a changed shop stops the test here
            // instead of letting it tap another product.
            var gift = shop._tabs.Single(static t => t.TabId == ShopTabsEnum.Money).Page!.Items.Single(static s => s.Product is CoinsProduct { BuyCount: 50 })
                .GetInChildren<ShopTimedRewardedAd>()!;
            Tap(game, gift.button!.Get<UiRect>()!);
            Tap(game, PopupMenuManager.instance!.currentPopup!.okButton!.Get<UiRect>()!);
            game.Seconds(1.5f);
            Assert.Null(ReferencesHolder.Instance);
            // A null Instance alone would not prove that no object was left, so the kept scene is
            // searched as well.
            Assert.Empty(game.Runtime.Scenes.Kept.FindAll<ReferencesHolder>());

            // Day 3 after it: its holder is the battle's own, and its first ships sail in whole, paying nothing unshot.
            game.Runtime.Scenes.Load(BattleScene.Name);
            game.Frames(1);
            Assert.Equal(3, ScenarioSpawner.Instance!.CurrentLevel);
            // The holder must live in the battle scene itself, not in the kept one.
            Assert.Equal(BattleScene.Name, ReferencesHolder.Instance!.Object.Scene!.Name);
            Assert.NotNull(ReferencesHolder.Instance.GetWall(BlockWall.WallPosition.Bottom));
            // Read before the ships arrive, so coins paid in the next twelve seconds without a
            // shot would show as a difference.
            var coins = NewDataController.instance!.GetMoney();
            game.Seconds(12f);
            Assert.True(game.Runtime.Scenes.Active.FindAll<ShipMain>().Count(static s => !s.isDrowned) >= 2);
            // The tuple checks both at once: no ship counted as killed, and the money unchanged.
            Assert.Equal((0, coins), (WavesSpawner.Instance!.KilledShipsTotalCount, NewDataController.instance.GetMoney()));
        });
    }

    /// <summary>
    /// Clicks the screen point under the rectangle's centre rather than calling the button, so the
    /// rectangle must be laid out and reachable there when this runs.
    /// </summary>
    static void Tap(Testing.Game game, UiRect rect) => game.Click(game.ScreenOf(rect.WorldCenter));
}
