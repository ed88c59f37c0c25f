using Logic;

namespace Brinehold.Game.Tests.Enemies.Waves;

public sealed class AirSizeRuleTests
{
    // Rows: the other airship's (or marker's) size, then whether ships of size 1..5 may take a spot overlapping it.
    // Only the small ones (1, 2) may overlap the big ones (4, 5); -1 is no airship at all.
    [Theory]
    [InlineData(-1, true, true, true, true, true)]
    [InlineData(1, false, false, false, false, false)]
    [InlineData(2, false, false, false, false, false)]
    [InlineData(3, false, false, false, false, false)]
    [InlineData(4, true, true, false, false, false)]
    [InlineData(5, true, true, false, false, false)]
    public void Only_a_small_airship_may_take_a_spot_overlapping_a_big_one(int other, bool one, bool two, bool three, bool four, bool five)
    {
        bool[] expected = [one, two, three, four, five];
        for (var size = 1; size <= 5; size++)
            Assert.True(expected[size - 1] == FlyingShipSpawnerManager.CanSpawnShipInFront(size, other), $"size {size} in front of {other}");
    }
}
