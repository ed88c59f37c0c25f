using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

/// <summary>Yes while the tutorial stands at one step; no without a tutorial manager.</summary>
public sealed class TutorialStateValidator : Component, IValidator
{
    public TutorialManager.TutorialSteps _state;

    public event Action<bool>? OnValidateEvent;

    public BoolEvent OnValidate { get; } = new();

    public BoundEvent OnValide { get; } = new();

    public BoundEvent OnInvalide { get; } = new();

    /// <summary>Raises, every time and in this order, <see cref="OnValidateEvent"/>, <see cref="OnValidate"/>, then <see cref="OnValide"/> or <see cref="OnInvalide"/>.</summary>
    public bool Validate()
    {
        var result = TutorialManager.Instance is { } tutorial && tutorial.IsAlive() && tutorial.currentStep == _state;
        OnValidateEvent?.Invoke(result);
        OnValidate.Raise(result);
        (result ? OnValide : OnInvalide).Raise();
        return result;
    }

    public void ValidateEvent() => Validate();
}
