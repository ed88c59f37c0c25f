using Brinehold.Engine;
using static Logic.OffersScenarioSettings;

namespace Logic;

public sealed partial class OffersScenario
{
    /// <summary>
    /// One scenario of the settings. It runs while its offer is available and not yet started, and
    /// stops for good once stored as completed under "offer-scenario-" + its type name and index.
    /// </summary>
    public abstract class OfferScenario
    {
        protected readonly ScenarioSettings _settings;
        protected readonly string _id;
        readonly OfferScenario?[] _scenarios;

        protected OfferScenario(OfferScenario?[] scenarios, ScenarioSettings settings, string id)
        {
            _scenarios = scenarios;
            _settings = settings.Copy();
            _id = settings.type + id;
            if (_settings.completeOnPlayerDeath) EventManager.ZEMEvents.PlayerDeath += OnPlayerDeath;
        }

        /// <summary>A focus fire or a strong boss; any other type gives none.</summary>
        public static OfferScenario? Create(OfferScenario?[] scenarios, ScenarioSettings settings, string id) => settings.type switch
        {
            ScenarioType.FocusFire => new FocusFireScenario(scenarios, settings, id),
            ScenarioType.StrongBossHelath => new IncreaceBossHealthScenario(scenarios, settings, id),
            _ => null,
        };

        public string Id => _id;

        public string PrefsKey => "offer-scenario-" + _id;

        static KeyValueStore Store => Runtime.Require.Store;

        /// <summary>Stored as completed, or, with an offer, while that offer runs or is not available.</summary>
        public bool IsCompleted
        {
            get
            {
                if (Store.GetInt(PrefsKey) == 1) return true;
                if (_settings._offer is not { } offer) return false;
                return offer.IsOfferActivated || !offer.IsOfferAvailable;
            }
        }

        public virtual bool IsAvailable =>
            LevelManager.Instance is { } levels && levels.IsAlive() && levels.CurrentLevel.IsInRange(_settings._levelRange) && !IsCompleted;

        /// <summary>Prepares the scenario as its level starts.</summary>
        public abstract void UpdateScenerio();

        /// <summary>Acts on a ship that has just started.</summary>
        public abstract void Execute(ShipMain ship);

        public void MarkAsCompleted() => Store.SetInt(PrefsKey, 1);

        public void Dispose() => EventManager.ZEMEvents.PlayerDeath -= OnPlayerDeath;

        protected static void Executed(SceneObject changed) => Instance.RaiseExecuted(changed);

        void OnPlayerDeath()
        {
            MarkAsCompleted();
            foreach (var index in _settings.completeOthersOnPlayerDeath)
                if (index >= 0 && index < _scenarios.Length && _scenarios[index] is { } other) other.MarkAsCompleted();
        }
    }
}
