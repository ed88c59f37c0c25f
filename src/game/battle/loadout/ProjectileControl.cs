using Brinehold.Engine;
using ZEM.Shop;

namespace Logic;

/// <summary>
/// The player's projectile inventory: the count owned of each projectile index and the two weapon slots
/// of the battle, each under its own key ("projectile_" + index, "weaponSlot_" + slot), written at once.
/// An index is a position in <see cref="projectileTypeByIndex"/>; index 0 is the default projectile,
/// unlimited and never put in a weapon slot.
/// </summary>
public sealed partial class ProjectileControl : Component
{
    public static ProjectileControl? instance;

    /// <summary>The kind at each projectile index; the first index holding a kind is that kind's index.</summary>
    public List<ProjectileType> projectileTypeByIndex = [];

    public Template?[] projectilePrefabByIndex = [];

    public Sprite?[] projectileSpriteByIndexUI = [];

    /// <summary>Seconds an item-bar button takes to refill, and the catapult's least wait between shots, per index.</summary>
    public float[] projectileRechargeByIndex = [];

    /// <summary>Owned count per index; -1 is unlimited.</summary>
    public int[] projectileCountByIndex = [];

    /// <summary>The projectile index in each weapon slot; -1 is an empty slot.</summary>
    public int[] projectilesIndexes = [-1, -1];

    /// <summary>The shop catalogue, which prices each kind in battle.</summary>
    public ShopProducts? _products;

    public string projectileSaveString = "projectile_";
    public string slotSaveString = "weaponSlot_";

    static KeyValueStore Store => Runtime.Require.Store;

    // A copy on an object that is going away, beside a live inventory, leaves the live one in place.
    protected override void OnWake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnBegin() => LoadProjectileData();

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }

    /// <summary>
    /// Reads every count and slot, writing the default of an absent key (-1 for index 0, else 0; -1 for a
    /// slot). A stored slot that names no projectile index the slots can hold reads as empty.
    /// </summary>
    public void LoadProjectileData()
    {
        if (projectileCountByIndex.Length != projectileTypeByIndex.Count) Array.Resize(ref projectileCountByIndex, projectileTypeByIndex.Count);
        for (var i = 0; i < projectileCountByIndex.Length; i++)
        {
            var key = projectileSaveString + i;
            if (Store.Has(key)) projectileCountByIndex[i] = Store.GetInt(key);
            else Store.SetInt(key, projectileCountByIndex[i] = i == 0 ? -1 : 0);
        }
        for (var s = 0; s < projectilesIndexes.Length; s++)
        {
            var key = slotSaveString + s;
            if (!Store.Has(key)) Store.SetInt(key, -1);
            var index = Store.GetInt(key, -1);
            projectilesIndexes[s] = index > 0 && index < projectileTypeByIndex.Count ? index : -1;
        }
    }

    /// <summary>The first index holding the kind; -1 when none does.</summary>
    public int ProjectileIndexByType(ProjectileType type) => projectileTypeByIndex.IndexOf(type);

    /// <summary>The kind at an index; <see cref="ProjectileType.None"/> for the default projectile's index and for any index outside the list.</summary>
    public ProjectileType ProjectileTypeByIndex(int index) =>
        index > 0 && index < projectileTypeByIndex.Count ? projectileTypeByIndex[index] : ProjectileType.None;

    public bool IsProjectileEquiped(ProjectileType type) => GetEquipedProjectileSlotIndex(type) >= 0;

    public bool CanEquipProjectile(ProjectileType type) => !IsProjectileEquiped(type) && Array.IndexOf(projectilesIndexes, -1) >= 0;

    /// <summary>Puts the kind into the lowest empty slot and stores it; false when it is equipped already, has no index, or no slot is empty.</summary>
    public bool TryEquipProjectile(ProjectileType type)
    {
        var index = ProjectileIndexByType(type);
        if (index <= 0 || IsProjectileEquiped(type)) return false;
        var slot = Array.IndexOf(projectilesIndexes, -1);
        if (slot < 0) return false;
        projectilesIndexes[slot] = index;
        Store.SetInt(slotSaveString + slot, index);
        return true;
    }

    public void ClearSlot(int slot)
    {
        projectilesIndexes[slot] = -1;
        Store.SetInt(slotSaveString + slot, -1);
    }

    /// <summary>Every slot empty, in memory only.</summary>
    public void ClearSlots() => Array.Fill(projectilesIndexes, -1);

    public int GetEquipedProjectileSlotIndex(ProjectileType type)
    {
        var index = ProjectileIndexByType(type);
        return index < 0 ? -1 : Array.IndexOf(projectilesIndexes, index);
    }
}
