using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

/// <summary>How much of a first start's art stands in memory at once: one page drawn at a time, and the rasteriser's garbage bounded.</summary>
public sealed class AtlasDrawingTests : IDisposable
{
    readonly ArtFolder folder = new(("hull", Fixtures.Hull), ("tile", Fixtures.Tile("#2F86E0")));

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_page_the_caller_lets_go_is_collected_before_the_next_page_is_made()
    {
        // At four times the scale the hull fills a page of its own after the tile's.
        var options = folder.Options() with { FirstPage = ["tile"], Scale = 4f };
        var sources = new[] { "hull", "tile" }.Select(n => DrawingReader.Read(Path.Combine(folder.Source, n + ".svg"), n)).ToList();
        var built = AtlasBuilder.Build(sources, options);
        Assert.True(built.Pages.Count > 1);

        var handed = new List<int>();
        var earlier = new List<WeakReference<byte[]>>();
        built.Draw((page, pixels) =>
        {
            Assert.All(earlier, e => Assert.False(e.TryGetTarget(out _), "a page let go was still in memory as the next was drawn"));
            var (width, height) = built.Pages[page];
            Assert.Equal(width * height * 4, pixels.Length);
            Assert.Contains(pixels, b => b != 0);
            handed.Add(page);
            earlier.Add(new WeakReference<byte[]>(pixels));
        });
        Assert.Equal(Enumerable.Range(0, built.Pages.Count), handed);
        // The parts' images went with their pages: the pages cannot be drawn again.
        Assert.Throws<InvalidOperationException>(() => built.Draw((_, _) => { }));
    }

    [Fact]
    public async Task Garbage_is_collected_once_each_time_the_bound_is_passed_and_never_waited_for()
    {
        long allocated = 0;
        var collections = 0;
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim(true);
        var bound = new GarbageBound(100, () => Interlocked.Read(ref allocated), () =>
        {
            collections++;
            inside.Set();
            release.Wait();
        });

        // Counted from the last collection, not from the start.
        foreach (var (at, expected) in new[] { (99L, 0), (100L, 1), (150L, 1), (199L, 1), (200L, 2), (450L, 3), (549L, 3) })
        {
            Interlocked.Exchange(ref allocated, at);
            bound.Check();
            Assert.True(expected == collections, $"{collections} collections at {at} bytes, {expected} expected");
        }

        // A thread that passes the bound while another collects goes on without waiting or collecting again.
        Interlocked.Exchange(ref allocated, 1000);
        release.Reset();
        inside.Reset();
        var collecting = Task.Run(bound.Check);
        Assert.True(inside.Wait(TimeSpan.FromSeconds(10)));
        // A second thread that waited for the collection would time out here.
        await Task.Run(bound.Check).WaitAsync(TimeSpan.FromSeconds(10));
        release.Set();
        await collecting;
        Assert.Equal(4, collections);
    }
}
