using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class CharacterLogic
{
    // The jump off a ship: the trunk's push, and the legs' (ragdoll bodies 3 and 4).
    static readonly Vector2 JumpPush = new(135f, 75f);
    static readonly Vector2 JumpLegPush = new(16f, 0f);
    // Seconds a dead stickman who left his ship lies about, and a thrown paddle, bow or weapon.
    const float LeftShipBodyTime = 10f, PaddleTime = 10f, BowTime = 4f, WeaponTime = 3f;
    static readonly Vector2 BowThrow = new(10f, 50f);

    public ShipMain? shipMain;
    public StickmanAnimationController? stickmanAnimationController;
    public CannonMain? cannon;
    public SceneObject[] rowerPaddles = [];
    public SceneObject? archerWeapon;
    public SceneObject? warriorWeapon;

    void WakeEnemy()
    {
        shipMain ??= GetInParent<ShipMain>(includeInactive: true);
        stickmanAnimationController ??= Get<StickmanAnimationController>();
        if (shipMain is not null) isFromFlyingShip = shipMain.isFlyingShip;
    }

    // The weapons of archers and warriors are only drawn while they are held.
    void BeginEnemy()
    {
        warriorWeapon?.Get<Collider>()?.Destroy();
        archerWeapon?.Get<Collider>()?.Destroy();
    }

    void NotifyWaterHit() => stickmanAnimationController?.OnHitWater();

    void ResetControllerSorting() => stickmanAnimationController?.ResetSortingGroup();

    void PlayResinDeath() => stickmanAnimationController?.SetWorriorDieFromResin();

    /// <summary>What an enemy's death does by its role, and what its ship must learn of it.</summary>
    void StickmanDieByType()
    {
        if (stickmanAnimationController is not { } controller) return;
        controller.scareTrigger?.DisableObject();
        switch (enemyType)
        {
            case EnemyType.Rower:
                ThrowPaddles();
                break;
            case EnemyType.Archer:
                ThrowBow();
                break;
            case EnemyType.Warrior:
                DropWeapon(controller);
                break;
            case EnemyType.Cannonier:
                CannonierThrowWeapon();
                break;
            case EnemyType.KamikadzeRower:
                shipMain?.Get<KamikadzeShip>()?.ToggleEngineAnimator(false);
                break;
        }
        if (controller.hasLeftShip) Object.Destroy(LeftShipBodyTime);
        if (shipMain is null) return;
        if (!controller.hasLeftShip)
        {
            if (shipMain.isFlyingShip) shipMain.TriggerBallonToSky(Object);
            else shipMain.SinkWaterShip(Object);
        }
        OnCharacterDeathInsideShip.Raise(this);
    }

    void ThrowPaddles()
    {
        if (rowerPaddles.Length < 2 || !Array.Exists(rowerPaddles, static p => p.IsAlive() && p.IsOn)) return;
        foreach (var paddle in rowerPaddles)
        {
            if (!paddle.IsAlive()) continue;
            if (paddle.Get<Paddle>() is not null)
            {
                paddle.Transform.SetParent(Transform.Parent, keepWorldPose: true);
                if (paddle.Get<Body>() is { } body)
                {
                    body.Type = BodyType.Dynamic;
                    body.AngularVelocity = Rand.Range(-80f, 80f);
                }
                if (paddle.Get<Collider>() is { } collider) collider.Enabled = true;
            }
            paddle.Destroy(PaddleTime);
        }
        if (shipMain is { shipCategory: ShipMain.ShipCategory.WaterKamikadze } ship && stickmanAnimationController is { hasLeftShip: false })
            ship.shipMovementController?.StopShipMoving();
    }

    void ThrowBow()
    {
        var aiming = Get<EnemyAimingD>();
        aiming?.KillEnemy();
        ThrowBowAway();
        if (aiming is not null)
        {
            aiming.arrow?.SetOn(false);
            aiming.is_Dead = true;
            if (aiming.R_arm_spr_rnd is not null) aiming.R_arm_spr_rnd.Enabled = true;
            aiming.Enabled = false;
        }
        stickmanAnimationController?.conditionalStickman?.GetDecision(false);
    }

    void ThrowBowAway()
    {
        if (archerWeapon is not { } bow || !bow.IsAlive()) return;
        bow.Transform.SetParent(null, keepWorldPose: true);
        if (bow.Get<Body>() is { } body)
        {
            body.Type = BodyType.Dynamic;
            body.Mass = Rand.Range(2f, 4f);
            body.AddForce(BowThrow);
            body.AddTorque(Rand.Range(-25f, 25f));
        }
        var sprites = bow.GetAllInChildren<SpriteVisual>(includeInactive: true);
        for (var i = 0; i < sprites.Count; i++) sprites[i].Order = i == 0 ? 0 : Layer == Layers.AirshipCrew ? -50 : -1;
        bow.Destroy(BowTime);
    }

    /// <summary>A cannoneer's death leaves his cannon unmanned: the cannon dies with him.</summary>
    public void CannonierThrowWeapon()
    {
        if (cannon.IsAlive()) cannon.CannonierDied();
    }

    void DropWeapon(StickmanAnimationController controller)
    {
        if (controller.animator is not null) controller.animator.Enabled = false;
        if (warriorWeapon is not { } weapon || !weapon.IsAlive()) return;
        if (weapon.Get<Body>() is { } body)
        {
            body.Type = BodyType.Dynamic;
            body.Mass = 3f;
        }
        if (weapon.Get<SpriteVisual>() is { } sprite) sprite.Order = 0;
        weapon.Destroy(WeaponTime);
    }

    void AddForceToBody()
    {
        if (!isFromFlyingShip || kinematicParts is not [{ } trunk, ..] || !trunk.IsAlive()) return;
        trunk.Velocity = new Vector2(Rand.Range(-3f, 10f), Rand.Range(-10f, -5f));
    }

    /// <summary>The stickman has been seen: its scare trigger may now frighten it.</summary>
    public void SetIsVisible()
    {
        isVisible = true;
        stickmanAnimationController?.scareTrigger?.EnableCollider();
    }

    /// <summary>A stickman of a flying ship who left it dies on the ground.</summary>
    public void FallOnGround()
    {
        if (isFromFlyingShip && stickmanAnimationController is { hasLeftShip: true }) StickmanDeath(null);
    }

    /// <summary>Back on its ship's place, unless it stands for good or has been let go of.</summary>
    public void ResetTransform()
    {
        if (stickmanAnimationController is not { } controller || enemyType == EnemyType.None) return;
        if (controller.stickmanType == StickmanAnimationController.StickmanType.Static || controller.wasUnparented) return;
        ResetParentAndSiblingIndex();
    }

    /// <summary>Every transform under an enemy, its paddles aside, on the enemy crew's layer (the airship crew's for a flying ship).</summary>
    public void SetEnemyLayer()
    {
        if (!Object.HasTag(Utilities.TAGS.ENEMY)) return;
        var layer = isFromFlyingShip ? Layers.AirshipCrew : Layers.EnemyCrew;
        SetLayerExceptPaddles(Transform, layer);
    }

    void SetLayerExceptPaddles(Transform t, int layer)
    {
        if (Array.IndexOf(rowerPaddles, t.Object) >= 0) return;
        t.Object.Layer = layer;
        foreach (var child in t.Children) SetLayerExceptPaddles(child, layer);
    }

    /// <summary>The jump-off death, once: a push away from the ship.</summary>
    public void JumpEffect()
    {
        if (jumpCalled) return;
        jumpCalled = true;
        animator?.PutBool("Escape", false);
        StickmanDeath(null);
        if (kinematicParts.Length > 0 && kinematicParts[0].IsAlive()) kinematicParts[0].AddImpulse(JumpPush);
        for (var i = 3; i <= 4 && i < kinematicParts.Length; i++)
            if (kinematicParts[i].IsAlive()) kinematicParts[i].AddImpulse(JumpLegPush);
    }

    /// <summary>An enemy that leaves the battlefield is gone; the crew stays.</summary>
    public void OutOfBounds()
    {
        if (enemyType != EnemyType.None) Object.Destroy();
    }

    public void PlayRowing() => SoundMgr.instance?.PlayerRowing();

    public void DisablePaddles()
    {
        if (!Array.Exists(rowerPaddles, static p => p.IsAlive() && p.IsOn)) return;
        foreach (var paddle in rowerPaddles)
            if (paddle.IsAlive()) paddle.SetOn(false);
    }

    /// <summary>Hides an archer's nocked arrow and bow.</summary>
    public void DisableArcherWeapon()
    {
        if (Get<EnemyAimingD>() is not { } aiming) return;
        aiming.arrow?.SetOn(false);
        archerWeapon?.SetOn(false);
    }

    /// <summary>Shows or hides a submarine's cannoneer: every sprite under the animator's object.</summary>
    public void ToggleSubmarineCannonier(bool isActive)
    {
        var root = animator?.Object ?? Object;
        foreach (var sprite in root.GetAllInChildren<SpriteVisual>(includeInactive: true)) sprite.Enabled = isActive;
    }

    /// <summary>Boiling resin reaches the stickman, once and only while alive.</summary>
    public void HitByResinOil(Component? damageDealler)
    {
        if (HitByResin || isKilled) return;
        HitByResin = true;
        PlayResinDeath();
    }
}
