using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class CharacterLogic
{
    // A drowned body's mass and drag, drawn once it touches the water.
    const float DrownMassMin = 5.8f, DrownMassMax = 7.5f;
    const float DrownDragMin = 9f, DrownDragMax = 12f;

    /// <summary>Remembers where the stickman stands on its catapult.</summary>
    public void InitCharacterPosition() => playerInitialPosition = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>Alive again for a new catapult life: fire and poison out, effects gone, flags cleared. Health stays.</summary>
    public void ResetPlayer()
    {
        Object.SetOn(true);
        DisableFire();
        foreach (var emitter in GetAllInChildren<ParticleEmitter>(includeInactive: true)) emitter.Object.Destroy();
        isKilled = jumpCalled = deathScreamCalled = isPoisoned = false;
        bloodCalled = 0;
        animator ??= Get<StateAnimator>();
    }

    /// <summary>Wakes every limb's body; the enemy behaviour calls it when it starts an animation.</summary>
    public void AutoConfigureJoints()
    {
        foreach (var part in characterParts) part.WakeUpRigidbody();
    }

    public void IgnoreTowerCollisions()
    {
        foreach (var part in characterParts) part.IgnoreTowerCollisions();
    }

    /// <summary>Layer 8 and tag "Player" on the whole stickman: a boarder who has taken the tower.</summary>
    public void ChangeLayerToPlayerLayer()
    {
        Utilities.SetLayer(Transform, Layers.Crew);
        Utilities.SetTag(Transform, Utilities.TAGS.PLAYER);
    }

    public void SetNoCollisionWithMe()
    {
        foreach (var part in characterParts) part.NoCollisonWithMe = true;
    }

    public void ToggleAllColliders(bool isActive)
    {
        foreach (var collider in GetAllInChildren<Collider>(includeInactive: true)) collider.Enabled = isActive;
    }

    /// <summary>Every limb kinematic and still: the animator drives them.</summary>
    public void DisableRagdoll()
    {
        if (!this.IsAlive()) return;
        foreach (var body in kinematicParts)
        {
            if (!body.IsAlive()) continue;
            body.Type = BodyType.Kinematic;
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }

    public void EnableRagdoll()
    {
        if (!this.IsAlive()) return;
        foreach (var body in kinematicParts)
            if (body.IsAlive()) body.Type = BodyType.Dynamic;
    }

    public void SetMass(float mass)
    {
        foreach (var body in kinematicParts)
            if (body.IsAlive()) body.Mass = mass;
    }

    public void SetGravity(float gravityScale)
    {
        foreach (var body in kinematicParts)
            if (body.IsAlive()) body.GravityScale = gravityScale;
    }

    /// <summary>Only a dead stickman is pushed: every limb a tenth of the force, the trunk the whole of it again.</summary>
    public void RagdollPush(Vector2 force)
    {
        if (!isKilled) return;
        foreach (var body in kinematicParts)
        {
            if (!body.IsAlive()) continue;
            body.AddImpulse(force * 0.1f);
            if (body.Object.Name.Contains("body", StringComparison.Ordinal)) body.AddImpulse(force);
        }
    }

    /// <summary>The crew's sorting group comes on as the tower explodes, so the stickmen draw apart from it.</summary>
    public void TogglePlayerSortingGroupOnTowerExplode()
    {
        if (_sortingGroup is not null) _sortingGroup.Enabled = true;
    }

    /// <summary>
    /// The water's touch: the behaviour reacts; a dead body takes a drowned weight and sinks at least
    /// at <see cref="_minDrownSpeed"/> until something holds it up.
    /// </summary>
    public void OnWaterHit()
    {
        if (onWaterHit) return;
        NotifyWaterHit();
        if (isKilled && !dieByWhirlpool && kinematicParts is [{ } trunk, ..] && trunk.IsAlive())
        {
            ResetControllerSorting();
            trunk.Mass = Rand.Range(DrownMassMin, DrownMassMax);
            trunk.Drag = Rand.Range(DrownDragMin, DrownDragMax);
            if (!_drowning)
            {
                _drowning = true;
                _drownResting = false;
                _drownHeldSteps = 0;
                Drown();
                Utilities.InvokeRepeatingAfterFixedUpdate(this, Drown);
            }
        }
        DisableFire();
    }

    void Drown()
    {
        if (kinematicParts is not [{ } trunk, ..] || !trunk.IsAlive()) return;
        var v = trunk.Velocity;
        // Once the body lies on the sea floor (or on anything else that holds it) the push is
        // held off, so it comes to rest and sleeps; it sinks on as soon as it moves again.
        if (_drownResting)
        {
            if (v.Length() < -_minDrownSpeed * DrownStillShare) return;
            _drownResting = false;
            _drownHeldSteps = 0;
        }
        else if (v.Y > _minDrownSpeed * DrownStillShare)
        {
            if (++_drownHeldSteps >= DrownRestSteps)
            {
                _drownResting = true;
                return;
            }
        }
        else
        {
            _drownHeldSteps = 0;
        }
        if (v.Y > _minDrownSpeed) trunk.Velocity = new Vector2(v.X, _minDrownSpeed);
    }

    // The crew's joints stay as authored; a ship's stickman holds its pose on them only once dead.
    void ToggleJoints(bool isOn)
    {
        if (_catapult is not null) return;
        foreach (var joint in joints)
            if (joint.IsAlive()) joint.Enabled = isOn;
    }

    void CacheSorting()
    {
        if (_catapult is not null || _sortingGroup is null) return;
        cachedSortingOrder = _sortingGroup.Order;
        cachedSortingLayer = _sortingGroup.SortingLayer;
    }

    /// <summary>An enemy's sorting as it woke, unless the whirlpool took it.</summary>
    public void ResetSorting()
    {
        if (_catapult is not null || _sortingGroup is null || dieByWhirlpool) return;
        _sortingGroup.Order = cachedSortingOrder;
        _sortingGroup.SortingLayer = cachedSortingLayer;
    }

    void CacheParent()
    {
        cachedParent = Transform.Parent;
        cachedSiblingIndex = Transform.SiblingIndex;
    }

    public void ResetParentAndSiblingIndex()
    {
        if (cachedParent is null) return;
        Transform.SetParent(cachedParent, keepWorldPose: true);
        Transform.SiblingIndex = cachedSiblingIndex;
    }
}
