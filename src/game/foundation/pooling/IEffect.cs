using Brinehold.Engine;

namespace Logic;

/// <summary>A short visual effect that plays for a while and then reports that it has completed.</summary>
public interface IEffect
{
    void InitOnGotFromPool();

    Transform Transform { get; }

    SceneObject Object { get; }

    /// <summary>Seconds the effect plays.</summary>
    float Duration { get; set; }

    event Action? Completed;
}
