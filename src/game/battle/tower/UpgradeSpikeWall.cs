using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The spike wall in front of the tower: boarding warriors must break it before they reach the door.
/// Its health follows its upgrade level; broken, it falls apart into pieces that spin, fade and go.
/// Shots that enter its trigger hurt it too, whoever threw them.
/// </summary>
public sealed class UpgradeSpikeWall : Component, IHealth, IDamageable
{
    /// <summary>The level from which the wall is iron, and its hits strike metal.</summary>
    public const int MetalLevel = 4;

    public SpriteVisual? spriteRenderer;
    public UpgradeType upgradeType = UpgradeType.Spikes;
    public int upgradeLevel;
    public float currentHealth;
    public float maxHealth;
    /// <summary>The inactive group of broken pieces of each level.</summary>
    public List<SceneObject?> destroyedPartsPerLevel = [];
    public bool isDead;
    public Body[] rigidBodies = [];
    public bool rotateAllowed;
    /// <summary>Seconds the pieces' spin is due for.</summary>
    public float rotationTime = 1.5f;
    /// <summary>Ranges of the pieces' random start velocity.</summary>
    public float minX = -3f, maxX = 3f, minY = 4f, maxY = 9f;
    /// <summary>Spin, in degrees a second, each piece is given as it breaks off.</summary>
    public float rotatePower = 240f;

    public event Action<float, float>? OnHealthChanged;
    public event Action<IHealth>? OnDeath;

    public float MahHealth { get => maxHealth; set => maxHealth = value; }

    public float Health
    {
        get => currentHealth;
        set
        {
            var old = currentHealth;
            currentHealth = value;
            if (old != value) OnHealthChanged?.Invoke(old, value);
        }
    }

    public bool IsImmortal { get; set; }

    /// <summary>Shows the level's sprite and takes the level's health; a level below 0 does nothing.</summary>
    public void Init(Sprite? sprite, int level)
    {
        if (level < 0) return;
        if (spriteRenderer is not null) spriteRenderer.Sprite = sprite;
        maxHealth = UpgradesControl.instance.IsAlive() ? UpgradesControl.instance.GetSpikeWallHealthByLevel(level) : -1f;
        Health = maxHealth;
        upgradeLevel = level;
        rigidBodies = level < destroyedPartsPerLevel.Count && destroyedPartsPerLevel[level] is { } group
            ? [.. group.GetAllInChildren<Body>(includeInactive: true)]
            : [];
    }

    protected override void OnBegin() => Health = Math.Clamp(currentHealth, 0f, Math.Max(0f, maxHealth));

    public void DealDamage(float damage, Component? damageDealler)
    {
        if (isDead) return;
        Health = currentHealth - damage;
        var at = Transform.Position + new Vector3(Rand.Range(0f, 1.5f), Rand.Range(-0.2f, 1.5f), 0f);
        ParticleManager.instance?.ShowParticle(upgradeLevel < MetalLevel ? ParticleType.Wood : ParticleType.Metal, at, Quaternion.Identity, null);
        SoundMgr.instance?.TreeChopSound();
        if (!IsImmortal && currentHealth <= 0f) Break();
    }

    void Break()
    {
        isDead = true;
        spriteRenderer?.Object.SetOn(false);
        if (upgradeLevel < destroyedPartsPerLevel.Count) destroyedPartsPerLevel[upgradeLevel]?.SetOn(true);
        foreach (var body in rigidBodies)
        {
            body.Mass = Rand.Range(2f, 4f);
            body.Velocity = new Vector2(Rand.Range(minX, maxX), Rand.Range(minY, maxY));
            if (body.Object.Get<SpriteVisual>() is { } piece)
                Utilities.InvokeDelayed(this, () => Utilities.FadeSpritePart(piece, 2.6f, () => Object.Destroy(1f)), 1.3f);
        }
        OnDeath?.Invoke(this);
        rotateAllowed = true;
    }

    protected override void OnStep()
    {
        if (!rotateAllowed) return;
        foreach (var body in rigidBodies) body.AngularVelocity += rotatePower;
        rotateAllowed = false;
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.GetInParent<Projectile>() is { } shot) DealDamage(shot.GetDamageByProjectileType(), shot);
    }
}
