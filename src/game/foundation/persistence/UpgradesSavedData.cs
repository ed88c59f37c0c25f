namespace Logic;

/// <summary>The cloud save's tower upgrades, in <see cref="UpgradeType"/> order.</summary>
public sealed class UpgradesSavedData
{
    public OneUpgradeSavedData[] upgradesData = [];

    public UpgradesSavedData()
    {
    }

    public UpgradesSavedData(int count)
    {
        upgradesData = new OneUpgradeSavedData[count];
        for (var i = 0; i < count; i++) upgradesData[i] = new OneUpgradeSavedData();
    }
}

/// <summary>One upgrade: its <see cref="UpgradeType"/> name, its stored level 0..5 (written twice) and whether its shop slot is still locked.</summary>
public sealed class OneUpgradeSavedData
{
    public string upgradeId = "";
    public int upgradePurchasesIndex;
    public int upgradeLevel;
    public bool isLocked;
}
