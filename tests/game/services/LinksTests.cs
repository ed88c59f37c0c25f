using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>The one opener of pages outside the game, and the store pages that are settings.</summary>
public sealed class LinksTests
{
    sealed class Opener : IStoreLinks
    {
        public readonly List<string> Opened = [];

        public void Open(string link) => Opened.Add(link);
    }

    public static TheoryData<string?, LinkKind> Addresses => new()
    {
        { "https://brinehold.example/store", LinkKind.Web },
        { "http://brinehold.example/a?b=c#d", LinkKind.Web },
        { "page:terms", LinkKind.Page },
        { "page:privacy", LinkKind.Page },
        { null, LinkKind.Refused },
        { "", LinkKind.Refused },
        { "brinehold-store://details?id=com.brinehold.game", LinkKind.Refused },
        { "file:///etc/passwd", LinkKind.Refused },
        { "javascript:alert(1)", LinkKind.Refused },
        { "ftp://brinehold.example/", LinkKind.Refused },
        { "https://user:secret@brinehold.example/", LinkKind.Refused },
        { "https://brinehold.example/a b", LinkKind.Refused },
        { "https://brinehold.example/\n--new-window", LinkKind.Refused },
        { "-https://brinehold.example/", LinkKind.Refused },
        { "https://", LinkKind.Refused },
        { "/usr/bin/xterm", LinkKind.Refused },
        { "notepad.exe", LinkKind.Refused },
        { "page:../balance", LinkKind.Refused },
        { "page:Terms", LinkKind.Refused },
        { "page:missing", LinkKind.Refused },
        { "page:", LinkKind.Refused },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_opener_takes_web_pages_and_bundled_pages_only(string? address, LinkKind kind) =>
        Sandbox.Run((address, kind: (int)kind), static (game, c) =>
        {
            var kind = (LinkKind)c.kind;
            var opener = new Opener();
            Links.Store = opener;
            Assert.Equal(kind, LinkAddress.Classify(c.address, out _));
            Assert.Equal(kind != LinkKind.Refused, Links.OpenURL(c.address));
            // Only web pages reach the platform's opener; a bundled page opens inside the game.
            Assert.Equal(kind == LinkKind.Web ? 1 : 0, opener.Opened.Count);
        });

    [Fact]
    public void Store_pages_are_empty_as_shipped_and_say_so_and_a_data_folder_setting_opens_its_page() =>
        Sandbox.Run(static game =>
        {
            var opener = new Opener();
            Links.Store = opener;
            Links.OpenFennock_StoreLink();
            Links.OpenRateUs_MarketLink();
            Assert.Empty(opener.Opened);
            Assert.Contains(game.Logged, e => e.Message == "No store page is set for Fennock.");
            Assert.Contains(game.Logged, e => e.Message == "No store page is set for Brinehold.");

            File.WriteAllText(Path.Combine(game.DataFolder, StoreAddresses.FileName), """{ "Fennock": "https://fennock.example/", "Quillon": "quillon://open" }""");
            Links.OpenFennock_StoreLink();
            Links.OpenQuillon_StoreLink();
            Assert.Equal(["https://fennock.example/"], opener.Opened);
            Assert.Contains(game.Logged, e => e.Message.Contains("'quillon://open' is neither", StringComparison.Ordinal));
        });
}
