using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Turns an arrow into an explosive one: every accepted hit bursts, hurts what it struck, and releases
/// the arrow. No archer of the game shoots one.
/// </summary>
public sealed class ArrowExploder : Component
{
    public float _damage = 5f;
    /// <summary>The burst, unless the struck thing gives one of its own.</summary>
    public AEffect? _defaultEffectPrefab;
    ArrowLogic? _arrow;
    Transform? _transform;

    protected override void OnWake()
    {
        _arrow = Get<ArrowLogic>();
        _transform = base.Transform;
        if (_arrow is not null) _arrow.Hit += Explode;
    }

    protected override void OnRemove()
    {
        if (_arrow is not null) _arrow.Hit -= Explode;
    }

    void Explode(SceneObject target)
    {
        var prefab = target.Get<IEffectProvider>()?.GetSpecificEffect(EffectId.ArrowExplosion) ?? _defaultEffectPrefab;
        if (prefab is not null && _transform is { } at)
        {
            var effect = AEffect.GetOrCreateFromPool(prefab, autoReturnWhenCompleted: true);
            effect.Transform.Position = at.Position;
            effect.Transform.Rotation = at.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        }
        target.Get<IDamageable>()?.DealDamage(_damage, this);
        Utilities.InvokeSkipOneFrame(this, () => _arrow?.ReleaceArrow());
    }
}
