namespace Logic;

/// <summary>The scenario of one campaign level: the waves it plays, in order.</summary>
public sealed class LevelScenarioData
{
}
