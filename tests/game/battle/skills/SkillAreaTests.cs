/*
 * Widens the skill area for a series of skills and levels in one battle, and checks the growth of
 * its parts after each call, then the reset and the hit area's place on the water. Layout takes
 * the four measures as one tuple, so a step is judged by the difference between two snapshots.
 */
using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

public sealed class SkillAreaTests
{
    // Level, kind, and what the area, the hit area, the hit area's x and the spawn area grow by (reference pixels).
    [Fact]
    public void The_area_widens_by_kind_and_level_adding_up_and_a_reset_brings_back_its_first_layout() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            SkillFixture.Battle(game, 2);
            var area = GameMenuControl.instance!.skillArea!;
            area.ToggleArea(true);
            game.Frames(1);
            (int Level, SkillType Kind, float Area, float Hit, float HitX, float Spawn)[] cases =
            [
                (0, SkillType.RainOfStones, 0f, 0f, 0f, 0f),
                (2, SkillType.RainOfArrows, 40f, 40f, 20f, 40f),
                (3, SkillType.AreaStorm, 100f, 100f, 50f, 30f),
                (4, SkillType.WaterWhirlpool, 0f, 0f, 0f, 40f),
            ];
            var first = Layout(area);
            foreach (var c in cases)
            {
                // Each step is measured from the layout the last one left, not from the first.
                // After all four cases the area is 0 + 40 + 100 + 0 = 140 wider and the spawn area
                // 110, which the reset has to undo in one go.
                var before = Layout(area);
                area.SetAreaWidth(c.Level, c.Kind);
                var after = Layout(area);
                Assert.Equal((c.Area, c.Hit, c.HitX, c.Spawn), (after.Area - before.Area, after.Hit - before.Hit, after.HitX - before.HitX, after.Spawn - before.Spawn));
                Assert.Equal(c.Level, area.upgradeLevel);
            }
            area.ResetAreaSize();
            Assert.Equal(first, Layout(area));
            // The hit area lies on the water, its left end on the area's.
            game.Frames(1);
            Assert.Equal(ReferencesHolder.Instance!.waterChanger!.GetCurrentWater()!.Transform.Position.Y, area.hitArea!.WorldCenter.Y, 1);
            Assert.Equal(area.rect!.WorldBounds.Min.X, area.hitArea.WorldBounds.Min.X, 1);
        });

    static (float Area, float Hit, float HitX, float Spawn) Layout(SkillArea area) =>
        (area.rect!.Width, area.hitArea!.Width, area.hitArea.Offset.X, area.spawnArea!.Width);
}
