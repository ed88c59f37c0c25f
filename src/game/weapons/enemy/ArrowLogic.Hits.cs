/*
 * Decides on each trigger contact of the blade whether the arrow sticks, bounces or passes on.
 * OnTriggerBegin filters the contact and picks the player's or the enemy's rules by the reflected
 * flag; both stick the arrow through SetKinematicArrow, which also deals the damage. inTarget is
 * the shared latch: once set, later contacts and repeated stick calls do nothing until the arrow
 * is initialised for a new flight. A helmet bounce in PlayerHit changes launchFrom and reflected
 * instead, so the same arrow flies on under the player's rules.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// What an arrow does with what its blade enters: the enemy's rules as launched, the player's once turned.
public sealed partial class ArrowLogic
{
    /// <summary>Factor on the velocity of an arrow a helmet turns back.</summary>
    const float HelmetReflect = -0.4f;

    protected override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        if (IgnoreCollisions(other) || inTarget || o.HasTag(Utilities.TAGS.PVE_SHIELD)) return;
        if (reflected) PlayerSideHit(other);
        else EnemySideHit(other);
        // Raised after the rules have run, even when the arrow neither stuck nor bounced, so
        // listeners such as ArrowExploder see inTarget and the side already updated.
        Hit?.Invoke(o);
        HitEngineEvent.Raise();
    }

    // A player's arrow passes the player's tower, and a skill arrow the player's own crew.
    bool IgnoreCollisions(Collider other)
    {
        // Arrows of any other side skip no contact here.
        if (launchFrom != GameSides.Player1) return false;
        if (other.Object.HasTag(Utilities.TAGS.TOWER_PART)) return true;
        return isSkillArrow && other.Object.HasTag(Utilities.TAGS.PLAYER)
            && other.Get<CharacterPart>()?.Character is { playerSide: GameSides.Player1 };
    }

    void PlayerSideHit(Collider other)
    {
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.ENEMY) && launchFrom == GameSides.Player1)
        {
            PlayerHit(other);
            // Runs after the sticking, so its sorting wins: on a struck sprite of order 10 the
            // shaft goes from 8 to 10 while the blade stays at 9.
            DisableCollider(other);
        }
        // PlayerHit above may have stuck the arrow already. Triggers and objects with an
        // ArrowReflect are left alone, the latter because they turn arrows back themselves.
        if (inTarget || other.IsTrigger || other.Get<ArrowReflect>() is not null) return;
        if (o.HasTag(Utilities.TAGS.KAMIKADZE) || o.HasTag(Utilities.TAGS.SCRAP_PART) || o.HasTag(Utilities.TAGS.SCRAP_PART_AIR) || other.Get<Torpedo>() is not null)
        {
            SetKinematicArrow(other, false);
            DisableCollider(other);
        }
    }

    void EnemySideHit(Collider other)
    {
        var o = other.Object;
        // A sail stops the arrow only while it has more than 1 hit point left; below that the
        // arrow flies through.
        if (o.HasTag(Utilities.TAGS.SCRAP_PART_AIR) && other.Get<ShipScrap>() is { scrapPartType: ScrapPartType.Parus, currentHp: > 1f })
            SetKinematicArrow(other, false);
        if (o.HasTag(Utilities.TAGS.TOWER_PART) && !inTarget && other.Get<TowerComponent>() is { } tower)
            tower.ArrowHit(this, other);
        // No inTarget check is needed in this branch, since SetKinematicArrow returns at once for
        // an arrow that is already stuck.
        if (o.HasTag(Utilities.TAGS.CATAPULT) || o.HasTag(Utilities.TAGS.CATAPULT_PART) || o.HasTag(Utilities.TAGS.CATAPULT_PARTICLE))
            SetKinematicArrow(other, false);
        else if (o.HasTag(Utilities.TAGS.GROUND) && !inTarget)
            SetKinematicArrow(other, false);
        if (o.HasTag(Utilities.TAGS.PLAYER)) PlayerHit(other);
    }

    /// <summary>Sticks into the struck collider: stops, turns kinematic, rides along with it and deals its damage.</summary>
    public void SetKinematicArrow(Collider collision, bool canSeeBlade)
    {
        // A catapult's spoon never holds an arrow: the method returns before anything is changed,
        // and the arrow flies on.
        if (collision.Get<CatapultComponent>() is { isSpoon: true } || inTarget) return;
        // Set before the damage is dealt, so a contact or stick call that arises from it finds the
        // arrow already stuck.
        inTarget = true;
        if (bladeCollider is { } blade)
        {
            blade.IsTrigger = false;
            blade.Enabled = false;
        }
        if (_trailRenderer is { } trail) trail.Enabled = false;
        if (RootCollider is { } root) root.Enabled = false;
        if (_controller is { } controller) controller.Enabled = false;
        if (_rigidbody is { } body)
        {
            // The speed must be read before the velocity is zeroed, because the catapult damage
            // below is computed from it.
            magnitude = body.Velocity.Length();
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.Type = BodyType.Kinematic;
        }
        arrow?.Transform.SetParent(collision.Object.Transform);
        // With a sprite on the struck object the blade stays visible behind it and canSeeBlade is
        // ignored; the flag counts only when there is no sprite.
        if (collision.Object.Get<SpriteVisual>() is { } struck)
        {
            // Drawn just behind what it struck.
            if (arrowRend is { } shaft) { shaft.SortingLayer = struck.SortingLayer; shaft.Order = struck.Order - 2; }
            if (_bladeRenderer is { } head) { head.SortingLayer = struck.SortingLayer; head.Order = struck.Order - 1; }
            // The part is remembered as a receiver, so that its hold on the sprites and root can
            // be removed when the arrow returns to its pool.
            if (collision.Object.Get<ShipScrap>() is { } part) ReceiveInto(part);
        }
        else if (_bladeRenderer is { } head) head.Enabled = canSeeBlade;
        ArrowDamage(collision, magnitude);
        SoundMgr.instance?.ArrowHit();
        ReleaseSails();
    }

    /// <summary>The root collider off; the shaft drawn at the order of what it struck.</summary>
    void DisableCollider(Collider collision)
    {
        if (RootCollider is { } root) root.Enabled = false;
        if (collision.Object.Get<SpriteVisual>() is { } struck && arrowRend is { } shaft) shaft.Order = struck.Order;
    }

    void ArrowDamage(Collider collision, float hitMagnitude)
    {
        // Gates the catapult damage and the single point for other targets alike; a stickman's
        // main damage is dealt in PlayerHit, before this check.
        if (!CanDamagePlayerCatapult()) return;
        if (collision.Object.HasTag(Utilities.TAGS.CATAPULT))
        {
            // A catapult on the arrow's own side takes no damage, though the arrow still sticks in
            // it.
            if (collision.Get<CatapultComponent>() is not { Catapult: { } catapult } part || catapult.playerSide == launchFrom) return;
            var damage = damageFactor * hitMagnitude;
            // Scaled only in level mode: a damageFactor of 2 at speed 10 gives 20, which level 5
            // cuts to 5.
            if (LevelManager.Instance is { IsInLevelMode: true } levels) damage *= LevelFactor(levels.CurrentLevel);
            var at = _rigidbody?.Position ?? Transform.Position2;
            var velocity = _rigidbody?.Velocity ?? Vector2.Zero;
            part.ComponentHit(damage, new Vector3(at, 0f), new Vector3(velocity, 0f));
            return;
        }
        collision.Get<IDamageable>()?.DealDamage(1f, this);
    }

    /// <summary>How much of a stuck arrow's damage reaches the catapult at a campaign level.</summary>
    public static float LevelFactor(int level) => level switch
    {
        <= 4 => 0.1f,
        <= 6 => 0.25f,
        <= 8 => 0.5f,
        <= 11 => 0.75f,
        _ => 1f,
    };

    /// <summary>Stuck arrows hurt only catapults up to the balance's level; stickmen are hurt whatever the catapult.</summary>
    static bool CanDamagePlayerCatapult() =>
        NewDataController.instance is { } data && GameBalance.data is { } balance
        && data.GetCurrentCatapultLevel() <= balance.MIN_CATAPULT_LEVEL_ARROW_DAMAGE;

    /// <summary>
    /// Handles a hit on a character's part, for both sides: either a helmet turns the arrow back,
    /// or the stickman is hurt and the arrow sticks.
    /// </summary>
    void PlayerHit(Collider collision)
    {
        if (collision.Get<CharacterPart>() is not { Character: { } stickman } part) return;
        // The helmet check comes last because it can use up one of the part's allowed reflections;
        // it must run only for an enemy arrow at a head.
        if (part.isHead && launchFrom == GameSides.AI && !CanGetDamageInHead(part))
        {
            part.HelmetHitEffect();
            if (_rigidbody is { } body)
            {
                var away = Transform.Position2 - part.Transform.Position2;
                // With velocity (10, 0) and the arrow 1 unit left of the head, this gives -4 - 1 =
                // -5, so it flies back slower and is pushed clear of the head.
                body.Velocity = body.Velocity * HelmetReflect + away;
            }
            // The side must change first, since OnArrowReflect chooses the layer and ship
            // collisions from it.
            ChangeSide(GameSides.Player1);
            OnArrowReflect(false);
            return;
        }
        // For a maxHealth of 100, an enemy arrow in the body deals 50, while a head hit or an
        // arrow of another side deals 1000.
        var factor = part.isHead ? 10f : launchFrom == GameSides.AI ? 0.5f : 10f;
        stickman.UnitHit(stickman.maxHealth * factor, this);
        SetKinematicArrow(collision, false);
        if (bladeCollider is { } blade) blade.Enabled = false;
    }

    /// <summary>No helmet lets a head shot through; a leather cap turns back its first few, then half; any other helmet all.</summary>
    static bool CanGetDamageInHead(CharacterPart part)
    {
        // Without a data controller the helmet counts as Unknown, so the head shot goes through.
        var helmet = (HelmetType)(NewDataController.instance?.GetCurrentHelmetIndex() ?? (int)HelmetType.Unknown);
        switch (helmet)
        {
            case HelmetType.Unknown:
                return true;
            case HelmetType.LeatherCap:
                if (part.AllowedReflectCount >= 1)
                {
                    // Each turned-back arrow spends one: a count of 2 stops two arrows for
                    // certain, and from the third on chance decides.
                    part.AllowedReflectCount--;
                    return false;
                }
                return ZEMExtensions.DoExperiment(0.5f);
            default:
                return false;
        }
    }
}
