namespace Brinehold.Engine;

/// <summary>
/// What opening the store did about saved data it could not read: nothing to tell, the save before
/// the last one taken in its place, or a start with no saved data. The game tells the player once.
/// </summary>
public enum StoreRecovery
{
    None,

    /// <summary>The last save could not be read (damaged or missing); the backup of the one before it was loaded.</summary>
    FromBackup,

    /// <summary>The saved data could not be read and there was no sound backup: the game starts with none.</summary>
    Afresh,
}
