/*
 * Checks where the packer puts rectangles and what the finished atlas holds at those places. The
 * first tests call AtlasPacker directly with bare sizes; the others write drawings to a temporary
 * folder, load them through ArtLibrary and read the page bytes back. Pixels are four bytes each in
 * rows as wide as the page, not the sprite, so each lookup multiplies the row by the page's width.
 * Most loads set Cache to null to keep the cache out of the result.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

public sealed class AtlasTests
{
    [Fact]
    public void Packed_rectangles_stay_on_their_page_and_apart()
    {
        // The fixed seed gives the same 300 sizes in each run on one runtime, so a failure can be
        // repeated. Sides run from 1 to 89, as the upper bound of Next is exclusive.
        var random = new Random(7);
        var sizes = Enumerable.Range(0, 300).Select(_ => (random.Next(1, 90), random.Next(1, 90))).ToList();
        var (placements, used) = AtlasPacker.Pack(sizes, 256);

        Assert.True(used.Count > 1);
        for (var i = 0; i < sizes.Count; i++)
        {
            var (a, (w, h)) = (placements[i], sizes[i]);
            Assert.InRange(a.X, 0, 256 - w);
            Assert.InRange(a.Y, 0, 256 - h);
            // A used page may be smaller than the 256 limit, so the rectangle has to fit the size
            // reported for its page as well.
            Assert.True(a.X + w <= used[a.Page].Width && a.Y + h <= used[a.Page].Height);
            for (var j = 0; j < i; j++)
            {
                var (b, (bw, bh)) = (placements[j], sizes[j]);
                // Two rectangles are apart if they are on different pages or one ends at or before
                // the other's start on either axis. Touching edges count as apart.
                var apart = a.Page != b.Page || a.X + w <= b.X || b.X + bw <= a.X || a.Y + h <= b.Y || b.Y + bh <= a.Y;
                Assert.True(apart, $"rectangles {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void A_groups_rectangles_share_a_page_when_they_fit_one()
    {
        // Two drawings of a tall part and short ones: packed by height alone, the second's short parts
        // would fill the room beside the first's tall one. The third drawing is larger than a page.
        (int, int)[] sizes = [(120, 120), (120, 120), (60, 60), (60, 60), (60, 60), (60, 60), (60, 60), (60, 60), (150, 150), (150, 150)];
        // Groups 0 and 1 alternate, each with one 120 square and three of 60, which fit a 192 page
        // since 120 + 60 = 180. Group 2 is the two 150 squares, which cannot share one, as 300
        // exceeds 192 either way.
        int[] groups = [0, 1, 0, 1, 0, 1, 0, 1, 2, 2];
        var (placements, used) = AtlasPacker.Pack(sizes, groups, 192);

        // Indices 0 and 1 are the first of their groups, so i % 2 picks the rectangle whose page
        // the others must share.
        for (var i = 0; i < 8; i++) Assert.Equal(placements[i % 2].Page, placements[i].Page);
        Assert.NotEqual(placements[0].Page, placements[1].Page);
        Assert.NotEqual(placements[8].Page, placements[9].Page);
        // One page each for groups 0 and 1 and two for group 2: the packer opened none besides.
        Assert.Equal(4, used.Count);
    }

    [Fact]
    public void Sprites_are_extruded_on_power_of_two_pages()
    {
        using var folder = new ArtFolder(("hull", Fixtures.Hull), ("tile", Fixtures.Tile("#2F86E0")));
        foreach (var name in new[] { "a", "b", "c", "d", "e", "f" }) folder.Write(name, Fixtures.Tile("#FFC93C"));
        var options = folder.Options() with { Cache = null, PageSize = 64, Extrude = 2, Padding = 1 };
        var atlas = ArtLibrary.Load(options).Atlas;

        Assert.True(atlas.Pages.Count > 1);
        foreach (var page in atlas.Pages)
        {
            // A power of two has a single bit set, so n & (n - 1) is zero: 64 & 63 is 0, while 48
            // & 47 is 32.
            Assert.True(page.Width <= 64 && page.Height <= 64 && (page.Width & (page.Width - 1)) == 0 && (page.Height & (page.Height - 1)) == 0);
            Assert.Equal(page.Width * page.Height * 4, page.Pixels!.Length);
        }
        foreach (var s in atlas.Sprites)
        {
            Assert.True(s.X >= 2 && s.Y >= 2 && s.X + s.Width + 2 <= s.Page.Width && s.Y + s.Height + 2 <= s.Page.Height, s.Name);
            // Reads the four channels as one number, so a single comparison covers colour and
            // alpha.
            uint At(int x, int y) => BitConverter.ToUInt32(s.Page.Pixels!, (y * s.Page.Width + x) * 4);
            // Covers the sprite and the two pixels of extrusion on each side; the check above
            // keeps these reads on the page.
            for (var y = s.Y - 2; y < s.Y + s.Height + 2; y++)
                for (var x = s.X - 2; x < s.X + s.Width + 2; x++)
                {
                    // Clamping finds the nearest pixel of the sprite itself. With X 10 and Width
                    // 5, x = 8 maps to 10 and x = 16 to 14, while a pixel inside maps to itself.
                    var inside = (Math.Clamp(x, s.X, s.X + s.Width - 1), Math.Clamp(y, s.Y, s.Y + s.Height - 1));
                    Assert.True(At(x, y) == At(inside.Item1, inside.Item2), $"{s.Name}: ({x},{y}) does not repeat its edge");
                }
        }
        // Where alpha is 255 premultiplying changes nothing, so the fill comes back exactly as
        // #2F86E0.
        Assert.Equal(AlphaPremultiplied(atlas.Sprites.Single(s => s.Name == "tile/tile")), (0x2F, 0x86, 0xE0, 0xFF));
    }

    [Fact]
    public void The_first_screens_drawings_have_a_small_page_of_their_own()
    {
        using var folder = new ArtFolder(("hull", Fixtures.Hull), ("tile", Fixtures.Tile("#2F86E0")), ("menu", Fixtures.Tile("#E2453A")));
        foreach (var name in new[] { "a", "b", "c", "d", "e", "f", "g", "h" }) folder.Write(name, Fixtures.Tile("#FFC93C"));
        // The last name matches no drawing and must be passed over without failing the load.
        var options = folder.Options() with { PageSize = 128, FirstPage = ["menu", "tile", "no such drawing"] };
        var atlas = ArtLibrary.Load(options).Atlas;

        var first = atlas.Pages[0];
        Assert.Equal(["menu/tile", "tile/tile"], atlas.Sprites.Where(s => s.Page == first).Select(s => s.Name).Order());
        // The limit is 128 here, so a page of at most 64 shows that the first page shrinks to what
        // it holds.
        Assert.True(first.Width <= 64 && first.Height <= 64, $"a {first.Width}×{first.Height} first page");

        // A cache laid out for other first drawings is not read as this layout.
        var cached = ArtLibrary.Load(options).Atlas;
        Assert.Equal(atlas.Sprites.Select(s => (s.Name, s.Page.Id)), cached.Sprites.Select(s => (s.Name, s.Page.Id)));
        var other = ArtLibrary.Load(options with { FirstPage = ["hull"] }).Atlas;
        // Works both ways: hull's parts must be on page 0, and no other sprite may be.
        Assert.All(other.Sprites, s => Assert.Equal(s.Name.StartsWith("hull/", StringComparison.Ordinal), s.Page.Id == 0));
    }

    [Fact]
    public void A_part_rasterised_alone_is_its_sprite_in_the_atlas_pixel_for_pixel_and_slice_for_slice()
    {
        // The keel's paint reaches through the drawing's gradients, the plate has a frame and a detail of its own.
        using var folder = new ArtFolder(("hull", Fixtures.Hull), ("tile", Fixtures.Tile("#2F86E0")));
        var atlas = ArtLibrary.Load(folder.Options() with { Cache = null, Scale = 1.5f }).Atlas;
        foreach (var part in new[] { "hull/keel", "hull/mast", "hull/plate", "tile/tile" })
        {
            // The scale has to be the atlas's own 1.5, or the sizes and pixels could not match.
            var alone = ArtLibrary.RasterizePart(part, 1.5f, folder.Source);
            var s = atlas.Sprites.Single(s => s.Name == part);
            Assert.Equal((s.Width, s.Height), (alone.Width, alone.Height));
            // It frames as its sprite does: the plate's slice, in its own pixels.
            var k = alone.Scale;
            Assert.Equal(s.Slice, new SliceInsets(alone.Slice.Left * k, alone.Slice.Top * k, alone.Slice.Right * k, alone.Slice.Bottom * k));
            // Compared row by row, as the rows lie a page's width apart in the atlas but follow
            // each other directly in the lone image.
            for (var y = 0; y < s.Height; y++)
                Assert.True(s.Page.Pixels.AsSpan(((s.Y + y) * s.Page.Width + s.X) * 4, s.Width * 4).SequenceEqual(alone.Pixels.AsSpan(y * s.Width * 4, s.Width * 4)),
                    $"{part}: row {y} differs from the atlas's");
        }
        Assert.Throws<ArtException>(() => ArtLibrary.RasterizePart("hull/sail", 1f, folder.Source));
    }

    /// <summary>The colour at the middle of the sprite.</summary>
    static (int, int, int, int) AlphaPremultiplied(Sprite s)
    {
        // For a sprite of 8x6 at (10, 20) on a page 64 wide, the middle is column 14 of row 23:
        // (23 * 64 + 14) * 4 = 5944.
        var i = ((s.Y + s.Height / 2) * s.Page.Width + s.X + s.Width / 2) * 4;
        var p = s.Page.Pixels!;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    [Fact]
    public void A_part_too_big_for_a_page_is_kept_whole_at_a_lower_resolution()
    {
        using var folder = new ArtFolder(("big", """
            <svg xmlns="http://www.w3.org/2000/svg"><g id="slab"><rect x="-100" y="-50" width="200" height="100" fill="#DEC695"/></g></svg>
            """));
        var warnings = new List<string>();
        void Listen(LogEntry e) { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); }
        Log.Written += Listen;
        Sprite slab;
        try
        {
            slab = ArtLibrary.Load(folder.Options() with { Cache = null, PageSize = 64 }).Sprite("big/slab");
        }
        finally
        {
            // Removed even when the load throws, since the static event outlives the test.
            Log.Written -= Listen;
        }
        Assert.Contains(warnings, w => w.Contains("big/slab", StringComparison.Ordinal));
        Assert.True(slab.Width <= 58);
        // Its paint, inside the clear pixel round it, keeps its size in the world.
        Assert.Equal(200 / Drawing.WorldPixelsPerUnit, (slab.Width - 2) / slab.PixelsPerUnit, 1 / slab.PixelsPerUnit);
    }
}
