using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>
/// Store pages set in a game's data folder, as a build that has them sets them: the game ships with
/// none, and the promotions offer only games that have one.
/// </summary>
static class StorePages
{
    public static string AddressOf(string game) => "https://store.test/" + game.Replace(" ", "", StringComparison.Ordinal);

    public static void Set(Testing.Game game, params string[] games)
    {
        var entries = games.Select(static g => $"\"{g.Replace(" ", "", StringComparison.Ordinal)}\": \"{AddressOf(g)}\"");
        File.WriteAllText(Path.Combine(game.Runtime.Store.Folder!, StoreAddresses.FileName), "{ " + string.Join(", ", entries) + " }");
    }
}
