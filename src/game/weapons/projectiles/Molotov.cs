using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// Beside a blast: when the blast goes off, what burns in its circle catches fire, in the order the
/// circle found it, until something found is already burning; that one and all after it are left
/// alone.
/// </summary>
public sealed class Molotov : Component
{
    /// <summary>Seconds an effect without a fire of its own is shown when the balance does not say.</summary>
    const float DefaultShownSeconds = 5f;

    /// <summary>Fire damage a second, before the blast's scaler.</summary>
    public float _damagePerSecond;
    public EffectId _fireEffectId = EffectId.Fire;
    /// <summary>The fire when the target offers none of its own.</summary>
    public AEffect? _defaultFireEffect;

    ProjectileExplosion? _explosion;

    /// <summary>A molotov has nothing of its own to reset between uses of its blast, so these are never raised.</summary>
    public event Action? Got { add { } remove { } }

    public event Action? Returned { add { } remove { } }

    protected override void OnWake()
    {
        _explosion = Get<ProjectileExplosion>();
        if (_explosion is not null) _explosion.Exploded += OnExploded;
    }

    protected override void OnRemove()
    {
        if (_explosion is not null) _explosion.Exploded -= OnExploded;
    }

    void OnExploded(ProjectileExplosion explosion, Collider[] colliders)
    {
        var fireDamage = _damagePerSecond * explosion.DamageScaler;
        foreach (var collider in colliders)
        {
            if (!collider.IsAlive() || collider.Get<IFlammable>() is not { } flammable) continue;
            if (flammable.IsOnFire) return;
            var template = collider.Get<IEffectProvider>()?.GetSpecificEffect(_fireEffectId) as Component ?? _defaultFireEffect;
            if (template is null) continue;
            if (template.Object.Get<FireParticle>() is { } fire)
            {
                flammable.SetOnFire(fire, fireDamage);
                continue;
            }
            // An effect without a fire only shows for the time the target would burn.
            if (template is not AEffect effect) continue;
            var shown = effect.GetOrCreateFromPool(true);
            shown.Transform.SetParent(collider.Transform, keepWorldPose: false);
            shown.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            shown.Duration = ShownSeconds(collider.Object.HasTag(Utilities.TAGS.PLAYER));
        }
    }

    static float ShownSeconds(bool stickman) => GameBalance.data is { } data
        ? stickman ? data.STICKMAN_ON_FIRE_TIME : data.SCRAP_PART_ON_FIRE_DURATION
        : DefaultShownSeconds;
}
