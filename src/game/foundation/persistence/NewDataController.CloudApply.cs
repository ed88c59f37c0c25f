using Brinehold.Engine;
using ZEM.Shop;

namespace Logic;

// Applying a loaded cloud save, one call of the save manager per step, in its order. An element applies to
// the item its position names; one beyond the tables, or whose id names another item or none, is skipped.
public sealed partial class NewDataController
{
    /// <summary>The balance (a negative one is not taken, but the balance is stored either way), the settings and the campaign progress. No money event.</summary>
    public void OverwriteMainData(float money, int aiming, int hand, int lastOpenedLevel, int notifications)
    {
        if (money >= 0f) _playerMoney = money;
        SaveMoney();
        SetAimingHelp((AimingTipType)aiming);
        SetControlHand((ControlType)hand);
        LevelManager.OverrideLevel(lastOpenedLevel);
        SetLocalNotifications((LocalNotifications)notifications);
    }

    public void OverwriteTutorialData(int intro, int main)
    {
        Store.SetInt(TutorialIntroKey, intro);
        Store.SetInt(TutorialMainKey, main);
    }

    /// <summary>Equips the catapult, kept within the table, and stores it with its level.</summary>
    public void OverwriteCurrentCatapult(int current)
    {
        current = Math.Clamp(current, 0, Math.Max(0, _catapultsPurchases.Length - 1));
        catapultsData.currentCatapult = current;
        _equipedCatapultType = current;
        SaveCatapultState(current);
        SaveCurrentCatapultType();
    }

    /// <summary>The catapult's level, taken when it lies in 0..maximum, and stored.</summary>
    public void OverwriteCatapultsData(int i, string id, int purchasesIndex, int upgradeLevel)
    {
        if (!Names(_catapultsPurchases, i, id, (CatapultType)i) || i >= catapultsData.catapultsData.Length) return;
        catapultsData.catapultsData[i] = new OneCatapultSavedData { catapultId = id, catapultPurchasesIndex = purchasesIndex, upgradeLevel = upgradeLevel };
        SetCatapultState(i, purchasesIndex);
        SaveCatapultState(i);
    }

    /// <summary>
    /// After the catapult elements: a document that equips a catapult it does not own (the battle has no
    /// look for it) equips the first catapult instead, stored.
    /// </summary>
    public void KeepEquipedCatapultOwned()
    {
        if (GetCurrentCatapultLevel() > 0) return;
        catapultsData.currentCatapult = _equipedCatapultType = 0;
        SaveCurrentCatapultType();
    }

    /// <summary>The loadout re-equips its weapon slots from the record; this store's record takes the result.</summary>
    public void OverwriteCurrentUsedProjectiles(ProjectileSavedData record)
    {
        var loadout = ProjectileControl.instance;
        if (!loadout.IsAlive())
        {
            projectilesData.selectedProjectiles = (int[])record.selectedProjectiles.Clone();
            return;
        }
        loadout.SetCurrentSlots(record);
        projectilesData.selectedProjectiles = (int[])loadout.projectilesIndexes.Clone();
    }

    public void OverwriteProjectileData(int i, string id, int count, bool isLocked)
    {
        if (i < 0 || i >= projectilesData.projectileData.Length) return;
        var loadout = ProjectileControl.instance;
        if (loadout.IsAlive() && (i >= loadout.projectileTypeByIndex.Count || id != loadout.projectileTypeByIndex[i].ToString())) return;
        projectilesData.projectileData[i] = new OneProjectileSavedData { projectileId = id, projectileCount = count, isLocked = isLocked };
        if (loadout.IsAlive()) loadout.OverwriteProjectileData(i, projectilesData);
    }

    /// <summary>Equips the shield (none for a value outside the table) and stores it.</summary>
    public void OverwriteCurrentShield(int current)
    {
        shieldsData.currentShield = InEquipRange(_shieldsPurchases, current);
        _equipedShieldIndex = shieldsData.currentShield;
        SaveCurrentShield();
    }

    public void OverwriteShieldsData(int i, string id, int purchasesIndex, bool isLocked)
    {
        if (!Names(_shieldsPurchases, i, id, (ShieldTypes)i) || i >= shieldsData.shieldsData.Length) return;
        shieldsData.shieldsData[i] = new OneShieldSavedData { shieldId = id, shieldPurchasesIndex = purchasesIndex, isLocked = isLocked };
        SetShieldState(i, purchasesIndex);
        _equipedShieldIndex = shieldsData.currentShield;
        SaveShieldState(i);
        ShopProduct.SetLockState("Shield", id, isLocked);
    }

    /// <summary>The upgrade's level, taken only when it lies in 0..5, and stored.</summary>
    public void OverwriteUpgradeData(int i, string id, int purchasesIndex, int upgradeLevel, bool isLocked)
    {
        if (!Names(_upgradesPurchases, i, id, (UpgradeType)i) || i >= upgradesData.upgradesData.Length) return;
        upgradesData.upgradesData[i] = new OneUpgradeSavedData { upgradeId = id, upgradePurchasesIndex = purchasesIndex, upgradeLevel = upgradeLevel, isLocked = isLocked };
        SetUpgradeLevel(i, upgradeLevel);
        SaveUpgradesState(i);
        ShopProduct.SetLockState("Upgrade", id, isLocked);
    }

    /// <summary>The skill loadout re-equips its slots from the record; this store's record takes the result.</summary>
    public void OverrideCurrentUsedSkillSlots(SkillsSavedData record)
    {
        var loadout = SkillsControl.instance;
        if (!loadout.IsAlive())
        {
            skillsData.selectedSkills = (int[])record.selectedSkills.Clone();
            return;
        }
        loadout.SetCurrentSlots(record);
        skillsData.selectedSkills = (int[])loadout.skillIndexes.Clone();
    }

    public void OverwriteSkillsData(int i, string id, int count, int upgrade, bool isLocked)
    {
        if (i < 0 || i >= skillsData.skillsData.Length || id != ((SkillType)i).ToString()) return;
        skillsData.skillsData[i] = new OneSkillSavedData { skillId = id, skillCount = count, skillUpgrade = upgrade, isLocked = isLocked };
        if (SkillsControl.instance.IsAlive()) SkillsControl.instance.OverwriteSkillsData(i, skillsData);
    }

    /// <summary>Equips the helmet (none for a value outside the table), stored with that helmet's bought flag.</summary>
    public void OverwriteCurrentHelmet(int current)
    {
        helmetsData.currentHelmet = InEquipRange(_helmetsPurchases, current);
        _equipedHelmetIndex = helmetsData.currentHelmet;
        SaveHelmetState((HelmetType)_equipedHelmetIndex);
    }

    public void OverwriteHelmetsData(int i, string id, int purchasesIndex, bool isLocked)
    {
        if (!Names(_helmetsPurchases, i, id, (HelmetType)i) || i >= helmetsData.helmetsData.Length) return;
        helmetsData.helmetsData[i] = new OneHelmetSavedData { helmetID = id, helmetPurchasesIndex = purchasesIndex, isLocked = isLocked };
        SetHelmetState((HelmetType)i, purchasesIndex == 1);
        _equipedHelmetIndex = helmetsData.currentHelmet;
        SaveHelmetState((HelmetType)i);
        SaveCurrentHelmet();
        ShopProduct.SetLockState("Helmet", id, isLocked);
    }

    /// <summary>Equips the mail (none for a value outside the table) and stores it; then each mail element the record has, by its id.</summary>
    public void OverrideMailsData(MailsSavedData record)
    {
        mails.equipedMail = (int)(_equipedMail = (MailType)InEquipRange(_mailsPurchases, record.equipedMail));
        SaveEquipedMail();
        if (record.mails is null) return;
        foreach (var mail in record.mails)
        {
            if (!InTable(_mailsPurchases, mail.id)) continue;
            SetMailBoughtState((MailType)mail.id, mail.isBought);
            SaveMailBoughtState((MailType)mail.id);
            ShopProduct.SetLockState("Mail", ((MailType)mail.id).ToString(), mail.isLocked);
        }
        mails.mails = record.mails;
    }

    // The item a position names in a table, and the id that must name it.
    static bool Names(int[] table, int i, string id, Enum item) => InTable(table, i) && id == item.ToString();

    static int InEquipRange(int[] table, int value) => value >= -1 && value < table.Length ? value : -1;
}
