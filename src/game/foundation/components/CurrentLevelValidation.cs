using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

/// <summary>
/// Tells through its bound events whether the current level is within a limit, which never lies
/// beyond the level list. Not a validator of the interface: it has no answer to return, and designers
/// call it from bound events.
/// </summary>
public sealed class CurrentLevelValidation : Component
{
    public int _maxAllowedLevel = 79;

    /// <summary>When set, the limit is clamped into 0 .. (its number of levels - 1) at every validation, and kept so.</summary>
    public LevelsData? _levels;

    public BoolEvent OnValidate { get; } = new();

    public BoundEvent OnValide { get; } = new();

    public BoundEvent OnInvalide { get; } = new();

    /// <summary>
    /// Raises <see cref="OnValidate"/> with the answer, then <see cref="OnValide"/> or <see cref="OnInvalide"/>.
    /// Without the level progress store there is no current level: it warns and raises nothing.
    /// </summary>
    public void Validate()
    {
        if (_levels is not null) _maxAllowedLevel = Math.Max(Math.Min(_maxAllowedLevel, _levels.Levels.Count - 1), 0);
        if (LevelManager.Instance is not { } progress || !progress.IsAlive())
        {
            Log.Warning("CurrentLevelValidation: there is no level progress store to read the current level from");
            return;
        }
        var result = progress.CurrentLevel <= _maxAllowedLevel;
        OnValidate.Raise(result);
        (result ? OnValide : OnInvalide).Raise();
    }
}
