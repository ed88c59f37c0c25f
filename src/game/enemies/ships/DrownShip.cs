using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The root of every ship that swims. It wires itself to its movement controller, drives its rowers,
/// hides warriors on early levels, re-arms the hull's down-push and, above all, sinks the ship from
/// the side a lost module gives.
/// </summary>
public sealed partial class DrownShip : ShipMain
{
    public delegate void OnDrown();

    public List<CharacterLogic> rowersEnemies = [];
    public bool drown;
    /// <summary>The hull's body.</summary>
    public Body? rb;
    /// <summary>The bodies of the ship's parts, in hull order.</summary>
    public Body[] partsRb = [];
    public bool rotateTowardsMid;
    public bool rotateToRight;
    public float downForceTimer = 1f;
    public BoundEvent OnShipStartDrowning { get; } = new();
    public event OnDrown? OnShipDrowning;
    public bool hitByWhirlpoolTrigger;
    /// <summary>A boss's ram, switched off when the boss arrives.</summary>
    public SceneObject? bossHitCollider;

    public bool IsDrown
    {
        get => drown;
        set
        {
            if (drown == value) return;
            drown = value;
            StopDescent();
            if (value) SetUpFloating();
        }
    }

    protected override void OnWake()
    {
        var controller = GetInChildren<ShipMovementController>(true);
        var health = Get<ShipHealthSystem>();
        FindPeriscope();
        InitShip(controller?.shipType ?? ShipMovementController.ShipType.None, rb, controller, Get<PolygonCollider>(), health, false, this, null);
        // A ship of the battle's scene finds the battle's camera; away from the battle (the menu's
        // moored ship) there is none to find, and nothing is wrong.
        if (GlobalLogic.instance is { } battle) camera = battle.mainCamera;
        else if (DRU_ScenesLoader.InGameScene) Log.Warning("GlobalLogic.instance == null");
    }

    protected override void OnBegin()
    {
        base.OnBegin();
        OnShipDrowning += OnShipDestroy;
        OnShipDrowning += ActivateRagdolls;
        rowersEnemies.Clear();
        foreach (var entry in enemies)
            if (entry is { IsRower: true, CharacterLogic: { } rower }) rowersEnemies.Add(rower);
        if (DRU_ScenesLoader.InGameScene)
        {
            ToggleRowerMoveAnimation(true);
            ToggleWarriors();
        }
        GetEnemiesCount(enemies);
        foreach (var body in partsRb)
            if (body.IsAlive()) body.Enabled = true;
        ListenForFirstArrival();
    }

    // An object that asks to be let through once it has touched the ship (tag "ActiveColliders") no
    // longer meets the ship's own collider.
    protected override void OnTriggerBegin(Collider other)
    {
        base.OnTriggerBegin(other);
        if (other.Object.HasTag(Utilities.TAGS.ACTIVE_COLLIDERS) && Get<Collider>() is { } own) own.IgnoreCollision(other);
        if (other.Object.HasTag(Utilities.TAGS.WHIRLPOOL_DESTROY_COLLIDER) && !drown && !hitByWhirlpoolTrigger) MeetWhirlpoolBottom();
    }

    // A ship the whirlpool pulled down to its bottom: the crew stops shooting and the ship breaks a
    // second later; the whirlpool counts it.
    void MeetWhirlpoolBottom()
    {
        // A periscope submarine loses its crew and its periscope ways and goes down to its drown point.
        if (periscopeSubmarine.IsAlive())
        {
            ActivateRagdolls();
            shipMovementController?.MoveShipToDrownPointOnly();
            periscopeSubmarine.Destroy();
        }
        StopEnemiesAttacks();
        if (drownByWhirlpool && !isFlyingShip) Utilities.InvokeDelayed(this, () => shipHealthSystem?.DestroyShip(), 1f);
        hitByWhirlpoolTrigger = true;
        SkillsControl.instance?.currentWhirlpool?.AddMultiKillGoldForSmallerShips(true, this);
    }

    protected override void OnStep()
    {
        if (isDrowned || canApplyDownForce) return;
        downForceTimer -= Runtime.Require.Clock.Delta;
        if (downForceTimer > 0f) return;
        canApplyDownForce = true;
        downForceTimer = 1f;
    }

    /// <summary>0.2 s from now every rower rows or stops.</summary>
    public void ToggleRowerMoveAnimation(bool canMove) => Utilities.InvokeDelayed(this, () =>
    {
        foreach (var rower in rowersEnemies)
            if (rower.IsAlive() && rower.stickmanAnimationController is { } animation) animation.PlayRowerAnimation(canMove);
    }, 0.2f);

    /// <summary>Below the level where warriors appear, the warriors leave the ship and its crew list.</summary>
    public void ToggleWarriors()
    {
        if (LevelManager.Instance is not { IsInLevelMode: true } levels) return;
        var minimum = GameBalance.data?.MINIMUM_LEVEL_FOR_WARRIORS_TO_APPEAR ?? 0;
        if (levels.CurrentLevel >= minimum) return;
        for (var i = enemies.Count - 1; i >= 0; i--)
        {
            if (enemies[i] is not { IsWarrior: true } warrior) continue;
            warrior.enemy?.SetOn(false);
            enemies.RemoveAt(i);
        }
    }

    public List<StickmanAnimationController> GetWarriors()
    {
        var warriors = new List<StickmanAnimationController>();
        foreach (var entry in enemies)
            if (entry.enemy.IsAlive() && entry is { IsWarrior: true, CharacterLogic.stickmanAnimationController: { } animation }) warriors.Add(animation);
        return warriors;
    }

    /// <summary>The crew stops shooting and every stickman still aboard dies with the ship.</summary>
    public void ActivateRagdolls()
    {
        if (shipCategory == ShipCategory.Submarine) ToggleCannonShoot(false);
        foreach (var entry in enemies) entry?.Kill();
    }

    public void StopEnemiesAttacks()
    {
        foreach (var entry in enemies) entry?.StopShoting();
    }

    public void DisableBossHitCollider()
    {
        if (isBoss && bossHitCollider.IsAlive()) bossHitCollider.SetOn(false);
    }

    public void EnableBossHitCollider()
    {
        if (isBoss && bossHitCollider.IsAlive()) bossHitCollider.SetOn(true);
    }

    protected override void OnDisable() => Runtime.Current?.Tweens.StopAllOf(Transform);
}
