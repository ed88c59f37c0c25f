using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class TowerComponent
{
    // A hit below this makes no chips.
    const float ParticleDamage = 2f;
    // Seconds a stuck projectile's body stays continuous after hitting the part.
    const float ContinuousTime = 0.1f;
    const int BrokenOrder = 5, BrokenBackOrder = 4;
    // Broken parts meeting each other fast pass through three times in ten.
    const float PassSpeed = 5f;
    const float PassChance = 70f;

    /// <summary>An enemy stone's or a debug hit's damage; chips of the material at the contact point (the part's position for zero).</summary>
    public void DealDamage(float dmg, Vector3 contactPoint, bool createHitParticle)
    {
        if (GameBalance.TryGetData(out var data) && data.GOD_MODE == 1) return;
        if (currentHp <= 0f) return;
        if (createHitParticle && dmg >= ParticleDamage)
            towerLogic?.OnHitParticle(towerPartType, contactPoint.LengthSquared() < 1e-10f ? Transform.Position : contactPoint);
        DamagePart(dmg);
        towerLogic?.ParhHitted(this);
        if (currentHp <= 0f) DestroyPart(true, true);
        if (rigidbody is not null)
        {
            rigidbody.Continuous = true;
            Utilities.InvokeDelayed(this, () => rigidbody.Continuous = false, ContinuousTime);
        }
    }

    /// <summary>
    /// Breaks the part off: dynamic, weighted by its material, optionally scattered, and with
    /// <paramref name="destroyDependentParts"/> the parts resting on it after it. A critical part fells the tower.
    /// </summary>
    public void DestroyPart(bool destroyDependentParts, bool explodePart)
    {
        if (IsImmortal || isPartDestroyed) return;
        currentHp = 0f;
        isPartDestroyed = true;
        if (rigidbody is not null)
        {
            rigidbody.Type = BodyType.Dynamic;
            rigidbody.WakeUp();
            if (explodePart)
            {
                rigidbody.Velocity = new Vector2(Rand.Range(-10f, 10f), Rand.Range(2f, 10f));
                rigidbody.AddAngularImpulse(Rand.Range(-10f, 10f));
            }
            if (!onWaterHit) Weigh(rigidbody);
        }
        if (towerLogic?.destroyedPartsParent is { } broken) Transform.SetParent(broken, keepWorldPose: true);
        if (spriteRenderer is not null) spriteRenderer.Order = isBackPart ? BrokenBackOrder : BrokenOrder;
        if (destroyDependentParts)
            foreach (var part in dependantParts)
                if (part.IsAlive() && !part.isPartDestroyed && part.Object.IsOnInTree) part.DestroyPart(true, true);
        if (Object.IsOnInTree)
            delayFade = Utilities.InvokeDelayed(this, () => FadeScrapPart(disablePartTime, DisablePart), fadePartTime);
        if (isCriticalPart) FellTower();
        else towerLogic?.AddBrokenPart(this);
        if (collider is not null && towerLogic is not null)
            foreach (var part in towerLogic.towerParts)
                if (part.IsAlive() && part != this && part.collider is { } other) collider.IgnoreCollision(other);
        OnDeath?.Invoke(this);
    }

    void FellTower()
    {
        if (towerLogic is null) return;
        towerLogic.TowerDestroyed();
        towerLogic.catapultLogic?.KillStickmans(this);
        towerLogic.KillStickmanWarriorOnTower(towerLogic);
        if (Object.IsOnInTree)
            Utilities.InvokeDelayed(this, () =>
            {
                if (towerLogic.destroyedByExplosion) towerLogic.catapultLogic?.IgnoreCollisionWithTower();
            }, ignoreCollisionTime);
        Transform.StopTweens();
    }

    void Weigh(Body body)
    {
        (float mass, float gravityScale) = towerPartType switch
        {
            TowerPartType.Metal => (Rand.Range(10f, 12f), 5.5f),
            TowerPartType.Stone => (Rand.Range(7f, 8f), 5f),
            TowerPartType.Wood => (Rand.Range(1.75f, 2.25f), 3.5f),
            _ => (0f, 0f),
        };
        body.Mass = mass;
        body.GravityScale = gravityScale;
        body.Drag = 0f;
        body.AngularDrag = 0.05f;
    }

    /// <summary>A part the blast did not touch is thrown up.</summary>
    public void ForceUpUpperPartsFromExplosion()
    {
        if (rigidbody is null) return;
        rigidbody.Velocity = new Vector2(0f, Rand.Range(20f, 25f));
        rigidbody.AddAngularImpulse(Rand.Range(-2f, 2f));
    }

    /// <summary>Fades the sprite and the further pictures over <paramref name="duration"/>, then calls <paramref name="callback"/>.</summary>
    public void FadeScrapPart(float duration, Action? callback)
    {
        foreach (var r in additionalRenderers) Utilities.FadeSpritePartTweener(r, duration, null);
        if (spriteRenderer is null)
        {
            callback?.Invoke();
            return;
        }
        fadeTween = Utilities.FadeSpritePartTweener(spriteRenderer, duration, callback);
    }

    /// <summary>Put away: still and kinematic, its sorting as it was, its further pictures and its collider off.</summary>
    public void DisablePart()
    {
        ResetRigidbody();
        if (spriteRenderer is not null) spriteRenderer.Order = cachedSortingLayer;
        foreach (var r in additionalRenderers) r.Enabled = false;
        if (collider is not null) collider.Enabled = false;
    }

    public void ResetRigidbody()
    {
        if (rigidbody is null) return;
        rigidbody.Type = BodyType.Kinematic;
        rigidbody.Velocity = Vector2.Zero;
        rigidbody.AngularVelocity = 0f;
        rigidbody.Mass = 1f;
        rigidbody.GravityScale = 1f;
        rigidbody.Drag = 0f;
        rigidbody.AngularDrag = 0f;
        rigidbody.Sleep();
    }

    public void OnWaterHit()
    {
        onWaterHit = true;
        if (rigidbody is null || collider is null) return;
        var size = collider.Bounds.Size;
        var mass = size.X * size.Y * 5f;
        rigidbody.Mass = mass;
        rigidbody.Drag = mass < 15f ? Rand.Range(10f, 15f) : Rand.Range(9f, 10f);
        rigidbody.AngularDrag = 0.5f;
    }

    protected override void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (other.HasTag(Utilities.TAGS.GROUND) && !onGroundHit)
        {
            onGroundHit = true;
            var p = contact.GetPoint(0);
            ParticleManager.instance?.ShowParticle(ParticleType.Ground, new Vector3(p, 0f), Quaternion.Identity, null);
        }
        var part = other.Get<TowerComponent>();
        if (part is { hitByExplosion: true })
        {
            contact.Collider.IgnoreCollision(contact.OtherCollider);
            return;
        }
        if (!hitByExplosion && other.HasTag(Utilities.TAGS.TOWER_PART) && part is not null
            && contact.RelativeSpeed > PassSpeed && Rand.Range(0f, 100f) > PassChance)
            contact.Collider.IgnoreCollision(contact.OtherCollider);
    }

    // A broken part that has left the view is put away at once.
    protected override void OnHidden()
    {
        if (isPartDestroyed && DRU_ScenesLoader.InGameScene) DisablePart();
    }
}
