using Brinehold.Engine;

namespace Logic;

// What a stone does with each kind of thing it touches.
public partial class ProjectileStone
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (InMenu) return;
        var o = other.Object;
        if (collidedObjects.Contains(o.Id)) return;
        if (o.HasTag(Utilities.TAGS.WATER_MINE))
        {
            if (_mainCollider is { } main) other.IgnoreCollision(main);
            return;
        }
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
        EnablingPointEffector(o);
    }

    /// <summary>Breaks on a projectile of another side that is at least as sturdy, unless this volley spared it.</summary>
    public override void ProjectileHit(Collider collision)
    {
        if (collision.Object.Get<Projectile>() is not { } other || other.Body is null || other.launchFrom == launchFrom) return;
        if (projectileType.GetDurabilityValue(0f) <= other.projectileType.GetDurabilityValue(0f) && !IsDontDestroyOnCollision(other))
            DestroySprite();
    }

    protected override void OnContactBegin(Contact contact)
    {
        var o = contact.OtherObject;
        if (o.HasTag(Utilities.TAGS.WATER_MINE) && _mainCollider is { } main)
        {
            contact.OtherCollider.IgnoreCollision(main);
            return;
        }
        base.OnContactBegin(contact);
        DestroyProjectileOnShipHitDelayed(contact);
        if (o.HasTag(Utilities.TAGS.PROJECTILE) && InMenu && Object.IsOnInTree && o.IsOnInTree) IgnoreFirstColliders(o);
    }
}
