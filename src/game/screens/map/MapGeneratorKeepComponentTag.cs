using Brinehold.Engine;

namespace Logic;

/// <summary>Marks an object of the map's content the generator keeps when it lays the map again.</summary>
public sealed class MapGeneratorKeepComponentTag : Component
{
}
