namespace Brinehold.Desktop.Tests;

public sealed class WindowTitleTests
{
    // Under X11 in the C locale a title with a typographic dash never reaches the name the window
    // manager shows: the marks between the title's parts stay plain ASCII; the caption's own words pass as they are.
    [Theory]
    [InlineData(null, null, "Brinehold")]
    [InlineData(null, "Tap to get FREE coins! \U0001F381", "Brinehold - Tap to get FREE coins! \U0001F381")]
    [InlineData("Cannot save.", "You need around catapult!", "Brinehold: Cannot save. - You need around catapult!")]
    public void The_title_joins_the_name_the_store_problem_and_the_reminder_with_plain_marks(string? problem, string? caption, string title)
    {
        var made = GameHost.TitleOf("Brinehold", problem, caption);
        Assert.Equal(title, made);
        Assert.All(made.Replace(caption ?? "\0", "", StringComparison.Ordinal), static c => Assert.True(c < 128, $"'{c}' in the title's own marks"));
    }
}
