namespace Logic;

/// <summary>The game services of a device that has none: every sign-in and request is refused at once, no screen opens and no score goes anywhere.</summary>
public sealed class OfflineGameServices : IGameServices
{
    public void SignIn(Action<bool> done) => done(false);

    public void SignOut() { }

    public void OpenSavedGame(string fileName, Action<SavedGameStatus, SavedGameMetadata?> done) => done(SavedGameStatus.NotSignedIn, null);

    public void ShowSavedGames(string title, int maxShown, bool allowCreate, bool allowDelete, Action<SavedGameMetadata?> chosen) => chosen(null);

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> done) => done(SavedGameStatus.NotSignedIn, null);

    public void CommitSavedGame(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done) => done(SavedGameStatus.NotSignedIn);

    public void ShowLeaderboard(string leaderboardId, Action<bool> closed) => closed(false);

    public void ReportScore(string leaderboardId, long score) { }
}
