using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The player's catapult: the head of a catapult assembly, which holds its parts, its crew and its
/// shield. Every launch is reported with the catapult through <see cref="EventManager.ZEMEvents.PlayerShoot"/>.
/// </summary>
public class CatapultLogic : Component
{
    /// <summary>The battle's name for a catapult kind; each value equals the player data's <see cref="Logic.CatapultType"/> of that kind.</summary>
    public enum CatapultType
    {
        Unknown = -1,
        Simple = 0,
        Trebuchet = 1,
        Double = 2,
    }
}
