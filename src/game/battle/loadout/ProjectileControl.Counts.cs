namespace Logic;

// Counts: bought in the shop and in battle, used by shots, and overwritten by a cloud load.
public sealed partial class ProjectileControl
{
    /// <summary>Projectiles an in-battle purchase grants.</summary>
    public const int IngamePurchaseCount = 10;

    /// <summary>Adds the count, stores it and returns the new count.</summary>
    public int BuyProjectile(ProjectileType type, int projectilesCount) => AddToIndex(ProjectileIndexByType(type), projectilesCount);

    public int BuyProjectileIngame(int slot) => AddToIndex(projectilesIndexes[slot], IngamePurchaseCount);

    /// <summary>One projectile of the slot's kind used; the item bar calls it only while the count is above 0.</summary>
    public void UseProjectile(int slot) => AddToIndex(projectilesIndexes[slot], -1);

    public int GetProjectileCount(ProjectileType type) => CountOf(ProjectileIndexByType(type));

    public int GetProjectileCount(int slot) => CountOf(projectilesIndexes[slot]);

    /// <summary>
    /// A cloud load's weapon slots: every slot emptied and stored, then the saved indexes equipped in
    /// order into the lowest empty slots. A saved index of 0 or below, or one naming no projectile, leaves its slot empty.
    /// </summary>
    public void SetCurrentSlots(ProjectileSavedData data)
    {
        for (var s = 0; s < projectilesIndexes.Length; s++) ClearSlot(s);
        foreach (var index in data.selectedProjectiles) TryEquipProjectile(ProjectileTypeByIndex(index));
    }

    /// <summary>A cloud load's entry for one index: its count, stored, and its shop lock key. An index outside the list changes nothing.</summary>
    public void OverwriteProjectileData(int index, ProjectileSavedData data)
    {
        if (index < 0 || index >= projectileCountByIndex.Length || index >= data.projectileData.Length) return;
        var entry = data.projectileData[index];
        projectileCountByIndex[index] = entry.projectileCount;
        Store.SetInt(projectileSaveString + index, entry.projectileCount);
        ZEM.Shop.ShopProduct.SetLockState("Weapon", entry.projectileId, entry.isLocked);
    }

    int CountOf(int index) => index >= 0 && index < projectileCountByIndex.Length ? projectileCountByIndex[index] : 0;

    int AddToIndex(int index, int amount)
    {
        if (index < 0 || index >= projectileCountByIndex.Length) return 0;
        projectileCountByIndex[index] += amount;
        Store.SetInt(projectileSaveString + index, projectileCountByIndex[index]);
        return projectileCountByIndex[index];
    }
}
