using System.Numerics;
using Brinehold.Engine;
using Model;
using ZEM.Utils;

namespace Logic;

// The hint's search: which of the catapult's pulls would land a shot on the hinted ship, stepped as
// the physics steps a flight.
public sealed partial class TutorialManager
{
    const int HintPulls = 100;
    const float HintFirstPull = 1f;
    const float HintPullStep = 0.11f;

    /// <summary>
    /// The pulls from 1 to 11.89 that would put a shot into the box of <paramref name="halfSize"/> round
    /// <paramref name="centre"/>: the first that hits, and the first that misses after it (the last pull
    /// when they hit to the end), each with its pull, its velocity and the spoon's turn. The seat lies at
    /// <paramref name="arm"/> from the spoon's hub while the spoon is turned <paramref name="restAngle"/>.
    /// </summary>
    public static (bool Found, Vector2 StartVelocity, float StartAngle, Vector2 EndVelocity, float EndAngle, float StartPull, float EndPull) HitRange(
        CatapultLogic.CatapultType type, Vector2 spoon, Vector2 arm, float restAngle, Vector2 centre, Vector2 halfSize,
        Vector2 resistance, float mass, float scaler, float drag = 0f, float step = 0.02f)
    {
        var found = false;
        Vector2 startVelocity = default, endVelocity = default;
        float startAngle = 0f, endAngle = 0f, startPull = 0f, endPull = 0f;
        for (var i = 0; i < HintPulls; i++)
        {
            var pull = HintFirstPull + HintPullStep * i;
            var velocity = GameMath.GetShootVector(GameSides.Player1, pull, type, false, -1, scaler) / mass;
            var angle = GameMath.CalculateAngle(pull);
            var start = spoon + Turn(arm, angle - restAngle);
            var hit = Lands(start, velocity, resistance, drag, step, centre, halfSize.X);
            if (hit && !found)
            {
                found = true;
                (startVelocity, startAngle, startPull) = (velocity, angle, pull);
                (endVelocity, endAngle, endPull) = (velocity, angle, pull);
            }
            else if (hit) (endVelocity, endAngle, endPull) = (velocity, angle, pull);
            else if (found)
            {
                (endVelocity, endAngle, endPull) = (velocity, angle, pull);
                break;
            }
        }
        return (found, startVelocity, startAngle, endVelocity, endAngle, startPull, endPull);
    }

    // A moving ship is aimed at where it will stop, which is where the player meets it.
    static Vector2 StopOffset(ShipMain ship)
    {
        var mover = ship.shipMovementController;
        if (!mover.IsAlive() || mover.IsStopPending) return Vector2.Zero;
        return mover.PositionToMove - ship.Transform.Position2;
    }

    /// <summary>
    /// Whether a shot from <paramref name="start"/> comes down through the height of <paramref name="centre"/>
    /// within <paramref name="halfWidth"/> of it. The flight is stepped as the physics steps it, the body's
    /// drag included, so that a hint says what the shot will really do.
    /// </summary>
    public static bool Lands(Vector2 start, Vector2 velocity, Vector2 acceleration, float drag, float step, Vector2 centre, float halfWidth)
    {
        if (drag <= 0f)
        {
            var t = Physics.GetTime(centre.Y - start.Y, velocity.Y, acceleration.Y);
            var x = velocity.X * t + acceleration.X * t * t / 2f;
            return MathF.Abs(x - (centre.X - start.X)) <= halfWidth;
        }
        var p = start;
        var v = velocity;
        for (var i = 0; i < 1000; i++)
        {
            v += acceleration * step;
            v *= 1f / (1f + step * drag);
            var next = p + v * step;
            if (v.Y < 0f && next.Y <= centre.Y)
            {
                var share = p.Y == next.Y ? 0f : (p.Y - centre.Y) / (p.Y - next.Y);
                var x = p.X + (next.X - p.X) * System.Math.Clamp(share, 0f, 1f);
                return MathF.Abs(x - centre.X) <= halfWidth;
            }
            p = next;
        }
        return false;
    }

    // Anticlockwise by the degrees.
    static Vector2 Turn(Vector2 v, float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(r);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    static float Degrees360(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
