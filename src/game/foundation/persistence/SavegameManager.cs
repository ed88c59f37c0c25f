using Brinehold.Engine;
using Logic;

namespace Model;

/// <summary>
/// Turns the player's whole progress into one JSON document for the cloud saved game and back. A load
/// is checked whole before anything is written, so a document that cannot be applied is refused and
/// changes nothing. Kept across scene loads; a later copy removes only this component.
/// </summary>
public sealed class SavegameManager : KeptComponent<SavegameManager>
{
    public static SavegameManager? instance => Kept;

    protected override bool SpareRemovesObject => false;

    JSONSerializer<SavegameData>? serializer;

    JSONSerializer<SavegameData> Serializer => serializer ??= new JSONSerializer<SavegameData>();

    /// <summary>
    /// Gathers the progress and hands its UTF-8 bytes, with <paramref name="photo"/> as cover, to the
    /// saved game; nothing unless signed in. <paramref name="done"/> hears, later, whether it was written.
    /// </summary>
    public void SaveGameData(TexturePage? photo, Action<CloudSaveResult>? done = null)
    {
        if (!Cloud_SavedGame.IsAuthenticated)
        {
            done?.Invoke(CloudSaveResult.NotSignedIn);
            return;
        }
        var text = GameDataText();
        if (Cloud_SavedGame.Instance.IsAlive()) Cloud_SavedGame.Instance.Save_GameInCloud(Serializer.CodeToBinary(text), photo, done);
        else done?.Invoke(CloudSaveResult.NoSavedGame);
        Log.Info("SaveGameData: \r\n" + text);
    }

    /// <summary>The whole progress as the saved game's JSON document.</summary>
    public string GameDataText()
    {
        var record = new SavegameData();
        CollectAllData(record);
        return Serializer.GenerateString(record, false);
    }

    /// <summary>The saved game's document as the UTF-8 bytes a save writes.</summary>
    public byte[] GameDataBytes() => Serializer.CodeToBinary(GameDataText());

    /// <summary>The bytes the cloud saved game read, as UTF-8 text.</summary>
    public void LoadGameData(byte[] data) => LoadGameData(Serializer.DecodeBinary(data));

    /// <summary>
    /// Applies a cloud-save document to every store. Throws <see cref="SavegameRefusedException"/>, having
    /// written nothing, for a document that is blank, has no mainData or cannot be applied.
    /// </summary>
    public void LoadGameData(string jsonString)
    {
        var record = SavegameCheck.Read(jsonString, Serializer);
        ReadAllData(record);
        Log.Info("LoadGameData: \r\n" + jsonString);
    }

    /// <summary>The money, settings, tutorial flags, last unlocked level, every item record and the live statistics.</summary>
    public void CollectAllData(SavegameData data)
    {
        var store = NewDataController.instance;
        if (store.IsAlive())
        {
            data.mainData = new MainSavedData
            {
                playerMoney = store.GetMoney(),
                playerAiming = (int)store.GetAimingHelp(),
                playerControlHand = (int)store.GetControlHand(),
                lastOpenedLevel = store.GetLastOpenedLevel(),
                playerNotifications = (int)store.GetLocalNotifications(),
            };
            data.tutorialData = new TutorialSavedData { tutorialIntro = store.GetTutorialIntroState(), finishedTutorial = store.GetTutorialMainState() };
            store.UpdateItemData();
            data.catapultData = store.catapultsData;
            data.projectileData = store.projectilesData;
            data.shieldsData = store.shieldsData;
            data.upgradesData = store.upgradesData;
            data.skillsData = store.skillsData;
            data.helmetsData = store.helmetsData;
            data.mails = store.mails;
        }
        if (StatisticsManager.instance.IsAlive()) data.statistics = StatisticsManager.instance.Statistics;
    }

    /// <summary>Writes every value of a checked record back into the stores, which store them under their keys; each list over its own length.</summary>
    public void ReadAllData(SavegameData data)
    {
        Log.Warning("===> WARNING! Overwritting data in progress");
        var store = NewDataController.instance;
        if (store.IsAlive()) ApplyItems(store, data);
        if (StatisticsManager.instance.IsAlive()) StatisticsManager.instance.OverwriteStatisticsData(data.statistics);
        if (TutorialManager.Instance.IsAlive()) TutorialManager.Instance.DisableIrrelevantTutorialSteps();
        Log.Info("===> Overwritting finished");
    }

    static void ApplyItems(NewDataController store, SavegameData data)
    {
        var main = data.mainData;
        store.OverwriteMainData(main.playerMoney, main.playerAiming, main.playerControlHand, main.lastOpenedLevel, main.playerNotifications);
        store.OverwriteTutorialData(data.tutorialData.tutorialIntro, data.tutorialData.finishedTutorial);
        store.OverwriteCurrentCatapult(data.catapultData.currentCatapult);
        for (var i = 0; i < data.catapultData.catapultsData.Length; i++)
        {
            var c = data.catapultData.catapultsData[i];
            store.OverwriteCatapultsData(i, c.catapultId, c.catapultPurchasesIndex, c.upgradeLevel);
        }
        store.KeepEquipedCatapultOwned();
        store.OverwriteCurrentUsedProjectiles(data.projectileData);
        for (var i = 0; i < data.projectileData.projectileData.Length; i++)
        {
            var p = data.projectileData.projectileData[i];
            store.OverwriteProjectileData(i, p.projectileId, p.projectileCount, p.isLocked);
        }
        store.OverwriteCurrentShield(data.shieldsData.currentShield);
        for (var i = 0; i < data.shieldsData.shieldsData.Length; i++)
        {
            var s = data.shieldsData.shieldsData[i];
            store.OverwriteShieldsData(i, s.shieldId, s.shieldPurchasesIndex, s.isLocked);
        }
        for (var i = 0; i < data.upgradesData.upgradesData.Length; i++)
        {
            var u = data.upgradesData.upgradesData[i];
            store.OverwriteUpgradeData(i, u.upgradeId, u.upgradePurchasesIndex, u.upgradeLevel, u.isLocked);
        }
        store.OverrideCurrentUsedSkillSlots(data.skillsData);
        for (var i = 0; i < data.skillsData.skillsData.Length; i++)
        {
            var s = data.skillsData.skillsData[i];
            store.OverwriteSkillsData(i, s.skillId, s.skillCount, s.skillUpgrade, s.isLocked);
        }
        store.OverwriteCurrentHelmet(data.helmetsData.currentHelmet);
        for (var i = 0; i < data.helmetsData.helmetsData.Length; i++)
        {
            var h = data.helmetsData.helmetsData[i];
            store.OverwriteHelmetsData(i, h.helmetID, h.helmetPurchasesIndex, h.isLocked);
        }
        store.OverrideMailsData(data.mails);
    }

    protected override void OnBegin() => serializer ??= new JSONSerializer<SavegameData>();
}
