/*
 * Builds the enemy side around a main camera and checks where the lane's blocks lie, which of them
 * get reserved and where ships spawn. Block positions are read after one frame, reservations and
 * the spawn point after a second.
 */
using Brinehold.Content.Waves;
using Logic;

namespace Brinehold.Game.Tests.Enemies.Waves;

public sealed class LaneGridTests
{
    [Fact]
    public void The_lane_has_thirteen_blocks_on_the_waterline_and_reserves_the_five_seaward_ones_after_the_first_frame()
    {
        Sandbox.Run(static game =>
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true).Transform.Position = new Vector3(-3.75f, 0f, -10f);
            // Outside level mode the endless driver runs, and an empty list of scenarios gives it nothing to play.
            game.ExpectError("There is no levels in endless spawner settings");
            var side = EnemySide.Build(new ScenarioSpawnerData());
            var grid = side.WaterShips.gridBuilder!;
            game.Frames(1);
            Assert.Equal(13, grid.gridBlocks.Count);
            Assert.Equal(EnemySide.BlockWidth, grid.blockWidth, 3);
            // Centres run from -13.5 to -13.5 + 3.5 * 12 = 28.5. The left border lies half a block
            // before the first centre: -13.5 - 1.75 = -15.25.
            for (var i = 0; i < 13; i++) Assert.Equal(new Vector2(-13.5f + 3.5f * i, -16f), grid.gridBlocks[i].Position2);
            Assert.Equal(-15.25f, side.WaterShips.LeftBorderX, 3);
            game.Frames(1);
            // The order counts too: reservation starts at the last block and works back. A
            // reserved block is still untaken, so all 13 remain in untakenBlocks.
            Assert.Equal([12, 11, 10, 9, 8], grid.reservedBlocks.Select(b => grid.gridBlocks.IndexOf(b)));
            Assert.All(grid.gridBlocks, b => Assert.False(b.Object.Require<GridBlock>().isBlockTaken));
            Assert.Equal(13, side.WaterShips.untakenBlocks.Count);
            // The spawn point waits 5 beyond the start point, which lies 1.75 beyond the view's right edge.
            Assert.Equal(new Vector2(35.35f + 1.75f + 5f, -11f), side.WaterShips.spawn!.Transform.Position2, new Vector2Comparer(0.05f));
        });
    }

    sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must hash alike, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
