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
            registry.upgradesPrefab = [Upgrades.SpikeWall.Template, Upgrades.WaterMine.Template];
            Defences(registry);
            registry.spikeUpgradeSprites = Upgrades.SpikeWall.Sprites();
            Catapults.CatapultLooks.Fill(registry);
        });
        return root.Add<InitController>(controller => controller._stickmansHpSettings = StickmenHealth.Shipped);
    });

    // The six shields by kind and the tower's resin, with their icons and times from shields.json.
    static void Defences(UpgradeShopData registry)
    {
        var tuning = Catapults.Shields.Shipped;
        var kinds = Catapults.Shields.ByKind;
        registry.shieldPrefab = [.. kinds];
        registry.shieldIcon = [.. kinds.Select(static k => Catapults.Shields.Icon(k.Specimen._shieldType))];
        registry.shieldActiveTime = [.. kinds.Select(k => tuning.For(k.Specimen._shieldType).activeSeconds)];
        registry.shieldRechargeTime = [.. kinds.Select(k => tuning.For(k.Specimen._shieldType).rechargeSeconds)];
        registry.towerResinPrefab = [Tower.Resin.Template];
        registry.resinIcon = [Tower.Resin.Icon];
        registry.resinActiveTime = [tuning.resin.activeSeconds];
        registry.resinRechargeTime = [tuning.resin.rechargeSeconds];
    }

    public static readonly Template<DRU_ScenesLoader> ScenesLoader = new("ScenesLoader", static root => root.Add<DRU_ScenesLoader>());
}
