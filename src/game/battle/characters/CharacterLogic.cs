using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One stickman of the battle: a crew member of the player's catapult or of an enemy ship, a ragdoll
/// whose limbs report their hits here.
/// </summary>
public sealed partial class CharacterLogic : Component
{
    /// <summary>The stickman has reacted to the water; set by its animation controller.</summary>
    public bool onWaterHit;
}
