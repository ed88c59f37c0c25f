using ZEM.Shop;

namespace Logic;

public sealed partial class NewDataController
{
    /// <summary>The equipped catapult, in the battle catapult's own numbering (the same values).</summary>
    public CatapultLogic.CatapultType CurrentCatapultType => (CatapultLogic.CatapultType)_equipedCatapultType;

    public CatapultType EquipedCatapult => (CatapultType)_equipedCatapultType;

    public int GetCurrentCatapultType() => _equipedCatapultType;

    public void SetCurrentCatapultType(CatapultType type) => _equipedCatapultType = (int)type;

    public void SetCurrentCatapultType(int type) => _equipedCatapultType = type;

    public void SaveCurrentCatapultType() => Store.SetInt(CurrentCatapultKey, _equipedCatapultType);

    /// <summary>The catapult's level; 0 = not owned, and for an index outside the table.</summary>
    public int GetCatapultUpgradeLevel(int type) => type >= 0 && type < _catapultsPurchases.Length ? _catapultsPurchases[type] : 0;

    public int GetCatapultUpgradeLevel(CatapultType type) => GetCatapultUpgradeLevel((int)type);

    public int GetCurrentCatapultLevel() => GetCatapultUpgradeLevel(_equipedCatapultType);

    /// <summary>The index of the equipped catapult's look: its level minus 1.</summary>
    public int GetCurrentCatapultLevelForSprites() => GetCurrentCatapultLevel() - 1;

    public int GetCatapultCount() => _catapultsPurchases.Length;

    /// <summary>The first catapult is always owned.</summary>
    public static int GetMinimumCatapultLevel(CatapultType type) => type == CatapultType.SimpleCatapult ? 1 : 0;

    /// <summary>
    /// The highest level the catapult can have: the length of its product's upgrade list. A catapult the
    /// catalogue does not sell can be owned at its first level only.
    /// </summary>
    public int GetMaximumCatapultLevel(CatapultType type)
    {
        if (_shop is not null)
            foreach (var product in _shop.GetProducts<CatapultProduct>())
                if (product.Type == type) return product.MaximumUpgradeLevel + 1;
        return 1;
    }

    public int GetMaximumCatapultLevel(int type) => GetMaximumCatapultLevel((CatapultType)type);

    /// <summary>
    /// Sets the level when it lies in minimum..maximum (and the index in the table); otherwise ignored. The
    /// first catapult never drops below level 1: it is what the battle falls back on, and it has no look
    /// for level 0.
    /// </summary>
    public void SetCatapultState(int index, int value)
    {
        if (index < 0 || index >= _catapultsPurchases.Length) return;
        if (value >= GetMinimumCatapultLevel((CatapultType)index) && value <= GetMaximumCatapultLevel(index)) _catapultsPurchases[index] = value;
    }

    /// <summary>Owned at its first level, stored.</summary>
    public void BuyCatapult(CatapultType type)
    {
        SetCatapultState((int)type, 1);
        SaveCatapultState(type);
    }

    /// <summary>One level up, stored, while below the maximum.</summary>
    public void UpgradeCatapult(CatapultType type)
    {
        var level = GetCatapultUpgradeLevel(type);
        if (level >= GetMaximumCatapultLevel(type)) return;
        SetCatapultState((int)type, level + 1);
        SaveCatapultState(type);
    }

    public void SaveCatapultState(CatapultType type) => SaveCatapultState((int)type);

    /// <summary>Stores "catapult/" + index; nothing for an index outside the table.</summary>
    public void SaveCatapultState(int index)
    {
        if (index < 0 || index >= _catapultsPurchases.Length) return;
        Store.SetInt(_catapultsSaveString + index, _catapultsPurchases[index]);
    }
}
