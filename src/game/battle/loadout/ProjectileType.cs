namespace Logic;

/// <summary>
/// The kinds of projectile. A kind's value indexes the per-kind tables and stored keys, and its name
/// names it in the cloud save; its synonym names it in the statistics' keys, and its durability
/// decides which of two projectiles that meet breaks.
/// </summary>
public enum ProjectileType
{
    None = -1,
    [Synonym("Stone"), Durability(1f)] SimpleStone = 0,
    [Durability(9f)] Bomb = 1,
    [Synonym("Tripple"), Durability(1f)] TrippleStone = 2,
    [Synonym("StoneThorns"), Durability(2f)] HardenedStone = 3,
    [Synonym("Steel"), Durability(9f)] SteelBall = 4,
    [Durability(0f)] Barrel = 5,
    [Synonym("BarrelAcid"), Durability(0f)] AcidBarrel = 6,
    [Synonym("StoneFire"), Durability(1f)] FireStone = 7,
    [Synonym("StoneShoot"), Durability(9f)] ShootingBall = 8,
    [Synonym("BombThorns"), Durability(9f)] BigBomb = 9,
    [Durability(9f)] BossProjectile = 10,
    [Durability(9f)] ShootPart = 11,
    [Durability(9f)] WaterMine = 12,
    [Durability(9f)] KamikadzeBomb = 13,
}
