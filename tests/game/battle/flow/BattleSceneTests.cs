using Brinehold.Content;
using Brinehold.Content.Battle;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Flow;

public sealed class BattleSceneTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>Opens the battle as a start does, with the player's hand stored beforehand.</summary>
    internal static void OpenBattle(Testing.Game game, ControlType hand = ControlType.LeftHand)
    {
        game.Store.SetInt("ControlHand", (int)hand);
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(BattleScene.Name);
        game.Frames(1);
    }

    /// <summary>
    /// Opens the battle of <paramref name="day"/>, a campaign day or, without <paramref name="levelMode"/>,
    /// the endless mode: the mode is chosen before the battle opens, as the menus do.
    /// </summary>
    internal static GameMenuControl OpenDay(Testing.Game game, int day, bool levelMode = true)
    {
        OpenBattle(game);
        LevelManager.Instance!.SetCurrentLevel(day);
        LevelManager.Instance.ToggleLevelMode(levelMode);
        game.Runtime.Scenes.Load(BattleScene.Name);
        game.Frames(3);
        return GameMenuControl.instance!;
    }

    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void The_battle_sets_its_camera_for_the_hand_and_its_walls_from_the_unturned_view(ControlType hand) =>
        Sandbox.Run(WithArt, hand, static (game, hand) =>
        {
            OpenBattle(game, hand);
            var camera = Camera.Main!;
            // A 16:9 view is 78.2 units wide, centred at x -3.75; right-hand play sees it mirrored from the first frame's end.
            Assert.Equal(78.2f / (16f / 9f) * 0.5f, camera.HalfHeight, 3);
            Assert.Equal(-3.75f, camera.Transform.Position.X, 3);
            Assert.Equal(hand == ControlType.RightHand, camera.IsMirrored);
            Assert.True(camera.ViewBounds.Contains(new Vector2(-42.8f, 21.9f)) && camera.ViewBounds.Contains(new Vector2(35.3f, -21.9f)));

            // The side walls stand where the rules expect them, whichever way the camera looks.
            var walls = ReferencesHolder.Instance!.blockWalls;
            float X(BlockWall.WallPosition p) => walls.Single(w => w.wallPosition == p).Transform.Position.X;
            Assert.Equal(-102.85f, X(BlockWall.WallPosition.Left), 1);
            Assert.Equal(53.35f, X(BlockWall.WallPosition.Right), 1);
            Assert.Equal(36.85f, X(BlockWall.WallPosition.ColliderDisabler), 1);
            Assert.Equal(38.35f, X(BlockWall.WallPosition.BlockWall), 1);
            Assert.Same(GlobalLogic.instance!.menuControl, GameMenuControl.instance);

            // The heads-up display follows the hand: the item bar by the catapult's side, the pause button and the wallet
            // at the other; every slot still reads left to right on the screen.
            game.Frames(2);
            var right = hand == ControlType.RightHand;
            float ScreenX(UiRect r, float along = 0.5f) => game.ScreenOf(r.WorldPoint(new Vector2(along, 0.5f))).X;
            var stone = IngameShop.instance!._controls[0]!;
            var menu = GameMenuControl.instance!;
            var pause = menu.gamePanel!.Transform.Find("pause")!.Object.Get<UiRect>()!;
            Assert.Equal(right, ScreenX(stone.Get<UiRect>()!) > 960f);
            Assert.Equal(!right, ScreenX(pause) > 960f);
            Assert.Equal(!right, ScreenX(menu.moneyPanel!.Get<UiRect>()!) > 960f);
            Assert.True(ScreenX(stone.Get<UiRect>()!, 1f) > ScreenX(stone.Get<UiRect>()!, 0f), "the slot reads left to right");
            Assert.True(ScreenX(pause, 1f) > ScreenX(pause, 0f), "the pause button is not turned round");
        });

    [Fact]
    public void The_item_bar_opens_on_the_default_projectile_and_hides_empty_weapon_slots() =>
        Sandbox.Run(WithArt, static game =>
        {
            OpenBattle(game);
            var buttons = IngameShop.instance!._controls;
            var first = buttons[0]!;
            Assert.True(first.Object.IsOn && first.isSelected);
            Assert.Equal(ProjectileType.SimpleStone, first.ProjectileType);
            Assert.NotNull(first.projectileImage!.Sprite);
            Assert.Equal(IngameShopControls.Infinity, first.countText!.Text);
            Assert.Equal(1f, first.selectImage!.Color.A, 3);
            Assert.False(buttons[1]!.Object.IsOn || buttons[2]!.Object.IsOn);
            Assert.Null(IngameShop.instance.projectileInSlotPrefabs[1]);
            Assert.Equal(0f, IngameShop.instance.poolRechargeTime[1]);
            // A broken stone's fragments come from the bar, inactive for the stone to place.
            var fragments = IngameShop.instance.GetFragmentFromPool(ProjectileType.SimpleStone);
            Assert.True(fragments is not null && !fragments.Object.IsOn);
            Assert.Null(IngameShop.instance.GetFragmentFromPool(ProjectileType.Bomb));
        });

    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(0, 4, 4)]
    public void A_battle_opened_first_plays_the_stored_level_else_the_last_unlocked(int stored, int unlocked, int played) =>
        Sandbox.Run(WithArt, (stored, unlocked, played), static (game, c) =>
        {
            if (c.stored > 0) game.Store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, c.stored);
            game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, c.unlocked);
            OpenBattle(game);
            Assert.True(LevelManager.Instance!.IsInLevelMode);
            Assert.Equal(c.played, ScenarioSpawner.Instance!.CurrentLevel);
        });
}
