using Brinehold.Content.Economy;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;
using Model;

namespace Brinehold.Content.Persistence;

/// <summary>
/// The kept holders of the player's progress: the player data store with the projectile and skill
/// loadout, the level progress store, the statistics, the save manager and the tutorial. Each scene that
/// can be the first places them; the first copies keep themselves and later copies step aside.
/// </summary>
public static class Progress
{
    public static readonly TextAsset LoadoutAsset = TextAsset.File("loadout.json");

    public static readonly Template<NewDataController> PlayerData = new("PlayerData", static root =>
    {
        var shop = ShopCatalogue.Products;
        var loadout = Json.Read<LoadoutFile>(LoadoutAsset.Text);
        var kinds = Array.ConvertAll(loadout.projectiles, static p => Enum.Parse<ProjectileType>(p.kind));
        var store = root.Add<NewDataController>(data =>
        {
            data._shop = shop;
            data._projectilesCount = kinds.Length;
            data._skillsCount = Enum.GetValues<SkillType>().Length - 1;
        });
        root.Add<ProjectileControl>(projectiles =>
        {
            projectiles._products = shop;
            projectiles.projectileTypeByIndex = [.. kinds];
            projectiles.projectilePrefabByIndex = Array.ConvertAll(kinds, Arsenal.ShotOf);
            projectiles.projectileSpriteByIndexUI = new Sprite?[kinds.Length];
            projectiles.projectileRechargeByIndex = Array.ConvertAll(loadout.projectiles, static p => p.rechargeSeconds);
            projectiles.projectileCountByIndex = new int[kinds.Length];
        });
        root.Add<SkillsControl>(skills =>
        {
            skills._products = shop;
            skills.skillPrefabByIndex = Array.ConvertAll(skills.skillTypeByIndex, Skills.SkillKinds.TemplateOf);
            skills.maxLeftPosition = new System.Numerics.Vector3(Battle.Battlefield.ViewLeft, 0f, 0f);
        });
        return store;
    });

    public static readonly Template<LevelManager> Levels = new("LevelManager", static root => root.Add<LevelManager>());

    public static readonly Template<StatisticsManager> Statistics = new("StatisticsManager", static root => root.Add<StatisticsManager>());

    public static readonly Template<SavegameManager> SaveManager = new("SavegameManager", static root => root.Add<SavegameManager>());

    public static readonly Template<TutorialManager> Tutorial = new("TutorialManager", static root => root.Add<TutorialManager>());

    /// <summary>Places every holder in the scene being built or running.</summary>
    public static void Place()
    {
        PlayerData.Spawn();
        Levels.Spawn();
        Statistics.Spawn();
        SaveManager.Spawn();
        Tutorial.Spawn();
    }
}
