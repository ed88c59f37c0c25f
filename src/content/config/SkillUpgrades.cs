using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Config;

/// <summary>
/// Every skill's stats by upgrade level (0 to 5), read from skill-upgrades.json, one table per skill
/// named after its kind. The skill templates hand each table to their skill.
/// </summary>
/// <remarks>
/// The item bar recharges all three skill buttons for the cooldown of the skill just used, so a
/// cooldown is the price of a skill in time; the skills themselves grow in strength by level
/// (projectiles, bolts, repaired parts, whirlpool damage). Each level lowers the cooldown, most where
/// a skill's own growth stops (the bomb rain holds 6 bombs from level 3 on). The storms take their
/// length from their own rules; their durations here say the same, so the tables tell no other story.
/// </remarks>
public sealed class SkillUpgrades
{
    public static readonly TextAsset Asset = TextAsset.File("skill-upgrades.json");

    static readonly ShippedFile<SkillUpgrades> shipped = new(Asset, static a => Json.Read<SkillUpgrades>(a.Text));

    public DefaultUpgradeSettings RainOfArrows = new();
    public DefaultUpgradeSettings RainOfStones = new();
    public DefaultUpgradeSettings RainOfBombs = new();
    public DefaultUpgradeSettingsWithDuration WaterWhirlpool = new();
    public DefaultUpgradeSettings RainOfFireArrows = new();
    public DefaultUpgradeSettingsWithDuration AreaStorm = new();
    public DefaultUpgradeSettingsWithDuration FullMapStorm = new();

    /// <summary>
    /// Blasts carry a penetration of 1 unless their template says more, so armour 1 (from level 2)
    /// stops the common blasts outright, and 2 and 3 the heavier ones; below that the damper takes a
    /// share, growing with the level.
    /// </summary>
    public FullShieldUpgradeSettings MegaShield = new();

    public DefaultUpgradeSettings TowerHeal = new();

    /// <summary>The tables the game ships with, read once.</summary>
    public static SkillUpgrades Shipped => shipped.Value;
}
