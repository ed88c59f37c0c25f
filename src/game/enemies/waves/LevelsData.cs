namespace Logic;

/// <summary>The campaign's level scenarios in level order: level n (counted from 1) is entry n - 1.</summary>
public sealed class LevelsData
{
    public List<LevelScenarioData> _levels = [];

    public List<LevelScenarioData> Levels => _levels;
}
