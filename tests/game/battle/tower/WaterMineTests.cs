using Brinehold.Game.Tests.Enemies.Water;
using Brinehold.Game.Tests.Weapons;
using Logic;
using Model;

namespace Brinehold.Game.Tests.Battle.Tower;

/// <summary>The tower's water mines, afloat on the shipped sea: a mine of plain shapes, its bomb allowed to go off in water.</summary>
public sealed class WaterMineTests
{
    static readonly Template<UpgradeWaterMine> Mine = new("mine", static o =>
    {
        o.Tag = Utilities.TAGS.WATER_MINE;
        var sprite = o.Add<SpriteVisual>(s => s.Sprite = ShotRig.Square(1f));
        o.Add<Body>(b => b.Mass = 10f);
        var hit = o.Add<CircleCollider>(c => c.Radius = 0.5f);
        // The float is large enough for the sea (density 4) to bear the mine's 15.6.
        var afloat = o.Add<CircleCollider>(c => c.Radius = 1.3f);
        o.Add<ProjectileSpriteVisibility>();
        o.Add<ProjectileBomb>(b =>
        {
            b.projectileType = ProjectileType.WaterMine;
            b._canExplodeInWater = true;
            b._spriteRenderer = sprite;
            b._mainCollider = hit;
            b._waterCollider = afloat;
            // A mine floats, keeping its own mass and drag in the sea.
            b._canFloat = true;
            b._isDrowningSettingsEnabled = false;
        });
        var chains = new SceneObject("chains", o.Transform);
        return o.Add<UpgradeWaterMine>(m =>
        {
            m.waterCollider = afloat;
            m.hitCollider = hit;
            m.chains = chains;
        });
    });

    // The sea, the scene references that lead to it, and the upgrade builder with five mine anchors
    // in front of the shore.
    static (VornelWater2D Water, UpgradesControl Upgrades) Shore()
    {
        var water = WaterRig.Sea();
        var changer = water.Object.Parent!.Require<WaterChanger>();
        new SceneObject("references").Add<ReferencesHolder>(r => r.waterChanger = changer);
        var registry = new SceneObject("controller");
        registry.Add<UpgradeShopData>(d => d.upgradesPrefab = [null, Mine]);
        registry.Add<InitController>();
        new SceneObject("player data").Add<NewDataController>();
        var anchors = new SceneObject("mine anchors");
        for (var i = 0; i < 5; i++) new SceneObject($"anchor {i}", anchors.Transform).Transform.Position = new Vector3(-20f + 3f * i, -14.5f, 0f);
        var upgrades = new SceneObject("upgrades").Add<UpgradesControl>(u => u.waterMineAnchorsParent = anchors.Transform);
        return (water, upgrades);
    }

    [Fact]
    public void A_bought_level_floats_its_mines_upright_at_their_anchors_and_a_later_build_fills_only_an_empty_anchor()
    {
        Sandbox.Run(static game =>
        {
            // Stored level 3 is upgrade level 2: the mines of anchors 0, 1 and 2.
            game.Store.SetInt("upgrade_1", 3);
            var (_, upgrades) = Shore();
            game.Frames(1);
            upgrades.SetWaterMine();
            Assert.Equal(3, upgrades.waterMinesInGame.Count);
            var first = upgrades.waterMinesInGame[0];
            var bomb = first._bomb!;
            Assert.Equal((ProjectileType.WaterMine, GameSides.Player1, Layers.PlayerShots), (bomb.projectileType, bomb.launchFrom, bomb.Object.Layer));
            Assert.True(bomb.ItWasInWater && bomb.IsInWater && bomb.MainCollider!.Enabled);
            var body = first._bombBody!;
            Assert.Equal((BodyType.Dynamic, 15.6f, 0.4f), (body.Type, body.Mass, body.Drag));
            var x = body.Position.X;
            game.Seconds(2f);
            Assert.Equal(x, body.Position.X, 3);
            Assert.Equal(0f, body.Object.Transform.Angle, 3);
            Assert.NotNull(first.coll);

            var second = upgrades.waterMinesInGame[1];
            second._bomb!.Explode(false, false);
            Assert.DoesNotContain(second, upgrades.waterMinesInGame);
            game.Frames(2);
            Assert.False(second.IsAlive());
            upgrades.SetWaterMine();
            Assert.Equal(3, upgrades.waterMinesInGame.Count);
            Assert.Equal("anchor 1", upgrades.waterMinesInGame[^1].Transform.Parent!.Object.Name);
        });
    }

    [Fact]
    public void A_stone_that_meets_a_mine_passes_it_and_leaves_it_where_it_floated()
    {
        Sandbox.Run(static game =>
        {
            game.Store.SetInt("upgrade_1", 1);
            var (_, upgrades) = Shore();
            game.Frames(1);
            upgrades.SetWaterMine();
            var mine = upgrades.waterMinesInGame[0];
            game.Seconds(1f);
            var at = mine._bombBody!.Position;
            var stone = ShotRig.Throw(ShotRig.Stone, at + new Vector2(0f, 4f), new Vector2(0f, -20f));
            game.Seconds(0.4f);
            // The stone sinks slowly through the mine's float, which no longer holds it, nor does the hit collider.
            Assert.True(stone.Transform.Position.Y < at.Y + 0.5f, "the stone did not reach the mine");
            Assert.True(mine.waterCollider!.IsIgnoring(stone.MainCollider!) && mine.hitCollider!.IsIgnoring(stone.MainCollider!));
            Assert.True(Vector2.Distance(at, mine._bombBody.Position) < 0.3f, "the stone pushed the mine");
        });
    }

    // The blast throws up the sea three columns nearer the shore than the mine's column, or at the
    // first column; a mine that never met a column makes no splash, and still goes.
    [Theory]
    [InlineData(10, 7)]
    [InlineData(1, 0)]
    [InlineData(-1, -1)]
    public void A_mine_going_off_splashes_the_sea_behind_its_column_and_goes(int column, int splashed)
    {
        Sandbox.Run((column, splashed), static (game, c) =>
        {
            game.Store.SetInt("upgrade_1", 1);
            var (water, upgrades) = Shore();
            game.Frames(1);
            upgrades.SetWaterMine();
            var mine = upgrades.waterMinesInGame[0];
            game.Frames(2);
            mine.coll = c.column < 0 ? null : water.waterColliders[c.column];
            var before = water.velY.ToArray();
            mine._bomb!.Explode(false, false);
            for (var i = 0; i < before.Length; i++)
            {
                // The splash sets the column's speed to a share of the mine's 500.
                if (i == c.splashed) Assert.True(MathF.Abs(water.velY[i] - before[i]) > 10f, $"column {i} did not splash");
                else Assert.Equal(before[i], water.velY[i]);
            }
            Assert.True(mine._bomb.isExploding);
            Assert.Empty(upgrades.waterMinesInGame);
            Assert.False(mine.waterCollider!.Enabled);
            Assert.False(mine.chains!.IsOn);
            game.Frames(2);
            Assert.False(mine.IsAlive());
        });
    }
}
