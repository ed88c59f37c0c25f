using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// One burning piece of a broken fire stone (or of a fire arrow): thrown out of the break, it sets
/// ship parts, stickmen and catapult parts alight where it touches them, until it falls into the
/// water. It goes 8 s after it was made, or 5 s after it lands.
/// </summary>
public sealed partial class FireDebris : Component
{
    /// <summary>Seconds a piece lives, and lives on after it lands or is put out.</summary>
    const float Lifetime = 8f, LandedLifetime = 5f;
    /// <summary>How far the throw spreads: ± this sideways, up to this upwards, units a second.</summary>
    const float SpreadX = 30f, SpreadUp = 30f;
    /// <summary>Relative speed above which a catapult fragment it strikes catches fire.</summary>
    const float FragmentFireSpeed = 4f;

    /// <summary>The fires for ship parts, catapult parts and stickmen.</summary>
    public FireParticle? _fireOnParticle;
    public FireParticle? _fireOnCatapult;
    public FireParticle? _fireOnStickman;
    /// <summary>The fire left on a catapult fragment the piece strikes.</summary>
    public Template? fireOnParticle;
    /// <summary>The whole group goes rather than the piece being switched off.</summary>
    public bool _autoDestroy = true;
    /// <summary>A fire arrow's piece: only switched off.</summary>
    public bool _isFireArrows;
    /// <summary>The piece fell into the water and ignites nothing any more.</summary>
    public bool onWaterHit;
    public ParticleEmitter[] fireParticle = [];
    /// <summary>Fire damage a second handed to what it ignites; the balance's value once made.</summary>
    public float damagePerSecond = 10f;

    Collider? _collider;
    bool _removalStarted;

    protected override void OnWake()
    {
        fireParticle = [.. GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        _collider = Get<Collider>();
        Init();
    }

    protected override void OnBegin() => Remove(Lifetime);

    /// <summary>Lights the piece again: the balance's damage, flames on, dry, its collider on.</summary>
    public void Init()
    {
        if (GameBalance.data is { } data) damagePerSecond = data.SCRAP_PART_ON_FIRE_DAMAGE;
        StartParticles();
        onWaterHit = false;
        if (_collider is { } c) c.Enabled = true;
    }

    /// <summary>Throws the piece out with <paramref name="velocity"/>, spread at random sideways and upwards.</summary>
    public void Init(Vector3 velocity)
    {
        if (Get<Body>() is { } body) body.Velocity = new Vector2(velocity.X + Rand.Range(-SpreadX, SpreadX), velocity.Y + Rand.Range(0f, SpreadUp));
    }

    public void SetDamagePerSecond(float damage) => damagePerSecond = damage;

    /// <summary>The flames go out and the piece goes 5 s later (the water calls it).</summary>
    public void DisableFireParticle()
    {
        StopParticles();
        Remove(LandedLifetime);
    }

    /// <summary>Gone at once: a fire arrow's piece, or one not destroyed by itself, is only switched off.</summary>
    public void DestroyCurrentDebris()
    {
        if (!_autoDestroy || _isFireArrows) Object.SetOn(false);
        else Object.Destroy();
    }

    public void StopParticles()
    {
        foreach (var flame in fireParticle)
            if (flame.IsAlive()) flame.Stop();
    }

    public void StartParticles()
    {
        foreach (var flame in fireParticle)
            if (flame.IsAlive()) flame.Play();
    }

    // A piece of a stone's group takes the whole group with it; any other is switched off, in real time.
    void Remove(float delay)
    {
        if (_autoDestroy && !_isFireArrows)
        {
            (Object.Parent ?? Object).Destroy(delay);
            return;
        }
        if (_removalStarted) return;
        _removalStarted = true;
        StartRoutine(SwitchOffAfter(delay));
    }

    IEnumerator<Wait?> SwitchOffAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        _removalStarted = false;
        Object.SetOn(false);
    }

    /// <summary>Sets <paramref name="flammable"/> alight with <paramref name="fire"/>, unless it already burns.</summary>
    void SetOnFire(IFlammable flammable, FireParticle? fire)
    {
        if (fire is not null && !flammable.IsOnFire) flammable.SetOnFire(fire, damagePerSecond);
    }
}
