/*
 * Loads drawings that each hold one deliberate fault through ArtLibrary.Load and checks that the
 * fault is reported instead of stopping the load. The first test runs once for each row of Cases,
 * listening to Log.Written while it loads, then compares the entry in Failures with the log and
 * with the exception that Drawing throws. The second sets a broken drawing beside a good one and
 * loads the folder twice, holding the repeat load to the same result.
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

public sealed class MalformedDrawingTests
{
    const string Open = """<svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink">""";

    /// <summary>The body of a drawing (its second line on), the line at fault and words its message must hold.</summary>
    public static TheoryData<string, int, string, string> Cases => new()
    {
        { "<g id=\"a\"><path d=\"M0 0h4\"/>\n</svg", 3, "not well-formed", "" },
        { "<g id=\"hull\" transform=\"scale(2)\"><path d=\"M0 0h4\"/></g>", 2, "<g \"hull\">", "translate(x y)" },
        { "<g id=\"hull\" transform=\"rotate(5) translate(1 2)\"/>", 2, "<g \"hull\">", "then optionally rotate" },
        { "<g id=\"a\">\n<polygon class=\"collider\" points=\"0,0 10,0 10\"/></g>", 3, "<polygon>", "pairs of numbers" },
        { "<g id=\"a\">\n<polygon class=\"collider\" points=\"0,0 10,0 20,0\"/></g>", 3, "<polygon>", "no area" },
        { "<g id=\"a\"><rect class=\"collider\" width=\"0\" height=\"4\"/></g>", 2, "<rect>", "greater than 0" },
        { "<g id=\"a\"><circle class=\"mount\" cx=\"3\"/></g>", 2, "<circle>", "needs a data-name" },
        { "<g id=\"a\"><rect class=\"mount\" data-name=\"m\"/></g>", 2, "<rect \"m\">", "a mount is a <circle" },
        { "<g id=\"a\"><circle class=\"mount\" data-name=\"m\"/><circle class=\"mount\" data-name=\"m\"/></g>", 2, "<g \"a\">", "two mounts" },
        { "<g id=\"a\"><circle class=\"collider\" r=\"2\" transform=\"translate(1 1)\"/></g>", 2, "<circle>", "no transform" },
        { "<g id=\"a\"><g>\n<circle class=\"collider\" r=\"2\"/></g></g>", 3, "<circle>", "direct children" },
        { "<defs>\n<circle class=\"mount\" data-name=\"m\"/></defs>", 3, "<circle \"m\">", "direct children" },
        { "<path d=\"M0 0h4\"/>", 2, "<path>", "paint outside a part" },
        { "<g><path d=\"M0 0h4\"/></g>", 2, "<g>", "needs an id" },
        { "<g id=\"a\"/>\n<g id=\"a\"/>", 3, "<g \"a\">", "same id" },
        { "<g id=\"a\"><text>Day 12</text></g>", 2, "<text>", "plain SVG" },
        { "<g id=\"a\" style=\"fill:red\"/>", 2, "<g \"a\">", "not style" },
        { "<g id=\"a\"><use xlink:href=\"other.svg#hull\"/></g>", 2, "<use>", "stands alone" },
        { "<g id=\"a\"><path d=\"M0 0h4\" fill=\"url(#paint)\"/></g>", 2, "<path>", "#paint" },
        { "<g id=\"a\" data-slice=\"1 2 3\"/>", 2, "<g \"a\">", "4 numbers" },
        { "<g id=\"a\" data-frame=\"0 0 10 10\" data-slice=\"6 0 6 0\"/>", 2, "<g \"a\">", "do not fit" },
        { "<g id=\"a\" data-detail=\"0\"/>", 2, "<g \"a\">", "(0, 4]" },
        { "<g id=\"a\"><circle class=\"mount\" data-name=\"m\" cx=\"4px\"/></g>", 2, "<circle \"m\">", "not a number" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_broken_drawing_is_named_with_its_file_line_and_element(string body, int line, string element, string problem)
    {
        using var folder = new ArtFolder();
        var path = folder.Write("bad", Open + "\n" + body + (body.EndsWith("</svg", StringComparison.Ordinal) ? "" : "\n</svg>"));
        var logged = new List<LogEntry>();
        void Listen(LogEntry e) => logged.Add(e);
        Log.Written += Listen;
        ArtLibrary art;
        try
        {
            art = ArtLibrary.Load(folder.Options());
        }
        finally
        {
            // Runs even when Load throws; a listener left on would go on collecting entries from
            // later tests.
            Log.Written -= Listen;
        }

        var message = art.Failures["bad"];
        Assert.StartsWith($"{path}:{line}: ", message);
        Assert.Contains(element, message);
        Assert.Contains(problem, message);
        Assert.Contains(logged, e => e.Level == LogLevel.Error && e.Message == message);
        // The exception need only contain the recorded message, whereas the log entry above must
        // equal it.
        Assert.Contains(message, Assert.Throws<ArtException>(() => art.Drawing("bad")).Message);
    }

    [Fact]
    public void A_broken_drawing_leaves_the_others_loaded_also_from_the_cache()
    {
        using var folder = new ArtFolder(("hull", Fixtures.Hull), ("bad", Open + "<path d=\"M0 0h4\"/></svg>"));
        var errors = new List<string>();
        void Listen(LogEntry e) { if (e.Level == LogLevel.Error) errors.Add(e.Message); }
        Log.Written += Listen;
        try
        {
            // The strings only label the passes. Both loads use the same folder, so the second can
            // meet what the first one stored.
            foreach (var load in new[] { "built", "cached" })
            {
                var art = ArtLibrary.Load(folder.Options());
                Assert.Equal(3, art.Drawing("hull").Parts.Count);
                Assert.NotNull(art.Sprite("hull/keel"));
                Assert.False(art.TryGetDrawing("bad", out _));
            }
        }
        finally
        {
            Log.Written -= Listen;
        }
        // One bad drawing in two loads makes two errors. A second load that skipped the drawing in
        // silence would leave the count at 1.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("paint outside a part", e));
    }
}
