using Logic;

namespace Brinehold.Game.Tests.Foundation.Pooling;

public sealed class ReferencesHolderTests
{
    static class Battle
    {
        /// <summary>A camera at the origin, a tagged canvas, and the holder with its escape points and walls.</summary>
        public static void Build(Scene scene)
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            new SceneObject("canvas") { Tag = "MainCanvas" }.Add<UiCanvas>();
            var escape = new SceneObject("escape").Transform;
            escape.Position = new Vector3(5f, -16f, 1f);
            var escape2 = new SceneObject("escape 2").Transform;
            escape2.Position = new Vector3(6f, -17f, 0f);
            var bottom = new SceneObject("bottom").Add<BlockWall>(w => w.wallPosition = BlockWall.WallPosition.Bottom);
            var left = new SceneObject("left").Add<BlockWall>(w => w.wallPosition = BlockWall.WallPosition.Left);
            new SceneObject("references").Add<ReferencesHolder>(r =>
            {
                r.escapePosition = escape;
                r.escapePosition2 = escape2;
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
            var holder = ReferencesHolder.Instance;
            Assert.Equal(c.scene, holder.Object.Scene!.Name);
            var right = Camera.Main!.ScreenToWorld(new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight)).X;
            var expected = c.moved ? right + 30f : 5f;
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
            var holder = ReferencesHolder.Instance;
            Assert.Equal("bottom", holder.GetWall(BlockWall.WallPosition.Bottom)!.Name);
            Assert.Null(holder.GetWall(BlockWall.WallPosition.Top));

            var hidden = new SceneObject("hidden").Add<UiText>();
            hidden.Object.SetOn(false);
            var shown = new SceneObject("shown").Add<UiText>();
            holder._playerMoneyText = [hidden, shown];
            Assert.Same(shown, holder.ActivePlayerMoneytext);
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
            ReferencesHolder.Instance.AddDebugCoins(250f);
            var data = new SceneObject("data").Add<NewDataController>();
            ReferencesHolder.Instance.AddDebugCoins(250f);
            Assert.Equal(250, data.PlayerMoney);
            Assert.Equal(250f, game.Store.GetFloat("Money"));
        });
    }
}
