using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The player's catapult: the head of a catapult assembly, which holds its parts, its crew and its
/// shield. Every launch is reported with the catapult through <see cref="EventManager.ZEMEvents.PlayerShoot"/>.
/// </summary>
public class CatapultLogic : Component
{
}
