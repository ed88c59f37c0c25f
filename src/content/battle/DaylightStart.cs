using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>Asks the first light's validator once the battle has begun, when the current level is known.</summary>
public sealed class DaylightStart : Component
{
    public CurrentLevelValidation? first;

    protected override void OnBegin() => first?.Validate();
}
