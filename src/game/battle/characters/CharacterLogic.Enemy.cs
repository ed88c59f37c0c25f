using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class CharacterLogic
{
    // The jump off a ship: the trunk's push, and the legs' (ragdoll bodies 3 and 4).
    static readonly Vector2 JumpPush = new(135f, 75f);
    static readonly Vector2 JumpLegPush = new(16f, 0f);

    public SceneObject[] rowerPaddles = [];
    public SceneObject? archerWeapon;
    public SceneObject? warriorWeapon;

    void WakeEnemy()
    {
    }

    // The weapons of archers and warriors are only drawn while they are held.
    void BeginEnemy()
    {
        warriorWeapon?.Get<Collider>()?.Destroy();
        archerWeapon?.Get<Collider>()?.Destroy();
    }

    void NotifyWaterHit() => stickmanAnimationController?.OnHitWater();

    void ResetControllerSorting() => stickmanAnimationController?.ResetSortingGroup();

    void StickmanDieByType() => ReportDeathToShip();

    void PlayResinDeath()
    {
    }

    /// <summary>A warrior standing in the tower has cut the crew down: it turns to its victory.</summary>
    public void WarriorWonTower()
    {
    }

    void AddForceToBody()
    {
        if (!isFromFlyingShip || kinematicParts is not [{ } trunk, ..] || !trunk.IsAlive()) return;
        trunk.Velocity = new Vector2(Rand.Range(-3f, 10f), Rand.Range(-10f, -5f));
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
