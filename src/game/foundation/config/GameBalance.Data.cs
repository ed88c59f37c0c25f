namespace Logic;

public sealed partial class GameBalance
{
    /// <summary>
    /// The balance record. Field names are the JSON keys and keep their spelling; int fields are whole
    /// numbers in the JSON. Times are seconds of scaled game time, speeds world units a second.
    /// </summary>
    public sealed class Data
    {
        /// <summary>1 = debug build: the debug menu and its objects exist, and <see cref="CAN_ENEMIES_SHOOT"/> acts.</summary>
        public int IS_DEBUG_MODE;
        /// <summary>1 = the player's crew, catapult parts and tower parts take no damage.</summary>
        public int GOD_MODE;
        /// <summary>In a debug build enemies shoot only while this is 1.</summary>
        public int CAN_ENEMIES_SHOOT;
        public int CATAPULT_AIMING_LENGTH;
        public int CATAPULT_AIMING_CONSISTENCY;
        public int CATAPULT_AIMING_DOTS;
        /// <summary>Sinking speed of a one-block ship; the next four of two to five blocks.</summary>
        public float SHIP_1_SINK_SPEED;
        public float SHIP_2_SINK_SPEED;
        public float SHIP_3_SINK_SPEED;
        public float SHIP_4_SINK_SPEED;
        public float SHIP_5_SINK_SPEED;
        /// <summary>Sinking speed of every other ship, and the speed at which a submarine dives to drown.</summary>
        public float SUBMARINE_SINK_SPEED;
        public float BIG_SHIP_PARTS_SINK_SPEED;
        /// <summary>Percent of broken hull parts that keep colliding with other debris.</summary>
        public int SHIP_PARTS_COLLISION_CHANCE;
        /// <summary>Percent of a ship's speed that its main sail gives while it stands; the next two for the side sails.</summary>
        public float MAIN_PARUS_SPEED_PERCENT;
        public float LEFT_PARUS_SPEED_PERCENT;
        public float RIGHT_PARUS_SPEED_PERCENT;
        /// <summary>Mass and gravity scale of a stickman's main body.</summary>
        public float ENEMY_BODY_WEIGHT;
        public float ENEMY_BODY_GRAVITY;
        /// <summary>A stickman's scare percent is drawn from MIN (included) to MAX (excluded).</summary>
        public int STICKMAN_MIN_SCARE_PERCENT;
        public int STICKMAN_MAX_SCARE_PERCENT;
        public float STICKMAN_ON_FIRE_TIME;
        /// <summary>Multiplies the fire's damage per second on a stickman.</summary>
        public float STICKMAN_ON_FIRE_DAMAGE_FACTOR;
        public float STICKMAN_ON_POISON_TIME;
        /// <summary>Poison damage a second on a stickman without resistance.</summary>
        public float STICKMAN_ON_POISON_DAMAGE_FACTOR;
        public float SCRAP_PART_ON_FIRE_DURATION;
        /// <summary>Damage a second of burning debris and of fire arrows.</summary>
        public float SCRAP_PART_ON_FIRE_DAMAGE;
        /// <summary>Stuck enemy arrows hurt the catapult only while its level is at most this.</summary>
        public int MIN_CATAPULT_LEVEL_ARROW_DAMAGE;
        /// <summary>Bounds of the random wait between bonus birds in the menu and the shop, then in battle.</summary>
        public float MENU_RAVEN_SPAWN_TIME_MIN;
        public float MENU_RAVEN_SPAWN_TIME_MAX;
        public float INGAME_RAVEN_SPAWN_TIME_MIN;
        public float INGAME_RAVEN_SPAWN_TIME_MAX;
        public float MENU_BIRD_BONUS_COINS;
        /// <summary>Coins of a bonus bird caught in battle, before the battle doubles them.</summary>
        public float INGAME_BIRD_BONUS_COINS;
        /// <summary>Least battle score (ships destroyed) for a revive in a campaign level, then in the endless mode.</summary>
        public float MINIMUM_SCORE_FOR_REVIVE_LEVEL_MODE;
        public float MINIMUM_SCORE_FOR_REVIVE_ENDLESS_MODE;
        /// <summary>Last unlocked level from which the endless mode is open.</summary>
        public int MINIMUM_LEVEL_TO_UNLOCK_ENDLESS_MODE;
        /// <summary>Campaign level from which boarding warriors stay on the ships and the resin button shows.</summary>
        public int MINIMUM_LEVEL_FOR_WARRIORS_TO_APPEAR;
        public int MULTI_KILL_BONUS_GOLD;
        /// <summary>Least coins of a battle for the end-of-level video to double them; below it the video pays the fixed top-up.</summary>
        public int MINIMUM_COINS_NEEDED_FOR_DOUBLE_UP_COINS;
        public int VIDEO_REWARD_COINS_FIXED_SIZE;
    }
}
