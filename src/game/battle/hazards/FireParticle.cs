using Brinehold.Engine;
using Logic;

namespace View;

/// <summary>
/// The pooled fire attached to anything that burns; the scene references hold its template. It ticks
/// damage for its owner at a fixed rate and goes out in water. Owners take one from the pool, parent
/// it, deal their damage on <see cref="TickDamage"/> and end their burning on <see cref="DisabledFire"/>.
/// </summary>
public class FireParticle : Component, IPoolable
{
    public delegate void TickDamageEventHandler(float deltaTime, float damageScale);

    public float _damageScaler = 1f;
    public bool isDisabled;
    public AudioEffectPlayer? _audioPlayer;
    /// <summary>
    /// The loop the player plays while the fire burns, looked up each time the fire is lit: a fire pooled
    /// while no sound manager lived is heard once one does. Without it the player keeps its own effect.
    /// </summary>
    public Func<AudioEffect?>? _crackle;
    public Collider? collider;
    public ParticleEmitter[] _particleSystems = [];
    public ParticleEmitter? _particleSystem;

    /// <summary>Seconds between damage ticks.</summary>
    public float _damageTickRate = 1f;

    float _timer;

    public event Action? EnabledFire;

    public event Action? DisabledFire;

    public event TickDamageEventHandler? TickDamage;

    public event Action? Got;

    public event Action? Returned;

    /// <summary>A copy of this fire template from the pool; with <paramref name="autoReturnOnFireDisabled"/> it goes back once it is out.</summary>
    public FireParticle GetOrCreateFromPool(bool autoReturnOnFireDisabled)
    {
        var fire = ObjectPools.GetOrCreate(this);
        if (!autoReturnOnFireDisabled) return fire;
        void ReturnWhenOut()
        {
            fire.DisabledFire -= ReturnWhenOut;
            ObjectPools.Return(fire);
        }
        fire.DisabledFire += ReturnWhenOut;
        return fire;
    }

    /// <summary>Puts the fire out, once until it is lit again.</summary>
    public void DisableFire()
    {
        if (isDisabled) return;
        isDisabled = true;
        _audioPlayer?.Stop(0.5f);
        _particleSystem?.Stop();
        if (collider is not null) collider.Enabled = false;
        Object.SetOn(false);
        DisabledFire?.Invoke();
    }

    public void Releace() => DisableFire();

    /// <summary>Fires on flying ships draw over the hull's parts; others keep their order.</summary>
    public void SetParticlesLayer(bool isFromFlyingShips)
    {
        if (!isFromFlyingShips) return;
        Utilities.InvokeDelayed(this, () =>
        {
            foreach (var system in _particleSystems)
                if (system.IsAlive()) system.Order = 1;
        }, 0.05f);
    }

    public void InitOnGotFromPool()
    {
        Object.SetOn(true);
        Got?.Invoke();
    }

    public void DisposeOnReturnedToPool()
    {
        Transform.SetParent(null, keepWorldPose: true);
        Object.SetOn(false);
        Returned?.Invoke();
    }

    protected override void OnWake()
    {
        collider ??= Get<Collider>();
        _particleSystem ??= Get<ParticleEmitter>();
        if (_particleSystems.Length == 0) _particleSystems = [.. GetAllInChildren<ParticleEmitter>(includeInactive: true)];
        _audioPlayer ??= Get<AudioEffectPlayer>();
        EnabledFire?.Invoke();
    }

    protected override void OnEnable()
    {
        _particleSystem?.Play();
        if (_audioPlayer is not null)
        {
            if (_crackle is not null) _audioPlayer._effect = _crackle();
            _audioPlayer.PlayEffect();
        }
        if (collider is not null) collider.Enabled = true;
        isDisabled = false;
    }

    protected override void OnDisable() => _audioPlayer?.Stop();

    // The timer runs down even with nobody listening, and several ticks may fall in one long frame.
    protected override void OnTick()
    {
        _timer += Runtime.Require.Clock.Delta;
        while (_timer > _damageTickRate && _damageTickRate > 0f)
        {
            _timer -= _damageTickRate;
            TickDamage?.Invoke(_damageTickRate, _damageScaler);
        }
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.HasTag(Utilities.TAGS.WATER)) DisableFire();
    }
}
