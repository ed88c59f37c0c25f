using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Decides when an enemy stickman abandons its post and how it moves: archers scared by a passing
/// shot, rowers and cannoneers whose boat or gun is lost, warriors of a ship that has arrived. It
/// plays the jumps by name, takes the stickman out of the ship and handles its fall into the water.
/// </summary>
public sealed partial class StickmanAnimationController : Component
{
    public enum StickmanType
    {
        Archer = 0,
        Rower = 1,
        Cannoneer = 2,
        Submariner = 3,
        KamikadzeRower = 4,
        Warrior = 5,
        Static = 6,
    }

    /// <summary>Where the stickman stands on its ship, which picks its jump.</summary>
    public enum StickmanPosition
    {
        JumpHigh = 0,
        JumpLow = 1,
    }

    public delegate void GetAnimationDecision(bool forceJump);

    static readonly List<StickmanAnimationController> unparanted = [];

    public StickmanType stickmanType;
    public StickmanPosition stickmanAnimation;
    /// <summary>The body point the stickman is moved to when it starts swimming.</summary>
    public Transform? swimBodyTransform;
    public ScareTrigger? scareTrigger;
    /// <summary>Another stickman that decides together with this one.</summary>
    public StickmanAnimationController? conditionalStickman;
    public float setSortingGroupDelay = 0.5f;
    public CannonMain? cannonLogic;
    /// <summary>Exclusive upper ends of the random jump variants.</summary>
    public int maxHighJumpAnimations = 4;
    public int maxHLowJumpAnimations = 4;
    public BoundEvent OnJump { get; } = new();
    public StateAnimator? animator;
    public Body? swimRb;
    public CharacterLogic? characterLogic;
    public EnemyAimingD? enemyAiming;
    public ShipMain? shipMain;
    public DrawGroup? sortingGroup;
    public float scarePercent;
    public bool getDecision;
    public bool waterHit;
    public bool hasLeftShip;
    public bool wasUnparented;
    public bool isCloseToWater;
    public bool forceJump;
    public event GetAnimationDecision? OnGetDecision;

    /// <summary>Every stickman taken out of its ship, or jumped as a warrior; the battle clears them.</summary>
    public static List<StickmanAnimationController> UnparantedStickmans => unparanted;

    protected override void OnWake() => animator ??= GetInChildren<StateAnimator>(true);

    protected override void OnBegin()
    {
        swimRb ??= Get<Body>();
        characterLogic ??= Get<CharacterLogic>();
        enemyAiming ??= GetInChildren<EnemyAimingD>(true);
        shipMain ??= GetInParent<ShipMain>(true);
        sortingGroup ??= Get<DrawGroup>();
        swimController ??= Get<StickmanSwimController>();
        if (stickmanType == StickmanType.Warrior) _enemyMeleeAttack ??= Get<EnemyMeleeAttack>();
        if (GameBalance.data is { } data) scarePercent = Rand.Range(data.STICKMAN_MIN_SCARE_PERCENT, data.STICKMAN_MAX_SCARE_PERCENT);
        else
        {
            scarePercent = 5f;
            Log.Warning("GameBalance.data == null");
        }
        OnGetDecision += PickDecisionAnimation;
        if (stickmanType == StickmanType.Warrior) animator?.PutTrigger(AnimationsNames.anim_warrior_idle);
    }

    protected override void OnEnable()
    {
        if (wasUnparented && !unparanted.Contains(this)) unparanted.Add(this);
    }

    protected override void OnDisable()
    {
        OnGetDecision -= PickDecisionAnimation;
        unparanted.Remove(this);
    }

    protected override void OnRemove() => unparanted.Remove(this);

    /// <summary>Asks the stickman to decide now; nothing for a static one or after the battle.</summary>
    public void GetDecision(bool _forceJump)
    {
        if (stickmanType == StickmanType.Static || GlobalLogic.instance is { isGameEnded: true }) return;
        forceJump = _forceJump;
        OnGetDecision?.Invoke(_forceJump);
    }

    void PickDecisionAnimation(bool force)
    {
        if (stickmanType == StickmanType.Static || getDecision) return;
        switch (stickmanType)
        {
            case StickmanType.Archer: ArcherJump(force); break;
            case StickmanType.Rower: RowerJump(); break;
            case StickmanType.Cannoneer: CannoneerJump(force); break;
            case StickmanType.KamikadzeRower: KamikadzeRowerJump(); break;
            case StickmanType.Warrior: WarriorJump(); break;
        }
    }

    public bool IsStickmanDead() => characterLogic is { isKilled: true };

    /// <summary>Rowing, or the engine of a kamikaze boat, on and off.</summary>
    public void PlayRowerAnimation(bool canMove)
    {
        if (animator is not { } a) return;
        var boat = shipMain?.Get<KamikadzeShip>();
        if (!canMove)
        {
            a.PutBool(AnimationsNames.anim_control_engine, false);
            a.PutBool(AnimationsNames.anim_rowing, false);
            boat?.ToggleEngineAnimator(false);
            return;
        }
        if (boat is { hasEngine: true })
        {
            a.PutBool(AnimationsNames.anim_control_engine, true);
            boat.ToggleEngineAnimator(true);
        }
        else a.PutBool(AnimationsNames.anim_rowing, true);
    }

    /// <summary>A warrior hit by burning resin dies in one of three ways.</summary>
    public void SetWorriorDieFromResin()
    {
        if (stickmanType != StickmanType.Warrior || animator is not { } a) return;
        a.PutBool(AnimationsNames.anim_oil_dead, true);
        a.PutInt(AnimationsNames.anim_random_oil_dead, Rand.Range(1, 4));
    }

    public void ResetSortingGroup()
    {
        if (sortingGroup.IsAlive()) sortingGroup.Order = 0;
    }

    /// <summary>Turns the stickman to face the other way.</summary>
    public void FlipStickman() => Transform.LocalRotation *= System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, MathF.PI);

    public void ToggleSpriteRenderers(bool isOn)
    {
        foreach (var sprite in GetAllInChildren<SpriteVisual>(includeInactive: true)) sprite.Enabled = isOn;
    }

    public void ToggleHands(bool isOn)
    {
        if (characterLogic is null) return;
        foreach (var part in characterLogic.characterParts)
            if (part.IsAlive() && part.isHands)
                foreach (var sprite in part.Object.GetAll<SpriteVisual>()) sprite.Enabled = isOn;
    }

    public void ChangeAniamtionController(StateController controller)
    {
        if (animator is { } a) a.Controller = controller;
    }
}
