/*
 * Supplies the position part of the base class's play, which stores the position once, before the
 * first play, and writes it back before each one. The maker passes on only X and Y of the strength
 * and ignores the snapping flag.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Shakes the object's position, always from the place it had when first played.</summary>
public sealed class DOShakePositionAnimation : DOShakeAnimation
{
    Vector3 _startPosition;
    Transform? _transform;

    protected override void OnWake() => _transform = Transform;

    protected override void CacheStateBeforePlay() => _startPosition = (_transform ?? Transform).Position;

    protected override void RestoreStateOnPlay() => (_transform ?? Transform).Position = _startPosition;

    protected override ShakeMaker GetTweenerMethod() =>
        (duration, strength, vibrato, randomness, _, fadeOut) =>
            (_transform ?? Transform).ShakePosition(duration, new Vector2(strength.X, strength.Y), vibrato, randomness, fadeOut);
}
