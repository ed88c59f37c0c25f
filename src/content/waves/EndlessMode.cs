using System.IO;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// How the endless mode cuts the campaign's levels into stages, tuned in endless-mode.json: levels per
/// stage, what is added to the last unlocked level to choose the first stage, and score points per stage.
/// A file that cannot be read is reported and the built-in stages (10, -5, 50) are used.
/// </summary>
public static class EndlessMode
{
    public static readonly TextAsset Asset = TextAsset.File("endless-mode.json");

    public sealed class Tuning
    {
        public int stageSize = 10;
        public int initialStageAdditionalLevel = -5;
        public int stageScoreDuration = 50;
    }

    static EndlessModeBalance? shipped;

    public static EndlessModeBalance Shipped => shipped ??= Balance(Read(Asset));

    public static EndlessModeBalance Balance(Tuning t) => new()
    {
        _settings = new EndlessModeBalance.BalanceSettings
        {
            _stageSize = t.stageSize,
            _initialStageAdditionalLevel = t.initialStageAdditionalLevel,
            _stageScoreDuration = t.stageScoreDuration,
        },
    };

    static Tuning Read(TextAsset asset)
    {
        try
        {
            return Json.Read<Tuning>(asset.Text);
        }
        catch (Exception e) when (e is JsonReadException or IOException)
        {
            Log.Error($"{asset.Name} could not be read, the built-in stages are used: {e.Message}");
            return new Tuning();
        }
    }

    /// <summary>The endless mode's driver, over the campaign's scenarios.</summary>
    public static EndlessSpawner Driver(SceneObject on, ScenarioSpawnerData scenarios) =>
        on.Add<EndlessSpawner>(s =>
        {
            s._data = scenarios;
            s._balance = Shipped;
        });
}
