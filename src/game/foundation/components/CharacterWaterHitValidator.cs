using Brinehold.Engine;

namespace Logic;

/// <summary>Yes once its stickman has hit the water; no while it has not, or when there is no stickman.</summary>
public sealed class CharacterWaterHitValidator : Component, IValidator
{
    /// <summary>The stickman asked about; content may name one, otherwise the one on this object or above it.</summary>
    public CharacterLogic? _charackter;

    public event Action<bool>? OnValidateEvent;

    protected override void OnWake() => _charackter ??= GetInParent<CharacterLogic>(includeInactive: true);

    /// <summary>Raises <see cref="OnValidateEvent"/> with the answer every time.</summary>
    public bool Validate()
    {
        var result = _charackter.IsAlive() && _charackter.onWaterHit;
        OnValidateEvent?.Invoke(result);
        return result;
    }

    public void ValidateEvent() => Validate();
}
