using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The base of every enemy cannon: a barrel on a ship, usually manned by a cannoneer, with health;
/// it fires at the player's catapult while its ship allows it. This file holds what it is and how
/// it is told to fire; its health and destruction are in CannonMain.Destruction.
/// </summary>
public abstract partial class CannonMain : Component, IDamageable, IHealth, IShooter
{
    public CannonType cannonType;
    /// <summary>Loose parts (wheels, carriage) thrown off at destruction.</summary>
    public Body[] kinematicPartsCannon = [];
    /// <summary>Written by the ship for submarine cannons.</summary>
    public bool canShoot;
    public ShipMain? shipMain;
    public CharacterLogic? cannonier;
    public StateAnimator? cannonierAnimator;
    public float currentHp;
    public float maxHp;
    public Transform? barrel;
    public SpriteVisual? rend;
    public SpriteVisual[] _additionalrenderers = [];
    public bool isDead;
    public bool onWaterHit;
    bool _canShoot;
    ShipPropertiesTemplate.CannonData _settings = new()
    {
        CannonHealth = 1f,
        MinStartShootDelay = 0.2f,
        MaxStartShootDelay = 0.2f,
        MinRepeatShootDelay = 0.2f,
        MaxRepeatShootDelay = 0.2f,
    };
    protected Body? barrelRb;

    public CannonType Type => cannonType;

    public ShipPropertiesTemplate.CannonData Settings
    {
        get => _settings;
        set => _settings = value;
    }

    /// <summary>Permission to fire, given by the ship.</summary>
    public virtual bool CanShoot
    {
        get => _canShoot;
        set => _canShoot = value;
    }

    protected override void OnWake()
    {
        shipMain ??= GetInParent<ShipMain>(true);
        barrelRb = barrel?.Object.Get<Body>();
    }
}
