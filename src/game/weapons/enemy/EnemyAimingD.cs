using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The bow of an enemy archer. Each shot is a cycle: wait, pick an aim with the level's hit and
/// critical guarantees, draw over half a second while head, arms, bow and strings turn to the aim,
/// hold half a second, release a pooled arrow, and begin again.
/// </summary>
public sealed partial class EnemyAimingD : Component, IWeapon, IShooter
{
    /// <summary>Seconds the draw takes; its time runs twice as fast as the clock.</summary>
    const float DrawSpeed = 2f;
    const float HoldSeconds = 0.5f;
    /// <summary>How far the forearm piece sits above the bow point along the right arm, at rest.</summary>
    const float ForearmRest = 1.607f;
    /// <summary>Above this local height the sliding forearm sprite is hidden behind the arm.</summary>
    const float ForearmShownBelow = 0.029f;

    public ShootRangeProperties? _shootProps;
    public Transform? R_arm, L_arm, R_arm_part, head, bow, bow_point;
    public SpriteVisual? R_arm_spr_rnd;
    public bool isShooting;
    /// <summary>The nocked arrow shown on the bow while drawing.</summary>
    public SceneObject? arrow;
    public Template<ArrowControllerD>? _arrowPrefab;
    /// <summary>Where the string meets the nocked arrow.</summary>
    public Transform? arrowPoint;
    public Transform? target;
    public float startTime;
    public bool is_Dead;
    public Transform? upString, downString;
    public float previousAngle, angle;
    /// <summary>Factor of the bow's turn against the arm's.</summary>
    public float k = 0.4334147f;
    public bool firstShoot;

    Quaternion cachedUpStringRot, cachedDownStringRot;
    Vector3 cachedStringScale;
    CharacterLogic? _characterLogic;
    ShipMain? shipMain;
    bool _canShoot;
    bool _owerrideWeaponSettings;
    WeaponOverrideSettings? _weaponOwerrideSettings;
    ShipPropertiesTemplate.CannonData _settings = new()
    {
        CannonHealth = 1f,
        MinStartShootDelay = 0.2f,
        MaxStartShootDelay = 0.2f,
        MinRepeatShootDelay = 0.2f,
        MaxRepeatShootDelay = 0.2f,
    };
    Vector2 _shootPosition;
    RandomizerConstraint _hitRandomizerConstraint = new(4, 10, 0.6f, null);
    RandomizerConstraint _critRandomizerConstraint = new(3, 10, 0.05f, null);
    Routine? _shootingContinuer;

    public WeaponOverrideSettings? WeaponOverrideSettings
    {
        get => _weaponOwerrideSettings;
        set
        {
            _weaponOwerrideSettings = value;
            _owerrideWeaponSettings = value is not null;
        }
    }

    /// <summary>Switching off stops the cycle at once, even mid-draw; switching on only stores.</summary>
    public bool CanShoot
    {
        get => _canShoot;
        set
        {
            _canShoot = value;
            if (!value) StopShooting();
        }
    }

    public RandomizerConstraint HitConstraint
    {
        get => _hitRandomizerConstraint;
        set => _hitRandomizerConstraint = value;
    }

    public RandomizerConstraint CritHitConstraint
    {
        get => _critRandomizerConstraint;
        set => _critRandomizerConstraint = value;
    }

    /// <summary>The record as it was given; the level's factor is applied where the bow reads its delays, never folded in here.</summary>
    public ShipPropertiesTemplate.CannonData Settings
    {
        get => _settings;
        set => _settings = value;
    }

    /// <summary>The record the bow shoots by: <see cref="Settings"/> with the level's factor on its repeat delays, whichever came first.</summary>
    public ShipPropertiesTemplate.CannonData ShootingSettings =>
        _owerrideWeaponSettings && _weaponOwerrideSettings is { } over ? over.Slowed(_settings) : _settings;

    public CannonType Type => CannonType.Bow;

    public void StopShooting()
    {
        StopAllRoutines();
        isShooting = false;
    }
}
