using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Store pages on a desktop, which has no store application: nothing opens and no page is fetched;
/// the log says which page a player would have been shown.
/// </summary>
public sealed class DesktopStoreLinks : IStoreLinks
{
    public void Open(string link) => Log.Info($"This desktop has no store to open; the page asked for is {link}.");
}
