/*
 * Checks that WholeFile.Write swaps in complete content, both when the new content is shorter than
 * the old and when writing fails.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Storage;

public sealed class WholeFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("brinehold-wholefile-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_write_replaces_the_file_whole_and_one_that_fails_part_way_leaves_the_old_one()
    {
        var path = Path.Combine(folder, "page-0.bin");
        WholeFile.Write(path, [1, 2, 3]);
        WholeFile.Write(path, [4, 5]);
        Assert.Equal([4, 5], File.ReadAllBytes(path));

        // Throws after three bytes have gone out, so writing straight into the target would have
        // spoiled [4, 5].
        Assert.Throws<IOException>(() => WholeFile.Write(path, stream =>
        {
            stream.Write([6, 7, 8]);
            throw new IOException("the disk is full");
        }));
        Assert.Equal([4, 5], File.ReadAllBytes(path));
    }
}
