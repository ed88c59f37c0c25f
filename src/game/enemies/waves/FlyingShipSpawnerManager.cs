using Brinehold.Engine;

namespace Logic;

/// <summary>The battle's airship spawner. The scene references hold it.</summary>
public class FlyingShipSpawnerManager : Component
{
}
