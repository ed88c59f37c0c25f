/*
 * Checks how text is measured and laid out with one font. Measurer gives a size alone, while Lay
 * builds a fresh TextLayout whose glyphs and lines can be read one by one; several tests set one
 * against the other, so the two paths have to agree. Expected widths come from measuring a shorter
 * text first, which keeps the tests free of the font's own numbers.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Text;

public sealed class TextLayoutTests
{
    static readonly Font Face = Fonts.Brinehold;
    static readonly ITextMeasurer Measurer = Face;

    static TextLayout Lay(string text, TextSettings settings)
    {
        var layout = new TextLayout();
        layout.Build(Face, text, settings);
        return layout;
    }

    [Fact]
    public void Sizes_are_pixels_of_ascent_plus_descent_and_breaks_add_line_heights()
    {
        var one = Measurer.Measure("Shots 24", new TextSettings(40));
        Assert.Equal(40f, one.Y, 3);

        var two = Measurer.Measure("Shots<br>24", new TextSettings(40));
        // The line height is added once, for the break; the last line still counts as its 40
        // pixels of ascent plus descent.
        Assert.Equal(Face.LineHeight(40) + 40f, two.Y, 3);
        Assert.Equal(Measurer.Measure("Shots\n24", new TextSettings(40)), two);

        // A bigger run makes its line taller; the tag closes back to the text's own size.
        var sized = Lay("a<size=80>B</size>c<br>d", new TextSettings(40));
        // The first line advances by the line height of 80, its biggest run, and the second adds
        // its own 40.
        Assert.Equal(Face.LineHeight(80) + 40f, sized.Size.Y, 3);
        Assert.Equal([40f, 80f, 40f, 40f], sized.Glyphs.ToArray().Select(g => g.Size));
    }

    [Fact]
    public void Colour_tags_colour_their_run_and_unknown_or_broken_tags_show_as_written()
    {
        var layout = Lay("a<color=#E2453A>bc</color>d", new TextSettings(32));
        var glyphs = layout.Glyphs.ToArray();
        Assert.Equal([false, true, true, false], glyphs.Select(g => g.Colored));
        Assert.Equal(Palette.Red, glyphs[1].Color);

        var plain = new TextSettings(32) { Rich = false };
        foreach (var text in new[] { "<b>bold</b>", "<size=big>x", "<color=red>x", "a < b > c", "open <" })
        {
            var rich = Lay(text, new TextSettings(32));
            // Spaces make no glyph, so "a < b > c" has to give 5. A swallowed tag would lower the
            // count.
            Assert.Equal(text.Count(c => c != ' '), rich.GlyphCount);
            Assert.Equal(Measurer.Measure(text, plain), rich.Size);
        }
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_inside_a_word_too_long_for_a_line()
    {
        // The spare pixel keeps rounding from pushing "the" onto the second line.
        var width = Measurer.Measure("Leave the", new TextSettings(40)).X + 1f;
        var layout = Lay("Leave the battle?", new TextSettings(40) { Width = width, Wrap = true });
        Assert.Equal(2, layout.LineCount);
        Assert.Equal("Leavethe".Length, layout.GetLine(0).GlyphCount);
        Assert.All(Enumerable.Range(0, layout.LineCount), i => Assert.True(layout.GetLine(i).Width <= width));

        var narrow = Measurer.Measure("Acc", new TextSettings(40)).X + 1f;
        var split = Lay("Accuracy", new TextSettings(40) { Width = narrow, Wrap = true });
        // Three letters and a pixel fit on a line, so eight letters need three lines or more, and
        // none may be lost at a split.
        Assert.True(split.LineCount >= 3);
        Assert.Equal(8, split.GlyphCount);
        Assert.All(Enumerable.Range(0, split.LineCount), i => Assert.True(split.GetLine(i).Width <= narrow));
    }

    [Fact]
    public void Lines_align_in_the_width_given()
    {
        var settings = new TextSettings(40) { Width = 600f };
        float Left(HorizontalAlign a) => Lay("No", settings with { Align = a }).Glyphs[0].X;
        var w = Measurer.Measure("No", settings).X;
        // The space left over is 600 - w: none of it goes before the text, half of it, or the
        // whole.
        Assert.Equal([0f, (600f - w) / 2f, 600f - w], new[] { Left(HorizontalAlign.Left), Left(HorizontalAlign.Center), Left(HorizontalAlign.Right) }.Select(x => MathF.Round(x, 3)));
    }

    [Theory]
    [InlineData('A'), InlineData('7'), InlineData('\u2019'), InlineData('\u2026'), InlineData('\u221E')]
    public void The_face_draws_its_own_glyph_for_letters_digits_punctuation_and_the_endless_sign(char c) =>
        Assert.True(Face.Has(c), $"U+{(int)c:X4} falls back to '?'");

    [Fact]
    public void Kerned_pairs_sit_closer_than_their_letters_apart()
    {
        var s = new TextSettings(100);
        var pairs = new[] { "AV", "To", "Ty", "LT", "Yo", "AT", "P." };
        // A pair counts as kerned when it is over half a pixel narrower at size 100 than its two
        // letters measured apart. One such pair is enough to pass.
        var kerned = pairs.Where(p => Measurer.Measure(p, s).X < Measurer.Measure(p.AsSpan(0, 1), s).X + Measurer.Measure(p.AsSpan(1), s).X - 0.5f);
        Assert.NotEmpty(kerned);
    }
}
