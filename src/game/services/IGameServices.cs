namespace Logic;

/// <summary>
/// The platform's game services as the game uses them: signing the player in and out, the saved games
/// (open, choose from a list, read, commit) and the leaderboard. Every answer comes later than the
/// call, on the thread that delivers it; the cloud saved game and the menus rely on that.
/// </summary>
public interface IGameServices
{
    /// <summary>Signs the local player in; <paramref name="done"/> gets whether that succeeded.</summary>
    void SignIn(Action<bool> done);

    void SignOut();

    /// <summary>Opens the saved game of that file name for reading and writing, making it when there is none.</summary>
    void OpenSavedGame(string fileName, Action<SavedGameStatus, SavedGameMetadata?> done);

    /// <summary>
    /// Shows the list of saved games (at most <paramref name="maxShown"/>, newest first) under
    /// <paramref name="title"/>; <paramref name="chosen"/> gets the one the player picked, or none when the list was left.
    /// </summary>
    void ShowSavedGames(string title, int maxShown, bool allowCreate, bool allowDelete, Action<SavedGameMetadata?> chosen);

    /// <summary>Reads the data of an opened saved game.</summary>
    void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> done);

    /// <summary>Writes <paramref name="data"/> and the update into an opened saved game.</summary>
    void CommitSavedGame(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done);

    /// <summary>Opens the leaderboard screen; <paramref name="closed"/> gets whether the screen reported a valid status when it closed.</summary>
    void ShowLeaderboard(string leaderboardId, Action<bool> closed);

    /// <summary>Reports a score to the leaderboard.</summary>
    void ReportScore(string leaderboardId, long score);
}
