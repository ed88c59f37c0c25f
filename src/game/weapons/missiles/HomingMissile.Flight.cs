using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The rise out of a carrier, the take-off, the waypoints, the final target and the steering.
public sealed partial class HomingMissile
{
    /// <summary>Planar distance at which the rise out of a carrier ends.</summary>
    const float RiseDone = 0.1f;
    /// <summary>Distance at which a waypoint counts as reached.</summary>
    const float WaypointReached = 3f;
    /// <summary>Seconds after take-off before the warhead is drawn in front of the ships.</summary>
    const float SortingDelay = 1f;
    const int FlyingOrder = 5;
    /// <summary>Times the tower is asked for a part of its front line.</summary>
    const int TowerQueries = 10;

    /// <summary>The launch order; the missile picks its own path and target, so <paramref name="target"/> is not used.</summary>
    public void LaunchMissile(Vector2 target)
    {
        if (!this.IsAlive() || !Object.IsOnInTree) return;
        Utilities.InvokeDelayed(this, LaunchMissileDelayed, Rand.Range(ActualMinLaunchDuration, ActualMaxLaunchDuration));
    }

    /// <summary>Starts the rise out of a carrier, along the missile's nose.</summary>
    public void InitMovePosition()
    {
        canMoveMissile = true;
        toMoveLocalPosition = Transform.LocalPosition + Transform.Up * moveMissleOffset;
    }

    void LaunchMissileDelayed()
    {
        if (missileDropped) return;
        GeneratePath();
        canLaunchMissile = true;
        Transform.SetParent(null);
        EnableParticle();
        Utilities.InvokeDelayed(this, () => _bomb?.SetSortingLayerNoDelay(FlyingOrder), SortingDelay);
        if (_bomb is not { } bomb) return;
        if (bomb.MainCollider is { } main) main.Enabled = true;
        bomb.Launch(Vector2.Zero);
        OnLaunched?.Invoke(this);
    }

    /// <summary>The waypoints: the first ahead of the nose, the others scattered around it.</summary>
    public void GeneratePath()
    {
        var n = Rand.Range(ActualMinPathPointsCouint, ActualMaxPathPointsCouint);
        totalPathPoints = Math.Max(n, 1);
        followPathTargets = new Vector2[totalPathPoints];
        followPathTargets[0] = Transform.Position2 + Nose * firstPointOffset;
        for (var i = 1; i < totalPathPoints; i++) followPathTargets[i] = followPathTargets[0] + InsideUnitDisc() * sphereRadius;
        currentTargetIndex = 0;
        currentTarget = followPathTargets[0];
    }

    // Uniform over the disc's area: the radius grows with the square root.
    static Vector2 InsideUnitDisc()
    {
        var r = MathF.Sqrt(Rand.Value);
        var a = Rand.Value * MathF.Tau;
        return new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
    }

    protected override void OnTick()
    {
        var dt = Runtime.Require.Clock.Delta;
        if (canMoveMissile && !missileDropped) Rise(dt);
        if (hasReflected && _rb is { } body && body.Velocity.LengthSquared() > 0f) body.Rotation = Heading.AngleOfUp(body.Velocity);
        if (!canLaunchMissile) return;
        if (startClock)
        {
            timeToChangeRotationSpeed -= dt;
            if (timeToChangeRotationSpeed <= 0f)
            {
                startClock = false;
                rotationSpeed = maxRotationSpeed;
            }
        }
        var top = ActualMaxMoveSpeed;
        if (currentMoveSpeed < top)
        {
            time += lerpFactor * dt;
            currentMoveSpeed = Math.Clamp(time, 0f, 1f) * top;
        }
    }

    void Rise(float dt)
    {
        var local = Transform.LocalPosition;
        var to = toMoveLocalPosition - local;
        var step = ActualMoveToPositionSpeed * dt;
        Transform.LocalPosition = to.Length() <= step ? toMoveLocalPosition : local + Vector3.Normalize(to) * step;
        var left = toMoveLocalPosition - Transform.LocalPosition;
        if (new Vector2(left.X, left.Y).Length() > RiseDone) return;
        canMoveMissile = false;
        LaunchMissile(Transform.Position2);
    }

    protected override void OnStep()
    {
        if (_bomb is not { } bomb || bomb.isExploding || !canLaunchMissile || missileDropped || _rb is not { } body) return;
        var offset = currentTarget - body.Position;
        var d = offset.LengthSquared() < 1e-10f ? Vector2.Zero : Vector2.Normalize(offset);
        var u = Nose;
        body.AngularVelocity = rotationSpeed * -(d.X * u.Y - d.Y * u.X);
        body.Velocity = u * currentMoveSpeed;
        if (Vector2.Distance(Transform.Position2, currentTarget) <= WaypointReached && !goToMainTarget) ChangeTarget();
    }

    void ChangeTarget()
    {
        if (currentTargetIndex >= followPathTargets.Length - 1) GoToMainTarget();
        else currentTarget = followPathTargets[++currentTargetIndex];
        ResetClockAndSettings();
    }

    /// <summary>Restarts the countdown of the current point with the base turning gain.</summary>
    public void ResetClockAndSettings()
    {
        startClock = true;
        timeToChangeRotationSpeed = baseTime;
        rotationSpeed = baseRotationSpeed;
    }

    // The final target is aimed at where it stands now; it is not followed afterwards. With neither a
    // tower part nor a catapult left, the missile keeps the point it was steering to.
    void GoToMainTarget()
    {
        currentTargetIndex = 0;
        mainTarget = GetMainTarget();
        if (mainTarget is { } target) currentTarget = target.Position2;
        goToMainTarget = true;
    }

    Transform? GetMainTarget()
    {
        if (UpgradesControl.instance?.towerInGame is { } tower)
            for (var i = 0; i < TowerQueries && this.IsAlive(); i++)
                if (tower.GetFirstLineTowerTarget(Object) is { } part && !towerTargets.Contains(part)) towerTargets.Add(part);
        foreach (var part in towerTargets)
            if (part.IsAlive() && !part.isPartDestroyed) return part.Transform;
        return GlobalLogic.instance?.playerCatapult is { } catapult && catapult.IsAlive() ? catapult.Transform : null;
    }
}
