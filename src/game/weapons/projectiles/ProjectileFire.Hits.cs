/*
 * Decides what a fire stone does to the things it touches, and whether the touch spends it.
 * Trigger overlaps carry the harm to enemy stickmen, catapults and cannons, scaled by the stone's
 * speed where a blow is dealt directly, while solid contacts mostly settle whether it breaks,
 * passes or leaves fire on a fragment. Both handlers turn water mines away first, then choose by
 * the other object's tag. Own side is judged by comparing launchFrom with the target's playerSide.
 */
using Brinehold.Engine;

namespace Logic;

// What a fire stone does with each kind of thing it touches.
public sealed partial class ProjectileFire
{
    /// <summary>Speed above which a fire stone hurts a cannon and breaks on it.</summary>
    const float CannonHitSpeed = 5f;
    /// <summary>Damage a second of the fire it leaves on an enemy catapult.</summary>
    const float CatapultFireDamage = 1f;
    /// <summary>Relative speed above which a catapult fragment it strikes catches fire.</summary>
    const float FragmentFireSpeed = 4f;

    protected override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        // Leaving before Push and the switch keeps a mine from affecting the stone.
        if (o.HasTag(Utilities.TAGS.WATER_MINE) && _mainCollider is { } solid)
        {
            other.IgnoreCollision(solid);
            return;
        }
        Push();
        switch (o.Tag)
        {
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                // A stickman of the thrower's side is passed over and the stone is not spent.
                if (other.Get<CharacterPart>() is not { Character: { } stickman } part || stickman.playerSide == launchFrom) break;
                part.HelmetHitEffect();
                // Speed sets the damage: at speed 6 with a scaler of 1.5 the stickman takes 9. A
                // catapult piece below takes the bare speed, without the scaler.
                stickman.UnitHit(Speed * DamageScaler, this);
                DestroySprite(true);
                break;
            case Utilities.TAGS.SCRAP_PART or Utilities.TAGS.SCRAP_PART_AIR:
                DestroySprite(true);
                break;
            case Utilities.TAGS.CATAPULT:
                if (!InBattle || other.Get<CatapultComponent>() is not { Catapult: { } catapult } piece || catapult.playerSide == launchFrom) break;
                piece.ComponentHit(Speed);
                if (fireOnCatapult is { } fire) piece.SetOnFire(fire, CatapultFireDamage);
                DestroySprite(true);
                break;
            case Utilities.TAGS.CANNON or Utilities.TAGS.BOSS_CANNON:
                // The limit is strict: at exactly 5 the stone neither hurts the cannon nor breaks.
                if (launchFrom == GameSides.AI || Speed <= CannonHitSpeed) break;
                OnCannonHit(other, 0f);
                DestroySprite(false);
                break;
            case Utilities.TAGS.PROJECTILE:
                MeetProjectile(other);
                break;
        }
    }

    /// <summary>
    /// Breaks at once on anything as sturdy (all but barrels), but not on the partner it was thrown with;
    /// a bomb it meets goes off after its delay.
    /// </summary>
    public override void ProjectileHit(Collider collision)
    {
        if (collision.Object.Get<Projectile>() is not { Body: not null } other || IsDontDestroyOnCollision(other)) return;
        // A tie breaks this stone too; only a strictly sturdier one survives the meeting.
        if (projectileType.GetDurabilityValue(0f) <= other.projectileType.GetDurabilityValue(0f)) DestroySprite(false);
        // The bomb is set off whether or not the stone broke.
        if (other is ProjectileBomb bomb) bomb.ExplodeDelayed();
    }

    protected override void OnContactBegin(Contact contact)
    {
        var o = contact.OtherObject;
        if (o.HasTag(Utilities.TAGS.WATER_MINE) && _mainCollider is { } solid)
        {
            contact.OtherCollider.IgnoreCollision(solid);
            return;
        }
        base.OnContactBegin(contact);
        switch (o.Tag)
        {
            case Utilities.TAGS.PROJECTILE:
                if (o.Get<Projectile>() is { projectileType: ProjectileType.WaterMine }) IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.CATAPULT_PARTICLE:
                // A slower touch, or no fire template, still spends the stone but lights nothing.
                if (contact.RelativeSpeed > FragmentFireSpeed && fireOnParticle is not null)
                {
                    var fire = fireOnParticle.SpawnComponent(o.Transform).Object;
                    fire.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                }
                DestroySprite(true);
                break;
            case Utilities.TAGS.PLAYER:
                if (contact.OtherCollider.Get<CharacterPart>() is { Character: { } stickman } && stickman.playerSide == launchFrom) IgnoreFirstColliders(o);
                break;
            case Utilities.TAGS.CATAPULT:
                if (!InBattle) break;
                // No damage is dealt here; the trigger handler does that.
                if (o.Get<CatapultComponent>() is { Catapult: { } catapult } && catapult.playerSide == launchFrom) IgnoreFirstColliders(o);
                else DestroySprite(true);
                break;
            // The empty case keeps a shield from reaching the default, which would break the
            // stone.
            case Utilities.TAGS.PVE_SHIELD:
                break;
            default:
                if (o.HasTag(Utilities.TAGS.TOWER_PART) && contact.RelativeSpeed > 2f) SoundMgr.instance?.StonePartHit();
                DestroySprite(true);
                break;
        }
    }
}
