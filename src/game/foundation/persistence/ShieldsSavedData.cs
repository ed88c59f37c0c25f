namespace Logic;

/// <summary>The cloud save's shields: the equipped one and the bought flag of each, in <see cref="ShieldTypes"/> order.</summary>
public sealed class ShieldsSavedData
{
    /// <summary>A <see cref="ShieldTypes"/> value; -1 is none.</summary>
    public int currentShield;

    public OneShieldSavedData[] shieldsData = [];

    public ShieldsSavedData()
    {
    }

    public ShieldsSavedData(int count)
    {
        shieldsData = new OneShieldSavedData[count];
        for (var i = 0; i < count; i++) shieldsData[i] = new OneShieldSavedData();
    }
}

/// <summary>One shield: its <see cref="ShieldTypes"/> name, 1 when bought, and whether its shop slot is still locked.</summary>
public sealed class OneShieldSavedData
{
    public string shieldId = "";
    public int shieldPurchasesIndex;
    public bool isLocked;
}
