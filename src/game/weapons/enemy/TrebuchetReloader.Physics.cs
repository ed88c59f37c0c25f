/*
 * Switches the arm, counterweight and sling between tween-driven and free-hanging states for the
 * reload cycle. SetPhysics flips body types and hinges together, while the loading and swing steps
 * set anchors, mass and drag separately.
 */
using Brinehold.Engine;

namespace Logic;

// The trebuchet's bodies: driven by the tweens (kinematic, hinges off) or hanging free on their hinges.
public sealed partial class TrebuchetReloader
{
    void PrepareForLoading()
    {
        if (_weight is { } weight) weight.Mass = _loadingMass;
        SetAngularDrag(_initialAngularDrag);
        PhysicsOff();
        SetAnchors(false);
    }

    void PhysicsOff() => SetPhysics(false);

    void PhysicsOn() => SetPhysics(true);

    void SetPhysics(bool on)
    {
        foreach (var body in Bodies)
        {
            if (body is null) continue;
            body.Type = on ? BodyType.Dynamic : BodyType.Kinematic;
            if (!on) continue;
            // Clears motion left from before, so the parts begin to hang from rest instead of
            // carrying on with an old velocity.
            body.Velocity = default;
            body.AngularVelocity = 0f;
        }
        foreach (var hinge in new[] { _armHinje, _weightHinje, _holderHinje })
            if (hinge is not null) hinge.Enabled = on;
    }

    void SetAnchors(bool on)
    {
        if (_armAnchor is not null) _armAnchor.Enabled = on;
        if (_holderAnchor is not null) _holderAnchor.Enabled = on;
    }

    void SetAngularDrag(float drag)
    {
        foreach (var body in Bodies)
            if (body is not null) body.AngularDrag = drag;
    }

    /// <summary>
    /// Entries may be null, so callers check each one.
    /// </summary>
    Body?[] Bodies => [_arm, _weight, _holder];
}
