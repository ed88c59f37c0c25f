/*
 * Checks that art loaded through the on-disk cache equals art rasterised afresh, and that a stale
 * or damaged cache is rebuilt rather than used. The tests load once to fill the cache, then load
 * again with the same, changed or damaged input, and count calls of the Rasterising callback to
 * tell a cache read (none) from a rebuild (one). SameAtlas compares two libraries through the text
 * that the Describe methods make. Log entries gather in one list per test, which has to be empty
 * at the end.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

public sealed class AtlasCacheTests : IDisposable
{
    readonly ArtFolder folder = new(("hull", Fixtures.Hull), ("tile", Fixtures.Tile("#2F86E0")));
    readonly List<LogEntry> complaints = [];

    public AtlasCacheTests() => Log.Written += Listen;

    void Listen(LogEntry e)
    {
        // Anything but Info counts, so a cache quietly rebuilt passes while one that warns about
        // it fails the test.
        if (e.Level != LogLevel.Info) complaints.Add(e);
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep this instance and go on calling it during
        // later tests.
        Log.Written -= Listen;
        folder.Dispose();
    }

    /// <summary>Every file of the cache with its bytes and last write time.</summary>
    Dictionary<string, (byte[] Bytes, DateTime Written)> Snapshot() =>
        Directory.EnumerateFiles(folder.Cache).ToDictionary(f => Path.GetFileName(f), f => (File.ReadAllBytes(f), File.GetLastWriteTimeUtc(f)));

    /// <summary>
    /// Sprites, pages and drawings are compared in order, so a cache that reorders them fails too.
    /// Pass pixels: false when one side was loaded without pixels or with packed pages, where
    /// Pixels is null.
    /// </summary>
    static void SameAtlas(ArtLibrary expected, ArtLibrary actual, bool pixels = true)
    {
        Assert.Equal(expected.Atlas.Sprites.Select(Describe), actual.Atlas.Sprites.Select(Describe));
        // This also proves the page counts equal, which the pixel loop below relies on when it
        // indexes both lists.
        Assert.Equal(expected.Atlas.Pages.Select(p => (p.Width, p.Height)), actual.Atlas.Pages.Select(p => (p.Width, p.Height)));
        if (pixels)
            for (var i = 0; i < expected.Atlas.Pages.Count; i++) Assert.Equal(expected.Atlas.Pages[i].Pixels, actual.Atlas.Pages[i].Pixels);
        Assert.Equal(expected.Drawings.Select(Describe), actual.Drawings.Select(Describe));
    }

    /// <summary>Everything a drawing holds, as text, so that a field the cache drops shows.</summary>
    static string Describe(Drawing d)
    {
        // Sorted by key, since a dictionary read back from the cache may enumerate in another
        // order and still hold the same data.
        static string Data(IReadOnlyDictionary<string, string> data) => string.Join(",", data.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}"));
        static string Outline(ColliderOutline o) => $"{o.Shape} {o.Name} [{string.Join(" ", o.Points)}] {o.Center} {o.Size} {o.Radius} {Data(o.Data)}";
        static string Mount(Mount m) => $"{m.Name} {m.Position} {m.Angle} {Data(m.Data)}";
        var parts = d.Parts.Select(p => $"{p.Name} {p.Pivot} {p.Angle} {Data(p.Data)} {p.Slice} {p.Frame} {p.Detail} " +
            $"{string.Join(";", p.Outlines.Select(Outline))} {string.Join(";", p.Mounts.Select(Mount))}");
        return $"{d.Name} {d.Space} {string.Join("|", parts)} {string.Join(";", d.Outlines.Select(Outline))} {string.Join(";", d.Mounts.Select(Mount))}";
    }

    /// <summary>
    /// The page goes in by its Id, as two libraries hold different page objects for the same
    /// layout.
    /// </summary>
    static string Describe(Sprite s) => $"{s.Name} {s.Page.Id} {s.X},{s.Y} {s.Width}x{s.Height} {s.Pivot} {s.PixelsPerUnit} {s.Slice}";

    [Fact]
    public void A_second_start_reads_the_cache_and_writes_nothing()
    {
        // Only the start that rasterises says so, as the host shows its loading screen on the word.
        var rasterising = 0;
        var first = ArtLibrary.Load(folder.Options() with { Rasterising = () => rasterising++ });
        var before = Snapshot();
        Assert.Contains("atlas.bin", before.Keys);
        // From here the loads must manage with reading alone. On Windows only the files become
        // read-only, so a file added to the folder is caught by comparing the names below.
        ArtFolder.SetReadOnly(folder.Cache, true);

        var again = ArtLibrary.Load(folder.Options() with { Rasterising = () => rasterising++ });
        var headless = ArtLibrary.Load(folder.Options(pixels: false));
        // The first two loads share the counter, so 1 means that the first rasterised and the
        // second did not. The headless load has no callback; the unchanged files speak for it.
        Assert.Equal(1, rasterising);

        SameAtlas(first, again);
        SameAtlas(first, headless, pixels: false);
        Assert.All(headless.Atlas.Pages, p => Assert.Null(p.Pixels));
        var after = Snapshot();
        // Names come first: an added or lost file shows here, and the lookups by name in the loop
        // cannot miss.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, (bytes, written)) in before)
        {
            Assert.Equal(bytes, after[name].Bytes);
            Assert.Equal(written, after[name].Written);
        }
        Assert.Empty(complaints);
    }

    [Fact]
    public void Pages_after_the_first_load_packed_with_their_colour_in_bands_and_the_alpha_of_their_pixels()
    {
        // At four times the scale the hull fills a page of whole bands; the tile keeps the first page.
        var options = folder.Options() with { FirstPage = ["tile"], Scale = 4f };
        var plain = ArtLibrary.Load(options with { Cache = null });
        // The order of these two matters: the first finds no cache and has to rasterise, the
        // second reads what the first wrote. Both must give the same packed pages.
        var rasterised = ArtLibrary.Load(options with { Packed = true });
        var read = ArtLibrary.Load(options with { Packed = true });
        Assert.True(plain.Atlas.Pages.Count > 1);
        // Copied before TakePixels is called on the pages, so the comparison of colours does not
        // depend on what they hold afterwards. Skip(1) drops page 0, hence expected[i - 1] further
        // down.
        var expected = plain.Atlas.Pages.Skip(1).Select(p => p.Pixels!.ToArray()).ToList();
        foreach (var page in plain.Atlas.Pages.Skip(1)) page.TakePixels();

        foreach (var packed in new[] { rasterised, read })
        {
            SameAtlas(plain, packed, pixels: false);
            // The first page is never packed, so its plain pixels can be compared directly.
            Assert.Equal(plain.Atlas.Pages[0].Pixels, packed.Atlas.Pages[0].Pixels);
            for (var i = 1; i < packed.Atlas.Pages.Count; i++)
            {
                var (page, whole) = (packed.Atlas.Pages[i], plain.Atlas.Pages[i]);
                Assert.True(page.Pixels is null, $"a {page.Width}x{page.Height} page kept its pixels");
                var pack = page.Packed!;
                var colour = new byte[page.Width * page.Height * 4];
                // One buffer serves every band. Each band fills it whole and lands at band *
                // BandBytes, so the page's height must be a whole number of bands or the last copy
                // would run past the end of colour.
                var rows = new byte[pack.BandBytes];
                for (var band = 0; band < pack.Bands; band++)
                {
                    Assert.True(pack.TryInflate(band, rows));
                    rows.CopyTo(colour, band * pack.BandBytes);
                }
                Assert.Equal(expected[i - 1], colour);
                for (var y = 0; y < page.Height; y++)
                    for (var x = 0; x < page.Width; x++)
                        if (whole.AlphaAt(x, y) != page.AlphaAt(x, y)) Assert.Fail($"alpha at ({x}, {y}) of page {i}");
            }
        }
        Assert.Empty(complaints);
    }

    [Fact]
    public void A_packed_page_with_a_damaged_band_is_refused_and_the_art_rasterised_again()
    {
        var options = folder.Options() with { FirstPage = ["tile"], Scale = 4f, Packed = true };
        ArtLibrary.Load(options);
        var page = Path.Combine(folder.Cache, "page-1.bin");
        // The length still matches; the band's checksum does not.
        var bytes = File.ReadAllBytes(page);
        // XOR with a value that is not zero changes the byte whatever it was, so the damage cannot
        // happen to leave the file as it stood.
        bytes[bytes.Length / 2] ^= 0x55;
        File.WriteAllBytes(page, bytes);

        var rasterising = 0;
        var rebuilt = ArtLibrary.Load(options with { Rasterising = () => rasterising++ });
        Assert.Equal(1, rasterising);
        // The reference is loaded without a cache and unpacked, so it owes nothing to the damaged
        // files.
        SameAtlas(ArtLibrary.Load(options with { Cache = null, Packed = false }), rebuilt, pixels: false);
        Assert.NotNull(rebuilt.Atlas.Pages[1].Packed);
        Assert.Empty(complaints);
    }

    /// <summary>
    /// Each name must match a case of the switch below. One that matched none would leave the cache
    /// intact, and the expected single rasterising would fail.
    /// </summary>
    public static TheoryData<string> Damages => ["metadata cut short", "metadata garbage", "page garbage", "page byte flipped", "page missing", "drawing changed", "settings changed"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_stale_or_damaged_cache_is_rebuilt(string damage)
    {
        var options = folder.Options();
        ArtLibrary.Load(options);
        var metadata = Path.Combine(folder.Cache, "atlas.bin");
        var page = Path.Combine(folder.Cache, "page-0.bin");
        switch (damage)
        {
            case "metadata cut short": File.WriteAllBytes(metadata, File.ReadAllBytes(metadata)[..200]); break;
            case "metadata garbage": File.WriteAllText(metadata, "BHATLAS\n{\"Version\": [1, 2"); break;
            // Zeros over the file's exact length, so that a check of the length alone would not
            // notice.
            case "page garbage": File.WriteAllBytes(page, new byte[new FileInfo(page).Length]); break;
            case "page missing": File.Delete(page); break;
            case "page byte flipped":
                // The length still matches; the hash does not.
                var bytes = File.ReadAllBytes(page);
                bytes[^20] ^= 0x55;
                File.WriteAllBytes(page, bytes);
                break;
            case "drawing changed": folder.Write("tile", Fixtures.Tile("#E2453A", x: 24.55f)); break;
            // The changed options replace the variable, so the rebuild, the fresh load and the
            // read-only load all use the new padding against a cache made with the old.
            case "settings changed": options = options with { Padding = 6 }; break;
        }

        var rasterising = 0;
        var rebuilt = ArtLibrary.Load(options with { Rasterising = () => rasterising++ });
        Assert.Equal(1, rasterising);
        var fresh = ArtLibrary.Load(options with { Cache = null });

        SameAtlas(fresh, rebuilt);
        // Ties the result to the new x of the drawing by a fixed number, not only to another load.
        if (damage == "drawing changed") Assert.Equal(1, rebuilt.Part("tile/tile").Pivot.X, 4);
        // And the rebuilt cache is whole again: a read-only start takes it as it is.
        ArtFolder.SetReadOnly(folder.Cache, true);
        SameAtlas(fresh, ArtLibrary.Load(options));
        Assert.Empty(complaints);
    }
}
