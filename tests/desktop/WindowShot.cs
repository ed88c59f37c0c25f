using System.Diagnostics;

namespace Brinehold.Desktop.Tests;

/// <summary>
/// The real X display's tools, for tests that drive a window as a person would: find it, move and
/// press the mouse on it, and read its pixels back.
/// </summary>
sealed class WindowShot(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 3;
            return (rgb[i], rgb[i + 1], rgb[i + 2]);
        }
    }

    /// <summary>
    /// Mean difference per channel between this picture's band and the other's, the other read mirrored
    /// left to right when asked, and <paramref name="shift"/> pixels further right.
    /// </summary>
    public double Difference(WindowShot other, int top, int bottom, int left, int right, bool mirrored, int shift = 0)
    {
        long sum = 0, count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = this[x, y];
                var (r2, g2, b2) = other[(mirrored ? Width - 1 - x : x) + shift, y];
                sum += Math.Abs(r - r2) + Math.Abs(g - g2) + Math.Abs(b - b2);
                count += 3;
            }
        return (double)sum / count;
    }

    /// <summary>Pixels of the band whose colour differs from the other picture's by more than <paramref name="threshold"/> summed over the channels.</summary>
    public int Changed(WindowShot other, int top, int bottom, int left, int right, int threshold)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = this[x, y];
                var (r2, g2, b2) = other[x, y];
                if (Math.Abs(r - r2) + Math.Abs(g - g2) + Math.Abs(b - b2) > threshold) count++;
            }
        return count;
    }

    /// <summary>The mean colour of each cell of a grid laid over the picture, row by row, as hex: a failure's account of what showed.</summary>
    public string Cells(int columns, int rows)
    {
        var cells = new List<string>();
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                long r = 0, g = 0, b = 0, n = 0;
                for (var y = row * Height / rows; y < (row + 1) * Height / rows; y += 4)
                {
                    for (var x = column * Width / columns; x < (column + 1) * Width / columns; x += 4)
                    {
                        var (pr, pg, pb) = this[x, y];
                        (r, g, b, n) = (r + pr, g + pg, b + pb, n + 1);
                    }
                }
                cells.Add($"{r / n:x2}{g / n:x2}{b / n:x2}");
            }
            if (row < rows - 1) cells.Add("/");
        }
        return string.Join(' ', cells);
    }

    /// <summary>This picture brought to another size, each pixel the nearest one: a larger window's picture set beside a smaller one's.</summary>
    public WindowShot Scaled(int width, int height)
    {
        var scaled = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var (r, g, b) = this[x * Width / width, y * Height / height];
                var i = (y * width + x) * 3;
                (scaled[i], scaled[i + 1], scaled[i + 2]) = ((byte)r, (byte)g, (byte)b);
            }
        return new WindowShot(width, height, scaled);
    }

    /// <summary>The window's picture as it is on the display now.</summary>
    public static WindowShot Take(string window, int width, int height)
    {
        var bytes = Tool.Bytes("import", "-window", window, "-depth", "8", "rgb:-");
        Assert.Equal(width * height * 3, bytes.Length);
        return new WindowShot(width, height, bytes);
    }
}

/// <summary>Runs a command-line tool of the display and returns what it printed.</summary>
static class Tool
{
    public static string Text(string file, params string[] args) => System.Text.Encoding.UTF8.GetString(Bytes(file, args)).Trim();

    public static byte[] Bytes(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{file} did not start");
        using var output = new MemoryStream();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed: {errors.Result}");
    }
}
