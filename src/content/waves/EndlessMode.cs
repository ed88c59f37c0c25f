using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// How the endless mode cuts the campaign's levels into stages, tuned in endless-mode.json: levels per
/// stage, what is added to the last unlocked level to choose the first stage, score points per stage,
/// and the bosses that close the stages the campaign leaves without one, in the order they come.
/// </summary>
public static class EndlessMode
{
    public static readonly TextAsset Asset = TextAsset.File("endless-mode.json");

    public sealed class Tuning
    {
        public int stageSize = 10;
        public int initialStageAdditionalLevel = -5;
        public int stageScoreDuration = 50;
        /// <summary>Template names, as the levels name ships.</summary>
        public List<string> stageBosses = [];
    }

    static readonly ShippedFile<Tuning> shippedTuning = new(Asset, static a => Json.Read<Tuning>(a.Text));

    public static Tuning ShippedTuning => shippedTuning.Value;

    public static EndlessModeBalance Shipped => Balance(ShippedTuning);

    public static EndlessModeBalance Balance(Tuning t) => new()
    {
        _settings = new EndlessModeBalance.BalanceSettings
        {
            _stageSize = t.stageSize,
            _initialStageAdditionalLevel = t.initialStageAdditionalLevel,
            _stageScoreDuration = t.stageScoreDuration,
        },
    };

    /// <summary>The stage bosses of <paramref name="t"/> as templates; a name that no template has, or that names no boss, is reported and left out.</summary>
    public static IReadOnlyList<Template<ShipMain>> StageBosses(Tuning t, Func<string, Template<ShipMain>?> findShip)
    {
        var bosses = new List<Template<ShipMain>>();
        foreach (var name in t.stageBosses)
        {
            if (findShip(name) is not { } template) Log.Error($"{Asset.Name}: the stage boss \"{name}\" is no ship template and is left out.");
            else if (!template.Specimen.isBoss) Log.Error($"{Asset.Name}: the stage boss \"{name}\" is no boss and is left out.");
            else bosses.Add(template);
        }
        return bosses;
    }

    /// <summary>The levels the endless mode draws from: the campaign's, each stage closed by a boss.</summary>
    public static ScenarioSpawnerData Pool(ScenarioSpawnerData campaign, Tuning t, Func<string, Template<ShipMain>?> findShip) =>
        // No levels, no stages to close: the bosses are not even looked at.
        EndlessModePool.Build(campaign, t.stageSize, campaign.Levels.Levels.Count == 0 ? [] : StageBosses(t, findShip));

    /// <summary>The endless mode's driver, over the campaign's scenarios with the shipped stage bosses.</summary>
    public static EndlessSpawner Driver(SceneObject on, ScenarioSpawnerData scenarios) =>
        on.Add<EndlessSpawner>(s =>
        {
            s._data = Pool(scenarios, ShippedTuning, ShipCatalogue.Find);
            s._balance = Shipped;
        });
}
