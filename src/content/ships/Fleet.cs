using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// Every ship kind the levels may send, family by family. Each family keeps its own list in its own
/// file; this is the one place that joins them, for the levels, the gallery and the debug ship list.
/// </summary>
public static class Fleet
{
    public static IReadOnlyList<Template<ShipMain>> All => [.. Ships.All, .. Kamikaze.All, .. Carriers.All, .. Warships.All, .. Submarines.All, .. Airships.All];
}
