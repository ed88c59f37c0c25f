namespace Logic;

/// <summary>How a save to the saved game ended: written, or not and why, in words for the player.</summary>
public readonly record struct CloudSaveResult(bool Saved, string Message)
{
    public static readonly CloudSaveResult Done = new(true, "Game saved");
    public static readonly CloudSaveResult NotSignedIn = new(false, "Sign in to save the game.");
    public static readonly CloudSaveResult NoSavedGame = new(false, "No saved game is open. Sign in again and retry.");
    public static readonly CloudSaveResult NotWritten = new(false, "The saved game could not be written. Your last save is kept.");
}
