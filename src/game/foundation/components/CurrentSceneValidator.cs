using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

/// <summary>Yes while the active scene is one of a list, matched by exact name.</summary>
public sealed class CurrentSceneValidator : Component, IValidator
{
    public List<string> _allowedScenes = [];

    public event Action<bool>? OnValidateEvent;

    public BoolEvent OnValidate { get; } = new();

    public BoundEvent OnValide { get; } = new();

    public BoundEvent OnInvalide { get; } = new();

    /// <summary>Raises, every time and in this order, <see cref="OnValidateEvent"/>, <see cref="OnValidate"/>, then <see cref="OnValide"/> or <see cref="OnInvalide"/>.</summary>
    public bool Validate()
    {
        var result = _allowedScenes.Contains(Runtime.Require.Scenes.Active.Name);
        OnValidateEvent?.Invoke(result);
        OnValidate.Raise(result);
        (result ? OnValide : OnInvalide).Raise();
        return result;
    }

    public void ValidateScene() => Validate();

    public void ValidateEvent() => Validate();
}
