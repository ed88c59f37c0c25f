using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// What enters the shield while it is up: enemy shots and arrows are caught, debris is thrown back or
// broken up. The energy kinds destroy what they catch, the reflecting kinds turn it back outward.
public sealed partial class PvEShield
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (!isActive) return;
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.PROJECTILE))
        {
            if (o.Get<Projectile>() is { } projectile && _protectedCatapult is { } catapult && projectile.launchFrom != catapult.playerSide) Catch(o);
        }
        else if (o.HasTag(Utilities.TAGS.E_ARROW))
        {
            Log.Info(o.Name);
            // An arrow's colliders sit on its look and blade, below the object that flies.
            var arrow = o.Get<ArrowLogic>() ?? o.GetInChildren<ArrowLogic>() ?? o.GetInParent<ArrowLogic>();
            if (arrow is not null && _protectedCatapult is { } catapult && arrow.launchFrom != catapult.playerSide && !arrow.inTarget)
                Catch(arrow.arrow ?? arrow.Object);
        }
        else if (o.HasTag(Utilities.TAGS.CATAPULT_PARTICLE) || o.HasTag(Utilities.TAGS.PROJECTILE_PARTICLE))
        {
            if (Reflects) ReflectDebris(o);
            else o.Destroy();
            PlayHitSound();
        }
    }

    void Catch(SceneObject caught)
    {
        if (Reflects) Reflect(caught);
        else Absorb(caught);
        OnHitShield();
    }

    void Absorb(SceneObject caught)
    {
        if (!caught.IsOn || caught.Get<IProjectile>() is not { } projectile) return;
        var at = projectile.Transform.Position;
        var velocity = projectile.Velocity;
        if (projectile is IPoolable poolable) poolable.Releace();
        else if (caught.Get<IPoolable>() is { } pooled) pooled.Releace();
        else caught.Destroy();
        ShowCatch(at, velocity);
    }

    // A missile's or an arrow's controller is told before a plain projectile on the same object.
    void Reflect(SceneObject caught)
    {
        var all = caught.GetAll<IProjectile>();
        if (all.Count == 0) return;
        var projectile = all.FirstOrDefault(static p => p is not Projectile) ?? all[0];
        var away = projectile.Transform.Position2 - Transform.Position2;
        projectile.Reflect(away, GameSides.Player1);
        ShowCatch(projectile.Transform.Position, projectile.Velocity);
    }

    void ShowCatch(Vector3 at, Vector2 velocity)
    {
        if (_defaultEffectPrefab is null) return;
        var effect = _defaultEffectPrefab.GetOrCreateFromPool(true);
        effect.Transform.SetParent(null);
        effect.Transform.SetPose(at, 0f);
        if (effect.Get<Body>() is { } body)
        {
            body.Type = BodyType.Dynamic;
            body.Velocity = velocity / 10f;
            body.GravityScale = 1f;
        }
    }

    void ReflectDebris(SceneObject debris)
    {
        if (debris.Get<Body>() is not { } body) return;
        body.Velocity = -body.Velocity + (debris.Transform.Position2 - Transform.Position2);
    }
}
