using Brinehold.Engine;

namespace Logic;

/// <summary>On a scene object: projectiles and projectile fragments of the given layers that strike it go back to their pools after a delay.</summary>
public sealed class DelayedProjectileDestroyer : Component
{
    /// <summary>Seconds between the collision and the removal.</summary>
    public float _delay = 1f;
    /// <summary>Layers of the colliding objects that are removed; the enemy projectiles' by default.</summary>
    public int _layer = LayerMasks.Of(Layers.EnemyShots);

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (!LayerMasks.Contains(_layer, other.Layer)) return;
        if (other.Get<Projectile>() is { } projectile)
        {
            Utilities.InvokeDelayed(projectile, projectile.ReturnToPool, _delay);
            return;
        }
        if (contact.OtherCollider.GetInParent<DestroyedProjectilePart>() is { } part)
            Utilities.InvokeDelayed(part, () =>
            {
                if (part.IsAlive()) part.DeactivateDestroyedPart();
            }, _delay);
    }
}
