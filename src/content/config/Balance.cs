using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Config;

/// <summary>The balance constants the game is tuned with, and the kept object that reads them.</summary>
public static class Balance
{
    public static readonly TextAsset Asset = TextAsset.File("balance.json");

    /// <summary>Placed by the first scenes; the first copy keeps itself across scene loads and later copies step aside.</summary>
    public static readonly Template<GameBalance> Keeper =
        new("GameBalance", static root => root.Add<GameBalance>(static balance => balance._balanceAsset = Asset));
}
