namespace Logic;

/// <summary>
/// A component that answers one yes-or-no question about the game, so that designers can switch
/// objects by it without code.
/// </summary>
public interface IValidator
{
    /// <summary>Carries the answer; each kind says when it raises it.</summary>
    event Action<bool>? OnValidateEvent;

    /// <summary>The answer now.</summary>
    bool Validate();

    /// <summary>Answers for the sake of the events only.</summary>
    void ValidateEvent();
}
