using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>What a ship has left to lose: the health of its parts and of its crew.</summary>
static class Harm
{
    public static float Of(ShipMain ship)
    {
        var total = 0f;
        foreach (var part in ship.GetAllInChildren<ShipScrap>(includeInactive: true))
            if (!part.isPartDestroyed) total += MathF.Max(0f, part.currentHp);
        foreach (var man in ship.GetAllInChildren<CharacterLogic>(includeInactive: true)) total += MathF.Max(0f, man.health);
        return total;
    }
}
