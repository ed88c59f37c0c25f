using Brinehold.Engine;

namespace Logic;

// What a wall does to what touches it.
public sealed partial class BlockWall
{
    /// <summary>Seconds a shot that lost its colliders past the view still falls before it goes back to its pool.</summary>
    public const float ReturnAfterStripping = 1f;

    protected override void OnTriggerBegin(Collider other)
    {
        var o = other.Object;
        if (wallPosition == WallPosition.BlockWall) return;
        if (wallPosition == WallPosition.ColliderDisabler)
        {
            if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.GetInParent<Projectile>() is { } shot && shot.projectileType != ProjectileType.KamikadzeBomb)
            {
                Utilities.ToggleColliders(shot.Object, false);
                shot.returnDelayed = true;
            }
            return;
        }
        if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.GetInParent<Projectile>() is { } projectile) projectile.ReturnToPoolDeleayed();
        else if (IsScrap(o)) o.Destroy();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (wallPosition == WallPosition.ColliderDisabler) return;
        var o = contact.OtherObject;
        if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.GetInParent<Projectile>() is { } shot) shot.ReturnToPool();
        else if (o.HasTag(Utilities.TAGS.ENEMY) && wallPosition is WallPosition.Bottom or WallPosition.Top) o.Destroy();
        else if (IsScrap(o)) o.Destroy();
    }

    static bool IsScrap(SceneObject o) => o.HasTag(Utilities.TAGS.SCRAP_PART) || o.HasTag(Utilities.TAGS.SCRAP_PART_AIR);
}
