using Brinehold.Engine;

namespace Logic;

/// <summary>Holds the level's water objects by kind and names the active one. The scene references hold it.</summary>
public class WaterChanger : Component
{
}
