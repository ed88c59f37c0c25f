using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The store pages of this game and of the promoted ones: settings, empty as the game ships, read from
/// the shipped "store-links.json" and, where the data folder holds one, from its own "store-links.json"
/// instead. An empty address opens nothing and says so.
/// </summary>
public sealed class StoreAddresses
{
    public const string FileName = "store-links.json";

    public string Brinehold = "";
    public string Gorsewall = "";
    public string Gorsewall2 = "";
    public string Fennock = "";
    public string Marrowby = "";
    public string Quillon = "";

    /// <summary>The store page of one of the promoted games, by its name as the captions give it (<see cref="PromotedGames"/>); empty when none is set.</summary>
    public string PageOf(string game) => game switch
    {
        PromotedGames.Gorsewall => Gorsewall,
        PromotedGames.Gorsewall2 => Gorsewall2,
        PromotedGames.Fennock => Fennock,
        PromotedGames.Marrowby => Marrowby,
        PromotedGames.Quillon => Quillon,
        _ => "",
    };

    /// <summary>The addresses of the running game: its data folder's file, else the shipped one; none when neither reads.</summary>
    public static StoreAddresses Read()
    {
        var own = Runtime.Current?.Store.Folder is { } folder ? Path.Combine(folder, FileName) : null;
        try
        {
            var text = own is not null && File.Exists(own) ? File.ReadAllText(own) : TextAsset.File(FileName).Text;
            return Json.Read<StoreAddresses>(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonReadException)
        {
            Log.Warning($"The store addresses could not be read, so no store page opens: {e.Message}");
            return new StoreAddresses();
        }
    }
}
