/*
 * Checks how the water spawner gives out the lane's 13 blocks, numbered from 0: one to a rowboat,
 * four in a row to a boss. Each test opens the lane, spawns through AISpawn and reads the blocks
 * back with BlocksOf. Sinking a ship with OnShipDestroy is what returns its blocks, so the order
 * of spawning and sinking shapes the gaps that the next request meets.
 */
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Waves;

public sealed class ShipSpawnerTests : LaneFixture
{
    [Fact]
    public void One_block_ships_fill_the_lane_one_block_each_and_the_fourteenth_finds_no_room()
    {
        Open();
        var ships = new List<ShipMain>();
        for (var i = 0; i < 13; i++)
        {
            ships.Add(Assert.IsAssignableFrom<ShipMain>(Spawner.AISpawn(Entry(Rowboat))));
            Frames(1);
        }
        Assert.Equal(Enumerable.Range(0, 13), ships.SelectMany(BlocksOf).Order());
        Assert.Equal(13, Spawner.spwanedShipsCount);
        Assert.Empty(Spawner.untakenBlocks);

        Assert.Null(Spawner.AISpawn(Entry(Rowboat)));
        // The refusal logs a problem that would otherwise fail the test, so it is taken off the
        // list once it has happened.
        Expect("there is no space for ship");
        Assert.Equal(13, Runtime.Scenes.Active.FindAll<ShipMain>().Count);

        // A ship that goes down gives its block back, and the next one may take it.
        var freed = BlocksOf(ships[6]).Single();
        // The block's index is noted before the ship sinks, and it must be free at once, with no
        // frame run in between.
        ships[6].OnShipDestroy();
        Assert.False(Spawner.gridBuilder!.gridBlocks[freed].Object.Require<GridBlock>().isBlockTaken);
        var next = Spawner.AISpawn(Entry(Rowboat))!;
        Assert.Equal([freed], BlocksOf(next));
    }

    [Fact]
    public void A_lane_with_no_room_for_ships_spawns_none()
    {
        Open(shipsAfloat: 0);
        Assert.Null(Spawner.AISpawn(Entry(Galleon)));
        Assert.Empty(Runtime.Scenes.Active.FindAll<ShipMain>());
    }

    [Fact]
    public void A_boss_that_finds_no_free_run_of_its_size_is_refused_until_one_opens()
    {
        Open();
        // Rowboats on every third block leave no four free blocks in a row.
        var boats = new List<ShipMain>();
        for (var i = 0; i < 13; i++) boats.Add(Spawner.AISpawn(Entry(Rowboat))!);
        // Boats are looked up by the block they hold, because their spawning order does not tell
        // where they lie.
        var kept = boats.ToDictionary(b => BlocksOf(b)[0]);
        foreach (var (block, boat) in kept.Where(k => k.Key % 3 != 0)) boat.OnShipDestroy();
        Frames(1);
        Assert.Null(Spawner.AISpawn(Entry(FreeBoss)));
        Assert.DoesNotContain(Runtime.Scenes.Active.FindAll<ShipMain>(), s => s.isBoss);

        // Blocks 2..9 free once the boats on 3 and 6 are gone.
        kept[3].OnShipDestroy();
        // Boats now remain on indexes 0, 9 and 12, so 1 to 8 are free and a run of four may start
        // anywhere from 1 to 5.
        kept[6].OnShipDestroy();
        var boss = Assert.IsAssignableFrom<ShipMain>(Spawner.AISpawn(Entry(FreeBoss)));
        var blocks = BlocksOf(boss);
        Assert.Equal(4, blocks.Count);
        Assert.Equal(Enumerable.Range(blocks[0], 4), blocks);
    }

    [Fact]
    public void A_boss_on_the_reserved_slots_takes_the_left_most_reserved_blocks_or_the_next_ones_whatever_else_is_free()
    {
        Open();
        var seen = new HashSet<int>();
        // Reserved runs are 8 to 11 or 9 to 12, the latter ending on the lane's last block. They
        // overlap, so each boss is sunk before the next is asked for; the loop ends early once
        // both starts have been seen.
        for (var i = 0; i < 12 && seen.Count < 2; i++)
        {
            var boss = Assert.IsAssignableFrom<ShipMain>(Spawner.AISpawn(Entry(ReservedBoss)));
            var blocks = BlocksOf(boss);
            Assert.Contains(blocks[0], new[] { 8, 9 });
            Assert.Equal(Enumerable.Range(blocks[0], 4), blocks);
            Assert.Equal(blocks[0], boss.shipMovementController!.bossReservedPos);
            Assert.Contains(boss, Spawner.gridBuilder!.shipsAtReservedSlot);
            seen.Add(blocks[0]);
            boss.OnShipDestroy();
            Assert.DoesNotContain(boss, Spawner.gridBuilder.shipsAtReservedSlot);
            Frames(1);
        }
        Assert.Equal(2, seen.Count);
    }
}
