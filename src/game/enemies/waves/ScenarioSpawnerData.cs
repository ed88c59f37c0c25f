namespace Logic;

/// <summary>The root of the campaign's scenarios: the global pacing scalers and the list of all levels.</summary>
public sealed class ScenarioSpawnerData
{
    public GlobalLevelsScenarioGinfirutations _config = new();
    public LevelsData _levels = new();

    public GlobalLevelsScenarioGinfirutations GlobalConfig => _config;

    public LevelsData Levels => _levels;
}
