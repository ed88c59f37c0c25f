namespace Logic;

/// <summary>The cloud save's projectiles: the two weapon slots and the count of each projectile index.</summary>
public sealed class ProjectileSavedData
{
    /// <summary>The projectile index in each weapon slot; -1 is an empty slot.</summary>
    public int[] selectedProjectiles = [0, 0];

    public OneProjectileSavedData[] projectileData = [];

    public ProjectileSavedData()
    {
    }

    public ProjectileSavedData(int count)
    {
        projectileData = new OneProjectileSavedData[count];
        for (var i = 0; i < count; i++) projectileData[i] = new OneProjectileSavedData();
    }
}

/// <summary>One projectile index: its <see cref="ProjectileType"/> name, the count owned, and whether its shop slot is still locked.</summary>
public sealed class OneProjectileSavedData
{
    public string projectileId = "";
    public int projectileCount;
    public bool isLocked;
}
