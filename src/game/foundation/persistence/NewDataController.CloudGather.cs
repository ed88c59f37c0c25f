using Brinehold.Engine;
using ZEM.Shop;

namespace Logic;

// Filling the item part of the cloud save from the current state.
public sealed partial class NewDataController
{
    /// <summary>Fills the seven item records from memory, the loadout and the shop's lock keys; the save manager then takes them.</summary>
    public void UpdateItemData()
    {
        catapultsData.currentCatapult = _equipedCatapultType;
        catapultsData.catapultsData = Fill(_catapultsPurchases.Length, i => new OneCatapultSavedData
        {
            catapultId = ((CatapultType)i).ToString(),
            catapultPurchasesIndex = _catapultsPurchases[i],
            upgradeLevel = _catapultsPurchases[i],
        });
        GatherProjectiles();
        shieldsData.currentShield = _equipedShieldIndex;
        shieldsData.shieldsData = Fill(_shieldsPurchases.Length, i => new OneShieldSavedData
        {
            shieldId = ((ShieldTypes)i).ToString(),
            shieldPurchasesIndex = _shieldsPurchases[i],
            isLocked = ShopProduct.IsLockKeyLocked("Shield", ((ShieldTypes)i).ToString()),
        });
        upgradesData.upgradesData = Fill(_upgradesPurchases.Length, i => new OneUpgradeSavedData
        {
            upgradeId = ((UpgradeType)i).ToString(),
            upgradePurchasesIndex = _upgradesPurchases[i],
            upgradeLevel = _upgradesPurchases[i],
            isLocked = ShopProduct.IsLockKeyLocked("Upgrade", ((UpgradeType)i).ToString()),
        });
        GatherSkills();
        helmetsData.currentHelmet = _equipedHelmetIndex;
        helmetsData.helmetsData = Fill(_helmetsPurchases.Length, i => new OneHelmetSavedData
        {
            helmetID = ((HelmetType)i).ToString(),
            helmetPurchasesIndex = _helmetsPurchases[i],
            isLocked = ShopProduct.IsLockKeyLocked("Helmet", ((HelmetType)i).ToString()),
        });
        mails.equipedMail = (int)_equipedMail;
        mails.mails = Fill(MailsCount, i => new OneMailSavedData
        {
            id = i,
            isBought = IsMailBought((MailType)i),
            isLocked = ShopProduct.IsLockKeyLocked("Mail", ((MailType)i).ToString()),
        });
    }

    void GatherProjectiles()
    {
        var loadout = ProjectileControl.instance;
        if (!loadout.IsAlive()) return;
        projectilesData.selectedProjectiles = (int[])loadout.projectilesIndexes.Clone();
        projectilesData.projectileData = Fill(loadout.projectileTypeByIndex.Count, i => new OneProjectileSavedData
        {
            projectileId = loadout.projectileTypeByIndex[i].ToString(),
            projectileCount = i < loadout.projectileCountByIndex.Length ? loadout.projectileCountByIndex[i] : 0,
            isLocked = ShopProduct.IsLockKeyLocked("Weapon", loadout.projectileTypeByIndex[i].ToString()),
        });
    }

    void GatherSkills()
    {
        var loadout = SkillsControl.instance;
        if (!loadout.IsAlive()) return;
        skillsData.selectedSkills = (int[])loadout.skillIndexes.Clone();
        skillsData.skillsData = Fill(loadout.SkillCount, i => new OneSkillSavedData
        {
            skillId = ((SkillType)i).ToString(),
            skillCount = loadout.skillCountByIndex[i],
            skillUpgrade = loadout.GetSkillUpgradeLevel((SkillType)i),
            isLocked = ShopProduct.IsLockKeyLocked("Skill", ((SkillType)i).ToString()),
        });
    }

    static T[] Fill<T>(int count, Func<int, T> element)
    {
        var items = new T[count];
        for (var i = 0; i < count; i++) items[i] = element(i);
        return items;
    }
}
