using System.Text;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// The ships' balance rows (prize, speed range, part health), read from ships.json, which names each
/// row after its ship's drawing in camel case: the row of "bomb-boat" is "bombBoat".
/// </summary>
static class ShipBalance
{
    public static readonly TextAsset Asset = TextAsset.File("ships.json");

    /// <summary>The file's rows, by their names in the file.</summary>
    internal sealed class Rows : Dictionary<string, ShipPropertiesTemplate?>;

    static readonly ShippedFile<Rows> rows = new(Asset, static a => Json.Read<Rows>(a.Text));

    /// <summary>The row of <paramref name="id"/>; a missing row is reported and replaced by a built-in one.</summary>
    public static ShipPropertiesTemplate For(string id)
    {
        if (rows.Value.GetValueOrDefault(RowName(id)) is { } row) return row;
        if (AirshipBalance.TryGet(id, out var airship)) return airship;
        Log.Warning($"ships.json has no row '{id}'");
        return Fallback;
    }

    /// <summary>The name of a ship's row: its drawing's name in camel case.</summary>
    internal static string RowName(string id)
    {
        var name = new StringBuilder(id.Length);
        var upper = false;
        foreach (var c in id)
        {
            if (c == '-') upper = true;
            else
            {
                name.Append(upper ? char.ToUpperInvariant(c) : c);
                upper = false;
            }
        }
        return name.ToString();
    }

    static readonly ShipPropertiesTemplate Fallback = new()
    {
        destroyShipPrize = 10,
        shipMoveSpeed = new() { MinSpeed = 2f, MaxSpeed = 2.5f },
        LightPart = 20f,
        MediumPart = 35f,
        CriticalPart = 50f,
        Parus = 15f,
    };
}
