namespace Logic;

// Hooks the kinds fill in: the sprite coming into or leaving the view (told by ProjectileSpriteVisibility), and another projectile touched.
public abstract partial class Projectile
{
    public virtual void IsVisible()
    {
    }

    /// <summary>Nothing returns a projectile just for being off-screen; kinds decide what it means.</summary>
    public virtual void IsInVisible()
    {
    }

    /// <summary>Called by a kind's trigger handler on another projectile's collider.</summary>
    public virtual void ProjectileHit(Brinehold.Engine.Collider collision)
    {
    }

    /// <summary>
    /// A kind's trigger meeting <paramref name="other"/>, a projectile's collider: when either of the
    /// two passes through projectiles they stop meeting for good and this answers false; otherwise the
    /// solid collider comes on again out of the water and <see cref="ProjectileHit"/> takes the hit.
    /// </summary>
    protected bool MeetProjectile(Brinehold.Engine.Collider other)
    {
        if (other.Object.Get<Projectile>() is not { } projectile) return true;
        if (_ignoreProjectilesCollision || projectile.IgnoreProjectilesCollision)
        {
            if (_mainCollider is { } main) other.IgnoreCollision(main);
            return false;
        }
        if (_mainCollider is { } solid && !IsInWater) solid.Enabled = true;
        ProjectileHit(other);
        return true;
    }
}
