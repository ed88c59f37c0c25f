/*
 * Runs the archer's firing cycle as a chain of delayed calls: StartShooting waits, ShootTotarget
 * fixes the aim point and starts Draw, Draw poses the archer frame by frame, and LaunchingArrow
 * releases the shot and calls StartShooting again. The aim point travels through _shootPosition,
 * and isShooting stays set for the whole chain so that the frame check does not start a second
 * one. Each stage checks is_Dead again, because death can fall inside a delay.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// One shot: wait, aim, draw, hold, release; and the pose the draw puts the archer in.
public sealed partial class EnemyAimingD
{
    void StartShooting()
    {
        isShooting = true;
        if (is_Dead) return;
        float delay;
        // Only the archer's first shot uses the start delay; firstShoot stays set, so a cycle
        // restarted after a pause waits the repeat delay.
        if (!firstShoot)
        {
            delay = ShootingSettings.RandomStartShootRate;
            firstShoot = true;
        }
        else delay = ShootingSettings.RandomRepeatShootRate;
        Utilities.InvokeDelayed(this, ShootTotarget, delay);
    }

    void ShootTotarget()
    {
        if (is_Dead) return;
        ResetForearm();
        arrow?.SetOn(true);
        previousAngle = angle;
        var aim = Vector2.Zero;
        if (_shootProps is { } props && target is not null && _arrowPrefab is not null)
        {
            // The offset comes from the hit and critical constraints and is kept, so the draw and
            // the release work with one outcome.
            _shootPosition = props.GetShootOffset(target.Position2, _hitRandomizerConstraint, _critRandomizerConstraint);
            aim = props.GetShootTargetVelocity(Transform.Position2, _shootPosition, _arrowPrefab.Specimen.Resistance);
        }
        angle = -MathF.Abs(SignedAngle(Vector2.UnitY, aim));
        startTime = Runtime.Require.Clock.Time;
        StartRoutine(Draw(aim));
    }

    IEnumerator<Wait?> Draw(Vector2 aim)
    {
        var targetAngle = SignedAngle(new Vector2(-1f, 0f), aim);
        var mass = _arrowPrefab?.SpecimenObject.Get<Body>()?.Mass ?? 4f;
        // The draw follows launch speed over arrow mass: with mass 4, a speed of 4 draws 1.0,
        // while 6 would give 1.5 and is held at 1.2.
        var length = Math.Clamp(aim.Length() / mass, 0f, 1.2f);
        var t = 0f;
        // The test sees the previous frame's t, so the last pass overshoots 1 and is clamped,
        // which ends the pose exactly on the target angle.
        while (t <= 1f)
        {
            t = DrawSpeed * (Runtime.Require.Clock.Time - startTime);
            var a = Math.Clamp(t, 0f, 1f);
            RotateHandsAndBow(previousAngle + (targetAngle - previousAngle) * a, length * a);
            yield return null;
        }
        Utilities.InvokeDelayed(this, () => LaunchingArrow(_shootPosition), HoldSeconds);
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/>, anticlockwise positive; 0 for a zero vector.</summary>
    static float SignedAngle(Vector2 from, Vector2 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < 1e-15f) return 0f;
        // Rounding can push the quotient just past 1, where Acos returns NaN. The cross product
        // below gives the sign: from (0,1) to (1,0) it is -1, so the result is -90.
        var cos = Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f);
        var degrees = MathF.Acos(cos) * (180f / MathF.PI);
        return from.X * to.Y - from.Y * to.X < 0f ? -degrees : degrees;
    }

    float BowPointHeight() =>
        R_arm is { } arm && bow_point is { } point ? arm.PointToLocal(point.Position).Y : 0f;

    void ResetForearm()
    {
        if (R_arm_part is { } piece) piece.LocalPosition = new Vector3(0f, BowPointHeight() + ForearmRest, 0f);
        if (R_arm_spr_rnd is { } sprite) sprite.Enabled = true;
    }

    /// <summary>Turns head, arms, bow and strings to <paramref name="poseAngle"/> with the string drawn <paramref name="distance"/>.</summary>
    public void RotateHandsAndBow(float poseAngle, float distance)
    {
        if (is_Dead) return;
        // Outside this range the head keeps its last angle while the arms go on turning.
        if (head is { } h && poseAngle is > -25f and < 25f) h.Angle = poseAngle;
        if (R_arm is { } right) right.Angle = poseAngle - 90f;
        // With k at 0.4334, a pose of 30 gives a2 of about 12.5, so the left arm stands at -47.5
        // and the bow at -102.5.
        var a2 = MathF.Asin(MathF.Sin(poseAngle * MathF.PI / 180f) * k) * (180f / MathF.PI);
        if (L_arm is { } left) left.Angle = poseAngle + a2 - 90f;
        if (R_arm_part is { } piece)
        {
            var height = BowPointHeight() + ForearmRest + distance;
            piece.LocalPosition = new Vector3(0f, height, 0f);
            if (R_arm_spr_rnd is { } sprite) sprite.Enabled = height <= ForearmShownBelow;
        }
        if (bow is { } b) b.LocalAngle = -(a2 + 90f);
        // TowardsNock relies on this check for arrowPoint. The strings come after the arms and
        // bow, so they follow any movement those gave the nock.
        if (upString is not { } up || downString is not { } down || arrowPoint is null) return;
        up.Angle = TowardsNock(up) + 90f;
        down.Angle = TowardsNock(down) + 90f;
    }

    float TowardsNock(Transform s)
    {
        var d = arrowPoint!.Position - s.Position;
        return MathF.Atan2(d.Y, d.X) * (180f / MathF.PI);
    }

    void LaunchingArrow(Vector2 position)
    {
        if (is_Dead || _arrowPrefab is null) return;
        arrow?.SetOn(false);
        var shot = ObjectPools.GetOrCreate(_arrowPrefab);
        void BackToPool(IProjectile p)
        {
            // A pooled arrow is used again, so a handler left on it would return it once more for
            // every earlier flight.
            p.OnDestroyed -= BackToPool;
            ObjectPools.Return(shot, _arrowPrefab);
        }
        shot.OnDestroyed += BackToPool;
        SoundMgr.instance?.ArrowShoot();
        // Solved afresh from the archer's present position, which may have changed since the draw
        // began.
        var velocity = _shootProps?.GetShootTargetVelocity(Transform.Position2, position, shot.Resistance) ?? Vector2.Zero;
        if (arrow is { } nocked)
        {
            shot.Transform.Position = nocked.Transform.Position;
            shot.Transform.Rotation = nocked.Transform.Rotation;
        }
        shot.Launch(velocity);
        RestoreStrings();
        StartShooting();
    }

    /// <summary>
    /// Puts back the pose cached at start-up, after a release or at death; both strings take the
    /// upper one's scale.
    /// </summary>
    void RestoreStrings()
    {
        if (upString is not { } up || downString is not { } down) return;
        up.LocalRotation = cachedUpStringRot;
        down.LocalRotation = cachedDownStringRot;
        up.LocalScale = down.LocalScale = cachedStringScale;
    }
}
