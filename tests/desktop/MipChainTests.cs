/*
 * Checks the halving of four-byte pixels into smaller levels against independent arithmetic, on
 * random bytes seeded from the sizes so that a failure repeats. One test recomputes a single level
 * block by block, another builds the same chain band by band and whole and compares the bytes, and
 * the last pins where the chain ends.
 */
namespace Brinehold.Desktop.Tests;

public sealed class MipChainTests
{
    [Theory]
    [InlineData(4096, 6)]
    [InlineData(64, 64)]
    [InlineData(37, 13)]
    [InlineData(18, 3)]
    [InlineData(1, 9)]
    [InlineData(9, 1)]
    [InlineData(2, 2)]
    public void A_level_is_the_rounded_mean_of_each_two_by_two_block_whatever_the_size(int width, int height)
    {
        var random = new Random(width * 31 + height);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        // Saturated channels too, where a sum of four is largest.
        for (var i = 0; i < pixels.Length; i += 7) pixels[i] = 255;

        var level = MipChain.Halve(pixels, width, height, out var w, out var h);

        Assert.Equal((Math.Max(1, width / 2), Math.Max(1, height / 2)), (w, h));
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                for (var c = 0; c < 4; c++)
                {
                    // The clamp matters only for a side of one pixel, which is read twice. A
                    // longer odd side loses its last line: 37 wide gives 18 columns, the last
                    // reading 34 and 35.
                    int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
                    int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
                    var sum = pixels[(y0 * width + x0) * 4 + c] + pixels[(y0 * width + x1) * 4 + c] + pixels[(y1 * width + x0) * 4 + c] + pixels[(y1 * width + x1) * 4 + c];
                    // Adding 2 rounds halves up: a sum of 2 gives 1, and four 255s give 1022 / 4 =
                    // 255.
                    Assert.True((sum + 2) / 4 == level[(y * w + x) * 4 + c], $"level pixel ({x}, {y}) channel {c} of a {width}x{height} page");
                }
    }

    [Theory]
    [InlineData(64, 64, 16)]
    [InlineData(128, 32, 16)]
    [InlineData(32, 128, 32)]
    public void A_page_halved_a_band_at_a_time_has_the_levels_of_the_page_halved_whole(int width, int height, int rows)
    {
        var pixels = new byte[width * height * 4];
        new Random(width + height + rows).NextBytes(pixels);
        var whole = MipChain.Below(pixels, width, height);

        // Each band's levels are rows of the page's; the last, a row a band, is halved on whole.
        var levels = MipChain.ForBands(width, rows);
        var made = new byte[levels.Length - 1][];
        for (var k = 1; k < levels.Length; k++) made[k - 1] = new byte[(width >> k) * (height >> k) * 4];
        for (var band = 0; band < height / rows; band++)
        {
            // Level 0 is the shared input buffer, refilled for each band, so the halved levels
            // must be copied out before the next one.
            Array.Copy(pixels, band * rows * width * 4, levels[0], 0, rows * width * 4);
            MipChain.HalveBand(levels, width, rows);
            for (var k = 1; k < levels.Length; k++) levels[k].CopyTo(made[k - 1], band * levels[k].Length);
        }
        // For 64x64 in bands of 16, the last banded level is 4x4, one row from each of four bands.
        var below = MipChain.Below(made[^1], width / rows, height / rows);

        Assert.Equal(whole, [.. made, .. below]);
    }

    [Fact]
    public void The_chain_goes_down_to_a_single_pixel()
    {
        var levels = MipChain.Below(new byte[16 * 4 * 4], 16, 4);
        Assert.Equal([8 * 2 * 4, 4 * 1 * 4, 2 * 1 * 4, 1 * 1 * 4], levels.Select(l => l.Length));
    }
}
