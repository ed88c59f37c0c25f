using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// A boarding warrior's way from the water into the tower and onto it, step by step through its
// animator; the clips' events call the steps that are not called from code.
public sealed partial class StickmanAnimationController
{
    // Seconds after walking in before the warrior is drawn behind the tower, and before it is put
    // on the tower; the turn it walks in with, degrees; its size on the tower.
    const float BehindTowerDelay = 0.5f;
    const float HideOnTowerDelay = 2f;
    const float WalkInsideTurn = -10f;
    const float OnTowerScale = 0.8f;
    // Seconds the tower waits before the hidden warrior climbs out on top.
    const float ClimbDelay = 1.5f;

    /// <summary>The controller the warrior's animator gets on top of the tower.</summary>
    public StateController? AniamtorControllerWarriorOnTower;
    public StickmanSwimController? swimController;
    public EnemyMeleeAttack? _enemyMeleeAttack;

    public StickmanSwimController? GetSwimController() => swimController.IsAlive() ? swimController : null;

    /// <summary>No spike wall in this battle, or it has fallen.</summary>
    public bool IsSpikeWallDestroyed() => UpgradesControl.instance?.spikeWallInGame is not { } wall || !wall.IsAlive() || wall.isDead;

    public bool IsTowerDoorDestroyed() => UpgradesControl.instance?.towerInGame is { isDoorDestroyed: true };

    /// <summary>Out of the water at the tower's foot: the warrior runs on.</summary>
    public void MoveWarriorToCastle()
    {
        if (IsStickmanDead() || animator is not { } a) return;
        a.PutBool(AnimationsNames.anim_swim, false);
        a.PutBool(AnimationsNames.anim_run, true);
    }

    /// <summary>Clip event at the tower: hack at the spike wall, or go straight for the door when it is gone.</summary>
    public void MoveWarriorToSpikeOrDoor()
    {
        if (IsStickmanDead() || animator is not { } a) return;
        if (IsSpikeWallDestroyed())
        {
            if (_enemyMeleeAttack is { } melee) melee.movedToDoor = true;
            a.PutBool(AnimationsNames.anim_SpikesToDoor, true);
        }
        else a.PutBool(AnimationsNames.anim_AttackSpike, true);
    }

    /// <summary>Clip event: keep hacking while the spike wall stands.</summary>
    public void WarriorAttackSpikes()
    {
        if (!IsSpikeWallDestroyed()) animator?.PutBool(AnimationsNames.anim_AttackSpike, true);
    }

    /// <summary>Clip event of the blows.</summary>
    public void OnWorriorAttack()
    {
        if (_enemyMeleeAttack is { } melee && melee.IsAlive()) melee.WarriorAttack();
        else Log.Error("Melee script is null, warrior cannot attack");
    }

    /// <summary>Clip event: with the spike wall gone make for the door, and with the door gone too walk in.</summary>
    public void MoveOnDoorOrInTower()
    {
        if (_enemyMeleeAttack is not { } melee || !IsSpikeWallDestroyed()) return;
        melee.MoveOnDoor(this);
        if (IsTowerDoorDestroyed()) melee.MoveInsideTower(this);
    }

    public void DestroySpikesToDoor()
    {
        if (IsSpikeWallDestroyed() && !IsStickmanDead()) animator?.PutBool(AnimationsNames.anim_AttackSpikeToDoor, true);
    }

    /// <summary>Clip event at the door: hack at it, or walk in when it is already down.</summary>
    public void WarriorAttackDoor()
    {
        if (!IsSpikeWallDestroyed() || animator is not { } a) return;
        if (IsTowerDoorDestroyed())
        {
            MoveWarriorInsideTower(false);
            return;
        }
        a.PutBool(AnimationsNames.anim_AttackSpike, false);
        a.PutBool(AnimationsNames.anim_AttackSpikeToDoor, false);
        a.PutBool(AnimationsNames.anim_run, false);
        a.PutBool(AnimationsNames.anim_AttackDoor, true);
    }

    /// <summary>Through the broken door: the warrior walks in behind the tower and, a moment later, is put on top of it.</summary>
    public void MoveWarriorInsideTower(bool hasDoor)
    {
        if (IsStickmanDead() || !IsSpikeWallDestroyed() || !IsTowerDoorDestroyed() || characterLogic is not { } character) return;
        character.ToggleAllColliders(false);
        animator?.PutBool(AnimationsNames.anim_AttackDoor, false);
        character.IsInTower = true;
        Utilities.InvokeDelayed(this, () =>
        {
            if (sortingGroup.IsAlive()) Utilities.SetSortingLayer(sortingGroup, Utilities.SortingLayers.Back, -1);
        }, BehindTowerDelay);
        animator?.PutBool(hasDoor ? AnimationsNames.anim_AttackDoorToWalkInside : AnimationsNames.anim_RunToWalkInside, true);
        Transform.LocalAngle = WalkInsideTurn;
        Utilities.InvokeDelayed(this, HideOnTower, HideOnTowerDelay);
    }

    // Hidden inside, the warrior is made ready for the tower's top and handed to the tower, which
    // lets it climb out a moment later.
    void HideOnTower()
    {
        if (animator is { } a)
        {
            a.PutBool(AnimationsNames.anim_RunToWalkInside, false);
            a.PutBool(AnimationsNames.anim_AttackDoorToWalkInside, false);
            if (AniamtorControllerWarriorOnTower is { } onTower) a.Controller = onTower;
        }
        Transform.LocalRotation = Quaternion.Identity;
        Transform.Position = Vector3.Zero;
        if (Transform.Parent is { } parent) parent.LocalScale = Vector3.One * OnTowerScale;
        Object.SetOn(false);
        if (sortingGroup.IsAlive()) Utilities.SetSortingLayer(sortingGroup, Utilities.SortingLayers.Mid, 0);
        characterLogic?.ToggleAllColliders(true);
        if (ReferencesHolder.Instance?.towerClimbPos is { } climb) Transform.Position = climb.Position;
        if (UpgradesControl.instance?.towerInGame is not { } tower || !tower.IsAlive() || characterLogic is not { } character) return;
        tower.SetWorriorStickmanOnTower(character);
        tower.ClimbOnTower(ClimbDelay, _enemyMeleeAttack);
    }

    /// <summary>On the tower, the warrior turns on the second crewman.</summary>
    public void WorriorAttackCatapultPlayers()
    {
        if (characterLogic is not { IsInTower: true }) return;
        FlipStickman();
        animator?.PutBool(AnimationsNames.anim_WarriorAttackPlayer, true);
    }

    /// <summary>The whole crew is dead.</summary>
    public void WorriorKilledPlayer()
    {
        animator?.PutBool(AnimationsNames.anim_WarriorAttackPlayer, false);
        animator?.PutBool(AnimationsNames.anim_WarriorPlayerKilled, true);
    }
}
