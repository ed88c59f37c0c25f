using Brinehold.Engine;

namespace Logic;

/// <summary>Hands the battle's scenario settings to the offer scenarios when its object is made.</summary>
public sealed class OffersScenarioInitializator : Component
{
    public OffersScenarioSettings? _settings;

    protected override void OnWake() => OffersScenario.Instance.Settings = _settings;
}
