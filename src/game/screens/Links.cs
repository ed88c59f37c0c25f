using Brinehold.Engine;

namespace Logic;

/// <summary>Opens store pages through the platform's opener: the rating page of this game, from the rate-us buttons and the exit screen.</summary>
public sealed class Links : Component
{
    /// <summary>The platform's opener; a desktop has no store and only reports the page.</summary>
    public static IStoreLinks Store { get; set; } = new DesktopStoreLinks();

    public static void OpenRateUs_MarketLink()
    {
        Log.Info("OpenRateUs_MarketLink");
        Store.Open(Strings.GAME_STORE_APP_LINK);
    }
}
