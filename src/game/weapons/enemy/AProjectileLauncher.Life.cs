using Brinehold.Engine;

namespace Logic;

// The launcher's life: what it listens to, and its place in the difficulty assist.
public abstract partial class AProjectileLauncher
{
    /// <summary>Seconds after a revive before the launcher starts over with its start delay.</summary>
    const float RespawnResume = 2f;

    protected override void OnWake()
    {
        Validate();
        EventManager.ZEMEvents.OnPlayerRespawn += PlayerRespawnHandler;
        GlobalLogic.OnEnemyShootingAllowed += EnemyShootingAllowed;
        EventManager.ZEMEvents.PlayerDeath += PlayerDeathHandler;
        _shootingAllowed = GlobalLogic.instance?.toggleEnemiesShoot ?? true;
    }

    protected override void OnBegin() => GameHelper.Instance.RegisterShooter(this);

    protected override void OnRemove()
    {
        StopShooting();
        GameHelper.Instance.UnregisterShooter(this);
        EventManager.ZEMEvents.OnPlayerRespawn -= PlayerRespawnHandler;
        GlobalLogic.OnEnemyShootingAllowed -= EnemyShootingAllowed;
        EventManager.ZEMEvents.PlayerDeath -= PlayerDeathHandler;
        OnDestroyEvent.Raise();
    }

    void EnemyShootingAllowed(bool allowed)
    {
        _shootingAllowed = allowed;
        if (!allowed) StopShooting();
        else if (_canShoot) StartShooting();
    }

    /// <summary>The launcher does not react to the player's death: its next reload finds no target.</summary>
    protected virtual void PlayerDeathHandler()
    {
    }

    // Hosted on the kept dispatcher, which outlives this launcher's own stopped routines.
    protected virtual void PlayerRespawnHandler()
    {
        if (!Object.IsOnInTree) return;
        Utilities.InvokeDelayed(MainThreadDispatcher.Instance, () =>
        {
            if (!this.IsAlive()) return;
            StopShooting();
            StartShooting();
        }, RespawnResume);
    }
}
