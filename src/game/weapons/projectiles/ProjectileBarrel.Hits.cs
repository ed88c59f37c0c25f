using Brinehold.Engine;

namespace Logic;

// What a barrel does with each kind of thing it touches.
public sealed partial class ProjectileBarrel
{
    /// <summary>Speed above which a barrel hurts a stickman or bursts on a cannon.</summary>
    const float HitSpeed = 5f;
    /// <summary>Share of its speed a barrel deals to a stickman or a catapult part.</summary>
    const float HitFactor = 0.1f;

    protected override void OnTriggerBegin(Collider other)
    {
        Push();
        var o = other.Object;
        switch (o.Tag)
        {
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                if (Speed <= HitSpeed || other.Get<CharacterPart>() is not { Character: { } stickman } part || stickman.playerSide == launchFrom) break;
                part.HelmetHitEffect();
                stickman.UnitHit(Speed * HitFactor * DamageScaler, this);
                OnStickmanHit(stickman.isKilled);
                DestroySprite(false);
                break;
            case Utilities.TAGS.CATAPULT:
                if (!(InBattle || InMenu) || other.Get<CatapultComponent>() is not { Catapult: { } catapult } piece || catapult.playerSide == launchFrom) break;
                piece.ComponentHit(Speed * HitFactor);
                DestroySprite(false);
                break;
            case Utilities.TAGS.CANNON or Utilities.TAGS.BOSS_CANNON:
                if (launchFrom != GameSides.AI && Speed > HitSpeed) DestroySprite(false);
                break;
            case Utilities.TAGS.TOWER:
                DestroySprite(false);
                break;
            case Utilities.TAGS.PROJECTILE:
                MeetProjectile(other);
                break;
        }
    }

    /// <summary>
    /// Bursts on any projectile it meets, but for the partner it was thrown with: the double catapult's
    /// second stone starts inside it. A bomb goes off with it at once.
    /// </summary>
    public override void ProjectileHit(Collider collision)
    {
        if (collision.Object.Get<Projectile>() is { } other && IsDontDestroyOnCollision(other)) return;
        DestroySprite(false);
        if (collision.Object.Get<ProjectileBomb>() is { } bomb) bomb.Explode(false, false);
    }

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        DestroyProjectileOnShipHitDelayed(contact);
        var o = contact.OtherObject;
        var other = contact.OtherCollider;
        switch (o.Tag)
        {
            case Utilities.TAGS.CATAPULT when InBattle:
                if (o.Get<CatapultComponent>() is { Catapult: { } catapult } && catapult.playerSide == launchFrom)
                {
                    if (_mainCollider is { } main) other.IgnoreCollision(main);
                }
                else DestroySprite(false);
                break;
            // The barrel rolls through the enemy crew it hurts by its trigger.
            case Utilities.TAGS.PLAYER:
                if (other.Get<CharacterPart>() is { Character: { } stickman } && stickman.playerSide != launchFrom && _mainCollider is { } solid)
                    other.IgnoreCollision(solid);
                break;
            case Utilities.TAGS.SCRAP_PART or Utilities.TAGS.SCRAP_PART_AIR or Utilities.TAGS.KAMIKADZE:
                DestroySprite(projectileType == ProjectileType.AcidBarrel);
                if (o.HasTag(Utilities.TAGS.KAMIKADZE)) o.GetInParent<KamikadzeShip>(includeInactive: true)?.kamikadzeBomb?.Explode(false, false);
                break;
            case Utilities.TAGS.TOWER when contact.RelativeSpeed > 2f:
                SoundMgr.instance?.StonePartHit();
                break;
        }
    }
}
