using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One part of a boss cannon (a barrel, a yoke, a hopper): it has its own health and is shot off on
/// its own, takes its dependants with it, and a critical one brings down the whole gun. A part never
/// fires by itself; the gun fires from the part it has chosen.
/// </summary>
public sealed class BossCannonComponent : CannonMain
{
    public BossCannon? bossCannon;
    public Body? rigidbody2D;
    /// <summary>Parts destroyed together with this one.</summary>
    public BossCannonComponent[] dependantParts = [];
    public Transform? spawnPosition;
    /// <summary>Where the part kicks back to when the gun fires from it.</summary>
    public Transform? recoilPosition;
    /// <summary>The gun may fire from this part.</summary>
    public bool isShootingPart;
    /// <summary>The part's resting local position, where its recoil comes home.</summary>
    public Vector3 recoilCachedPosition;
    public bool _isDead;

    protected override void OnBegin()
    {
        base.OnBegin();
        _alowShootingInternaly = false;
        recoilCachedPosition = Transform.LocalPosition;
        if (rigidbody2D is { } body)
        {
            body.GravityScale = 3f;
            body.Mass = Rand.Range(18f, 20f);
        }
        Init(false);
    }

    /// <summary>The first time: the part turns heavy by its size, and its gun stops firing.</summary>
    public override void OnWaterHit()
    {
        if (onWaterHit) return;
        OnWaterHit(rigidbody2D, rigidbody2D?.Object.Get<Collider>() ?? Object.Get<Collider>());
        bossCannon?.StopShooting();
    }

    /// <summary>Once: the part falls off, with its dependants; a critical part takes the gun.</summary>
    public override void CannonDestroyed()
    {
        if (isDead) return;
        base.CannonDestroyed();
        _isDead = true;
        if (isCriticalPart && bossCannon.IsAlive()) bossCannon.CannonDestroyed();
        currentHp = 0f;
        foreach (var part in dependantParts)
            if (part.IsAlive()) part.CannonDestroyed();
        if (shipMain.IsAlive()) shipMain.DestroyShipIfSpecialWeaponsDead(this);
        if (bossCannon.IsAlive())
        {
            bossCannon.ForgetShootingPart();
            bossCannon.GetCurrentShootingPart();
        }
        FadeSprites(renderers, DestroyPart);
        if (rigidbody2D is not { } body) return;
        body.Type = BodyType.Dynamic;
        body.GravityScale = 3f;
        body.Object.Layer = bossCannon?.shipMain is { isFlyingShip: true } ? Layers.AirshipCrew : Layers.EnemyCrew;
        body.Velocity = new Vector2(Rand.Range(0f, 10f), Rand.Range(-10f, 10f));
    }

    public void DestroyPart() => Object.Destroy();
}
