using Brinehold.Engine;

namespace Logic;

// Start-up, the level's accuracy bands, the target, and the battle's events.
public abstract partial class CannonMain
{
    /// <summary>Seconds after a revive before the cannons take aim again.</summary>
    const float RespawnResume = 2f;
    const string CannonAimingState = "stickman_cannon_aiming";
    const string ShootingSpeedParameter = "ShootingSpeedMultiplier";

    /// <summary>Cannons of levels 11 to 20 may hit critically once enough of the level's ships are down.</summary>
    CriticalProgressWatch? _criticalWatch;
    float? _clipShootingSpeed;

    protected override void OnWake()
    {
        shipMain ??= GetInParent<ShipMain>(includeInactive: true);
        barrelRb = barrel?.Object.Get<Body>();
        ShootDelayGetter = GetDelayBetweenShots;
        GlobalLogic.OnEnemyShootingAllowed += EnemyShootingAllowed;
        _shootingAllowed = GlobalLogic.instance?.toggleEnemiesShoot ?? true;
    }

    protected override void OnEnable()
    {
        EventManager.ZEMEvents.OnPlayerRespawn += PlayerRespawnHandler;
        EventManager.CatapultDie += ReleaseTarget;
        EventManager.TowerDestroyed += ReleaseTarget;
        if (GlobalLogic.InBattle is { } battle) battle.OnPLayerDeath += PlayerDeathHandler;
        else Log.Warning("GlobalLogic.instance == null");
    }

    protected override void OnDisable()
    {
        EventManager.ZEMEvents.OnPlayerRespawn -= PlayerRespawnHandler;
        EventManager.CatapultDie -= ReleaseTarget;
        EventManager.TowerDestroyed -= ReleaseTarget;
        if (GlobalLogic.InBattle is { } battle) battle.OnPLayerDeath -= PlayerDeathHandler;
    }

    /// <summary>Collects what fades at destruction and the barrel's body; kinds then call <see cref="Init"/>.</summary>
    protected override void OnBegin()
    {
        renderers.Clear();
        if (rend is not null) renderers.Add(rend);
        foreach (var r in _additionalrenderers)
            if (r is not null) renderers.Add(r);
        foreach (var part in kinematicPartsCannon)
            if (part.IsAlive() && part.Object.Get<SpriteVisual>() is { } sprite) renderers.Add(sprite);
        barrelRb = barrel?.Object.Get<Body>();
    }

    protected override void OnRemove()
    {
        GlobalLogic.OnEnemyShootingAllowed -= EnemyShootingAllowed;
        if (projectileInstance.IsAlive()) projectileInstance.Object.Destroy();
        _shootingContinuer?.Stop();
        StopShooting();
        _criticalWatch?.Stop();
        GameHelper.Instance.UnregisterShooter(this);
    }

    public void Init(bool isBossMain)
    {
        shipMain = GetInParent<ShipMain>(includeInactive: true);
        if (shipMain is { shipCategory: not ShipMain.ShipCategory.Submarine } && cannonierAnimator is { } animator
            && animator.Controller?.FindState(CannonAimingState) is not null)
            animator.Play(CannonAimingState, 0.5f);
        cannonSortingGroup = Get<DrawGroup>();
        SetAnimatorTiming();
        SetTarget();
        if (InCampaign && !_manualRandomizerConstraints) ApplyLevelBands();
        GameHelper.Instance.RegisterShooter(this);
    }

    // The campaign's accuracy bands: early levels never hit, and criticals come late.
    void ApplyLevelBands()
    {
        var level = CurrentLevel;
        (HitConstraint, CritHitConstraint) = level switch
        {
            <= 5 => (new RandomizerConstraint(0, 1, 0f, null), new RandomizerConstraint(0, 1, 0f, null)),
            <= 10 => (new RandomizerConstraint(7, 10, 0.5f, null), new RandomizerConstraint(0, 1, 0f, null)),
            <= 20 => (new RandomizerConstraint(4, 10, 0.6f, null), new RandomizerConstraint(0, 1, 0.05f, null)),
            _ => (new RandomizerConstraint(7, 10, 0.5f, null), new RandomizerConstraint(2, 8, 0.001f, null)),
        };
        if (level is < 11 or > 20 || ProgressBar.Current is not { } bar) return;
        _criticalWatch = new CriticalProgressWatch(bar, CriticalProgressReached);
    }

    void CriticalProgressReached()
    {
        CritHitConstraint = new RandomizerConstraint(2, 8, 0.001f, null);
        // The assist caches each shooter's constraints when it registers.
        GameHelper.Instance.UnregisterShooter(this);
        GameHelper.Instance.RegisterShooter(this);
    }

    /// <summary>
    /// The record as it was given. The level's factor is never folded into it, so whoever reads it,
    /// changes it and writes it back (the assist, the focus-fire offer) never slows the guns twice.
    /// </summary>
    public ShipPropertiesTemplate.CannonData Settings
    {
        get => _settings;
        set
        {
            _settings = value;
            var old = currentHp;
            maxHp = value.CannonHealth;
            currentHp = IHealth.Kept(IsImmortal, maxHp);
            OnHealthChanged?.Invoke(old, value.CannonHealth);
            SetAnimatorTiming();
        }
    }

    /// <summary>The record the cannon fires by: <see cref="Settings"/> with the level's factor on its repeat delays, whichever came first.</summary>
    public ShipPropertiesTemplate.CannonData ShootingSettings =>
        _owerrideWeaponSettings && _weaponOwerrideSettings is { } over ? over.Slowed(_settings) : _settings;

    // The cannoneer's pace follows the delays the cannon fires by: quicker when they are short, and
    // scaled by a level's factor below 1. It is worked out from the clip's own pace each time, so
    // setting the record or the override again never compounds it.
    void SetAnimatorTiming()
    {
        if (cannonierAnimator is not { } animator || !animator.HasParameter(ShootingSpeedParameter)) return;
        _clipShootingSpeed ??= animator.ReadFloat(ShootingSpeedParameter);
        var pace = _clipShootingSpeed.Value;
        var shooting = ShootingSettings;
        var m = MathF.Min(shooting.MinRepeatShootDelay, shooting.MaxRepeatShootDelay);
        var factor = m <= 0f ? 5f : 0.5f / m;
        if (factor > 1f) pace *= factor;
        if (_owerrideWeaponSettings && _weaponOwerrideSettings is { shootCooldown: < 1f } over) pace *= over.shootCooldown;
        animator.PutFloat(ShootingSpeedParameter, pace);
    }

    // The cannoneer's clips may lack the cannon's parameters; what they lack is left alone.
    void CannonierBool(string name, bool value)
    {
        if (cannonierAnimator is { } animator && animator.HasParameter(name)) animator.PutBool(name, value);
    }

    // ---- target ------------------------------------------------------------------------

    void SetTarget()
    {
        if (GlobalLogic.InBattle is { } battle) target = battle.GetCatapultAsEnemyTarget();
        else Log.Warning("GlobalLogic.instance == null");
    }

    void ChooseNewTarget()
    {
        SetTarget();
        if (target is not null) return;
        StopShooting();
        StopAllRoutines();
    }

    void ReleaseTarget()
    {
        if (target is null) return;
        _shootingContinuer?.Stop();
        StopShooting();
        target = null;
    }

    void EnemyShootingAllowed(bool allowed)
    {
        _shootingAllowed = allowed;
        if (!allowed) StopShooting();
        else if (CanShoot) StartShooting();
    }

    void PlayerDeathHandler() => StopShooting();

    // Hosted on the kept dispatcher, which outlives this cannon's own stopped routines.
    void PlayerRespawnHandler() =>
        _shootingContinuer = Utilities.InvokeDelayed(MainThreadDispatcher.Instance, ContinueShooting, RespawnResume);

    void ContinueShooting()
    {
        if (!this.IsAlive()) return;
        CanShoot = false;
        SetTarget();
        CanShoot = true;
    }
}
