using Brinehold.Engine;

namespace ZEM.Shop;

// The stored lock keys of every product kind, for the whole game: "unlockedShopSlot_" + kind word + "_" + item name.
// 1 (or any value but 0) means unlocked early; 0 or absent means locked while the campaign is below the free level.
public abstract partial class ShopProduct
{
    public const string LockKeyPrefix = "unlockedShopSlot_";

    public static string LockKeyOf(string kindWord, string itemName) => LockKeyPrefix + kindWord + "_" + itemName;

    /// <summary>Whether the item's lock key holds 0 or nothing: the lock flag the cloud save carries.</summary>
    public static bool IsLockKeyLocked(string kindWord, string itemName) => Runtime.Require.Store.GetInt(LockKeyOf(kindWord, itemName)) == 0;

    /// <summary>Writes a cloud save's lock flag back: 0 when locked, 1 when not.</summary>
    public static void SetLockState(string kindWord, string itemName, bool isLocked) =>
        Runtime.Require.Store.SetInt(LockKeyOf(kindWord, itemName), isLocked ? 0 : 1);
}
