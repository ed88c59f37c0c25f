using Brinehold.Content.Tower;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;

namespace Brinehold.Game.Tests.Battle.Tower;

public sealed class TowerPartTests
{
    /// <summary>
    /// A shine draws its band across a standing part, a step every 0.04 s for most of a sweep, and is
    /// put out for good 1.2 s after it began; a broken part does not shine.
    /// </summary>
    [Fact]
    public void A_standing_part_shines_for_one_sweep_and_a_broken_one_not_at_all() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            var walls = UpgradesControl.instance!.towerInGame!.towerParts.Where(p => !p.isDoor && !p.isCriticalPart).ToList();
            var (part, broken) = (walls[0], walls[^1]);
            broken.DestroyPart(false, false);
            part.ShineMaterial();
            broken.ShineMaterial();
            var sprite = part.spriteRenderer!;
            var furthest = 0f;
            for (var i = 0; i < 70; i++)
            {
                game.Frames(1);
                Assert.True(sprite.ShineStrength > 0f, "the shine draws no band");
                furthest = MathF.Max(furthest, sprite.ShinePosition);
            }
            Assert.InRange(furthest, 0.8f, 1f);
            game.Seconds(0.1f);
            for (var i = 0; i < 60; i++)
            {
                game.Frames(1);
                Assert.Equal((0f, 0f), (sprite.ShinePosition, sprite.ShineStrength));
            }
            Assert.Equal((0f, 0f), (broken.spriteRenderer!.ShinePosition, broken.spriteRenderer.ShineStrength));
        });

    /// <summary>
    /// A door into a wall leaves a dark opening of its own shape where it stood once boarders break it,
    /// still there after the door has fallen and faded, gone with the wall over it once that breaks and
    /// back with it once it is repaired; the driftwood perch's gate, in an open frame, none.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(5, true)]
    public void A_broken_door_leaves_a_dark_doorway_in_a_wall(int level, bool walled) =>
        Sandbox.Run(new GameOptions { Art = true }, (level, walled), static (game, row) =>
        {
            var tower = Towers.ByLevel[row.level].Spawn(new Vector3(-35.75f, -14.5f, 0f));
            game.Frames(2);
            var door = tower.doorParts.Single();
            var place = door.spriteRenderer!.WorldBounds;
            tower.DestroyTowerDoor();
            game.Seconds(6f);
            Assert.False(door.Object.IsOnInTree && door.spriteRenderer.Enabled && door.spriteRenderer.Color.A > 0.01f, "the door is gone");
            var doorways = tower.towerParts.Where(p => p.Object.IsOnInTree)
                .SelectMany(p => p.Object.GetAll<SpriteVisual>())
                .Where(v => v.Enabled && Vector2.Distance(v.WorldBounds.Center, place.Center) < 0.05f)
                .ToList();
            if (!row.walled)
            {
                Assert.Empty(doorways);
                return;
            }
            var doorway = Assert.Single(doorways);
            Assert.True(Vector2.Distance(doorway.WorldBounds.Size, place.Size) < 0.05f, "the opening has the door's shape");
            Assert.True(doorway.Color.R < 0.2f && doorway.Color.A > 0.8f, $"the opening is dark: {doorway.Color}");

            var wall = doorway.Object.Require<TowerComponent>();
            var shade = doorway.Color;
            wall.DestroyPart(false, false);
            game.Seconds(6f);
            Assert.False(doorway.Enabled && doorway.Color.A > 0.01f, $"the opening goes with the wall over it: {doorway.Color}");
            Assert.False(wall.isCriticalPart, "the wall over the door holds the tower up");
            wall.RecoverPart();
            game.Seconds(3f);
            Assert.True(doorway.Enabled && doorway.Color == shade, $"the opening comes back with the repaired wall: {doorway.Color}");
        });

    /// <summary>
    /// Set up in the battle, every block takes its material's surface from the battle's references: the
    /// harbour tower's wood and stone, the iron fortress's metal.
    /// </summary>
    [Fact]
    public void Every_block_of_a_tower_in_the_battle_grips_and_bounces_as_its_material_does() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            BattleSceneTests.OpenBattle(game);
            var harbour = Towers.HarbourTower.Spawn(new Vector3(0f, 40f, 0f));
            var iron = Towers.IronFortress.Spawn(new Vector3(20f, 40f, 0f));
            game.Frames(2);
            var blocks = harbour.towerParts.Concat(iron.towerParts).ToList();
            Assert.Equal([TowerPartType.Wood, TowerPartType.Stone, TowerPartType.Metal], blocks.Select(p => p.towerPartType).Distinct().Order());
            foreach (var block in blocks)
            {
                var surface = block.towerPartType switch { TowerPartType.Wood => Towers.Wood, TowerPartType.Stone => Towers.Stone, _ => Towers.Metal };
                Assert.Equal((surface.Friction, surface.Bounciness), (block.collider!.Friction, block.collider.Bounciness));
            }
        });
}
