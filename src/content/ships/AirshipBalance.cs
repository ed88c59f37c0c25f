using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>The airships' balance rows (prize, flight speed range, part health, guns), read from airships.json by ship id.</summary>
static class AirshipBalance
{
    public static readonly TextAsset Asset = TextAsset.File("airships.json");

    internal sealed class File
    {
        public Dictionary<string, ShipPropertiesTemplate> rows = [];
    }

    static readonly ShippedFile<File> file = new(Asset, static a => Json.Read<File>(a.Text));

    public static bool TryGet(string id, out ShipPropertiesTemplate row) => file.Value.rows.TryGetValue(id, out row!);
}
