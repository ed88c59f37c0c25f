/*
 * Gathers the animator strings as constants, so that callers share one spelling. The compiler
 * checks a constant's name but not the text inside it, so a value has to change together with the
 * animator content that uses it.
 */
namespace Logic;

/// <summary>
/// The animator parameter and state names of the game's characters and weapons. Our animator
/// looks parameters up by name, so each entry is the name itself.
/// </summary>
public static class AnimationsNames
{
    /// <summary>
    /// The value must match letter for letter, including case and underscores; the styles differ
    /// from entry to entry and cannot be derived from the constant's name.
    /// </summary>
    public const string anim_cannonier_entrance = "CannonierEntrance";
    public const string anim_cannon_aiming = "stickman_cannon_aiming";
    public const string anim_cannon_aim_flying_ship = "cannon_aim_FlyingShip";
    public const string anim_cannon_aim = "cannon_aim";
    public const string anim_cannon_aim_submarine = "cannon_aim_Submarine";
    public const string anim_submarine_shoot = "SubmarineShooting";
    public const string anim_is_shooting = "IsShooting";
    public const string anim_hatch_open = "HatchOpen";
    public const string anim_warrior_idle = "Warrior_Idle";
    public const string anim_run = "Run";
    public const string anim_swim = "Swim";
    /// <summary>
    /// The space belongs to the name.
    /// </summary>
    public const string anim_control_engine = "Control Engine";
    public const string anim_rowing = "Rowing";
    public const string anim_jump_low = "JumpLow";
    public const string anim_jump_high = "JumpHigh";
    public const string anim_oil_dead = "OilDead";
    public const string anim_random_oil_dead = "RandomOilDead";
    public const string anim_AttackSpike = "AttackSpike";
    public const string anim_AttackSpikeToDoor = "AttackSpikeToDoor";
    public const string anim_SpikesToDoor = "SpikesToDoor";
    public const string anim_AttackDoor = "AttackDoor";
    public const string anim_RunToWalkInside = "RunToWalkInside";
    public const string anim_AttackDoorToWalkInside = "AttackDoorToWalkInside";
    public const string anim_WarriorAttackPlayer = "WarriorAttackPlayer";
    /// <summary>
    /// The value lacks the "Warrior" of the constant's name.
    /// </summary>
    public const string anim_WarriorPlayerKilled = "PlayerKilled";
    /// <summary>
    /// The value says nothing of shooting, so search for the string as well as the constant when
    /// tracing its use.
    /// </summary>
    public const string anim_player_shoot = "space_pressed";
    public const string anim_player_time = "time";
    public const string anim_player_aiming = "Stickman_aiming";
    /// <summary>
    /// "sticman" is part of the looked-up name; correcting the spelling here alone would break the
    /// match.
    /// </summary>
    public const string anim_player_twist5 = "vud_sticman_twist5";
    public const string anim_player_twist = "vud_sticman_twist";
    public const string anim_player_escape = "Escape";
    public const string anim_player_win = "Win";
}
