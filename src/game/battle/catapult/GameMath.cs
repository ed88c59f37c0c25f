using System.Numerics;
using Logic;

namespace Model;

/// <summary>
/// The player's shot from the aim distance (the catapult's power, 1..12): its launch vector, the
/// spoon's lean while charging and the point of the crew's pulling animation.
/// </summary>
public static class GameMath
{
    public const float MIN_DISTANCE = 1f;
    public const float MAX_DISTANCE = 12f;
    public const float MIN_POWER = 5f;
    public const float MAX_POWER = 25f;
    public const float MIN_TIME = 0.2f;
    public const float MAX_TIME = 0.8f;

    // Power gained per unit of aim distance: 5 at distance 1 up to 25 at 12.
    const float PowerPerDistance = 1.82f;

    public static Vector2 defaultShootDirectionForCatapult = new(20f, 14f);
    public static Vector2 defaultShootDirectionForTrebuchet = new(15f, 17f);
    public static Vector2 defaultShootDirectionForDoubleCatapult = new(17f, 15f);
    public static Vector2 additionalShootDirectionForDoubleCatapult = new(17f, 12f);

    /// <summary>
    /// Direction × power(aim distance) × mass. The catapult passes its projectile's size scale as the
    /// mass and divides by the body's mass, which carries the same scale, so size leaves speed alone.
    /// </summary>
    /// <param name="aiType">Unused by the player's shots (they pass -1).</param>
    public static Vector2 GetShootVector(GameSides side, float aimDistance, CatapultLogic.CatapultType catapultType, bool isAdditional, int aiType, float mass) =>
        Direction(side, catapultType, isAdditional) * Power(aimDistance) * mass;

    /// <summary>The launch power of an aim distance: 5 up to distance 1, 25 from 12 on, linear between.</summary>
    public static float Power(float aimDistance)
    {
        if (aimDistance <= MIN_DISTANCE) return MIN_POWER;
        if (aimDistance >= MAX_DISTANCE) return MAX_POWER;
        return (aimDistance - MIN_DISTANCE) * PowerPerDistance + MIN_POWER;
    }

    /// <summary>
    /// The spoon's local z turn in degrees while charging, for the equipped catapult: a simple or
    /// double spoon leans from -71° at power 1 to -27° at 12, a trebuchet's arm further.
    /// </summary>
    public static float CalculateAngle(float distance)
    {
        var type = NewDataController.instance is { } data ? data.CurrentCatapultType : CatapultLogic.CatapultType.Simple;
        return type switch
        {
            CatapultLogic.CatapultType.Simple or CatapultLogic.CatapultType.Double => 4f * distance - 75f,
            CatapultLogic.CatapultType.Trebuchet => 6f * distance - 75f,
            _ => 0f,
        };
    }

    /// <summary>The normalised time of the crew's pulling pose: 0.75 at power 1 down to 0.2 at 12.</summary>
    public static float DistanceToAnimation(float distance)
    {
        if (distance < MIN_DISTANCE) return MAX_TIME;
        if (distance > MAX_DISTANCE) return MIN_TIME;
        return MAX_TIME + distance / -12f * 100f * 0.006f;
    }

    // No caller aims for the enemy side; it throws along the simple catapult's line, as HitAll does.
    static Vector2 Direction(GameSides side, CatapultLogic.CatapultType catapultType, bool isAdditional)
    {
        if (side != GameSides.Player1) return defaultShootDirectionForCatapult;
        return catapultType switch
        {
            CatapultLogic.CatapultType.Double => isAdditional ? additionalShootDirectionForDoubleCatapult : defaultShootDirectionForDoubleCatapult,
            CatapultLogic.CatapultType.Trebuchet => defaultShootDirectionForTrebuchet,
            _ => defaultShootDirectionForCatapult,
        };
    }
}
