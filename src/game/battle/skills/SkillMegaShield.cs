using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The mega shield: a dome that grows in front of the tower for the duration of its level. Every
/// enemy shot and enemy arrow flying into it is destroyed, and meanwhile it is the tower's explosion
/// shield, blocking blasts up to its armour and damping the others.
/// </summary>
public sealed class SkillMegaShield : SkillsMain, IExplosionShield
{
    const float GrowSeconds = 0.25f, ShrinkSeconds = 0.3f;
    const float PulseIn = 0.075f, PulseOut = 0.05f, PulseScale = 0.95f;
    // Debris keeps a tenth of the speed of what the dome destroyed.
    const float DebrisSpeedShare = 0.1f;

    public FullShieldUpgradeSettings? _upgradeSettigs;
    /// <summary>Debris left by a destroyed enemy shot, and by a destroyed enemy arrow.</summary>
    public Template? destroyPrefab, destroyArrowPrefab;
    public bool isActive;
    public bool isReacting;
    public CatapultLogic? _protectedCatapult;
    public TowerLogic? _tower;
    public Collider? _collider2D;
    public Vector3 toScale = new(2f, 3.5f, 0f);
    public Vector3 spawnPosition = new(-30f, -2f, 0f);
    public float duration;
    public Routine? _shieldDeactivator;

    Tween _scaling, _pulse;
    bool _shrinking;

    FullShieldStats? Stats => CurrentStats as FullShieldStats;

    public override BaseSkillStats? GetCurrentStats(int upgradeLevel) => _upgradeSettigs?.GetStats(upgradeLevel);

    public bool CanBlockExplosion(float explosionPenetration) => Stats is { } s && s.CanBlockExplosion(explosionPenetration);

    public float DampExplosionDamage(float explosionDamage) => Stats?.DampExplosionDamage(explosionDamage) ?? explosionDamage;

    protected override void OnWake() => _collider2D ??= Get<Collider>();

    protected override void OnBegin()
    {
        _protectedCatapult = GlobalLogic.instance?.playerCatapult;
        _tower = UpgradesControl.instance?.towerInGame;
        Transform.Position = spawnPosition;
        Transform.LocalScale = Vector3.Zero;
        isActive = true;
        duration = (CurrentStats as StatsWithDuration)?.Duration ?? 0f;
        Activate();
        _shieldDeactivator = Utilities.InvokeDelayed(this, Deactivate, duration);
    }

    void Activate()
    {
        SoundMgr.instance?.ShieldSkillActivationSound();
        _scaling = Transform.ScaleTo(toScale, GrowSeconds).Eased(Ease.OutBack).OnDone(() =>
        {
            if (_collider2D is not null) _collider2D.Enabled = true;
        });
        if (_tower.IsAlive()) _tower.ActiveShield = this;
    }

    // The collider keeps catching while the dome shrinks.
    void Deactivate()
    {
        _shrinking = true;
        _pulse.Stop();
        _scaling.Stop();
        _scaling = Transform.ScaleTo(Vector3.Zero, ShrinkSeconds).Eased(Ease.InBack).OnDone(() =>
        {
            isReacting = false;
            Object.Destroy();
        });
        if (_tower.IsAlive()) _tower.ActiveShield = null;
    }

    protected override void OnRemove()
    {
        _shieldDeactivator?.Stop();
        _scaling.Stop();
        _pulse.Stop();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (!isActive || !other.IsAlive()) return;
        var o = other.Object;
        var side = _protectedCatapult?.playerSide ?? GameSides.Player1;
        if (o.HasTag(Utilities.TAGS.PROJECTILE) && o.Get<Projectile>() is { } shot && shot.launchFrom != side)
        {
            DestroyProjectile(o, isArrow: false);
            OnHitShield();
        }
        if (o.HasTag(Utilities.TAGS.E_ARROW) && (o.Get<ArrowLogic>() ?? o.GetInChildren<ArrowLogic>()) is { } arrow
            && arrow.launchFrom != side && !arrow.inTarget)
        {
            DestroyProjectile(o, isArrow: true);
            OnHitShield();
        }
    }

    void DestroyProjectile(SceneObject o, bool isArrow)
    {
        if (!o.IsOnInTree) return;
        if (!isArrow && destroyPrefab is not null) Debris(destroyPrefab, o, o.Get<Body>());
        o.Get<Projectile>()?.ReturnToPool();
        if (!isArrow) return;
        if (destroyArrowPrefab is not null) Debris(destroyArrowPrefab, o, o.GetInParent<Body>());
        o.Get<ArrowLogic>()?.ReleaceArrow();
    }

    static void Debris(Template template, SceneObject at, Body? from)
    {
        var debris = template.SpawnComponent().Object;
        debris.Transform.Position = at.Transform.Position;
        if (debris.Get<Body>() is not { } body) return;
        body.Velocity = (from?.Velocity ?? Vector2.Zero) * DebrisSpeedShare;
        body.GravityScale = 1f;
    }

    /// <summary>The dome gives a little under a hit, once at a time, with its sound.</summary>
    public void OnHitShield()
    {
        if (isReacting) return;
        isReacting = true;
        SoundMgr.instance?.ShieldSkillDestroySound();
        // A shrinking dome only sounds: its shrink ends the pulse.
        if (_shrinking) return;
        _pulse = Transform.ScaleTo(toScale * PulseScale, PulseIn).OnDone(() =>
            _pulse = Transform.ScaleTo(toScale, PulseOut).OnDone(() => isReacting = false));
    }
}
