namespace Logic;

/// <summary>The cloud save's helmets: the equipped one and the bought flag of each, in <see cref="HelmetType"/> order.</summary>
public sealed class HelmetsSavedData
{
    /// <summary>A <see cref="HelmetType"/> value; -1 is none.</summary>
    public int currentHelmet;

    public OneHelmetSavedData[] helmetsData = [];

    public HelmetsSavedData()
    {
    }

    public HelmetsSavedData(int count)
    {
        helmetsData = new OneHelmetSavedData[count];
        for (var i = 0; i < count; i++) helmetsData[i] = new OneHelmetSavedData();
    }
}

/// <summary>One helmet: its <see cref="HelmetType"/> name, 1 when bought, and whether its shop slot is still locked.</summary>
public sealed class OneHelmetSavedData
{
    public string helmetID = "";
    public int helmetPurchasesIndex;
    public bool isLocked;
}
