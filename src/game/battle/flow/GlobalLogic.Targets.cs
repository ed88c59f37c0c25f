using Brinehold.Engine;

namespace Logic;

// What the enemy weapons aim at.
public sealed partial class GlobalLogic
{
    /// <summary>The player's catapult; none once the battle has ended, or without a catapult or with a destroyed one.</summary>
    public Transform? GetCatapultAsEnemyTarget() =>
        isGameEnded || !playerCatapult.IsAlive() || playerCatapult.IsCatapultDestroyed ? null : playerCatapult.Transform;
}
