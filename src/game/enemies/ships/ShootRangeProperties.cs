using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// An enemy weapon's accuracy record: where a shot goes (a random point in one of the boxes laid
/// around the target, by whether it hits, misses or hits critically) and how it is thrown there.
/// Shared by the weapons that use it; the memory of past hits lives in the weapon's constraints.
/// </summary>
public sealed class ShootRangeProperties
{
    public enum CalcVelocityType
    {
        ByAbsolutSpeed = 0,
        ByAbsoluteTime = 1,
    }

    public Constraint[] _targetShootConstraints = [new()];
    public Constraint[] _missShootConstraints = [];
    public Constraint[] _criticalShootConstraints = [];
    public CalcVelocityType _calculationType = CalcVelocityType.ByAbsoluteTime;
    /// <summary>Launch speed bounds, world units a second.</summary>
    public float _projectileMinFlyingSpeed = 50f;
    public float _projectileManFlyingSpeed = 60f;
    /// <summary>Flight time bounds, seconds.</summary>
    public float _projectileMinFlyingDuration = 1f;
    public float _projectileManFlyingDuration = 10f;

    public Vector2 RandomTargetOffset => GetRandomOffset(_targetShootConstraints);

    public Vector2 RandomMissOffset => GetRandomOffset(_missShootConstraints);

    public Vector2 RandomCriticalHitOffset => GetRandomOffset(_criticalShootConstraints);

    public float RandomProjectileFlyingSpeed => Rand.Range(_projectileMinFlyingSpeed, _projectileManFlyingSpeed);

    public float RandomProjectileFlyingDuration => Rand.Range(_projectileMinFlyingDuration, _projectileManFlyingDuration);

    /// <summary>A random box of the list, then a random point in it; an empty list aims at the target itself.</summary>
    public static Vector2 GetRandomOffset(Constraint[] constraints)
    {
        if (constraints.Length == 0) return Vector2.Zero;
        var box = constraints[Rand.Range(0, constraints.Length)] ?? new Constraint();
        var x = Between(box._botConstraint.X, box._topConstraint.X);
        var y = Between(box._botConstraint.Y, box._topConstraint.Y);
        return new Vector2(x, y);
    }

    static float Between(float a, float b) => a <= b ? Rand.Range(a, b) : Rand.Range(b, a);

    public Vector2 GetRandomTargetShootPsition(Vector2 targetPosition) => targetPosition + RandomTargetOffset;

    public Vector2 GetRandomMissShootPosition(Vector2 targetPosition) => targetPosition + RandomMissOffset;

    public Vector2 GetRandomCriticalHitPosition(Vector2 targetPosition) => targetPosition + RandomCriticalHitOffset;

    /// <summary>The aim point of one shot; the critical constraint is consulted on hits only.</summary>
    public Vector2 GetShootOffset(Vector2 targetPosition, RandomizerConstraint chanseToHitTarget, RandomizerConstraint critChanse)
    {
        if (!chanseToHitTarget.DoExperiment()) return targetPosition + RandomMissOffset;
        return targetPosition + (critChanse.DoExperiment() ? RandomCriticalHitOffset : RandomTargetOffset);
    }

    public Vector2 GetShootOffset(Vector2 targetPosition, float chanseToHitTarget, float critChanse)
    {
        if (!ZEMExtensions.DoExperiment(Math.Clamp(chanseToHitTarget, 0f, 1f))) return targetPosition + RandomMissOffset;
        return targetPosition + (ZEMExtensions.DoExperiment(Math.Clamp(critChanse, 0f, 1f)) ? RandomCriticalHitOffset : RandomTargetOffset);
    }

    /// <summary>The launch velocity from the muzzle to the aim point; every call draws anew.</summary>
    public Vector2 GetShootTargetVelocity(Vector2 shootPosition, Vector2 targetPosition, Vector2 resistance) =>
        GetVelocity(_calculationType, shootPosition, targetPosition, resistance);

    Vector2 GetVelocity(CalcVelocityType calculationType, Vector2 shootPosition, Vector2 targetPosition, Vector2 resistance)
    {
        switch (calculationType)
        {
            case CalcVelocityType.ByAbsoluteTime:
                return ZEM.Utils.Physics.GetVelocity(shootPosition, targetPosition, RandomProjectileFlyingDuration, resistance);
            case CalcVelocityType.ByAbsolutSpeed:
                return ZEM.Utils.Physics.TryGetVelocity(shootPosition, targetPosition, RandomProjectileFlyingSpeed, resistance, true, out var velocity)
                    ? velocity
                    : GetVelocity(CalcVelocityType.ByAbsoluteTime, shootPosition, targetPosition, resistance);
            default:
                Log.Error("unknovn enum type calculationType");
                return new Vector2(-1f, 0f);
        }
    }

    /// <summary>The editor's drawing hook; the game draws nothing.</summary>
    public void DrawGizmos(Vector2 shooterPosition, Vector2 targetPosition)
    {
    }

    /// <summary>One box of offsets from the target; either corner may hold the larger value.</summary>
    public sealed class Constraint
    {
        public Vector2 _topConstraint = new(0f, 5f);
        public Vector2 _botConstraint = new(0f, 10f);
    }
}
