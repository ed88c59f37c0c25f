using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Damage, the cannoneer's loss, destruction and the fall into the water.
public abstract partial class CannonMain
{
    /// <summary>Seconds the cannon's sprites take to fade before its object goes.</summary>
    const float FadeSeconds = 2.5f;
    /// <summary>Damage that ends a cannon whose cannoneer dropped his weapon.</summary>
    const float AbandonedDamage = 10000f;

    public virtual void DealDamage(float dmg)
    {
        if (isDead) return;
        var old = currentHp;
        var next = old - dmg;
        currentHp = IHealth.Kept(IsImmortal, next);
        OnHealthChanged?.Invoke(old, next);
        SoundMgr.instance?.CannonMetalHit();
        if (currentHp <= 0f) CannonDestroyed();
    }

    /// <summary>The cannoneer dropped his weapon: the cannon dies with him.</summary>
    public virtual void CannonierDied()
    {
        CannonierBool(IsShootingParameter, false);
        if (!isDead) DealDamage(AbandonedDamage);
    }

    public virtual void OnWaterHit()
    {
    }

    /// <summary>Once: the fallen piece turns heavy by its size and draggy.</summary>
    public void OnWaterHit(Body? rb, Collider? collider)
    {
        if (onWaterHit) return;
        onWaterHit = true;
        if (rb is null) return;
        if (collider is not null) rb.Mass = collider.Bounds.Size.X * collider.Bounds.Size.Y * 5f;
        rb.Drag = Rand.Range(1f, 3f);
        rb.AngularDrag = 0.5f;
    }

    public virtual void CannonDestroyed()
    {
        if (isDead) return;
        isDead = true;
        var ship = shipMain;
        if (ship is not null)
        {
            ship.DestroyShipIfSpecialWeaponsDead(this);
            if (ship.shipCategory == ShipMain.ShipCategory.Submarine) cannonier?.StickmanDeath(this);
        }
        ReleaseCannonier();
        var flying = ship is { isFlyingShip: true };
        var mass = Rand.Range(18f, 20f);
        var drag = flying ? 0.05f : Rand.Range(1f, 3f);
        var layer = flying ? Layers.AirshipCrew : Layers.EnemyCrew;
        StopShooting();
        FadeSprites(renderers, Destroy);
        if (barrelRb is { } barrelBody)
        {
            barrelBody.Type = BodyType.Dynamic;
            barrelBody.Mass = mass;
            barrelBody.GravityScale = 3f;
            barrelBody.Drag = drag;
            barrelBody.Object.Layer = layer;
            barrelBody.Velocity = new Vector2(Rand.Range(0f, 10f), Rand.Range(-10f, 10f));
        }
        // A cannoneer on a water ship that still floats decides for himself whether to jump.
        var drowning = ship?.drownShip is { drown: true };
        if (cannonier?.stickmanAnimationController is { } animation && !flying && !drowning) animation.GetDecision(false);
        foreach (var part in kinematicPartsCannon)
        {
            if (!part.IsAlive()) continue;
            part.Type = BodyType.Dynamic;
            part.Mass = Rand.Range(18f, 19f);
            part.GravityScale = 3f;
            part.Velocity = new Vector2(Rand.Range(-5f, 5f), Rand.Range(0f, 10f));
            part.Object.Layer = layer;
        }
        // Hosted on the kept dispatcher: the cannon's own object is fading away meanwhile.
        Utilities.InvokeDelayed(MainThreadDispatcher.Instance, EnableLooseParts, 0.25f);
        // A submarine that has lost the last of its crew with this gun goes down whole.
        ship?.drownShip?.DrownWithoutDestructSubmarine();
        OnDeath?.Invoke(this);
        OnDeathEngineEvent.Raise();
    }

    // The cannoneer stays with the ship, in the cannon's place in the drawing order.
    void ReleaseCannonier()
    {
        if (cannonier is not { } man) return;
        if (man.stickmanAnimationController is not { hasLeftShip: true })
        {
            man.Transform.SetParent(Transform.Parent);
            if (cannonSortingGroup is { } group && man._sortingGroup is { } his)
            {
                his.SortingLayer = group.SortingLayer;
                his.Order = group.Order;
            }
        }
        CannonierBool(IsShootingParameter, false);
    }

    void EnableLooseParts()
    {
        foreach (var part in kinematicPartsCannon)
        {
            if (!part.IsAlive()) continue;
            foreach (var c in part.Object.GetAll<Collider>()) c.Enabled = true;
        }
    }

    /// <summary>Fades every renderer to clear, then calls <paramref name="action"/> once.</summary>
    public void FadeSprites(List<SpriteVisual> toFade, Action? action)
    {
        var first = true;
        foreach (var r in toFade)
        {
            if (!r.IsAlive()) continue;
            FadeSprite(r, first ? action : null);
            first = false;
        }
        if (first) action?.Invoke();
    }

    public void FadeSprite(SpriteVisual renderer, Action? action) => Utilities.FadeSpritePart(renderer, FadeSeconds, action);

    /// <summary>A submarine's cannoneer climbs out a moment after it surfaces.</summary>
    public void DelayedStartSubmarinesCannon()
    {
        if (cannonier is not { } man) return;
        Utilities.InvokeDelayed(this, () =>
        {
            CannonierBool("CannonierEntrance", true);
            man.ToggleSubmarineCannonier(true);
            Utilities.ToggleColliders(Object, true);
        }, Rand.Range(0.1f, 0.2f));
    }
}
