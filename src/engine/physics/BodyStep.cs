namespace Brinehold.Engine;

// What a body does around each of the library's steps, and its drawing interpolation.
public sealed partial class Body
{
    Vector2 frozenPosition;
    Vector2 savedVelocity;
    float savedSpin;
    bool restoreVelocity;

    /// <summary>The world's count of steps when this body's hook before a step last ran.</summary>
    internal int HookedStep = -1;

    /// <summary>
    /// True when the hooks around a step and before drawing would change nothing for the body: a
    /// static one, or a kinematic one with no move, velocity to restore or frozen axis, that follows
    /// its transform (the syncs place it) or stands where its pose was last taken, without velocity,
    /// so the solver leaves it there. The world passes such a body by until something stirs it
    /// (<see cref="Stir"/>) or a sync finds it otherwise.
    /// </summary>
    internal bool Rests
    {
        get
        {
            if (Native is not { } n || type == BodyType.Static) return true;
            if (type != BodyType.Kinematic || restoreVelocity || hasMovePosition || hasMoveRotation
                || (constraints & BodyConstraints.FreezePosition) != 0) return false;
            if (Following) return true;
            return n.LinearVelocity == default && n.AngularVelocity == 0f
                && n.Position.ToNumerics() == currentPosition && n.Rotation * AetherMath.Deg == currentAngle;
        }
    }

    /// <summary>Tells the world, before a change of the body's type, motion, moves, constraints or pose, that its hooks may have work again.</summary>
    void Stir() => World?.BodyStirred(this);

    /// <summary>Gravity, drag, pending moves and frozen axes, before the library's step.</summary>
    internal void BeforeStep(Vector2 gravity, float dt)
    {
        if (Native is not { } n || type == BodyType.Static) return;
        previousPosition = currentPosition;
        previousAngle = currentAngle;
        restoreVelocity = false;
        if (hasMovePosition || hasMoveRotation)
        {
            savedVelocity = n.LinearVelocity.ToNumerics();
            savedSpin = n.AngularVelocity;
            restoreVelocity = true;
            var v = hasMovePosition ? (movePosition - n.Position.ToNumerics()) / dt : Vector2.Zero;
            var w = hasMoveRotation ? (moveRotation - n.Rotation * AetherMath.Deg) * AetherMath.Rad / dt : 0f;
            hasMovePosition = hasMoveRotation = false;
            n.LinearVelocity = v.ToAether();
            n.AngularVelocity = w;
            Following = false;
        }
        else if (type == BodyType.Dynamic && n.Awake)
        {
            var v = (n.LinearVelocity.ToNumerics() + gravity * (GravityScale * dt)) / (1f + dt * Drag);
            n.LinearVelocity = FreezeVelocity(v).ToAether();
            n.AngularVelocity /= 1f + dt * AngularDrag;
        }
        frozenPosition = n.Position.ToNumerics();
    }

    Vector2 FreezeVelocity(Vector2 v)
    {
        if ((constraints & BodyConstraints.FreezeX) != 0) v.X = 0f;
        if ((constraints & BodyConstraints.FreezeY) != 0) v.Y = 0f;
        return v;
    }

    /// <summary>Undoes moves' velocity, holds frozen axes and writes the new pose to the transform.</summary>
    internal void AfterStep()
    {
        if (Native is not { } n || type == BodyType.Static) return;
        if (restoreVelocity)
        {
            n.LinearVelocity = savedVelocity.ToAether();
            n.AngularVelocity = savedSpin;
            restoreVelocity = false;
        }
        if ((constraints & BodyConstraints.FreezePosition) != 0)
        {
            var p = n.Position.ToNumerics();
            var held = new Vector2((constraints & BodyConstraints.FreezeX) != 0 ? frozenPosition.X : p.X,
                (constraints & BodyConstraints.FreezeY) != 0 ? frozenPosition.Y : p.Y);
            if (held != p) Put(n, held.ToAether(), n.Rotation);
            n.LinearVelocity = FreezeVelocity(n.LinearVelocity.ToNumerics()).ToAether();
        }
        if (Following) return; // the transform leads a following body
        currentPosition = n.Position.ToNumerics();
        currentAngle = n.Rotation * AetherMath.Deg;
        if (type != BodyType.Dynamic && currentPosition == previousPosition && currentAngle == previousAngle) return;
        if (currentPosition != previousPosition || currentAngle != previousAngle || interpolating)
            WritePose(currentPosition, currentAngle);
        if (type != BodyType.Dynamic) previousPosition = currentPosition;
    }

    /// <summary>Places a dynamic body's transform between its last two steps for drawing.</summary>
    internal void Interpolate(float fraction)
    {
        if (Native is null || type != BodyType.Dynamic) return;
        // A pose written since the last step is a teleport the next step takes; drawing must not undo it.
        if (Transform.Version != syncedVersion) return;
        if (previousPosition == currentPosition && previousAngle == currentAngle)
        {
            if (!interpolating) return;
            interpolating = false;
            WritePose(currentPosition, currentAngle);
            return;
        }
        interpolating = true;
        WritePose(Vector2.Lerp(previousPosition, currentPosition, fraction), previousAngle + (currentAngle - previousAngle) * fraction);
    }
}
