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
}
