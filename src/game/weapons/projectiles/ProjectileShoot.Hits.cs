using Brinehold.Engine;

namespace Logic;

// What the shooting ball does with each kind of thing it touches.
public sealed partial class ProjectileShoot
{
    const float PushSeconds = 0.25f;
    /// <summary>Relative speed above which the ball knocks audibly on a tower part.</summary>
    const float KnockSpeed = 2f;

    protected override void OnTriggerBegin(Collider other)
    {
        if (Body is { IsDynamic: true } && _pointEffector is { } effector)
        {
            effector.Enabled = true;
            pointEffectorTime = PushSeconds;
        }
        var o = other.Object;
        if (collidedObjects.Contains(o.Id)) return;
        collidedObjects.Add(o.Id);
        if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.Get<Projectile>() is { } projectile)
        {
            if (_ignoreProjectilesCollision || projectile.IgnoreProjectilesCollision)
            {
                if (_mainCollider is { } main) other.IgnoreCollision(main);
                return;
            }
            if (_mainCollider is { } solid && !IsInWater) solid.Enabled = true;
            ProjectileHit(other);
        }
    }

    protected override void OnContactBegin(Contact contact)
    {
        base.OnContactBegin(contact);
        DestroyProjectileOnShipHitDelayed(contact);
        var o = contact.OtherObject;
        if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.Get<Projectile>() is { projectileType: ProjectileType.WaterMine })
            IgnoreFirstColliders(o);
        else if (o.HasTag(Utilities.TAGS.TOWER_PART) && contact.RelativeSpeed > KnockSpeed)
            SoundMgr.instance?.StonePartHit();
    }
}
