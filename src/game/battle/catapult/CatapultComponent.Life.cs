using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

public sealed partial class CatapultComponent
{
    // Debris slower than this bounces off; faster, it deals a third of its speed.
    const float DebrisHitSpeed = 7f;
    const float FireDuration = 3f;

    FireParticle? _fire;
    float _fireDmagePerSecond;

    public bool IsOnFire => _fire.IsAlive();

    /// <summary>Stores the resting pose, lets the catapult pass the tower parts that ask for it, and readies the wreckage outside menus.</summary>
    public void InitPartInPool(bool isMenu)
    {
        initPartPosition = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        initPartRotation = Transform.LocalAngle;
        if (coll is not null && UpgradesControl.instance?.towerInGame is { } tower && tower.IsAlive())
            foreach (var part in tower.allParts)
                if (part.IsAlive() && part.ignoreCatapultCollisions && part.collider is { } other) coll.IgnoreCollision(other);
        if (!isMenu) destroyComponents?.InitPart();
    }

    /// <summary>Whole again for a new life: resting pose, full health at this catapult level, no fire.</summary>
    public void ReinitPart(bool isMenu)
    {
        ResetDestroy(isMenu);
        Object.SetOn(true);
        destroyed = false;
        _fire = null;
        _modifiedHealth = health;
        PartBasedOnLevel(isMenu);
    }

    /// <summary>Back to the resting pose; the wreckage put away; effects and stuck spikes removed.</summary>
    public void ResetDestroy(bool isMenu)
    {
        Transform.SetLocalPose(new Vector3(initPartPosition, 0f), initPartRotation);
        if (!isMenu && destroyComponents is not null && _catapult is not null)
        {
            if (_catapult.IsCatapultDestroyed) destroyComponents.DeactivateDestroyedPart();
            else destroyComponents.DeatcivateItself();
        }
        foreach (var emitter in GetAllInChildren<ParticleEmitter>(includeInactive: true)) emitter.Object.Destroy();
        foreach (var spike in GetAllInChildren<ProjectileShootPart>(includeInactive: true)) spike.Object.Destroy();
    }

    // A part that has no look at this catapult level does not exist at it. Without a registry of
    // looks (a scene with no application controller) the part keeps the look it was built with.
    void PartBasedOnLevel(bool isMenu)
    {
        if (_catapult is not { playerSide: GameSides.Player1 }) return;
        if (InitController.instance is not { upgradesData: not null } registry || !NewDataController.instance.IsAlive()) return;
        var sprite = registry.AskCatapultSprite(upgradeShopIndex);
        if (sprite is null)
        {
            Object.SetOn(false);
            return;
        }
        if (_renderer is not null) _renderer.Sprite = sprite;
        var level = NewDataController.instance?.GetCurrentCatapultLevelForSprites() ?? 0;
        var data = _catapult.healthData;
        var factor = data is null ? 1f : _type == Type.Base ? data.GetHealthIncreaseByUpgradeLevel(level) : data.ShieldHealthMultiplierByUpgradeLevel(level);
        var old = _modifiedHealth;
        _modifiedHealth *= factor;
        OnHealthChanged?.Invoke(old, _modifiedHealth);
        if (!isMenu && destroyComponents is not null)
            destroyComponents.SetPlayerDestroyedSprites(NewDataController.instance?.GetCurrentCatapultType() ?? 0, level);
    }

    protected override void OnContactBegin(Contact contact)
    {
        // A contact that arrives while the catapult is being taken apart (the part, its catapult or what
        // struck it already gone) leaves the part as it was.
        if (IsDestroyed || contact.OtherObject.IsDestroyed || _catapult is { IsDestroyed: true }) return;
        var other = contact.OtherObject;
        if (other.HasTag(Utilities.TAGS.TOWER_PART) && other.Get<TowerComponent>() is { ignoreCatapultCollisions: true })
        {
            contact.Collider.IgnoreCollision(contact.OtherCollider);
            return;
        }
        var tower = UpgradesControl.instance?.towerInGame;
        if (tower.IsAlive() && tower.isTowerDestroyed && other.HasTag(Utilities.TAGS.GROUND) && !destroyed)
        {
            _catapult?.ExplodeCatapultAndDie(1, new Vector3(contact.GetPoint(0), 0f), true);
            return;
        }
        if (other.HasTag(Utilities.TAGS.PLAYER) || other.HasTag(Utilities.TAGS.CATAPULT) || other.HasTag("BirdBonus"))
        {
            contact.Collider.IgnoreCollision(contact.OtherCollider);
            return;
        }
        if ((other.HasTag("ProjectileParticle") || other.HasTag("ExploderFragment")) && contact.RelativeSpeed > DebrisHitSpeed)
            ComponentHit(contact.RelativeSpeed / 3f);
    }

    /// <summary>A fire from the pool on the part for 3 s, ticking its damage. Ignored while burning.</summary>
    public void SetOnFire(FireParticle particlesPrefab, float damagePerSecond)
    {
        if (IsOnFire) return;
        var fire = particlesPrefab.GetOrCreateFromPool(true);
        _fire = fire;
        _fireDmagePerSecond = damagePerSecond;
        if (Object.IsOnInTree) Utilities.InvokeDelayed(this, DisableFire, FireDuration);
        fire.Transform.SetParent(Transform, keepWorldPose: false);
        fire.Transform.SetLocalPose(Vector3.Zero, 0f);
        Utilities.SetLayer(fire.Transform, Layers.LooseDebris);
        fire.SetParticlesLayer(false);
        fire.TickDamage += FireTick;
        fire.DisabledFire += DisableFire;
    }

    public void DisableFire()
    {
        if (_fire is not { } fire) return;
        _fire = null;
        fire.TickDamage -= FireTick;
        fire.DisabledFire -= DisableFire;
        if (fire.IsAlive()) fire.DisableFire();
    }

    void FireTick(float deltaTime, float damageScale) => ComponentHit(_fireDmagePerSecond * deltaTime * damageScale);
}
