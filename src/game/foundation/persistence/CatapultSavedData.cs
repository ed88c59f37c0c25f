namespace Logic;

/// <summary>The cloud save's catapults: the equipped one and the level of each, in <see cref="CatapultType"/> order.</summary>
public sealed class CatapultSavedData
{
    /// <summary>A <see cref="CatapultType"/> value.</summary>
    public int currentCatapult;

    public OneCatapultSavedData[] catapultsData = [];

    public CatapultSavedData()
    {
    }

    /// <summary>One element per catapult; the first catapult is owned at level 1 from the start.</summary>
    public CatapultSavedData(int count)
    {
        catapultsData = new OneCatapultSavedData[count];
        for (var i = 0; i < count; i++) catapultsData[i] = new OneCatapultSavedData();
        if (count > 0) catapultsData[0] = new OneCatapultSavedData { catapultId = nameof(CatapultType.SimpleCatapult), catapultPurchasesIndex = 1, upgradeLevel = 1 };
    }
}

/// <summary>One catapult: its <see cref="CatapultType"/> name and its level (0 = not owned), written twice.</summary>
public sealed class OneCatapultSavedData
{
    public string catapultId = "";
    public int catapultPurchasesIndex;
    public int upgradeLevel;
}
