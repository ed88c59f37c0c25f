using Brinehold.Engine;

namespace Logic;

// The enemy shooting switch, which the tutorial flips; enemies read it directly.
public sealed partial class GlobalLogic
{
    /// <summary>Seconds a change of the switch waits before it applies.</summary>
    public const float ShootSwitchDelay = 2f;

    /// <summary>Whether enemies may shoot now.</summary>
    public bool toggleEnemiesShoot;

    /// <summary>The value a pending change will apply.</summary>
    public bool _remainingtoggleEnemiesShoot;

    Routine? _enemyShootingSetter;

    /// <summary>Raised whenever the switch applies, with its new value.</summary>
    public static event Action<bool>? OnEnemyShootingAllowed;

    /// <summary>True unless the debug build's balance forbids enemy fire.</summary>
    static bool CanEnemiesShoot => !(GameBalance.IS_DEBUG_MODE && GameBalance.TryGetData(out var data) && data.CAN_ENEMIES_SHOOT != 1);

    /// <summary>
    /// Get: the switch. Set: a change 2 s later (scaled time). Setting the value the switch already holds
    /// does nothing, and leaves a pending change pending.
    /// </summary>
    public bool ToggleEnemiesShoot
    {
        get => toggleEnemiesShoot;
        set
        {
            if (value == toggleEnemiesShoot) return;
            _remainingtoggleEnemiesShoot = value;
            StopShootingSetter();
            _enemyShootingSetter = Utilities.InvokeDelayed(this, () =>
            {
                _enemyShootingSetter = null;
                toggleEnemiesShoot = _remainingtoggleEnemiesShoot;
                OnEnemyShootingAllowed?.Invoke(toggleEnemiesShoot);
            }, ShootSwitchDelay);
        }
    }

    public void ToggleEnemiesShootImmediate(bool shootAllowed)
    {
        StopShootingSetter();
        toggleEnemiesShoot = shootAllowed;
        OnEnemyShootingAllowed?.Invoke(shootAllowed);
    }

    void StopShootingSetter()
    {
        if (_enemyShootingSetter is null) return;
        StopRoutine(_enemyShootingSetter);
        _enemyShootingSetter = null;
    }
}
