using Brinehold.Content.Config;
using Brinehold.Engine;
using Logic;
using Model;

namespace Brinehold.Content.Battle;

/// <summary>
/// The kept application controller with its equipment registry, and the kept scene loader. The first
/// scene places them; later copies step aside.
/// </summary>
public static class AppController
{
    public static readonly TextAsset ProjectileDamage = TextAsset.File("projectile-damage.json");

    public static readonly Template<InitController> Template = new("InitController", static root =>
    {
        root.Add<UpgradeShopData>(registry =>
        {
            registry.projectileDmgDataFile = ProjectileDamage;
            registry.towerPrefabs = [.. Tower.Towers.ByLevel];
            registry.upgradesPrefab = [Upgrades.SpikeWall.Template];
            registry.spikeUpgradeSprites = Upgrades.SpikeWall.Sprites();
            Catapults.CatapultLooks.Fill(registry);
        });
        return root.Add<InitController>(controller => controller._stickmansHpSettings = StickmenHealth.Shipped);
    });

    public static readonly Template<DRU_ScenesLoader> ScenesLoader = new("ScenesLoader", static root => root.Add<DRU_ScenesLoader>());
}
