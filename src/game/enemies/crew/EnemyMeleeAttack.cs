using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A boarding warrior's axe: each blow takes one point from the spike wall while it stands, then
/// from the tower's door, and, once the warrior has climbed the tower, kills one of the catapult's
/// crew. The warrior's way forward advances one step at a time: to the door, inside, on the tower.
/// </summary>
public sealed class EnemyMeleeAttack : Component
{
    // Seconds after a crew kill before the warrior turns on the second crewman; after a revive
    // before it picks its target again (the battle waits that long itself).
    const float TurnDelay = 0.5f;
    const float BlowDamage = 1f;

    static EnemyMeleeAttack? _tutorialEnemy;

    /// <summary>The spike wall or the tower.</summary>
    public SceneObject? target;
    public CharacterLogic? _characterLogic;
    public UpgradesControl? _upgradesControl;
    public bool movedToDoor;
    public bool isOnTower;
    public bool movedInsideTower;
    bool _isDamageAllowed = true;

    /// <summary>The first warrior that struck, whom the resin lesson is about.</summary>
    public static EnemyMeleeAttack? TutorialEnemy => _tutorialEnemy.IsAlive() ? _tutorialEnemy : null;

    protected override void OnWake()
    {
        _characterLogic ??= Get<CharacterLogic>();
        _upgradesControl ??= UpgradesControl.instance;
        _isDamageAllowed = GlobalLogic.instance?.toggleEnemiesShoot ?? true;
        GlobalLogic.OnEnemyShootingAllowed += ShootingAllowed;
        _characterLogic?.OnCharacterDeath.Add(CharacterDied);
    }

    protected override void OnEnable() => EventManager.ZEMEvents.OnPlayerRespawn += PlayerRespawned;

    protected override void OnDisable() => EventManager.ZEMEvents.OnPlayerRespawn -= PlayerRespawned;

    protected override void OnRemove()
    {
        GlobalLogic.OnEnemyShootingAllowed -= ShootingAllowed;
        _characterLogic?.OnCharacterDeath.Remove(CharacterDied);
        if (_tutorialEnemy == this) _tutorialEnemy = null;
    }

    void ShootingAllowed(bool allowed) => _isDamageAllowed = allowed;

    void PlayerRespawned() => GlobalLogic.instance?.AwakeEnemiesAfterRessurection(() => GetTarget());

    void CharacterDied()
    {
        if (_tutorialEnemy != this) return;
        TutorialManager.Instance?.CompleteTutorialStep(TutorialManager.TutorialSteps.UseResin);
        _tutorialEnemy = null;
    }

    UpgradeSpikeWall? LivingSpikeWall => Upgrades?.spikeWallInGame is { isDead: false } wall && wall.IsAlive() ? wall : null;

    UpgradesControl? Upgrades => _upgradesControl.IsAlive() ? _upgradesControl : _upgradesControl = UpgradesControl.instance;

    TowerLogic? Tower => Upgrades?.towerInGame is { } tower && tower.IsAlive() ? tower : null;

    /// <summary>The spike wall while it stands, else the player's tower, else the one it had.</summary>
    public SceneObject? GetTarget()
    {
        if (!Object.IsOn && Get<StickmanAnimationController>()?.animator is { } animator) animator.Enabled = true;
        if (LivingSpikeWall is { } wall) target = wall.Object;
        else if (GlobalLogic.instance?.playerCatapult?._tower is { } tower && tower.IsAlive()) target = tower;
        return target;
    }

    /// <summary>One blow, called by the warrior's attack clips.</summary>
    public void WarriorAttack()
    {
        if (GlobalLogic.instance is { isGameEnded: true })
        {
            if (Get<StickmanAnimationController>()?.animator is { } animator) animator.Enabled = false;
            return;
        }
        if (!_isDamageAllowed) return;
        if (_tutorialEnemy is null)
        {
            _tutorialEnemy = this;
            TutorialManager.Instance?.ScheduleTutorialStep(TutorialManager.TutorialSteps.UseResin);
        }
        GetTarget();
        if (target?.Get<UpgradeSpikeWall>() is { isDead: false } spikes)
        {
            spikes.DealDamage(BlowDamage, this);
            return;
        }
        if (isOnTower)
        {
            AttackCrew();
            return;
        }
        if (InitController.instance is { } init && init.IsAlive() && init.IsInGodMode()) return;
        if (LivingSpikeWall is null && movedToDoor && Tower is { isDoorDestroyed: false } door) door.DamageOnTowerDoor(BlowDamage);
    }

    // Kills one crewman; with the first dead and the second alive, the tower's warrior turns on him.
    void AttackCrew()
    {
        if (GlobalLogic.instance?.playerCatapult is not { } catapult || !catapult.IsAlive()) return;
        catapult.OnWarriorHitCatapultEnemies(this);
        var crew = catapult._stickmans;
        if (crew.Length > 1 && crew[0] is { isKilled: true } && crew[1] is { isKilled: false } && crew[1].IsAlive())
            Utilities.InvokeDelayed(this, () =>
            {
                if (Tower?.warriorStickman is { isKilled: false } warrior && warrior.IsAlive())
                    warrior.stickmanAnimationController?.WorriorAttackCatapultPlayers();
            }, TurnDelay);
    }

    /// <summary>The spike wall has fallen: the warrior goes for the door, once, unless it is on the tower.</summary>
    public void MoveOnDoor(StickmanAnimationController controller)
    {
        if (movedToDoor || isOnTower) return;
        movedToDoor = true;
        controller.DestroySpikesToDoor();
    }

    /// <summary>The door has fallen too: the warrior walks in, once, unless it is on the tower.</summary>
    public void MoveInsideTower(StickmanAnimationController controller)
    {
        if (movedInsideTower || isOnTower) return;
        movedInsideTower = true;
        controller.MoveWarriorInsideTower(true);
    }

    /// <summary>The warrior comes out on top of the tower.</summary>
    public void ClimbOnTower() => isOnTower = true;
}
