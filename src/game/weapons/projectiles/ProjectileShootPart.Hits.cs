using Brinehold.Engine;

namespace Logic;

// What a fired spike does with each kind of thing it enters.
public sealed partial class ProjectileShootPart
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (_parent is null) return;
        var o = other.Object;
        switch (o.Tag)
        {
            case Utilities.TAGS.CATAPULT_PARTICLE or Utilities.TAGS.GROUND or Utilities.TAGS.TOWER_PART:
                if (!isActive) return;
                isActive = false;
                SetKinematicParticle(other, canBeDestroyed: true);
                break;
            case Utilities.TAGS.PROJECTILE_PARTICLE:
                if (_mainCollider is { } main) other.IgnoreCollision(main);
                break;
        }
    }
}
