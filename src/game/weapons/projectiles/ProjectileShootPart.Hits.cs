/*
 * Decides by tag whether a fired spike sticks, bounces or passes through what it enters, and what
 * damage goes with it. SetKinematicParticle does the sticking, or turns the flight around on an
 * ArrowReflect. ShootPart sets isActive at firing, and the branches that test it also clear it, so
 * they act once a flight between them.
 */
using Brinehold.Engine;

namespace Logic;

// What a fired spike does with each kind of thing it enters.
public sealed partial class ProjectileShootPart
{
    protected override void OnTriggerBegin(Collider other)
    {
        // While the ball still holds the spike _parent is null, so its triggers do nothing until
        // ShootPart sets it.
        if (_parent is null) return;
        var o = other.Object;
        switch (o.Tag)
        {
            case Utilities.TAGS.PROJECTILE:
                if (other.GetInParent<Torpedo>() is not { } torpedo || !isActive || Body is null) return;
                isActive = false;
                // No two-second return is scheduled here; the ten-second one from ShootPart still
                // stands.
                SetKinematicParticle(other, canBeDestroyed: false);
                torpedo.DealDamage(1f, this);
                break;
            case Utilities.TAGS.CATAPULT:
                if (other.Get<CatapultComponent>() is not { Catapult: not null } catapultPart || Body is null) return;
                // The damage goes out before the sticking, which sets the body's velocity to zero.
                catapultPart.ComponentHit(Speed);
                SetKinematicParticle(other, canBeDestroyed: true);
                break;
            case Utilities.TAGS.SCRAP_PART or Utilities.TAGS.SCRAP_PART_AIR or Utilities.TAGS.KAMIKADZE:
                if (!isActive) return;
                isActive = false;
                if (Body is null) return;
                SetKinematicParticle(other, canBeDestroyed: true);
                HitShipPart_Statistics();
                if (other.Get<ShipScrap>() is not { } ship) return;
                ship.Receive(Object);
                if (_spriteRenderer is { } sprite) ship.Receive(sprite);
                // Remembered so that DisposeOnReturnedToPool can take the object and sprite back
                // from the ship part.
                _receivers.AddLast(ship);
                break;
            case Utilities.TAGS.PLAYER or Utilities.TAGS.ENEMY:
                if (other.Get<CharacterPart>() is not { Character: { } stickman } || Body is null) return;
                stickman.UnitHit(Speed, this);
                SetKinematicParticle(other, canBeDestroyed: true);
                break;
            case Utilities.TAGS.CATAPULT_PARTICLE or Utilities.TAGS.GROUND or Utilities.TAGS.TOWER_PART:
                if (!isActive) return;
                isActive = false;
                SetKinematicParticle(other, canBeDestroyed: true);
                break;
            case Utilities.TAGS.PROJECTILE_PARTICLE:
                if (_mainCollider is { } main) other.IgnoreCollision(main);
                break;
            case Utilities.TAGS.CANNON or Utilities.TAGS.BOSS_CANNON:
                if (!isActive || Body is not { } body) return;
                isActive = false;
                OnCannonHit(other, 0f);
                // A quarter of the speed is turned back and the offset to the cannon added: at
                // velocity (20, 0) with the cannon 1 unit ahead, the result is (-5 + 1, 0) = (-4,
                // 0).
                if (!body.IsKinematic) body.Velocity = -0.25f * body.Velocity + (other.Transform.Position2 - body.Position);
                break;
        }
    }
}
