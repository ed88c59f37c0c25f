using Brinehold.Engine;
using Model;

namespace Logic;

/// <summary>
/// A copy of the progress in the device's key store (<see cref="KeyStore"/>), under one key: saved as
/// the cloud-save document's text, and loaded back through the save manager. A failing store is
/// logged and never stops the game. Kept across scene loads; a later copy removes only this component.
/// </summary>
public sealed class DRU_iCloudSaved : KeptComponent<DRU_iCloudSaved>
{
    public static DRU_iCloudSaved? Instance => Kept;

    protected override bool SpareRemovesObject => false;

    /// <summary>The key the progress is kept under.</summary>
    public string mAutoSaveName = "Autosaved_Brinehold";

    static IDeviceKeyStore? keyStore;

    /// <summary>The device's key store: the running game's local one unless one was set.</summary>
    public static IDeviceKeyStore KeyStore
    {
        get => keyStore ??= LocalDeviceKeyStore.ForRunningGame();
        set => keyStore = value;
    }

    /// <summary>A new game finds its own key store.</summary>
    public static void Prepare() => keyStore = null;

    /// <summary>Applies the kept progress; nothing kept is logged, and a copy the save manager refuses changes nothing.</summary>
    public void LoadDataFromCloud()
    {
        var text = Read();
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("----------------> Данные от ICloud не получены <---------------");
            return;
        }
        if (!SavegameManager.instance.IsAlive())
        {
            Log.Warning("The kept progress cannot be applied: there is no save manager.");
            return;
        }
        try
        {
            SavegameManager.instance.LoadGameData(text);
        }
        catch (SavegameRefusedException e)
        {
            Log.Warning(e.Message);
        }
    }

    /// <summary>Keeps <paramref name="data"/>, the cloud-save document; an empty text is not kept.</summary>
    public void SaveDataToCloud(string data)
    {
        if (string.IsNullOrEmpty(data)) return;
        try
        {
            KeyStore.SetString(mAutoSaveName, data);
        }
        catch (Exception e)
        {
            Log.Warning("----------------> Произошла ошибка записи данных в ICloud <---------------" + e.Message);
        }
    }

    string Read()
    {
        try
        {
            return KeyStore.GetString(mAutoSaveName);
        }
        catch (Exception e)
        {
            Log.Warning("----------------> Произошла ошибка получения данных от ICloud <---------------" + e.Message);
            return "";
        }
    }
}
