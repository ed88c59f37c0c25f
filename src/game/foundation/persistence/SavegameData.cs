using Brinehold.Engine;
namespace Logic;

/// <summary>
/// The cloud save: the player's whole progress as one record, written as one JSON object with the
/// fields as keys in this order. A new record holds the defaults that a document lacking a key leaves
/// in place; its item arrays are sized from the live stores and loadout.
/// </summary>
public sealed class SavegameData
{
    public MainSavedData mainData = new();
    public TutorialSavedData tutorialData = new();
    public CatapultSavedData catapultData;
    public ProjectileSavedData projectileData;
    public ShieldsSavedData shieldsData;
    public UpgradesSavedData upgradesData;
    public SkillsSavedData skillsData;
    public HelmetsSavedData helmetsData;
    public MailsSavedData mails = new();
    public StatisticsManager.SavedStatistics statistics = new();

    public SavegameData()
    {
        var store = NewDataController.instance.IsAlive() ? NewDataController.instance : null;
        catapultData = new CatapultSavedData(store?.GetCatapultCount() ?? 0);
        projectileData = new ProjectileSavedData(ProjectileControl.instance.IsAlive() ? ProjectileControl.instance.projectileTypeByIndex.Count : 0);
        shieldsData = new ShieldsSavedData(store?.GetShieldCount() ?? 0);
        upgradesData = new UpgradesSavedData(store?.UpgradesCount ?? 0);
        skillsData = new SkillsSavedData(SkillsControl.instance.IsAlive() ? SkillsControl.instance.SkillCount : 0);
        helmetsData = new HelmetsSavedData(store?._helmetsPurchases.Length ?? 0);
    }
}
