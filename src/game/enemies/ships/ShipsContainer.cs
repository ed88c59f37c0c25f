using Brinehold.Engine;

namespace Logic;

/// <summary>A list of ship templates, for the developer's ship list.</summary>
public sealed class ShipsContainer
{
    public List<Template<ShipMain>> _ships = [];

    public IReadOnlyList<Template<ShipMain>> Ships => _ships;
}
