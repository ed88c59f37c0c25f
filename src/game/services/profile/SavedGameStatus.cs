namespace Logic;

/// <summary>What the game services answer to a request about a saved game. 0 is no answer yet.</summary>
public enum SavedGameStatus
{
    None = 0,
    Success = 1,

    /// <summary>Nobody is signed in.</summary>
    NotSignedIn,

    /// <summary>The name is not one a saved game may have; nothing was touched.</summary>
    BadName,

    /// <summary>No saved game of that name exists.</summary>
    NotFound,

    /// <summary>The saved game's file does not hold a whole, unaltered saved game.</summary>
    Damaged,

    /// <summary>The files could not be read or written.</summary>
    StorageError,
}
