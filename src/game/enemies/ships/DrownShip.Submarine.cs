using Brinehold.Engine;

namespace Logic;

// A submarine's hatches, and its ways under the water without breaking apart.
public sealed partial class DrownShip
{
    /// <summary>Seconds before a submarine whose crew is dead goes down whole.</summary>
    const float WholeDescentDelay = 1.5f;
    /// <summary>Seconds before a periscope submarine dives to its drown point.</summary>
    const float PeriscopeDiveDelay = 2.2f;

    /// <summary>A submarine's hatches, opened on its first arrival.</summary>
    public StateAnimator[] hatchAnimators = [];
    /// <summary>The hatches are not animated; <see cref="OnDisabledHatchesCallsToOpen"/> is raised instead.</summary>
    public bool _disableHatches;
    public BoundEvent OnDisabledHatchesCallsToOpen { get; } = new();
    public PeriscopeSubmarine? periscopeSubmarine;
    Routine? _drownWithoutDestructionRoutine;
    bool _hatchesListen;
    bool _drownPointListen;

    void FindPeriscope() => periscopeSubmarine = Get<PeriscopeSubmarine>();

    // A submarine rises from below the sea floor and dives back beneath it: the floor never holds it.
    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        if (shipCategory == ShipCategory.Submarine && contact.OtherObject.HasTag(Utilities.TAGS.GROUND)) contact.Collider.IgnoreCollision(contact.OtherCollider);
    }

    void ListenForFirstArrival()
    {
        if (!shipMovementController.IsAlive() || _hatchesListen) return;
        _hatchesListen = true;
        shipMovementController.OnArriveAtDestinationPoint += OpenSubmarineHatches;
    }

    void StopDescent()
    {
        StopRoutine(_drownWithoutDestructionRoutine);
        _drownWithoutDestructionRoutine = null;
    }

    public void OpenSubmarineHatches()
    {
        if (_hatchesListen && shipMovementController.IsAlive()) shipMovementController.OnArriveAtDestinationPoint -= OpenSubmarineHatches;
        _hatchesListen = false;
        if (hatchAnimators.Length == 0) return;
        if (_disableHatches)
        {
            OnDisabledHatchesCallsToOpen.Raise();
            return;
        }
        foreach (var animator in hatchAnimators)
            if (animator.IsAlive()) animator.PutBool("HatchOpen", true);
    }

    bool HeadsDownOrSinks => drown || shipMovementController is { moveToDrownPoint: true };

    /// <summary>A submarine whose crew is dead goes down whole to its drown point, without breaking apart.</summary>
    public void DrownWithoutDestructSubmarine()
    {
        if (shipCategory != ShipCategory.Submarine) return;
        if (drownByWhirlpool)
        {
            UnfreezeRotation();
            return;
        }
        if (_drownWithoutDestructionRoutine is not null || !AreAllWaterEnemiesDead(enemies) || HeadsDownOrSinks) return;
        if (shipKind != ShipKind.Submarine_1B_Water) FreezeRotation();
        _drownWithoutDestructionRoutine = Utilities.InvokeDelayed(this, () =>
        {
            _drownWithoutDestructionRoutine = null;
            Descend();
        }, WholeDescentDelay);
    }

    /// <summary>
    /// A hiding submarine that no longer comes up goes down whole now, and counts as sunk; false when it
    /// is going down already or the whirlpool holds it.
    /// </summary>
    public bool GoDownWhole()
    {
        if (shipCategory != ShipCategory.Submarine || drownByWhirlpool || _drownWithoutDestructionRoutine is not null || HeadsDownOrSinks) return false;
        if (shipKind != ShipKind.Submarine_1B_Water) FreezeRotation();
        Descend();
        return true;
    }

    void Descend()
    {
        if (shipMovementController.IsAlive()) shipMovementController.StopShipMoving();
        ShipDrown(0f);
        GoToDrownPoint();
    }

    /// <summary>
    /// Let go by the whirlpool. A hiding submarine that lost everything it fights with while the whirlpool
    /// held it (when it could not go down) goes down whole now, instead of diving and surfacing empty.
    /// </summary>
    public void ReleasedByWhirlpool()
    {
        if (periscopeSubmarine is null) DrownWithoutDestructSubmarine();
    }

    /// <summary>A periscope submarine dives to its drown point; it is neither sunk nor destroyed here.</summary>
    public void DrownPeriscopeSubmarineWithoutDestruct()
    {
        if (!periscopeSubmarine.IsAlive()) return;
        if (drownByWhirlpool)
        {
            UnfreezeRotation();
            return;
        }
        if (HeadsDownOrSinks) return;
        FreezeRotation();
        Utilities.InvokeDelayed(this, GoToDrownPoint, PeriscopeDiveDelay);
    }

    void GoToDrownPoint()
    {
        if (!shipMovementController.IsAlive()) return;
        shipMovementController.MoveShipToDrownPointOnly();
        if (_drownPointListen) return;
        _drownPointListen = true;
        shipMovementController.OnArriveAtDestinationPoint += ArriveDisableRigidbodyHandler;
    }

    void ArriveDisableRigidbodyHandler()
    {
        if (shipMovementController.IsAlive()) shipMovementController.OnArriveAtDestinationPoint -= ArriveDisableRigidbodyHandler;
        _drownPointListen = false;
        if (rigidBody2D is { } body) body.Type = BodyType.Kinematic;
    }

    void FreezeRotation()
    {
        if (rigidBody2D is { } body) body.Constraints |= BodyConstraints.FreezeRotation;
    }

    void UnfreezeRotation()
    {
        if (rigidBody2D is { } body) body.Constraints &= ~BodyConstraints.FreezeRotation;
    }
}
