using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The game services of a device that has none: every sign-in and request is refused, no screen opens
/// and no score goes anywhere. Like any platform's, each refusal comes on a later frame: the menus
/// start waiting (the loading overlay, a resting button) after they ask, not before.
/// </summary>
public sealed class OfflineGameServices : IGameServices
{
    public void SignIn(Action<bool> done) => Later(() => done(false));

    public void SignOut() { }

    public void OpenSavedGame(string fileName, Action<SavedGameStatus, SavedGameMetadata?> done) => Later(() => done(SavedGameStatus.NotSignedIn, null));

    public void ShowSavedGames(string title, int maxShown, bool allowCreate, bool allowDelete, Action<SavedGameMetadata?> chosen) => Later(() => chosen(null));

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> done) => Later(() => done(SavedGameStatus.NotSignedIn, null));

    public void CommitSavedGame(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done) => Later(() => done(SavedGameStatus.NotSignedIn));

    public void ShowLeaderboard(string leaderboardId, Action<bool> closed) => Later(() => closed(false));

    public void ReportScore(string leaderboardId, long score) { }

    static void Later(Action answer) => Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, answer, 0f);
}
