using Brinehold.Engine;
using Model;

namespace Logic;

/// <summary>
/// The cloud saved game of the game services: whether the player is signed in, what the next save
/// writes into the autosave, and the end of every confirmed load, which raises exactly one of the event
/// hub's load-success and load-fail events. Kept across scene loads; a later copy removes its object.
/// </summary>
public sealed class Cloud_SavedGame : Component
{
    /// <summary>Signed in to the game services during this run.</summary>
    public static bool isAuthenticated;

    /// <summary>The autosave's file name.</summary>
    public string mAutoSaveName = "Autosaved_ships";

    public static Cloud_SavedGame? Instance { get; private set; }

    public static bool IsAuthenticated => isAuthenticated;

    /// <summary>The progress bytes of the last save, waiting to be committed to the autosave.</summary>
    public byte[]? PendingSave { get; private set; }

    /// <summary>The cover picture of the last save.</summary>
    public TexturePage? PendingCover { get; private set; }

    /// <summary>Takes the progress bytes of the cloud-save document and its cover as the autosave's next contents.</summary>
    public void Save_GameInCloud(byte[] savedArray, TexturePage? image)
    {
        PendingSave = savedArray;
        PendingCover = image;
    }

    /// <summary>
    /// A saved game's data has been read (or the read failed): the data goes to the save manager, and the
    /// load ends in success or failure. A refused document is reported as a warning; any other failure
    /// as an error; either way nothing of it has been applied where the save manager could check it first.
    /// </summary>
    public void SavedGameDataRead(bool success, byte[]? data)
    {
        if (!success || data is null || !SavegameManager.instance.IsAlive())
        {
            EventManager.LoadGameFail();
            return;
        }
        try
        {
            SavegameManager.instance.LoadGameData(data);
        }
        catch (SavegameRefusedException e)
        {
            Log.Warning(e.Message);
            EventManager.LoadGameFail();
            return;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Applying a cloud save");
            EventManager.LoadGameFail();
            return;
        }
        EventManager.LoadGameSuccess();
    }

    protected override void OnWake()
    {
        if (Instance.IsAlive() && Instance != this)
        {
            Object.Destroy();
            return;
        }
        Instance = this;
        isAuthenticated = false;
        Object.KeepAcrossScenes();
    }

    protected override void OnRemove()
    {
        if (Instance == this) Instance = null;
    }
}
