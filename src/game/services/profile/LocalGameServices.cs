using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The game services this game ships with: a local profile on this computer and nothing more. Signing
/// in opens the profile's folder of saved games in the data folder (and fails when there is none to
/// write to); saved games are files there (<see cref="SavedGameFolder"/>), chosen on the game's own
/// picker, and one whose file is damaged is set aside before a save replaces it; the leaderboard is this profile's best scores, shown on the game's own board. Nothing is sent
/// anywhere. Every answer comes on a later frame, on the main thread, as a platform's would.
/// </summary>
public sealed class LocalGameServices(string? dataFolder, Template<SavedGamePicker>? picker, Template<BestScoresBoard>? board) : IGameServices
{
    readonly SavedGameFolder? folder = dataFolder is null ? null : new SavedGameFolder(Path.Combine(dataFolder, SavedGameFolder.FolderName));

    /// <summary>The services of the running game, on its data folder.</summary>
    public static LocalGameServices ForRunningGame(Template<SavedGamePicker>? picker, Template<BestScoresBoard>? board) =>
        new(Runtime.Current?.Store.Folder, picker, board);

    public bool IsSignedIn { get; private set; }

    /// <summary>The profile's saved games; none when the game keeps no files.</summary>
    public SavedGameFolder? Folder => folder;

    /// <summary>The picker or board on screen now, if one is.</summary>
    public Component? Showing => showing.IsAlive() ? showing : null;

    Component? showing;

    public void SignIn(Action<bool> done) => Later(() =>
    {
        if (folder is null) Log.Warning("The game keeps no files, so there is no local profile to sign in to.");
        IsSignedIn = folder is not null && folder.Prepare();
        done(IsSignedIn);
    });

    public void SignOut() => IsSignedIn = false;

    public void OpenSavedGame(string fileName, Action<SavedGameStatus, SavedGameMetadata?> done) => Later(() =>
    {
        if (!IsSignedIn || folder is null) done(SavedGameStatus.NotSignedIn, null);
        else if (!SavedGameName.IsValid(fileName)) done(SavedGameStatus.BadName, null);
        else done(SavedGameStatus.Success, folder.Describe(fileName));
    });

    public void ShowSavedGames(string title, int maxShown, bool allowCreate, bool allowDelete, Action<SavedGameMetadata?> chosen) => Later(() =>
    {
        if (!IsSignedIn || folder is null || picker is null || Showing.IsAlive())
        {
            chosen(null);
            return;
        }
        var screen = Open(picker);
        screen.Show(title, [.. folder.List().Take(Math.Max(0, maxShown))], allowDelete, game => folder.Delete(game.FileName) == SavedGameStatus.Success, chosen);
    });

    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> done) => Later(() =>
    {
        if (!IsSignedIn || folder is null) done(SavedGameStatus.NotSignedIn, null);
        else
        {
            var (status, data) = folder.Read(game.FileName);
            done(status, data);
        }
    });

    public void CommitSavedGame(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done) => Later(() =>
    {
        if (!IsSignedIn || folder is null) done(SavedGameStatus.NotSignedIn);
        else done(folder.Write(game.FileName, update, data, WallClock.UtcNow));
    });

    public void ShowLeaderboard(string leaderboardId, Action<bool> closed) => Later(() =>
    {
        if (board is null || Showing.IsAlive())
        {
            closed(false);
            return;
        }
        var screen = Open(board);
        screen.Show(BestScores.Of(Runtime.Require.Store, leaderboardId), () => closed(true));
    });

    public void ReportScore(string leaderboardId, long score) => BestScores.Add(Runtime.Require.Store, leaderboardId, score, WallClock.UtcNow);

    // The screen is this platform's own: it takes input even where the caller switched the game's
    // interface off to wait for it (the leaderboard button does), or nobody could close it.
    T Open<T>(Template<T> template) where T : Component
    {
        var screen = template.Spawn();
        showing = screen;
        UiInteractions.IsSystemEnabled = true;
        return screen;
    }

    static void Later(Action action) => Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, action, 0f);
}
