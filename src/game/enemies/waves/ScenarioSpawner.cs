using Brinehold.Engine;

namespace Logic;

/// <summary>The campaign's driver of a level's waves. The scene references hold it.</summary>
public class ScenarioSpawner : Component
{
}
