using Brinehold.Engine;

namespace Logic;

// The archer's life: start-up and the level's accuracy bands, the battle's events, the frame check and death.
public sealed partial class EnemyAimingD
{
    const float RespawnResume = 2f;

    /// <summary>Archers of levels 11 to 20 may hit critically once enough of the level's ships are down.</summary>
    CriticalProgressWatch? _criticalWatch;

    /// <summary>Enemy fire was switched off while this archer could shoot, and has not come back yet.</summary>
    bool _heldByCeasefire;

    /// <summary>The player's catapult is down: the cycle waits for the respawn.</summary>
    bool _playerDown;

    protected override void OnEnable()
    {
        EventManager.ZEMEvents.OnPlayerRespawn += PlayerRespawnHandler;
        if (GlobalLogic.InBattle is { } battle) battle.OnPLayerDeath += PlayerDeathHandler;
        else Log.Warning("GlobalLogic.instance == null");
    }

    protected override void OnDisable()
    {
        _shootingContinuer?.Stop();
        EventManager.ZEMEvents.OnPlayerRespawn -= PlayerRespawnHandler;
        if (GlobalLogic.InBattle is { } battle) battle.OnPLayerDeath -= PlayerDeathHandler;
    }

    protected override void OnBegin()
    {
        _characterLogic = GetInParent<CharacterLogic>(includeInactive: true);
        // The archer's death ends its bow; its stickman tells us as it dies.
        if (_characterLogic is { } archer) archer.OnDeath += ArcherDied;
        shipMain = GetInParent<ShipMain>(includeInactive: true);
        if (LevelManager.Instance is { IsInLevelMode: true } levels) ApplyLevelBands(levels.CurrentLevel);
        if (upString is { } up && downString is { } down)
        {
            cachedUpStringRot = up.LocalRotation;
            cachedDownStringRot = down.LocalRotation;
            cachedStringScale = up.LocalScale;
        }
        if (arrow?.Get<Collider>() is { } nocked) nocked.Enabled = false;
        k = 0.4334147f;
        if (GlobalLogic.InBattle is { } battle) target = battle.GetCatapultAsEnemyTarget();
        if (target is null) return;
        angle = 0f;
        target = GlobalLogic.instance!.GetCatapultAsEnemyTarget();
        GameHelper.Instance.RegisterShooter(this);
    }

    void ArcherDied(IHealth _) => KillEnemy();

    protected override void OnRemove()
    {
        if (_characterLogic is { } archer) archer.OnDeath -= ArcherDied;
        _criticalWatch?.Stop();
        GameHelper.Instance.UnregisterShooter(this);
    }


    // The campaign's accuracy bands for archers: early levels never hit, the first hits of levels 6 to 10 are scripted misses.
    void ApplyLevelBands(int level)
    {
        (HitConstraint, CritHitConstraint) = level switch
        {
            <= 5 => (new RandomizerConstraint(0, 1, 0f, null), new RandomizerConstraint(0, 1, 0f, null)),
            <= 10 => (new RandomizerConstraint(4, 10, 0.6f, [false, false]), new RandomizerConstraint(0, 10, 0.05f, null)),
            <= 20 => (new RandomizerConstraint(4, 10, 0.6f, null), new RandomizerConstraint(0, 10, 0.05f, null)),
            <= 40 => (new RandomizerConstraint(4, 10, 0.6f, null), new RandomizerConstraint(3, 10, 0.05f, null)),
            _ => (new RandomizerConstraint(3, 6, 0.6f, null), new RandomizerConstraint(2, 5, 0.05f, null)),
        };
        if (level is < 11 or > 20 || ProgressBar.Current is not { } bar) return;
        _criticalWatch = new CriticalProgressWatch(bar, CriticalProgressReached);
    }

    void CriticalProgressReached()
    {
        var level = LevelManager.Instance?.CurrentLevel ?? 0;
        CritHitConstraint = new RandomizerConstraint(level <= 14 ? 2 : 3, 10, 0.05f, null);
        // The assist caches each shooter's constraints when it registers.
        GameHelper.Instance.UnregisterShooter(this);
        GameHelper.Instance.RegisterShooter(this);
    }

    protected override void OnTick()
    {
        if (GlobalLogic.instance is not { } battle) return;
        if (!battle.ToggleEnemiesShoot || shipMain is { isDrowned: true })
        {
            // A pause keeps isShooting set, so it does not restart the cycle by itself.
            StopAllRoutines();
            if (!battle.ToggleEnemiesShoot) _heldByCeasefire = true;
            return;
        }
        // Enemy fire is back after a lesson held it: the stopped cycle starts afresh, unless the
        // player is down, whose respawn restarts it.
        if (_heldByCeasefire)
        {
            _heldByCeasefire = false;
            if (!_playerDown) isShooting = false;
        }
        // An archer that jumped overboard has dropped its bow: its cycle never starts again.
        if (is_Dead || _characterLogic?.stickmanAnimationController is { hasLeftShip: true }) return;
        if (target is null)
        {
            StopShooting();
            return;
        }
        if (CanShoot && !isShooting) StartShooting();
    }

    void PlayerDeathHandler()
    {
        _playerDown = true;
        StopAllRoutines();
    }

    // Hosted on the kept dispatcher, which outlives this archer's own stopped routines.
    void PlayerRespawnHandler() =>
        _shootingContinuer = Utilities.InvokeDelayed(MainThreadDispatcher.Instance, () =>
        {
            if (!this.IsAlive()) return;
            target = GlobalLogic.instance?.GetCatapultAsEnemyTarget();
            _playerDown = false;
            isShooting = false;
        }, RespawnResume);

    /// <summary>The archer's death: the cycle ends for good and the drawing arm hangs loose on its hinge.</summary>
    public void KillEnemy()
    {
        is_Dead = true;
        StopAllRoutines();
        isShooting = false;
        if (R_arm_part is { } piece)
        {
            if (piece.Object.Get<Body>() is { } body) body.Type = BodyType.Dynamic;
            if (piece.Object.Get<HingeJoint>() is { } hinge) hinge.Enabled = true;
            piece.LocalPosition = new System.Numerics.Vector3(0f, -0.76f, 0f);
        }
        RestoreStrings();
        if (R_arm_spr_rnd is { } sprite) sprite.Enabled = true;
    }
}
