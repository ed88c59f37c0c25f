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
}
