using Brinehold.Engine;

namespace Logic;

public sealed partial class StickmanAnimationController
{
    /// <summary>The only decision with a chance: a scare makes the archer jump with its scare percent.</summary>
    void ArcherJump(bool force)
    {
        if (getDecision || characterLogic is not { isKilled: false } character) return;
        if (!force && !(scarePercent > Rand.Range(0, 100)))
        {
            if (animator is { } a) a.Enabled = false;
            return;
        }
        character.DisableArcherWeapon();
        TrackChanges = true;
        Utilities.InvokeDelayed(this, SetSortingGroup, 0.5f);
        // An archer that jumps from an airship is a crew member lost: the balloon rises away once no one is left.
        if (shipMain is { isFlyingShip: true }) shipMain.TriggerBallonToSky(Object);
        else FlipStickman();
        PlayAnimation(toSwimAnimation: shipMain is not { isFlyingShip: true });
        enemyAiming?.StopShooting();
        hasLeftShip = getDecision = true;
        OnJump.Raise();
    }

    void RowerJump()
    {
        if (IsStickmanDead()) return;
        if (shipMain is { shipKind: ShipMain.ShipKind.Ship_1B_Water, isKamikadze: false } ship)
        {
            UnparentStickman();
            if (ship.shipMovementController.IsAlive()) ship.shipMovementController.StopShipMoving();
        }
        TrackChanges = true;
        PlayAnimation(toSwimAnimation: true);
        Utilities.InvokeDelayed(this, () => characterLogic?.DisablePaddles(), 0.3f);
        Utilities.InvokeDelayed(this, AddSortingGroup, 1f);
        getDecision = hasLeftShip = true;
        OnJump.Raise();
    }

    void KamikadzeRowerJump()
    {
        if (IsStickmanDead()) return;
        TrackChanges = true;
        PlayAnimation(toSwimAnimation: true);
        getDecision = hasLeftShip = true;
        OnJump.Raise();
    }

    /// <summary>A cannoneer jumps when its gun is lost (a cannoneer without a gun counts it alive), or when forced.</summary>
    void CannoneerJump(bool force)
    {
        if (getDecision || IsStickmanDead()) return;
        if (!force && cannonLogic is not { isDead: true }) return;
        getDecision = true;
        TrackChanges = false;
        PlayAnimation(toSwimAnimation: true);
        OnJump.Raise();
    }

    /// <summary>A warrior jumps once its ship has arrived, or has no speed left.</summary>
    void WarriorJump()
    {
        if (IsStickmanDead() || getDecision) return;
        if (shipMain is { IsArrivedAtDestinationPoint: false, shipMovementController.startSpeed: > 0f }) return;
        PlayAnimation(toSwimAnimation: true);
        Utilities.InvokeDelayed(this, SetSortingGroup, setSortingGroupDelay);
        getDecision = hasLeftShip = true;
        if (!unparanted.Contains(this)) unparanted.Add(this);
        OnJump.Raise();
    }

    /// <summary>The jump itself: the ship counts the stickman lost and the animator gets the jump's variant.</summary>
    void PlayAnimation(bool toSwimAnimation)
    {
        if (IsStickmanDead()) return;
        if (animator is { } a) a.Enabled = true;
        scareTrigger?.DisableObject();
        shipMain?.SinkWaterShip(Object);
        characterLogic?.SetEnemyLayer();
        characterLogic?.AutoConfigureJoints();
        if (animator is not { } anim) return;
        if (stickmanAnimation == StickmanPosition.JumpLow) anim.PutInt(AnimationsNames.anim_jump_low, JumpLowVariant());
        else anim.PutInt(AnimationsNames.anim_jump_high, JumpHighVariant(toSwimAnimation));
    }

    int JumpLowVariant() => stickmanType switch
    {
        StickmanType.Rower or StickmanType.KamikadzeRower => 1,
        StickmanType.Cannoneer => 3,
        StickmanType.Warrior => 2,
        _ => Rand.Range(1, maxHLowJumpAnimations),
    };

    int JumpHighVariant(bool toSwim) => stickmanType switch
    {
        StickmanType.Rower or StickmanType.KamikadzeRower or StickmanType.Cannoneer or StickmanType.Warrior => 0,
        _ => toSwim ? 2 : Rand.Range(1, maxHighJumpAnimations),
    };

    /// <summary>Called by the jump clip when the body leaves the deck.</summary>
    public void Animator__OnAnumationJumpEvent()
    {
        hasLeftShip = true;
        SetSortingGroup();
        TrackChanges = true;
        if (animator is { } a) CachePose(a.Transform);
    }

    /// <summary>Called by the jump clip once the body is close enough to the water to count a water hit.</summary>
    public void ActivateCloseToWater() => isCloseToWater = true;

    void SetSortingGroup()
    {
        if (!sortingGroup.IsAlive()) return;
        if (Object.Layer == Utilities.GetLayer(Utilities.Layers.EnemyTop) && shipMain.IsAlive())
        {
            Transform.SetParent(shipMain.Transform, keepWorldPose: true);
            Transform.MoveToFirst();
        }
        Utilities.SetSortingLayer(sortingGroup, Utilities.SortingLayers.Front, 10);
        if (shipMain is not { isFlyingShip: true } && !wasUnparented && stickmanType != StickmanType.Cannoneer)
            characterLogic?.ResetParentAndSiblingIndex();
    }

    void AddSortingGroup() => sortingGroup ??= Object.Add<DrawGroup>();

    /// <summary>Takes the stickman out of its ship's hierarchy, under the scene's holder of loose stickmen.</summary>
    public void UnparentStickman()
    {
        var holder = ReferencesHolder.Instance?.unparentedStickmans;
        if (stickmanType == StickmanType.Warrior && Transform.Parent is { } parent)
        {
            parent.SetParent(holder, keepWorldPose: true);
            parent.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        else
        {
            Transform.SetParent(holder, keepWorldPose: true);
            if (stickmanType == StickmanType.Cannoneer) Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        wasUnparented = true;
        if (!unparanted.Contains(this)) unparanted.Add(this);
    }
}
