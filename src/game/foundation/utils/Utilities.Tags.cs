/*
 * Holds compile-time string constants and nothing else, so there is no state to set up and no
 * order of use. Being const, a value is copied into the code that names it when that code is
 * compiled, so another assembly keeps the old text until it is rebuilt. It can also serve as a
 * case label or an attribute argument. Renaming a constant is checked by the compiler, but
 * changing its text is not: objects still carrying the old tag simply stop matching.
 */
namespace Logic;

public static partial class Utilities
{
    /// <summary>
    /// The scene tags that contact and trigger code compares against, as exact strings. Objects that
    /// such code recognises carry one of these.
    /// </summary>
    public static class TAGS
    {
        public const string PLAYER = "Player";
        public const string MAIN_CANVAS = "MainCanvas";
        public const string UI_CAMERA = "UICamera";
        public const string GROUND = "Ground";
        public const string CATAPULT = "Catapult";
        /// <summary>
        /// Starts with the whole of CATAPULT's text, so a prefix test for "Catapult" would also
        /// accept this tag and "CatapultParticle"; compare for equality.
        /// </summary>
        public const string CATAPULT_PART = "CatapultPart";
        public const string CATAPULT_PARTICLE = "CatapultParticle";
        public const string TOWER = "Tower";
        public const string TOWER_PART = "TowerPart";
        public const string BULLET = "Bullet";
        public const string SAIL_COLLIDER = "SailCollider";
        public const string PROJECTILE = "Projectile";
        public const string WATER_MINE = "WaterMine";
        public const string PROJECTILE_PARTICLE = "ProjectileParticle";
        /// <summary>
        /// Lower case with an underscore, unlike its neighbours; under an exact comparison
        /// "E_Arrow" or "EArrow" would not match.
        /// </summary>
        public const string E_ARROW = "e_arrow";
        public const string STICKMAN_WEAPON = "StickmanWeapon";
        public const string STICKMAN_SCARE_TRIGGER = "StickmanScareTrigger";
        public const string SHIP = "Ship";
        public const string SAIL = "Sail";
        public const string BEAM = "Beam";
        public const string ENEMY = "Enemy";
        public const string ENEMY_BODY = "EnemyBody";
        public const string EXPLOSION = "Explosion";
        public const string KAMIKADZE = "Kamikadze";
        public const string KAMIKADZE_BOMB = "KamikadzeBomb";
        public const string SHIP_END = "ShipEnd";
        public const string WALL = "Wall";
        public const string WATER = "Water";
        public const string WATER_TRIGGER = "WaterTrigger";
        public const string ACTIVE_COLLIDERS = "ActiveColliders";
        public const string WHEEL_OF_FORTUNE = "WheelOfFortune";
        public const string SHIP_BOUNDING = "ShipBounding";
        public const string WATER_SHIP = "WaterShip";
        public const string UPGRADE_SPIKE_WALL = "Upgrade_SpikeWall";
        public const string FLYING_SHIP = "FlyingShip";
        public const string AIR_POSITION = "AirPosition";
        public const string AIR_BOUNDING_BOX = "AirBoundingBox";
        public const string SCRAP_PART = "ScrapPart";
        /// <summary>
        /// The underscore is part of the text, while SCRAP_PART has none.
        /// </summary>
        public const string SCRAP_PART_AIR = "ScrapPart_Air";
        public const string CANNON = "Cannon";
        public const string BOSS_CANNON = "BossCannon";
        public const string BOSS_HIT_COLLIDER = "BossHitCollider";
        public const string BIRD_BONUS = "BirdBonus";
        public const string PARTICLE_DISABLER = "ParticleDisabler";
        public const string WHIRLPOOL_DESTROY_COLLIDER = "WhirlpoolDestroyCollider";
        public const string SCROLL_BACKGROUND = "ScrollBackground";
        public const string LEVEL_BLOCK = "LevelBlock";
        public const string PVE_SHIELD = "PvEShield";
        /// <summary>
        /// The text contains "Water", which the constant's name lacks, so a tag cannot be worked
        /// out from its name.
        /// </summary>
        public const string SKILL_WHIRLPOOL = "Skill_WaterWhirlpool";
    }
}
