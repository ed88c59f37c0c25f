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

        /// <summary>
        /// Throws <see cref="InvalidDataException"/> naming the first value the game cannot play with. The
        /// aiming line's three values and the sink speeds but the submarine's are read by nothing, so nothing
        /// is asked of them.
        /// </summary>
        public void Check()
        {
            const string Switch = "a switch is 0 (off) or 1 (on)", Percent = "a percent", Day = "a day of the campaign";
            // A ship whose standing sails give it no speed stops where it is, and its day waits on it.
            const string Sail = "a sail gives above 0 and at most 100 percent of its ship's speed";
            DataCheck.That(IS_DEBUG_MODE is 0 or 1, IS_DEBUG_MODE, Switch);
            DataCheck.That(GOD_MODE is 0 or 1, GOD_MODE, Switch);
            DataCheck.That(CAN_ENEMIES_SHOOT is 0 or 1, CAN_ENEMIES_SHOOT, Switch);
            DataCheck.Positive(SUBMARINE_SINK_SPEED, "a submarine sent down never reaches the depth it drowns at");
            DataCheck.Within(SHIP_PARTS_COLLISION_CHANCE, 0, 100, Percent);
            DataCheck.That(MAIN_PARUS_SPEED_PERCENT is > 0 and <= 100, MAIN_PARUS_SPEED_PERCENT, Sail);
            DataCheck.That(LEFT_PARUS_SPEED_PERCENT is > 0 and <= 100, LEFT_PARUS_SPEED_PERCENT, Sail);
            DataCheck.That(RIGHT_PARUS_SPEED_PERCENT is > 0 and <= 100, RIGHT_PARUS_SPEED_PERCENT, Sail);
            DataCheck.Positive(ENEMY_BODY_WEIGHT, "a stickman's body keeps the weight it was drawn with");
            DataCheck.Positive(ENEMY_BODY_GRAVITY, "a stickman's body floats or falls upwards");
            DataCheck.Within(STICKMAN_MIN_SCARE_PERCENT, 0, 100, Percent);
            DataCheck.Within(STICKMAN_MAX_SCARE_PERCENT, 0, 100, Percent);
            DataCheck.Positive(STICKMAN_ON_FIRE_TIME, "a fire on a stickman is out as it starts");
            DataCheck.Positive(STICKMAN_ON_FIRE_DAMAGE_FACTOR, "a fire does a stickman no harm, or heals it");
            DataCheck.Positive(STICKMAN_ON_POISON_TIME, "poison on a stickman is over as it starts");
            DataCheck.Positive(STICKMAN_ON_POISON_DAMAGE_FACTOR, "poison does a stickman no harm, or heals it");
            DataCheck.Positive(SCRAP_PART_ON_FIRE_DURATION, "a fire on debris is out as it starts");
            DataCheck.Positive(SCRAP_PART_ON_FIRE_DAMAGE, "burning debris and fire arrows do no harm, or heal");
            DataCheck.NotNegative(MIN_CATAPULT_LEVEL_ARROW_DAMAGE, "stuck arrows never hurt the catapult");
            // Both ends of a wait: one drawn at 0 or below sends a bird every frame.
            DataCheck.Positive(MENU_RAVEN_SPAWN_TIME_MIN, "a bird may come every frame");
            DataCheck.Positive(MENU_RAVEN_SPAWN_TIME_MAX, "a bird may come every frame");
            DataCheck.Positive(INGAME_RAVEN_SPAWN_TIME_MIN, "a bird may come every frame");
            DataCheck.Positive(INGAME_RAVEN_SPAWN_TIME_MAX, "a bird may come every frame");
            DataCheck.NotNegative(MENU_BIRD_BONUS_COINS, "a bird caught takes coins");
            DataCheck.NotNegative(INGAME_BIRD_BONUS_COINS, "a bird caught takes coins");
            DataCheck.NotNegative(MINIMUM_SCORE_FOR_REVIVE_LEVEL_MODE, "it is no score a battle can have");
            DataCheck.NotNegative(MINIMUM_SCORE_FOR_REVIVE_ENDLESS_MODE, "it is no score a battle can have");
            DataCheck.Within(MINIMUM_LEVEL_TO_UNLOCK_ENDLESS_MODE, 1, LevelManager.CampaignLevelsCount, Day);
            DataCheck.Within(MINIMUM_LEVEL_FOR_WARRIORS_TO_APPEAR, 1, LevelManager.CampaignLevelsCount, Day);
            DataCheck.NotNegative(MULTI_KILL_BONUS_GOLD, "a multiple kill takes coins");
            DataCheck.NotNegative(MINIMUM_COINS_NEEDED_FOR_DOUBLE_UP_COINS, "it is no sum of coins a battle can win");
            DataCheck.NotNegative(VIDEO_REWARD_COINS_FIXED_SIZE, "the end-of-level video takes coins");
        }
    }
}
