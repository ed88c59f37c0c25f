using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The game's one opener of pages outside it: web pages (http and https only) go to the platform's
/// opener, which starts no shell; bundled pages ("page:terms") open in the game's own reader. Anything
/// else is refused and said so on screen. The store pages are settings (<see cref="StoreAddresses"/>):
/// an empty one opens nothing and shows a short notice.
/// </summary>
public sealed class Links : Component
{
    /// <summary>The platform's opener of web pages; the default opens nothing and only reports the page.</summary>
    public static IStoreLinks Store { get; set; } = new DesktopStoreLinks();

    /// <summary>The reader bundled pages open in; without one, a notice tells where the page's file is.</summary>
    public static Template<BundledPage>? Reader { get; set; }

    public static void OpenRateUs_MarketLink()
    {
        Log.Info("OpenRateUs_MarketLink");
        OpenStorePage("Brinehold", StoreAddresses.Read().Brinehold);
    }

    public static void OpenGorsewall_StoreLink() => OpenPromotedPage(PromotedGames.Gorsewall);

    public static void OpenGorsewall2_StoreLink() => OpenPromotedPage(PromotedGames.Gorsewall2);

    public static void OpenFennock_StoreLink() => OpenPromotedPage(PromotedGames.Fennock);

    public static void OpenMarrowby_StoreLink() => OpenPromotedPage(PromotedGames.Marrowby);

    public static void OpenQuillon_StoreLink() => OpenPromotedPage(PromotedGames.Quillon);

    /// <summary>Whether a store page is set for the promoted game: the promotions offer no game that has none.</summary>
    public static bool HasStorePage(string game) => StoreAddresses.Read().PageOf(game).Length > 0;

    static void OpenPromotedPage(string game) => OpenStorePage(game, StoreAddresses.Read().PageOf(game));

    /// <summary>Opens the address when it is one the opener takes; returns whether it was.</summary>
    public static bool OpenURL(string? address)
    {
        switch (LinkAddress.Classify(address, out var target))
        {
            case LinkKind.Web:
                Store.Open(target);
                return true;
            case LinkKind.Page:
                OpenPage(target);
                return true;
            default:
                Log.Warning($"The link '{address}' is neither a web page nor a page of the game, and was not opened.");
                Notice.Show("That link cannot be opened.");
                return false;
        }
    }

    static void OpenStorePage(string game, string address)
    {
        if (string.IsNullOrEmpty(address))
        {
            Log.Info($"No store page is set for {game}.");
            Notice.Show($"No store page is set for {game}.");
            return;
        }
        OpenURL(address);
    }

    static void OpenPage(string name)
    {
        var path = LinkAddress.PagePath(name);
        if (Reader is null)
        {
            Notice.Show($"The page is at {path}");
            return;
        }
        Reader.Spawn().Show(File.ReadAllText(path));
    }
}
