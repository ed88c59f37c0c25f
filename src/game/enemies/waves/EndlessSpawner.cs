using Brinehold.Engine;

namespace Logic;

/// <summary>The endless mode's driver of waves. The scene references hold it.</summary>
public class EndlessSpawner : Component
{
}
