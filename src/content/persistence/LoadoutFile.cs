namespace Brinehold.Content.Persistence;

/// <summary>The projectile loadout as loadout.json writes it: the player's projectile kinds in index order (the default one first) and their recharge times.</summary>
public sealed class LoadoutFile
{
    public ProjectileEntry[] projectiles = [];

    public sealed class ProjectileEntry
    {
        /// <summary>A <c>ProjectileType</c> name.</summary>
        public string kind = "";

        /// <summary>Seconds an item-bar button takes to refill, and the catapult's least wait between shots.</summary>
        public float rechargeSeconds;
    }
}
