using Brinehold.Engine;
namespace Logic;

// Tower upgrades: a stored level 0..5 per upgrade, where 0 is not bought.
public sealed partial class NewDataController
{
    public int UpgradesCount => _upgradesPurchases.Length;

    /// <summary>One level up, stored, while the stored level is at most 4.</summary>
    public void Upgrade(UpgradeType type)
    {
        var index = (int)type;
        if (!InTable(_upgradesPurchases, index) || _upgradesPurchases[index] >= MaxUpgradeLevel) return;
        _upgradesPurchases[index]++;
        SaveUpgrade(type);
    }

    /// <summary>Sets the stored level when it lies in 0..5; ignored otherwise and for no upgrade.</summary>
    public void SetUpgradeLevel(UpgradeType type, int level) => SetUpgradeLevel((int)type, level);

    void SetUpgradeLevel(int index, int level)
    {
        if (InTable(_upgradesPurchases, index) && level >= 0 && level <= MaxUpgradeLevel) _upgradesPurchases[index] = level;
    }

    /// <summary>The stored level minus 1: -1 when not bought.</summary>
    public int GetUpgradeLevel(UpgradeType type) => GetUpgradesState((int)type);

    public int GetUpgradesState(int index) => InTable(_upgradesPurchases, index) ? _upgradesPurchases[index] - 1 : -1;

    /// <summary>The tower's stored level itself, 0 giving the starting tower.</summary>
    public int GetTowerUpgradeState() => _upgradesPurchases[(int)UpgradeType.Tower];

    public void SaveUpgrade(UpgradeType type) => SaveUpgradesState((int)type);

    public void SaveUpgradesState(int index)
    {
        if (InTable(_upgradesPurchases, index)) Store.SetInt(_upgradesSaveString + index, _upgradesPurchases[index]);
    }

    /// <summary>The skill loadout reads its stored skills again.</summary>
    public void CheckSkillsPurchases()
    {
        if (SkillsControl.instance.IsAlive()) SkillsControl.instance.CheckSkillsPurchases();
    }
}
