using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The aiming aid: kept for the whole run, it follows the catapult's aiming and launch events and,
/// in a battle with the aiming help on, draws the loaded projectile's flight from a short moment
/// after the charge began until the launch.
/// </summary>
public sealed class AimingHelper : Component
{

    static AimingHelper? _instance;

    /// <summary>Seconds a charge must last before its path is drawn.</summary>
    public float _tresholdTimeInSeconds = 0.2f;

    int _trajectoryId;
    bool _isCurrentSceneAllowed;
    bool _isEnabled;
    float _currentDelayTimer;
    bool _isAiming;
    bool _listening;

    public static AimingHelper? Instance => _instance;

    public AimingPointer.PointerType PointerType { get; set; } = AimingPointer.PointerType.Neutral;

    public bool IsActive => _isCurrentSceneAllowed && _isEnabled;

    protected override void OnWake()
    {
        if (_instance.IsAlive()) return;
        _instance = this;
        Object.KeepAcrossScenes();
        _trajectoryId = Guid.NewGuid().GetHashCode();
        _isAiming = false;
        _currentDelayTimer = _tresholdTimeInSeconds;
        CatapultLogic.Aiming += OnAiming;
        CatapultLogic.Shoot += OnShoot;
        CatapultLogic.CatapultDestroyed += OnCatapultDestroyed;
        NewDataController.AimingHelpChanged += OnAimingHelpChanged;
        Runtime.Require.Scenes.ActiveChanged += OnActiveSceneChanged;
        _listening = true;
        _isCurrentSceneAllowed = DRU_ScenesLoader.InGameScene;
        _isEnabled = NewDataController.instance.IsAlive() && NewDataController.instance.GetAimingHelp() == AimingTipType.Dot;
    }

    protected override void OnRemove()
    {
        if (!_listening) return;
        CatapultLogic.Aiming -= OnAiming;
        CatapultLogic.Shoot -= OnShoot;
        CatapultLogic.CatapultDestroyed -= OnCatapultDestroyed;
        NewDataController.AimingHelpChanged -= OnAimingHelpChanged;
        if (Runtime.Current is { } runtime) runtime.Scenes.ActiveChanged -= OnActiveSceneChanged;
        if (_instance == this) _instance = null;
    }

    protected override void OnTick()
    {
        if (_isAiming) _currentDelayTimer -= Runtime.Require.Clock.Delta;
    }

    void OnAiming(CatapultLogic.LaunchEventArgs args)
    {
        if (!IsActive) return;
        if (!_isAiming)
        {
            _isAiming = true;
            _currentDelayTimer = _tresholdTimeInSeconds;
        }
        if (_currentDelayTimer > 0f || args._projectileInstance is not { } projectile) return;
        TrajectoryDrawer.Instance?.ShowTrajectory(_trajectoryId, PointerType, -1, args._startPosition, args._launchingVelocity, projectile.Resistance);
    }

    void OnShoot(CatapultLogic.LaunchEventArgs args)
    {
        _isAiming = false;
        _currentDelayTimer = _tresholdTimeInSeconds;
        TrajectoryDrawer.Instance?.HideTrajectory(_trajectoryId);
    }

    /// <summary>An aim that will not be thrown (the catapult was stopped under it): its dots go.</summary>
    public void CancelAiming()
    {
        _isAiming = false;
        _currentDelayTimer = _tresholdTimeInSeconds;
        TrajectoryDrawer.Instance?.HideTrajectory(_trajectoryId);
    }

    void OnCatapultDestroyed(CatapultLogic catapult) => TrajectoryDrawer.Instance?.HideAllTrajectories();

    void OnAimingHelpChanged(AimingTipType type)
    {
        _isEnabled = type == AimingTipType.Dot;
        if (!_isCurrentSceneAllowed || !_isEnabled) TrajectoryDrawer.Instance?.HideTrajectory(_trajectoryId);
    }

    void OnActiveSceneChanged(Scene previous, Scene next)
    {
        _isCurrentSceneAllowed = next.Name == DRU_ScenesLoader.GameSceneName;
        if (!IsActive) TrajectoryDrawer.Instance?.HideTrajectory(_trajectoryId);
    }
}
