using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>The ship templates the levels may name, by their names.</summary>
public static class ShipCatalogue
{
    static Dictionary<string, Template<ShipMain>>? byName;

    public static Template<ShipMain>? Find(string name)
    {
        byName ??= Fleet.All.ToDictionary(t => t.Name, StringComparer.Ordinal);
        return byName.GetValueOrDefault(name);
    }
}
