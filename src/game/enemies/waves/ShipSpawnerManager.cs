using Brinehold.Engine;

namespace Logic;

/// <summary>The battle's water-ship spawner, which places ships in the lane grid. The scene references hold it.</summary>
public partial class ShipSpawnerManager : Component
{
}
