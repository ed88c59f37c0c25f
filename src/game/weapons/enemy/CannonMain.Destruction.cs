/*
 * Takes a cannon from damage to removal. Both DealDamage overloads lower currentHp and tell the
 * health listeners, and a hit that leaves nothing runs CannonDestroyed, which isDead keeps from
 * running twice. That method tells the ship, ends the firing, starts the fade with its timed
 * removal, throws the barrel and loose parts off as dynamic bodies, and raises the death events
 * last.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public abstract partial class CannonMain
{
    // Seconds a destroyed cannon takes to fade before it is removed.
    const float FadeSeconds = 2.5f;

    public event Action<float, float>? OnHealthChanged;
    public event Action<IHealth>? OnDeath;
    public BoundEvent OnDeathEngineEvent { get; } = new();

    public bool IsImmortal { get; set; }

    public float MahHealth
    {
        get => maxHp;
        set => maxHp = value;
    }

    public float Health
    {
        get => currentHp;
        set => currentHp = value;
    }

    public void DealDamage(float damage, Component? damageDealler) => DealDamage(damage);

    public void DealDamage(float dmg)
    {
        if (isDead) return;
        var old = currentHp;
        currentHp = old - dmg;
        if (IsImmortal && currentHp < 1f) currentHp = 1f;
        // Listeners get the raw difference, not the clamped health: an immortal cannon at 3 that
        // takes 10 reports -7 while currentHp holds 1.
        OnHealthChanged?.Invoke(old, old - dmg);
        SoundMgr.instance?.CannonMetalHit();
        if (currentHp <= 0f) CannonDestroyed();
    }

    /// <summary>The cannon is lost, once: its ship counts it, its cannoneer decides, its parts fly off and it fades away.</summary>
    public void CannonDestroyed()
    {
        if (isDead) return;
        // Set before any call out, so damage or a second destruction that comes back from the ship
        // or the cannoneer returns at once.
        isDead = true;
        if (shipMain is { } ship && ship.IsAlive())
        {
            ship.DestroyShipIfSpecialWeaponsDead(this);
            if (ship.shipCategory == ShipMain.ShipCategory.Submarine) cannonier?.StickmanDeath(this);
        }
        var flying = shipMain is { isFlyingShip: true };
        var layer = flying ? Layers.AirshipCrew : Layers.EnemyCrew;
        var mass = Rand.Range(18f, 20f);
        var drag = flying ? 0.05f : Rand.Range(1f, 3f);
        // The setter runs StopShooting when permission was on, which ends the aim and recoil
        // tweens before the barrel is let go.
        CanShoot = false;
        FadeOut();
        if (barrelRb is { } body)
        {
            body.Type = BodyType.Dynamic;
            body.Mass = mass;
            body.GravityScale = 3f;
            body.Drag = drag;
            body.Object.Layer = layer;
            body.Velocity = new Vector2(Rand.Range(0f, 10f), Rand.Range(-10f, 10f));
        }
        var drowning = shipMain?.drownShip is { drown: true };
        // A missing ship counts as neither flying nor drowning, so the cannoneer still decides.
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
        OnDeath?.Invoke(this);
        OnDeathEngineEvent.Raise();
    }

    void FadeOut()
    {
        var renderers = new List<SpriteVisual>();
        if (rend is { } main) renderers.Add(main);
        renderers.AddRange(_additionalrenderers);
        foreach (var r in renderers)
            if (r.IsAlive()) Utilities.FadeSpritePart(r, FadeSeconds, null);
        // Removal runs on its own timer, not on a fade callback, so it doesn't depend on a
        // renderer being alive.
        Object.Destroy(FadeSeconds);
    }
}
