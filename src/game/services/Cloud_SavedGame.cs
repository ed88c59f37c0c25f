using System.Globalization;
using Brinehold.Engine;
using Model;

namespace Logic;

/// <summary>
/// The game services' sign-in and the saved game: whether the player is signed in, the stored
/// auto-sign-in flag, the open autosave the next save writes into, and every confirmed load, which
/// ends in exactly one of the event hub's load-success and load-fail events. Kept across scene loads;
/// a later copy removes its object.
/// </summary>
public sealed class Cloud_SavedGame : KeptComponent<Cloud_SavedGame>
{
    /// <summary>How the description of every game this game saves begins; the local date and time follow.</summary>
    public const string SavedAtPrefix = "Saved game at ";

    /// <summary>Signed in to the game services during this run.</summary>
    public static bool isAuthenticated;

    /// <summary>The autosave's file name, also the title of the list of saved games.</summary>
    public string mAutoSaveName = "Autosaved_ships";

    /// <summary>The stored key of the auto-sign-in flag.</summary>
    public string pp_statusPlayService = "statplayservice";

    // The answer of the last successful open (a save writes only after one), and the saved game last opened or picked.
    SavedGameStatus _status;
    SavedGameMetadata? _game;

    public static Cloud_SavedGame? Instance => Kept;

    public static bool IsAuthenticated => isAuthenticated;

    /// <summary>The platform's game services; a device without them refuses everything.</summary>
    public static IGameServices Services { get; set; } = new OfflineGameServices();

    /// <summary>A new game starts signed out, with no services until its content sets them.</summary>
    public static void Prepare()
    {
        isAuthenticated = false;
        Services = new OfflineGameServices();
    }

    public bool IsAutoLoginEnabled
    {
        get => Runtime.Require.Store.GetInt(pp_statusPlayService) == 1;
        set => Runtime.Require.Store.SetInt(pp_statusPlayService, value ? 1 : 0);
    }

    /// <summary>The open saved game the next save writes into, if one is open.</summary>
    public SavedGameMetadata? OpenGame => _status == SavedGameStatus.Success ? _game : null;

    /// <summary>Why the last confirmed load failed, in words for the player.</summary>
    public string LastLoadProblem { get; private set; } = "";

    /// <summary>Signs in; a success opens the autosave. <paramref name="callback"/> gets the result before the hub hears it.</summary>
    public void PlayService_SignIN(Action<bool>? callback)
    {
        EventManager.ZEMEvents.FireOnPlayServicesTryingToLogInEvent();
        Services.SignIn(success =>
        {
            if (success)
            {
                isAuthenticated = true;
                IsAutoLoginEnabled = true;
                OpenSavedGame(mAutoSaveName);
                EventManager.PlayGamesConnectEvent();
                Log.Info("< --------------  Social Games Services Login - Success ----------------- >");
            }
            else
            {
                Log.Info("< --------------  Social Games Services Login - Failure ----------------- >");
                EventManager.PlayGamesConnectEvent();
            }
            callback?.Invoke(success);
            EventManager.ZEMEvents.FireOnPlayServicesLogInEvent(success);
            EventManager.ZEMEvents.PlayServicesLoginStateChangedOutEvent(isAuthenticated);
        });
    }

    public void PlayService_SignOUT()
    {
        Services.SignOut();
        IsAutoLoginEnabled = false;
        isAuthenticated = false;
        EventManager.PlayGamesConnectEvent();
        EventManager.ZEMEvents.FireOnPlayServicesSingOutEvent();
        EventManager.ZEMEvents.PlayServicesLoginStateChangedOutEvent(false);
    }

    /// <summary>Opens a saved game for the next save; a failed open changes nothing.</summary>
    public void OpenSavedGame(string filename) => Services.OpenSavedGame(filename, (status, game) =>
    {
        if (status != SavedGameStatus.Success || game is null)
        {
            Log.Warning($"The saved game '{filename}' could not be opened: {status}.");
            EventManager.PlayGamesConnectEvent();
            return;
        }
        _game = game;
        _status = status;
        var wasOn = IsAutoLoginEnabled;
        IsAutoLoginEnabled = true;
        if (!wasOn) EventManager.PlayGamesConnectEvent();
    });

    /// <summary>The list of saved games; a pick asks the menu whether to load it, leaving the list reopens the autosave.</summary>
    public void ShowSelectUI() => Services.ShowSavedGames(mAutoSaveName, 5, allowCreate: false, allowDelete: true, picked =>
    {
        if (picked is null)
        {
            OpenSavedGame(mAutoSaveName);
            return;
        }
        _game = picked;
        EventManager.SavegameSelected();
    });

    /// <summary>The answer of the load question: 1 loads the picked saved game, 0 keeps the progress and reopens the autosave.</summary>
    public void SavedGame_Selected(int ansver)
    {
        if (ansver == 0 || _game is null)
        {
            OpenSavedGame(mAutoSaveName);
            return;
        }
        // One the list showed as damaged (a damaged one's kept copy is too) is not opened to find that out
        // again. Its failure is told on a later frame, as every other answer is: the menu raises its loading
        // overlay once it has asked, and a failure told at once would lower it before it went up.
        if (_game.IsDamaged)
        {
            Utilities.InvokeDelayedUnscaled(MainThreadDispatcher.Instance, () => Fail(SavedGameStatus.Damaged), 0f);
            return;
        }
        Log.Info(" ------- DRU ------- opening saved game >>> : " + _game.Description);
        var name = _game.FileName.Length > 0 ? _game.FileName : NewFileName(WallClock.LocalNow);
        Services.OpenSavedGame(name, (status, game) =>
        {
            if (status != SavedGameStatus.Success || game is null)
            {
                Log.Warning("< ------ Error opening game: " + status + " -------- >");
                Fail(status);
                return;
            }
            Services.ReadSavedGame(game, (read, data) =>
            {
                if (read != SavedGameStatus.Success) Fail(read);
                else SavedGameDataRead(true, data);
            });
        });
    }

    /// <summary>
    /// The data of a saved game was read (or the read failed): it goes to the save manager, and the
    /// load ends in success or failure, the autosave opened again either way. A refused document changes
    /// nothing and is reported as a warning, any other failure as an error.
    /// </summary>
    public void SavedGameDataRead(bool success, byte[]? data)
    {
        if (!success || data is null || !SavegameManager.instance.IsAlive())
        {
            Fail(SavedGameStatus.StorageError);
            return;
        }
        try
        {
            SavegameManager.instance.LoadGameData(data);
        }
        catch (SavegameRefusedException e)
        {
            Log.Warning(e.Message);
            Fail(SavedGameStatus.Damaged);
            return;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Applying a saved game");
            Fail(SavedGameStatus.StorageError);
            return;
        }
        LastLoadProblem = "";
        OpenSavedGame(mAutoSaveName);
        EventManager.LoadGameSuccess();
    }

    /// <summary>
    /// Writes the progress bytes and a cover (a quarter of <paramref name="image"/> each way) into the
    /// open autosave; <paramref name="done"/> hears whether it was written. With no saved game open
    /// nothing is written, and a failed commit keeps the handle for the next save.
    /// </summary>
    public void Save_GameInCloud(byte[] savedArray, TexturePage? image, Action<CloudSaveResult>? done = null)
    {
        if (_status != SavedGameStatus.Success || _game is null)
        {
            Log.Warning("Nothing was saved: no saved game is open.");
            done?.Invoke(CloudSaveResult.NoSavedGame);
            return;
        }
        byte[]? cover = null;
        if (image is { Pixels: not null, Width: >= 4, Height: >= 4 }) cover = PagePictures.EncodePng(Resize(image, image.Width / 4, image.Height / 4));
        var update = new SavedGameUpdate(TimeSpan.MinValue, SavedAtPrefix + WallClock.LocalNow.ToString(CultureInfo.CurrentCulture), cover);
        Services.CommitSavedGame(_game, update, savedArray, status =>
        {
            if (status != SavedGameStatus.Success)
            {
                Log.Warning($"The saved game was not written: {status}.");
                done?.Invoke(status == SavedGameStatus.NotSignedIn ? CloudSaveResult.NotSignedIn : CloudSaveResult.NotWritten);
                return;
            }
            // The next save needs a freshly opened saved game.
            OpenSavedGame(mAutoSaveName);
            done?.Invoke(CloudSaveResult.Done);
        });
    }

    /// <summary>A copy of <paramref name="source"/> scaled to the size given, each pixel the nearest of the source's.</summary>
    public static TexturePage Resize(TexturePage source, int newWidth, int newHeight)
    {
        var from = source.Pixels ?? throw new InvalidOperationException($"Page '{source.Name}' holds no pixels to scale.");
        ArgumentOutOfRangeException.ThrowIfLessThan(newWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(newHeight, 1);
        var pixels = new byte[newWidth * newHeight * 4];
        for (var y = 0; y < newHeight; y++)
        {
            var sy = (int)((y + 0.5) * source.Height / newHeight);
            for (var x = 0; x < newWidth; x++)
            {
                var sx = (int)((x + 0.5) * source.Width / newWidth);
                Array.Copy(from, (sy * source.Width + sx) * 4, pixels, (y * newWidth + x) * 4, 4);
            }
        }
        return new TexturePage(source.Id, source.Name + "-small", newWidth, newHeight, pixels);
    }

    /// <summary>
    /// The name a saved game without one is opened under: "save" and the local time's ticks with the
    /// top bit set, as a signed number (so it begins with a minus sign).
    /// </summary>
    public static string NewFileName(DateTime local) =>
        "save" + (DateTime.SpecifyKind(local, DateTimeKind.Local).ToUniversalTime().Ticks | long.MinValue).ToString(CultureInfo.InvariantCulture);

    // A load that fails goes back to the autosave as well, so the next save never writes into the saved game that could not be loaded.
    void Fail(SavedGameStatus status)
    {
        LastLoadProblem = status switch
        {
            SavedGameStatus.Damaged => "This saved game is damaged and was not loaded. Your progress is unchanged.",
            SavedGameStatus.NotSignedIn => "Sign in to load a saved game.",
            SavedGameStatus.NotFound => "This saved game is no longer there.",
            _ => "The saved game could not be read. Your progress is unchanged.",
        };
        OpenSavedGame(mAutoSaveName);
        EventManager.LoadGameFail();
    }

    protected override void OnKeptWake() => isAuthenticated = false;

    protected override void OnBegin()
    {
        if (Instance != this) return;
        var store = Runtime.Require.Store;
        if (!store.Has(pp_statusPlayService)) store.SetInt(pp_statusPlayService, 0);
        if (IsAutoLoginEnabled) Utilities.InvokeDelayedUnscaled(this, () => PlayService_SignIN(null), 1f);
    }
}
