using System.Numerics;
using Brinehold.Engine;
using Logic;
using Model;

namespace Brinehold.Playtest;

// The player's catapult: whether it takes a shot now, and how the loaded one will fly.
sealed partial class Battlefield
{
    bool toldLostSeat;

    static CatapultLogic? Catapult => Battle?.playerCatapult is { } catapult && catapult.IsAlive() ? catapult : null;

    /// <summary>True while the battle runs, the catapult stands and is on, and its wait since the last launch is over.</summary>
    public bool ReadyToShoot =>
        Battle is { isGameEnded: false, IsWin: false, willEndGame: false, isPaused: false }
        && Catapult is { IsCatapultDestroyed: false, IsEnabledAndOn: true } catapult
        && catapult.waitTime >= catapult.minWaitTimeToShoot;

    /// <summary>Where the catapult stands, for the side of the screen a hand works on; null without one.</summary>
    public Vector2? CatapultPosition => Catapult?.Transform.Position2;

    /// <summary>
    /// How the projectile in the spoon will fly, as the catapult throws it: direction × power for the
    /// drag, times the size scale over the body's mass, raised by the body's drag at the launch; let go
    /// where the spoon, leaning for that power, holds its seat. Null while nothing is loaded.
    /// </summary>
    public ShotModel? Shot
    {
        get
        {
            if (Catapult is not { LoadedProjectile: { IsInPool: false, Body: { } body } projectile, _spoon: { } spoon, _projectilePosition: { } seat } catapult) return null;
            if (!float.IsFinite(seat.Position2.X + seat.Position2.Y))
            {
                if (!toldLostSeat) Log.Error($"The catapult's seat stands at {seat.Position2}: its bodies have left the numbers, and no shot can be aimed");
                toldLostSeat = true;
                return null;
            }
            var type = catapult.Type;
            var scale = projectile.SizeScaler;
            var mass = body.Mass;
            var drag = body.Drag;
            return new ShotModel
            {
                Start = seat.Position2,
                StartAt = swipe => SpoonPose.SeatAt(spoon.Transform, seat, GameMath.CalculateAngle(CatapultLogic.Power(swipe))),
                Velocity = swipe => GameMath.GetShootVector(GameSides.Player1, CatapultLogic.Power(swipe), type, false, -1, scale) / mass * (1f + drag),
                Gravity = runtime.Physics.Gravity * body.GravityScale,
                Drag = drag,
                Step = runtime.Clock.StepLength,
            };
        }
    }

    /// <summary>The projectile in the spoon, to know it again once it flies; null while nothing is loaded.</summary>
    public object? LoadedShot => Catapult?.LoadedProjectile is { IsInPool: false } loaded ? loaded : null;

    /// <summary>Where a launched projectile is while it flies; null once it has landed, sunk or gone back to its pool.</summary>
    public static Vector2? Flying(object shot) =>
        shot is Projectile { IsInPool: false, IsLaunched: true } p && p.IsEnabledAndOn ? p.Transform.Position2 : null;
}
