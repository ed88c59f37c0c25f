using System.Numerics;
using Brinehold.Engine;
using Model;
using ZEM.Utils;

namespace Logic;

// The first day's aiming lessons: the hand over the battlefield, and the hint that draws the flight
// which would hit the first enemy and colours the aiming dots while the player's pull would hit it.
public sealed partial class TutorialManager
{
    const float HintDelay = 1f;
    const float IdleHandDelay = 5f;

    Routine? repeatingHand;

    /// <summary>The player has started aiming during the idle-aiming step.</summary>
    public bool IsAiming;

    /// <summary>The idle-aiming step's delayed hand has appeared.</summary>
    public bool showedDelayedHand;

    int _aimingTrajectoryId;
    Vector2 _displacement;
    Vector2 _enemySize;
    AimingTipType _cahcedAimingTipType = AimingTipType.Dot;
    bool _aimingTypeChanged;
    AimingPointer.PointerType _cahcedPointerType = AimingPointer.PointerType.Neutral;
    Vector2 _initProjectilePosition;
    Vector2 _hintResistance;
    float _hintDrag;
    bool _hintListening;
    Routine? _aimingTutorialDelayer;

    /// <summary>Whether the hint's flight is drawn now; it finds no flight when no pull would hit.</summary>
    public bool IsHintDrawn { get; private set; }

    /// <summary>The hint's launch point, start velocity, acceleration and the shot's drag, as last drawn.</summary>
    public (Vector2 Start, Vector2 Velocity, Vector2 Acceleration, float Drag) HintFlight { get; private set; }

    /// <summary>The catapult charges: while the idle-aiming step runs, the player is aiming, and a release arms the idle hand again.</summary>
    public void SetIsAiming(bool aim)
    {
        if (!isInTutorial || currentStep != TutorialSteps.AimingIfStay) return;
        IsAiming = aim;
        if (aim) return;
        StopRoutineOf(ref repeatingHand);
        if (!IsLevelCompleted) SetAimingIfDoNothing();
    }

    /// <summary>The player aims after the idle hand showed: the step is passed and the hand leaves.</summary>
    public void DisableLevelAimingAndHand()
    {
        if (!isInTutorial || currentStep != TutorialSteps.AimingIfStay || !showedDelayedHand) return;
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.DisableLevelTutorial();
        showedDelayedHand = false;
        CompleteTutorialStep(TutorialSteps.AimingIfStay);
    }

    void EndAimingLesson()
    {
        StopRoutineOf(ref _aimingTutorialDelayer);
        StopRoutineOf(ref repeatingHand);
        ClearAimingHint();
        if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.DisableLevelTutorial();
    }

    // The first day: the hand shows with the tutorial's words and the line that says what it does, and
    // a second later the hint.
    void ShowHandAndAiming()
    {
        if (LevelManager.Instance.IsAlive() && !LevelManager.Instance.IsInLevelMode) return;
        if (GameMenuControl.instance.IsAlive())
        {
            GameMenuControl.instance.SetTutorialHand(true);
            GameMenuControl.instance.ShowTutorialHint(Hint(TutorialSteps.AimingAndHand));
        }
        _aimingTutorialDelayer = Utilities.InvokeDelayed(this, HintWhenAShipCame, HintDelay);
    }

    // The first ship may still be on its way: the hint waits for it, as long as the step lasts.
    void HintWhenAShipCame()
    {
        _aimingTutorialDelayer = null;
        if (currentStep != TutorialSteps.AimingAndHand) return;
        if (HintTarget() is null)
        {
            _aimingTutorialDelayer = Utilities.InvokeDelayed(this, HintWhenAShipCame, HintDelay);
            return;
        }
        IndicateTrajectory();
    }

    // The idle hand: 5 s without aiming bring the hand and the hint back.
    void SetAimingIfDoNothing()
    {
        if (IsLevelCompleted)
        {
            DisableLevelAimingAndHand();
            StopRoutineOf(ref repeatingHand);
            return;
        }
        StopRoutineOf(ref repeatingHand);
        repeatingHand = Utilities.InvokeDelayed(this, () =>
        {
            repeatingHand = null;
            if (!DRU_ScenesLoader.InGameScene) return;
            if (IsAiming || IsLevelCompleted || currentStep != TutorialSteps.AimingIfStay) return;
            if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.SetTutorialHand(false);
            showedDelayedHand = true;
            IndicateTrajectory();
        }, IdleHandDelay);
    }

    static bool IsLevelCompleted => ScenarioSpawner.Instance is { IsLevelCompleted: true };

    static ShipMain? HintTarget()
    {
        var enemies = WavesSpawner.Instance?.AliveEnemies;
        return enemies is { Count: > 0 } && enemies[0].enemy.IsAlive() ? enemies[0].enemy : null;
    }

    /// <summary>
    /// Draws the flight of the middle of the pulls that would hit the first enemy where it is bound to
    /// stop, has the hand demonstrate that pull, and from then on colours the aiming dots by whether the
    /// player's pull would hit it. When no pull hits, no flight is drawn; the dots still tell.
    /// </summary>
    public void IndicateTrajectory()
    {
        if (HintTarget() is not { } ship) return;
        var catapult = GlobalLogic.instance.IsAlive() ? GlobalLogic.instance.playerCatapult : null;
        if (!catapult.IsAlive() || catapult._spoon is null || catapult._projectilePosition is null) return;
        if (NewDataController.instance.IsAlive())
        {
            if (!_aimingTypeChanged) _cahcedAimingTipType = NewDataController.instance.GetAimingHelp();
            _aimingTypeChanged = true;
            NewDataController.instance.SetAimingHelp(AimingTipType.Dot);
        }
        if (AimingHelper.Instance is { } helper) _cahcedPointerType = helper.PointerType;

        var spoon = catapult._spoon.Transform.Position2;
        // The seat as the spoon holds it now, and the spoon's turn now: each pull turns the seat about the hub.
        var arm = catapult._projectilePosition.Position2 - spoon;
        var restAngle = catapult._spoon.Transform.LocalAngle;
        var template = IngameShop.instance.IsAlive() ? IngameShop.instance.CurrentPlayerProjectilePrefab : null;
        template ??= catapult._cachedMainProjectile;
        var resistance = template?.Resistance ?? Runtime.Require.Physics.Gravity;
        var mass = template?.Body?.Mass ?? 1f;
        var scaler = template?.SizeScaler ?? 1f;
        var bounds = ship.waterCollider?.Bounds ?? ship.boundsCollider?.Bounds ?? Bounds.FromCenter(ship.Transform.Position2, new Vector2(4f));
        var centre = bounds.Center + StopOffset(ship);
        _enemySize = bounds.Size / 2f;
        _hintResistance = resistance;

        _hintDrag = template?.Body?.Drag ?? 0f;
        var (found, startVelocity, startAngle, endVelocity, endAngle, startPull, endPull) = HitRange(catapult._catapultType, spoon, arm, restAngle, centre, _enemySize,
            resistance, mass, scaler, _hintDrag, Runtime.Require.Clock.StepLength);
        var middle = found ? (Degrees360(startAngle) + Degrees360(endAngle)) / 2f : GameMath.CalculateAngle(HintFirstPull + HintPullStep * HintPulls / 2f);
        var launch = spoon + Turn(arm, middle - restAngle);
        _initProjectilePosition = launch;
        _displacement = centre - launch;
        TrajectoryDrawer.Instance?.HideTrajectory(_aimingTrajectoryId);
        IsHintDrawn = found;
        if (found)
        {
            HintFlight = (launch, (startVelocity + endVelocity) / 2f, resistance, _hintDrag);
            // The dots run the whole way down to the ship, so the flight shows where it comes down.
            var flight = Physics.GetTime(_displacement.Y, HintFlight.Velocity.Y, resistance.Y);
            TrajectoryDrawer.Instance?.ShowTrajectory(_aimingTrajectoryId, AimingPointer.PointerType.Neutral, -2, launch, HintFlight.Velocity, resistance, flight);
            // The hand shows the same pull, so a player who copies it hits.
            if (GameMenuControl.instance.IsAlive()) GameMenuControl.instance.SetTutorialPull((startPull + endPull) / 2f);
        }
        CatapultLogic.Aiming -= AimingHandler;
        CatapultLogic.Aiming += AimingHandler;
        _hintListening = true;
    }

    // The player's aim: the dots turn to the hit colour while this pull would hit the hinted ship.
    void AimingHandler(CatapultLogic.LaunchEventArgs args)
    {
        if (AimingHelper.Instance is not { } helper) return;
        var resistance = args._projectileInstance?.Resistance ?? _hintResistance;
        var drag = args._projectileInstance?.Body?.Drag ?? _hintDrag;
        var target = _initProjectilePosition + _displacement;
        var hit = Lands(args._startPosition, args._launchingVelocity, resistance, drag, Runtime.Require.Clock.StepLength, target, _enemySize.X);
        helper.PointerType = hit ? AimingPointer.PointerType.Positive : AimingPointer.PointerType.Negative;
    }

    // Before the first frame: the player's own aiming help and pointer, which the hint gives back.
    void CacheAimingSettings()
    {
        if (NewDataController.instance.IsAlive()) _cahcedAimingTipType = NewDataController.instance.GetAimingHelp();
        if (AimingHelper.Instance is { } helper) _cahcedPointerType = helper.PointerType;
    }

    // The hint leaves: its listener, its flight, and the player's aiming help and pointer come back.
    void ClearAimingHint()
    {
        if (_hintListening) CatapultLogic.Aiming -= AimingHandler;
        _hintListening = false;
        TrajectoryDrawer.Instance?.HideTrajectory(_aimingTrajectoryId);
        IsHintDrawn = false;
        if (_aimingTypeChanged && NewDataController.instance.IsAlive()) NewDataController.instance.SetAimingHelp(_cahcedAimingTipType);
        _aimingTypeChanged = false;
        if (AimingHelper.Instance is { } helper) helper.PointerType = _cahcedPointerType;
    }

    void StopRoutineOf(ref Routine? routine)
    {
        if (routine is not null) StopRoutine(routine);
        routine = null;
    }
}
