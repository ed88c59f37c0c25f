namespace Logic;

// The debug tools' resets: each static form writes the key, each instance form also changes memory.
public sealed partial class NewDataController
{
    public static void S_ResetUpgradesSlot(UpgradeType type) => Store.SetInt(_upgradesSaveString + (int)type, 0);

    public void ResetUpgradesSlot(UpgradeType type)
    {
        S_ResetUpgradesSlot(type);
        SetUpgradeLevel(type, 0);
    }

    public void ResetUpgradesSlot(int slot) => ResetUpgradesSlot((UpgradeType)slot);

    public static void S_ResetCatapultUpgrades(CatapultType type) =>
        Store.SetInt(_catapultsSaveString + (int)type, GetMinimumCatapultLevel(type));

    /// <summary>Back to the catapult's minimum level, with the first catapult equipped (in memory only).</summary>
    public void ResetCatapultUpgrades(CatapultType type)
    {
        S_ResetCatapultUpgrades(type);
        SetCatapultState((int)type, GetMinimumCatapultLevel(type));
        _equipedCatapultType = 0;
    }

    public void ResetCatapultUpgrades(int catapult) => ResetCatapultUpgrades((CatapultType)catapult);

    public static void S_ResetHelmetsUpgrades(HelmetType type) => Store.SetInt(_helmetsSaveString + (int)type, 0);

    /// <summary>Not bought, and no helmet equipped (stored).</summary>
    public void ResetHelmetsUpgrades(HelmetType type)
    {
        S_ResetHelmetsUpgrades(type);
        _equipedHelmetIndex = -1;
        SaveCurrentHelmet();
        SetHelmetState(type, false);
    }

    public void ResetHelmetsUpgrades(int helmet) => ResetHelmetsUpgrades((HelmetType)helmet);

    public static void S_ResetShieldsUpgrades(ShieldTypes type) => Store.SetInt(_shieldsSaveString + (int)type, 0);

    /// <summary>Not bought, and no shield equipped (in memory only).</summary>
    public void ResetShieldsUpgrades(ShieldTypes type)
    {
        S_ResetShieldsUpgrades(type);
        SetShieldState(type, false);
        _equipedShieldIndex = -1;
    }

    public void ResetShieldsUpgrades(int shield) => ResetShieldsUpgrades((ShieldTypes)shield);
}
