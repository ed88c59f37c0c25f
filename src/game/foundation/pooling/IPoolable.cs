namespace Logic;

/// <summary>
/// What a pooled copy does as it is taken from its pool and given back. The pool neither activates,
/// deactivates nor re-parents copies: each kind readies and puts itself away here.
/// </summary>
public interface IPoolable
{
    event Action? Got;

    event Action? Returned;

    /// <summary>Makes the copy ready for a new use as if it were new, then raises <see cref="Got"/>.</summary>
    void InitOnGotFromPool();

    /// <summary>Puts the copy away (detached, inactive, stopped), then raises <see cref="Returned"/>.</summary>
    void DisposeOnReturnedToPool();

    /// <summary>Asks the copy to end its use; each kind decides what that means.</summary>
    void Releace();
}
