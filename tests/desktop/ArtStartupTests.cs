using Brinehold.Desktop.Art;

namespace Brinehold.Desktop.Tests;

/// <summary>The art's loading as a start begins it, before the window says how tall its picture is.</summary>
public sealed class ArtStartupTests
{
    [Fact]
    public void A_load_begun_again_for_the_window_lets_go_of_the_one_it_replaced()
    {
        var data = Directory.CreateTempSubdirectory("brinehold-artstartup-");
        try
        {
            // The start holds the first load until the game ends; its pages and mip levels must not stay with it.
            var first = ArtStartup.Begin(data.FullName, 1080);
            var second = ArtStartup.Begin(data.FullName, 1080, after: first);
            var (art, _) = second.Take();
            Assert.NotEmpty(art.Atlas.Pages);
            Assert.NotNull(second.PagesIn);
            Assert.Null(first.PagesIn);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
